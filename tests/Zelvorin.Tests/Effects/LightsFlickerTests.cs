/*
 * Runs eight lights through LightsFlicker's two animations, the chase (0) and the blink (1), and
 * compares their colours after exact frame counts. Ring() turns the colours into a string, so a
 * pattern can be checked at a glance. The tick length is read through a delegate over _tick, which
 * lets a test change it in mid-run. Frame counts add up within a test, so altering one shifts the
 * later checks.
 */
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.UI;
using Zelvorin.Game.effects;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Effects;

public sealed class LightsFlickerTests : IDisposable
{
    private const int FramesPerTick = 6; // 0.1 s at 60 frames a second

    private static readonly Color Normal = new(0.1f, 0.1f, 0.1f);
    private static readonly Color Lit1 = new(1f, 0f, 0f);
    private static readonly Color Lit2 = new(0f, 1f, 0f);
    private static readonly Color Lit3 = new(0f, 0f, 1f);

    private readonly GameWorld _world = new();
    private readonly LightsFlicker _lights;
    private float _tick = 0.1f;

    public LightsFlickerTests()
    {
        var scene = _world.Runtime.Scene;
        var ring = scene.CreateObject("UnlockScreens");
        _lights = ring.AddComponent(new LightsFlicker
        {
            NormalColor = Normal,
            HighlightColor = Lit1,
            HighlightColor2 = Lit2,
            HighlightColor3 = Lit3,
            TickInterval = () => _tick,
        });
        // The order of adding is the order round the ring, and so the order of characters in
        // Ring().
        for (var i = 0; i < 8; i++)
            _lights.objLights.Add(scene.CreateObject("Light" + i, ring).AddComponent(new UIImage { Color = Normal }));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>The ring as text: '1', '2', '3' for the three highlights, '.' for a normal light, '?' otherwise.</summary>
    private string Ring()
    {
        var chars = new char[_lights.objLights.Count];
        for (var i = 0; i < chars.Length; i++)
        {
            var c = _lights.objLights[i].Color;
            chars[i] = c == Normal ? '.' : c == Lit1 ? '1' : c == Lit2 ? '2' : c == Lit3 ? '3' : '?';
        }
        return new string(chars);
    }

    [Fact]
    public void The_chase_lights_three_neighbours_one_step_per_tick_round_the_ring()
    {
        // The highlights wrap past the eighth light from step 6 on, and the ninth step equals the
        // first, closing the round.
        string[] steps =
        {
            ".123....", "..123...", "...123..", "....123.", ".....123", "3.....12", "23.....1", "123.....",
            ".123....",
        };
        _lights.StartAnimating(0);
        // One frame short of a tick: starting the chase lights nothing until the first wait is
        // over.
        _world.Frames(FramesPerTick - 1);
        Assert.Equal("........", Ring());

        for (var i = 0; i < steps.Length; i++)
        {
            // Checks fall on frames 11, 17 and so on, the last frame before the next step, so a
            // step that came early would show.
            _world.Frames(FramesPerTick);
            Assert.True(steps[i] == Ring(), "step " + (i + 1) + ": expected " + steps[i] + ", got " + Ring());
        }
    }

    [Fact]
    public void The_chase_reads_the_tick_interval_anew_before_every_wait()
    {
        _lights.StartAnimating(0);
        _world.Frames(FramesPerTick);
        Assert.Equal(".123....", Ring());

        _tick = 0.2f; // the draw slowed down: the wait already begun keeps its length, the next one is longer
        _world.Frames(FramesPerTick);
        Assert.Equal("..123...", Ring());
        // The second step came at frame 12 and began a wait of 0.2 s, or 12 frames: nothing
        // changes at frame 18, and the third step comes at 24.
        _world.Frames(FramesPerTick);
        Assert.Equal("..123...", Ring());
        _world.Frames(FramesPerTick);
        Assert.Equal("...123..", Ring());
    }

    [Fact]
    public void A_zero_tick_interval_steps_once_a_frame_instead_of_spinning_within_one()
    {
        _tick = 0f;
        _lights.StartAnimating(0);
        _world.Frames(2);
        Assert.Equal("..123...", Ring());
    }

    [Fact]
    public void Stopping_ends_the_chase_after_the_step_it_is_waiting_for()
    {
        _lights.StartAnimating(0);
        // Frame 8 lies between the first step at 6 and the second at 12. The stop lets that second
        // step happen, and no third follows in the 30 frames after it.
        _world.Frames(FramesPerTick + 2);

        _lights.StopAnimating();
        _world.Frames(FramesPerTick * 5);

        Assert.Equal("..123...", Ring());
    }

    [Fact]
    public void The_blink_swaps_even_and_odd_lights_every_tenth_of_a_second_even_ones_first_and_stops_the_chase()
    {
        _lights.StartAnimating(0);
        // The chase would step next at frame 12, but the blink starts at frame 9. The old pattern
        // still standing at frame 14 shows that the chase has ended and the blink waits a full
        // tick before its first swap.
        _world.Frames(FramesPerTick + 3);

        _lights.StartAnimating(1);
        _world.Frames(FramesPerTick - 1);
        Assert.Equal(".123....", Ring());

        string[] steps = { "1.1.1.1.", ".1.1.1.1", "1.1.1.1.", ".1.1.1.1" };
        for (var i = 0; i < steps.Length; i++)
        {
            // One more frame completes the blink's first tick; after that each swap takes a whole
            // tick.
            _world.Frames(i == 0 ? 1 : FramesPerTick);
            Assert.True(steps[i] == Ring(), "blink " + (i + 1) + ": expected " + steps[i] + ", got " + Ring());
        }
    }

    [Fact]
    public void Restarting_the_chase_from_the_blink_starts_again_from_the_first_lights()
    {
        _lights.StartAnimating(1);
        // Three swaps leave the even lights lit, so the next check also shows that the chase
        // clears what the blink left.
        _world.Frames(FramesPerTick * 3);

        _lights.StartAnimating(0);
        _world.Frames(FramesPerTick);

        Assert.Equal(".123....", Ring());
        _world.Frames(FramesPerTick * 2);
        Assert.Equal("...123..", Ring());
    }
}

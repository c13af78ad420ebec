/*
 * Tests BottleController's state machine: judging a landing, crashing, being reset, skipping ahead
 * and showing the chosen model. The constructor sets up a launch platform at x = 0 and a target at
 * x = 4 and starts the world. Tests then either put the bottle in a pose and state by hand and
 * call one method, or let frames run and read the state. Outcomes show in curState, in the score
 * and game-over counts of Mode, and in the log.
 */
using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.shop;
using Zelvorin.Game.framework;
using Zelvorin.Game.shop;
using Xunit;

namespace Zelvorin.Tests.BottleFlip;

public sealed class BottleControllerTests : IDisposable
{
    private readonly BottleWorld _w = new();
    private readonly BottlePlatform _from;
    private readonly BottlePlatform _to;

    public BottleControllerTests()
    {
        _from = _w.Platform(0f, 2f);
        _to = _w.Platform(4f, 2f);
        _w.Start();
    }

    public void Dispose() => _w.Dispose();

    private BottleController Bottle => _w.Bottle;

    /// <summary>Frees the bottle in the air at <paramref name="position"/>, turned <paramref name="tilt"/>° about the screen's depth axis.</summary>
    private void Fly(Vector3 position, float tilt = 0f)
    {
        Bottle.Transform.Position = position;
        // The right-hand factor applies first: the bottle is stood upright, then tilted about the
        // world's depth axis, so a tilt of 0 is a perfect stand.
        Bottle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f)
            * EulerAngles.ToQuaternion(BottleController.UprightEuler);
        // A kinematic body is not moved by gravity, so it has to be released for the bottle to
        // fall.
        _w.Body.IsKinematic = false;
        Bottle.ChangeState(BOTTLE_STATE.IN_AIR);
    }

    private void FallUntilTouch()
    {
        // Returns in the frame the state changes, or gives up after 120 frames (2 s); callers
        // assert the state, so a bottle that touches nothing fails there.
        for (var i = 0; i < 120 && Bottle.curState == BOTTLE_STATE.IN_AIR; i++) _w.Frames(1);
    }

    [Theory]
    [InlineData(19f, 0f, true)]
    [InlineData(21f, 0f, false)]
    [InlineData(-19f, 0f, true)]
    // Upside down counts as well.
    [InlineData(161f, 0f, true)]
    [InlineData(159f, 0f, false)]
    // Spinning at 20 either way the test waits; just below, it judges.
    [InlineData(0f, 20f, false)]
    [InlineData(0f, -20f, false)]
    [InlineData(0f, 19.9f, true)]
    public void A_landing_is_accepted_within_20_degrees_of_upright_or_upside_down_below_20_radians_a_second(float tilt, float spin, bool accepted)
    {
        Fly(_to.GetSpawnPoint().Transform.Position, tilt);
        // Raised before the spin is set, so that a lower cap cannot trim 20 to a speed the landing
        // test would accept.
        _w.Body.MaxAngularVelocity = 30f;
        _w.Body.AngularVelocity = new Vector3(0f, 0f, spin);
        Bottle.ChangeState(BOTTLE_STATE.LANDED);

        // Called directly, with no frame in between, so physics cannot alter the tilt or spin
        // being judged.
        Bottle.LandedUpdate();

        Assert.Equal(accepted ? BOTTLE_STATE.CHECKING : BOTTLE_STATE.LANDED, Bottle.curState);
        Assert.Equal(accepted ? 1 : 0, _w.Mode.Scores);
    }

    /// <summary>A bottle that comes to rest without standing (yawed a quarter turn on the target, so the landing test can
    /// never pass; or resting on a part that is no platform) would wait for ever: after a second at rest it crashes,
    /// and the retry puts it back.</summary>
    [Theory]
    [InlineData(BOTTLE_STATE.LANDED)]
    [InlineData(BOTTLE_STATE.IN_AIR)]
    public void A_bottle_lying_still_without_standing_counts_as_a_crash_after_a_second(BOTTLE_STATE lying)
    {
        var spawn = _to.GetSpawnPoint().Transform.Position;
        Bottle.Transform.Position = spawn;
        Bottle.Transform.EulerAnglesWorld = new Vector3(-90f, 90f, 0f);
        Bottle.ChangeState(lying);
        // Keeps the bottle exactly where it was put, so it counts as lying still from the first
        // frame.
        _w.Body.IsKinematic = true;

        // 50 frames are 0.83 s, short of the one-second limit; 20 more reach 1.17 s, past it. The
        // 40 after that cover the half second between crash and reset.
        _w.Frames(50);
        Assert.Equal(lying, Bottle.curState);
        _w.Frames(20);
        Assert.Equal(BOTTLE_STATE.DEAD, Bottle.curState);
        _w.Frames(40);
        Assert.Equal(1, _w.Mode.GameOvers);
        Assert.Equal(BOTTLE_STATE.GROUNDED, Bottle.curState);
    }

    [Fact]
    public void A_bottle_still_moving_is_not_taken_for_lying_still()
    {
        // The assisted jump glides the bottle by tweens, with no speed of its own.
        Bottle.ChangeState(BOTTLE_STATE.IN_AIR);
        _w.Body.IsKinematic = true;
        // The glide lasts 2 s, so after 110 frames (1.83 s) it is still under way, well past the
        // second after which a resting bottle would crash.
        Bottle.GameObject.MoveTo(Bottle.Transform.Position + new Vector3(0f, 3f, 0f), 2f);

        _w.Frames(110);

        Assert.Equal(BOTTLE_STATE.IN_AIR, Bottle.curState);
    }

    [Theory]
    // The target's top is 0.6 either side of its origin, plus half the bottle's unit box: 1.1, strictly.
    [InlineData(1.099f, 0.1f, true)]
    [InlineData(1.1f, 0.1f, false)]
    [InlineData(-1.1f, 0.1f, false)]
    [InlineData(-1.099f, 0.1f, true)]
    // Strictly above the platform's origin.
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 0.001f, true)]
    public void The_bounds_are_strict_at_the_sides_and_the_platform_height(float x, float y, bool within)
    {
        // A platform at the origin makes x and y of the test data direct offsets from the target.
        var target = _w.Platform(0f, 0f);
        Bottle.nextPlatform = target;
        Bottle.Transform.Position = new Vector3(x, y, 0f);

        Assert.Equal(within, Bottle.isWithinBounds());
    }

    [Fact]
    public void Without_a_target_the_bounds_test_fails()
    {
        Bottle.nextPlatform = null;
        Bottle.Transform.Position = new Vector3(0f, 5f, 0f);

        Assert.False(Bottle.isWithinBounds());
    }

    [Theory]
    [InlineData(false, BOTTLE_STATE.DEAD)]
    [InlineData(true, BOTTLE_STATE.LANDED)]
    public void The_bottom_touching_the_launch_platform_is_a_crash_unless_skipping(bool skipping, BOTTLE_STATE after)
    {
        Bottle.isSkipping = skipping;
        // Starts just above the launch platform, so that is the first thing its bottom meets.
        Fly(_from.Transform.Position + new Vector3(0f, 0.8f, 0f));

        FallUntilTouch();

        Assert.Equal(after, Bottle.curState);
        Assert.Equal(!skipping, _w.World.Log.Contains("Dead 3"));
    }

    [Fact]
    public void The_bottom_touching_a_deadly_object_is_a_crash()
    {
        var wall = _w.Runtime.Scene.CreateObject("Wall");
        wall.Tag = BottleController.DieTag;
        // Six units beyond the target, so neither platform can be touched before the wall.
        wall.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        wall.AddComponent<BoxCollider3D>().Size = new Vector3(2f, 1f, 2f);
        Fly(new Vector3(10f, 1.2f, 0f));

        FallUntilTouch();

        Assert.Equal(BOTTLE_STATE.DEAD, Bottle.curState);
        Assert.True(_w.World.Log.Contains("Dead Die"));
    }

    [Fact]
    public void A_bottle_falling_flat_crashes_once_and_is_put_back_on_its_platform_half_a_second_later()
    {
        // Lying on its side, body and neck touch in the same step.
        Fly(_to.Transform.Position + new Vector3(0f, 0.5f, 0f), 90f);
        FallUntilTouch();
        Assert.Equal(BOTTLE_STATE.DEAD, Bottle.curState);

        // Checked on both sides of the half-second delay: 20 frames are 0.33 s and 40 are 0.67 s.
        // A count of exactly one then shows that two touches in one step made a single crash.
        _w.Frames(20);
        Assert.Equal(0, _w.Mode.GameOvers);
        _w.Frames(20);

        Assert.Equal(1, _w.Mode.GameOvers);
        Assert.Equal(BOTTLE_STATE.GROUNDED, Bottle.curState);
        Assert.True(_w.Body.IsKinematic);
        Assert.Equal(_from.GetSpawnPoint().Transform.Position, Bottle.Transform.Position);
        Assert.True(Bottle.TiltDegrees() < 0.01f);
        // The reset pulses the bottle's scale, so the rest scale is compared once that has played
        // out.
        _w.Frames(30);
        Assert.Equal(BottleController.RestScale, Bottle.Transform.LocalScale);
    }

    [Theory]
    [InlineData(BOTTLE_STATE.DEAD, BOTTLE_STATE.GROUNDED)]
    [InlineData(BOTTLE_STATE.CHECKING, BOTTLE_STATE.GROUNDED)]
    [InlineData(BOTTLE_STATE.AUTO_FLIP, BOTTLE_STATE.AUTO_FLIP)]
    public void A_reset_stands_the_bottle_up_unless_a_skip_is_playing(BOTTLE_STATE before, BOTTLE_STATE after)
    {
        Bottle.ChangeState(before);

        // During AUTO_FLIP the reset must leave the state alone, or it would break off the skip;
        // from the other two states it goes to GROUNDED.
        Bottle.Reset();

        Assert.Equal(after, Bottle.curState);
    }

    /// <summary>
    /// This world has no clips assigned, so a request for a sound logs a line naming it; counting
    /// those lines counts the requests.
    /// </summary>
    private int Played(string sound) => _w.World.Log.Count("AudioPlayerMgr: no clip is set for " + sound);

    [Fact]
    public void A_landing_on_a_lettered_platform_collects_one_letter_with_both_success_sounds()
    {
        _to.hasLetter = true;
        Fly(_to.GetSpawnPoint().Transform.Position);
        Bottle.ChangeState(BOTTLE_STATE.LANDED);

        Bottle.LandedUpdate();

        Assert.Equal(1, Played("SUCCESS"));
        Assert.Equal(1, Played("SPECIAL_SUCCESS"));
        Assert.Equal(1, CoinManagerUI.Instance!.coinCount);
    }

    [Fact]
    public void The_spin_sound_repeats_every_timer_period_until_stopped()
    {
        Bottle.timer = 0.25f;
        Bottle.EnableSpinningEffects(true);
        // 50 frames end at 0.83 s, before the fifth beat at 1 s. The 60 frames after stopping
        // would hold several more beats if the sequence were still running.
        _w.Frames(50);
        Bottle.EnableSpinningEffects(false);
        _w.Frames(60);

        // At 0, 0.25, 0.5 and 0.75 s.
        Assert.Equal(4, Played("QUICKCHARGE_SFX"));
    }

    [Fact]
    public void An_automatic_skip_hops_platform_by_platform_scoring_each_and_ends_standing()
    {
        // Skipping two platforms needs a second one past the target: the hops go from x = 0 to 4
        // and then to 8.
        var third = _w.Platform(8f, 3f);

        Bottle.AutoFlip(2);
        Assert.Equal(BOTTLE_STATE.AUTO_FLIP, Bottle.curState);
        // Two seconds cover both hops as well as the final settling, which the checks on tilt and
        // GROUNDED depend on.
        _w.Frames(120);

        Assert.Equal(2, _w.Mode.Scores);
        Assert.Same(third, Bottle.curPlatform);
        // Left to its physics on the last platform, it settles there standing.
        Assert.Equal(8f, Bottle.Transform.Position.X, 1);
        Assert.True(Bottle.TiltDegrees() < 5f);
        Assert.False(Bottle.isSkipping);
        Assert.Equal(BOTTLE_STATE.GROUNDED, Bottle.curState);
    }

    [Fact]
    public void The_stored_choice_of_bottle_is_the_model_shown()
    {
        _w.Runtime.Store.SetInt(StoredKeys.ItemSelected, 3);
        _w.Runtime.Scene.CreateObject("Items").AddComponent(new ItemCollectionMgr { listOfItems = BottleItems.Create(Array.Empty<Picture>()) });

        // The choice is stored and the item list added before this frame, which gives the bottle
        // the chance to apply them.
        _w.Frames(1);

        // Collecting the active models, rather than looking at number 3 alone, also catches a
        // previous model left visible beside it.
        var shown = Bottle.bottleList.FindAll(m => m.ActiveSelf);
        Assert.Equal([Bottle.bottleList[3]], shown);
    }
}

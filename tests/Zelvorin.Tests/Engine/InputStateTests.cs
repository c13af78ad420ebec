using System.Numerics;
using Zelvorin.Engine.Input;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Engine;

public sealed class InputStateTests
{
    /// <summary>
    /// Each frame's feeds, as the host samples the devices between two frames ("1" pressed, "0" up), and what the
    /// frame's snapshot shows of the pointer: D down, H held, U up, - nothing.
    /// </summary>
    [Theory]
    [InlineData("1,0|0", "DH,U")]           // pressed and let go between two frames: a whole one-frame press
    [InlineData("1,0|1|0", "DH,H,U")]       // a short press, then a real one already under way: kept held
    [InlineData("1|1|0", "DH,H,U")]         // an ordinary press over frames
    [InlineData("0|1,0,1,0|0", "-,DH,U")]   // two presses inside one frame make one
    [InlineData("1|0,1|0", "DH,H,U")]       // let go and pressed again inside a frame: still held
    public void A_press_fed_between_two_frames_is_kept_as_a_one_frame_press(string feeds, string seen)
    {
        using var world = new GameWorld();
        var input = world.Runtime.Input;
        var frames = feeds.Split('|');
        var shown = new List<string>();
        foreach (var frame in frames)
        {
            foreach (var fed in frame.Split(',')) input.Feed(fed == "1", new Vector2(10f, 10f));
            world.Frames(1);
            var text = (input.PointerDown ? "D" : "") + (input.PointerHeld ? "H" : "") + (input.PointerUp ? "U" : "");
            shown.Add(text.Length == 0 ? "-" : text);
        }
        Assert.Equal(seen, string.Join(",", shown));
    }

    [Fact]
    public void A_space_bar_tap_inside_one_frame_is_a_key_press_and_the_touch_of_the_play_and_the_pointer_stays_up()
    {
        using var world = new GameWorld();
        var input = world.Runtime.Input;
        input.Feed(false, Vector2.Zero, stackalloc[] { Key.Space });
        input.Feed(false, Vector2.Zero);
        world.Frames(1);
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.TouchDown && input.TouchHeld);
        Assert.False(input.PointerHeld);

        input.Feed(false, Vector2.Zero);
        world.Frames(1);
        Assert.True(input.GetKeyUp(Key.Space));
        Assert.True(input.TouchUp);

        // The pointer and the space bar together are one touch: it ends when the last lets go.
        input.Feed(true, Vector2.Zero, stackalloc[] { Key.Space });
        world.Frames(1);
        input.Feed(true, Vector2.Zero);
        world.Frames(1);
        Assert.False(input.TouchUp);
        Assert.True(input.TouchHeld);
        input.Feed(false, Vector2.Zero);
        world.Frames(1);
        Assert.True(input.TouchUp);
    }
}

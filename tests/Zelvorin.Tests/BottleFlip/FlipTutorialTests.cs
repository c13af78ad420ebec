/*
 * Checks when the flip lesson goes away and what it advises after a crash. The two theories call
 * the pure rules of FlipTutorial with turns measured against FlipTiming.FullTurn. The last test
 * plays the real scene, first with bare taps and then with the autoplayer, to see the lesson
 * outlast a plain landing and close on a spun one.
 */
using System.Numerics;
using Zelvorin.Game.autoplay;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.framework;
using Zelvorin.Game.scenes;
using Zelvorin.Tests.Scenes;

namespace Zelvorin.Tests.BottleFlip;

public sealed class FlipTutorialTests
{
    private const float Turn = FlipTiming.FullTurn;

    /// <summary>
    /// The sign of the turn does not matter, and exactly half a turn already counts.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.3f, false)]       // a flick of a hold that still landed
    [InlineData(Turn * 0.5f, true)] // half a turn, down on its cap
    [InlineData(Turn, true)]
    [InlineData(-Turn, true)]
    public void Only_a_landing_the_hold_turned_half_a_turn_or_more_is_a_spun_flip(float turn, bool spun) =>
        Assert.Equal(spun, FlipTutorial.IsSpunFlip(turn));

    /// <summary>
    /// The turn is compared with the one the jump needed: 1 short asks for a longer hold, 1 over
    /// for a shorter one, and 0.1 over is close enough to count as well timed.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, FlipTutorial.HoldToSpin)]
    [InlineData(true, Turn - 1f, FlipTutorial.HoldLonger)]
    [InlineData(true, Turn + 1f, FlipTutorial.LetGoSooner)]
    [InlineData(true, Turn + 0.1f, FlipTutorial.HoldToSpin)] // timed right: the crash was something else
    public void After_a_crash_the_hint_says_what_to_change(bool held, float turn, string advice) =>
        Assert.Equal(advice, FlipTutorial.AdviceAfterCrash(held, turn, Turn));

    /// <summary>The first jump of the first level, as a player who only taps, then as the built-in player who spins.</summary>
    [Fact]
    public void The_lesson_stays_through_a_landing_without_a_spin_and_goes_with_the_first_spun_flip_that_lands()
    {
        using var world = new SceneWorld();
        world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);
        world.OpenGameScene();
        world.Click("PlayButton");
        world.Frames(90);
        var mode = (Rumo2Manager)ZGameMgr.instance.curGameMode!;
        var lesson = world.Object("FlipLesson");
        Assert.True(lesson.ActiveSelf);

        var tap = new Vector2(270f, 700f);
        for (var frame = 0; frame < 600 && mode.subLevel == 0; frame++)
        {
            // One pressed frame in every 120 is a tap too short to spin, and the released frames
            // between leave time to land.
            world.Runtime.Input.Feed(frame % 120 == 0, tap);
            world.Frames(1);
        }
        Assert.Equal(1, mode.subLevel);
        Assert.True(lesson.ActiveSelf, "a landing without a spin teaches nothing");

        // The player takes over in the same level, with the lesson still up.
        var player = Autoplayers.For(GameModeChoice.BottleFlip, 1, 1, TextWriter.Null)!;
        for (var frame = 0; frame < 1200 && mode.subLevel == 1; frame++)
        {
            player.Feed(world.Runtime);
            world.Frames(1);
        }
        Assert.Equal(2, mode.subLevel);
        // No crash on the way, so it was the landing that closed the lesson.
        Assert.Equal(0, mode.totalTries);
        Assert.False(lesson.ActiveSelf);
    }
}

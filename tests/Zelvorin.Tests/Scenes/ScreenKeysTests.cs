/*
 * Drives the game by keys and pointer and checks which screen is on top, whether game time runs
 * and what the bottle or fork does. Started opens a world at the title with the privacy notice
 * accepted; Tap sends one key press and waits for its effect; Top names the screen that keys
 * currently act on. Several tests guard against one press doing two things, such as starting play
 * and also throwing the bottle.
 */
using System.Numerics;
using Zelvorin.Engine.Input;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.scenes;

namespace Zelvorin.Tests.Scenes;

public sealed class ScreenKeysTests
{
    private static SceneWorld Started(GameModeChoice mode)
    {
        var world = new SceneWorld(mode);
        world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);
        world.OpenGameScene();
        return world;
    }

    /// <summary>A key tapped for one frame, then a few frames for what it brought up or took away.</summary>
    private static void Tap(SceneWorld world, Key key)
    {
        // The pointer is fed as released, so only the key can act. The second feed carries no keys
        // and so lets go of this one; otherwise a later Tap of the same key would be no new press.
        // A tap takes 11 frames in all.
        world.Runtime.Input.Feed(false, Vector2.Zero, stackalloc[] { key });
        world.Frames(1);
        world.Runtime.Input.Feed(false, Vector2.Zero);
        world.Frames(10);
    }

    /// <summary>
    /// Null means that no screen is on the stack, which is the case in plain play.
    /// </summary>
    private static string? Top => ScreenStack.Instance!.Top?.ScreenName;

    [Theory]
    [InlineData(GameModeChoice.BottleFlip)]
    [InlineData(GameModeChoice.ForkStab)]
    public void Space_plays_from_the_title_escape_pauses_the_play_and_game_time_waits_until_escape_or_space_resumes(GameModeChoice mode)
    {
        using var world = Started(mode);
        Tap(world, Key.Space);
        Assert.Equal(ZGameState.IN_GAME, ZGameMgr.instance.curState);
        Assert.Null(Top);
        // The Space that starts the game must not also throw the bottle, so it still has to stand
        // on the ground.
        if (mode == GameModeChoice.BottleFlip)
            Assert.Equal(BOTTLE_STATE.GROUNDED, world.Runtime.Scene.FindComponent<BottleController>()!.curState);

        // Each round pauses with Escape and leaves the pause with a different key, so both ways
        // back are covered from the same play.
        foreach (var resume in new[] { Key.Escape, Key.Space })
        {
            Tap(world, Key.Escape);
            Assert.Equal(ScreenNames.Pause, Top);
            var time = world.Runtime.Time.Time;
            // The ticks go on during the pause but game time must not, so the two readings are
            // compared for exact equality.
            world.Frames(30);
            Assert.Equal(time, world.Runtime.Time.Time);

            Tap(world, resume);
            Assert.Null(Top);
            Assert.Equal(1f, world.Runtime.Time.TimeScale);
        }
        // Escape asks to quit on the title, so none of the presses made in play may have reached
        // that meaning.
        Assert.False(world.Runtime.QuitRequested);
    }

    [Fact]
    public void The_pause_panel_mutes_as_the_title_does_and_its_home_goes_back_to_the_title()
    {
        using var world = Started(GameModeChoice.BottleFlip);
        world.Click("PlayButton");
        world.Frames(10);
        Tap(world, Key.Escape);

        world.Click("PauseSoundButton");
        // The mute is checked both in the running player and in the store, as either could change
        // without the other.
        Assert.True(AudioPlayerMgr.Instance!.isMuted);
        Assert.Equal(1, world.Runtime.Store.GetInt(StoredKeys.IsAudioMuted));

        world.Click("PauseHomeButton");
        world.Frames(5);
        Assert.Equal(ScreenNames.Title, Top);
        // The pause stops game time, so leaving by home has to set it going again, or the title
        // would stand still.
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(GameModeChoice.BottleFlip)]
    [InlineData(GameModeChoice.ForkStab)]
    public void Muting_in_play_neither_throws_the_bottle_nor_thrusts_the_fork_but_a_press_beside_it_does(GameModeChoice mode)
    {
        using var world = Started(mode);
        world.Click("PlayButton");
        world.Frames(60);
        // A scene holds the bottle or the fork, depending on the mode, and the other lookup gives
        // null. The checks below branch on that, and the fork's height falls back to 0 in bottle
        // mode.
        var bottle = world.Runtime.Scene.FindComponent<BottleController>();
        var fork = world.Runtime.Scene.FindComponent<Zelvorin.Game.forkstab.KobiFork>();
        var restY = fork?.Transform.Position.Y ?? 0f;
        // The lowest the fork went over some frames: a thrust takes it down.
        float Lowest(int frames)
        {
            // Measuring also plays the game on: each call advances the world by the given frames,
            // and starting from the largest float lets the first height replace it.
            var lowest = float.MaxValue;
            for (var i = 0; i < frames; i++)
            {
                world.Frames(1);
                lowest = MathF.Min(lowest, fork?.Transform.Position.Y ?? 0f);
            }
            return lowest;
        }

        var centre = UIRect.Of(world.Object("SoundButton")).ScreenRect.Center;
        world.Runtime.Input.Feed(true, centre);
        var lowestWhileMuting = Lowest(1);
        world.Runtime.Input.Feed(false, centre);
        // The minimum joins the frame of the press with the 20 after the release, so a thrust set
        // off by either would show.
        lowestWhileMuting = MathF.Min(lowestWhileMuting, Lowest(20));
        Assert.True(AudioPlayerMgr.Instance!.isMuted);
        Assert.Equal(ZGameState.IN_GAME, ZGameMgr.instance.curState);
        if (bottle != null) Assert.Equal(BOTTLE_STATE.GROUNDED, bottle.curState);
        else Assert.Equal(restY, lowestWhileMuting, 3);

        var screen = world.Runtime.Screen;
        // This point is in the middle of the window, away from the sound button. The pointer stays
        // down, since the press alone has to set off the move.
        world.Runtime.Input.Feed(true, new Vector2(screen.Width * 0.5f, screen.Height * 0.6f));
        var lowestAfterPress = Lowest(6);
        // Six frames are a tenth of a second, in which the fork must sink by more than 0.1 units
        // below its rest.
        if (bottle != null) Assert.Equal(BOTTLE_STATE.IN_AIR, bottle.curState);
        else Assert.True(lowestAfterPress < restY - 0.1f, "a press beside the button thrusts the fork");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Home_from_the_pause_before_the_first_stab_leaves_the_fork_title_as_restart_does(int width, int height)
    {
        var world = new SceneWorld(GameModeChoice.ForkStab);
        using var _ = world;
        world.Runtime.Screen.Resize(width, height);
        world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);
        world.OpenGameScene();
        world.Click("PlayButton");
        world.Frames(30);
        Tap(world, Key.Escape);

        world.Click("PauseHomeButton");
        world.Frames(60);

        Assert.Equal(ScreenNames.Title, Top);
        // With no stab made, the tap hint is still up when the pause opens, so going home has to
        // hide it.
        Assert.False(world.Object("TapHint").ActiveInHierarchy, "the tap hint is put away");
        foreach (var words in new[] { "Score", "Best" })
            ScreenRects.AssertApart(ScreenRects.Of(world, words), words, ScreenRects.Of(world, "GameName"), "the game's name");
    }

    [Fact]
    public void Escape_presses_the_close_of_the_screen_on_top_and_quits_only_from_the_title()
    {
        using var world = Started(GameModeChoice.BottleFlip);
        world.Click("ShopButton");
        world.Frames(30);
        Assert.Equal(ScreenNames.Shop, Top);

        // The first Escape only closes the shop; the same key asks to quit once the title is on
        // top.
        Tap(world, Key.Escape);
        world.Frames(30);
        Assert.Equal(ScreenNames.Title, Top);
        Assert.False(world.Runtime.QuitRequested);

        Tap(world, Key.Escape);
        Assert.True(world.Runtime.QuitRequested);
    }

    [Fact]
    public void Keys_pass_over_the_reward_offer_beside_the_play_so_space_throws_and_escape_pauses()
    {
        using var world = Started(GameModeChoice.BottleFlip);
        world.Click("PlayButton");
        world.Frames(10);
        // The offer is switched on directly. It joins the screen stack although play goes on
        // beside it, so keys have to look past the top entry.
        world.Object("RewardsBtn").SetActive(true);
        Assert.Equal(ScreenNames.RewardOffer, Top);

        Tap(world, Key.Escape);
        Assert.Equal(ScreenNames.Pause, Top);
        Tap(world, Key.Escape);
        // The offer stayed on the stack under the pause panel and is on top again once that
        // closes.
        Assert.Equal(ScreenNames.RewardOffer, Top);

        // The throw takes the offer away, as a throw by the mouse does.
        Tap(world, Key.Space);
        // Tap runs several frames after the press, so the bottle may already be past its first
        // state in the air; only having left the ground is certain.
        Assert.NotEqual(BOTTLE_STATE.GROUNDED, world.Runtime.Scene.FindComponent<BottleController>()!.curState);
        Assert.Null(Top);
    }
}

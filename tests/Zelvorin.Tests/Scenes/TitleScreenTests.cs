/*
 * Checks the title: the privacy notice in front of it, starting play, the sound button and the
 * switch between game modes. Each test puts its stored values in before OpenGameScene, as the
 * scene goes by them when it opens, then clicks named objects and looks at the game state, the
 * store and what is shown. Tests that are not about the notice store its acceptance first, because
 * the panel keeps PlayButton from being pressed.
 */
using Zelvorin.Game.content.art;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.scenes;

namespace Zelvorin.Tests.Scenes;

public sealed class TitleScreenTests
{
    /// <summary>
    /// Null stands for a first start with nothing stored, which must act like a stored 0.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_privacy_panel_shows_until_the_notice_was_accepted(int? storedPrivacyOk, bool shown)
    {
        using var world = new SceneWorld();
        if (storedPrivacyOk is { } stored) world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, stored);

        world.OpenGameScene();

        Assert.Equal(shown, world.Object("PrivacyPanel").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(GameModeChoice.BottleFlip)]
    [InlineData(GameModeChoice.ForkStab)]
    public void Pressing_play_starts_the_game_and_hides_the_title(GameModeChoice mode)
    {
        using var world = new SceneWorld(mode);
        world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);
        world.OpenGameScene();

        world.Click("PlayButton");

        Assert.Equal(ZGameState.IN_GAME, ZGameMgr.instance.curState);
        Assert.False(world.Object("TitleScreen").ActiveInHierarchy);
        Assert.True(world.Object("SoundButton").ActiveInHierarchy, "the sound button stays in play");
    }

    [Fact]
    public void The_privacy_panel_keeps_play_from_being_pressed_until_it_is_accepted()
    {
        using var world = new SceneWorld();
        world.OpenGameScene();

        world.Click("PlayButton");
        // The click lands on the middle of PlayButton, but the panel in front takes it, so the
        // game stays in the menu.
        Assert.Equal(ZGameState.MAIN_MENU, ZGameMgr.instance.curState);

        world.Click("OkButton");
        // ActiveSelf reads the panel's own switch, whatever its parents do, so it tells whether OK
        // closed the panel itself.
        Assert.True(world.Object("PrivacyPanel").ActiveSelf, "OK does nothing before the consent box is ticked");

        world.Click("Consent");
        world.Click("OkButton");
        Assert.False(world.Object("PrivacyPanel").ActiveSelf);
        Assert.Equal(1, world.Runtime.Store.GetInt(StoredKeys.PrivacyOk));

        world.Click("PlayButton");
        Assert.Equal(ZGameState.IN_GAME, ZGameMgr.instance.curState);
    }

    [Fact]
    public void The_sound_button_toggles_the_stored_mute_and_its_icon()
    {
        using var world = new SceneWorld();
        world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);
        world.OpenGameScene();
        var icon = world.Object("SoundButton").GetComponent<Zelvorin.Engine.UI.UIImage>()!;
        // Assert.Same compares references: the icon must show the shared sprite itself, not one
        // that looks like it.
        Assert.Same(GameArt.Shared.SoundOn, icon.Sprite);

        world.Click("SoundButton");
        Assert.Equal(1, world.Runtime.Store.GetInt(StoredKeys.IsAudioMuted));
        Assert.True(AudioPlayerMgr.Instance!.isMuted);
        Assert.Same(GameArt.Shared.SoundMuted, icon.Sprite);

        world.Click("SoundButton");
        // Unmuting writes a 0 over the stored 1, so a second click is a full way back.
        Assert.Equal(0, world.Runtime.Store.GetInt(StoredKeys.IsAudioMuted));
        Assert.Same(GameArt.Shared.SoundOn, icon.Sprite);
    }

    [Theory]
    [InlineData(GameModeChoice.BottleFlip, "ModeNext", GameModeChoice.ForkStab)]
    [InlineData(GameModeChoice.ForkStab, "ModePrevious", GameModeChoice.BottleFlip)]
    public void The_mode_switch_stores_the_other_mode_and_starts_the_game_afresh_in_it(GameModeChoice from, string arrow, GameModeChoice to)
    {
        using var world = new SceneWorld(from);
        world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);
        world.OpenGameScene();

        world.Click(arrow);
        // The switch starts the scene anew, and these extra frames let the old one go and the new
        // one start before anything is checked.
        world.Frames(2);

        Assert.Equal((int)to, world.Runtime.Store.GetInt(StoredKeys.ModeSelected));
        Assert.Equal(to == GameModeChoice.ForkStab, ZGameMgr.instance.curGameMode is Zelvorin.Game.forkstab.KobiGameManager);
        // The log shows trouble the state checks would miss: objects of the old scene used after
        // their end, or any error during the change.
        Assert.DoesNotContain(world.Log.Lines, line => line.Message.Contains("already destroyed") || line.Level == Zelvorin.Engine.Diagnostics.LogLevel.Error);
        world.Click("PlayButton");
        Assert.Equal(ZGameState.IN_GAME, ZGameMgr.instance.curState);
        // The wallet is reached through a static instance, which must be set again after the old
        // scene has gone.
        Assert.NotNull(CoinWallet.Instance);
    }

    /// <summary>
    /// With nothing stored the bottle game is played. A stored 1 is the fork game, and 7, which is
    /// above the known modes, is played as the fork game too.
    /// </summary>
    [Theory]
    [InlineData(null, GameModeChoice.BottleFlip)]
    [InlineData(1, GameModeChoice.ForkStab)]
    [InlineData(7, GameModeChoice.ForkStab)]
    public void Without_a_mode_for_the_run_the_last_chosen_one_is_played(int? stored, GameModeChoice played)
    {
        using var world = new SceneWorld(useStoredMode: true);
        if (stored is { } mode) world.Runtime.Store.SetInt(StoredKeys.ModeSelected, mode);

        world.OpenGameScene();

        Assert.Equal(played == GameModeChoice.ForkStab, ZGameMgr.instance.curGameMode is Zelvorin.Game.forkstab.KobiGameManager);
    }
}

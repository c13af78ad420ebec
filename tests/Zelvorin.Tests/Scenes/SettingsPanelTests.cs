/*
 * Checks that settings made in the panel take effect, reach the key-value store and are read back
 * by a later world. Started opens a world over a store the test owns, so the store outlives the
 * world and a second world over it acts as a restart. Singletons such as
 * GroundControlChoice.Instance belong to the world now open and are fetched again after a restart.
 */
using Zelvorin.Engine.Storage;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.scenes;
using Xunit;

namespace Zelvorin.Tests.Scenes;

public sealed class SettingsPanelTests
{
    private static SceneWorld Started(IKeyValueStore store, ControlScheme? runScheme = null)
    {
        store.SetInt(StoredKeys.PrivacyOk, 1);
        var world = new SceneWorld(settings: new GameSettings(GameModeChoice.BottleFlip, Control: runScheme), store: store);
        world.OpenGameScene();
        world.Frames(2);
        return world;
    }

    [Fact]
    public void The_gear_opens_the_panel_whose_choices_are_stored_and_kept_over_a_restart()
    {
        var store = new MemoryKeyValueStore();
        // The block disposes the first world before the second opens, so what the second one knows
        // can only come from the store.
        using (var world = Started(store))
        {
            world.Click("SettingsButton");
            Assert.Equal(ScreenNames.Settings, ScreenStack.Instance!.Top?.ScreenName);
            Assert.NotNull(ScreenStack.Instance.Top!.Control(ControlNames.Close));

            world.Click("SchemeGolf");
            world.Click("SoundSwitch");
            world.Click("FullscreenSwitch");
            Assert.True(AudioPlayerMgr.Instance!.isMuted, "the panel mutes through the sound player");
            world.Click("SettingsCloseButton");
            Assert.Equal(ScreenNames.Title, ScreenStack.Instance.Top?.ScreenName);
        }
        Assert.Equal((int)ControlScheme.Golf, store.GetInt(StoredKeys.GroundControl));
        Assert.Equal(1, store.GetInt(StoredKeys.IsAudioMuted));
        Assert.Equal(1, store.GetInt(StoredKeys.IsFullscreen));

        using var again = Started(store);
        Assert.Equal(ControlScheme.Golf, GroundControlChoice.Instance!.Current);
        Assert.True(AudioPlayerMgr.Instance!.isMuted);
        Assert.True(ScreenModeSetting.Instance!.IsFullscreen);
    }

    [Fact]
    public void A_level_starts_with_the_chosen_control_and_the_run_control_gives_way_to_a_choice()
    {
        var store = new MemoryKeyValueStore();
        // The Arrow control is given for this run only: it decides what the level starts with but
        // is not written to the store.
        using var world = Started(store, ControlScheme.Arrow);
        var choice = GroundControlChoice.Instance!;
        world.Click("PlayButton");
        var bottle = BottleController.Instance!;
        Assert.IsType<GTapArrowControl>(bottle.gControls);
        Assert.False(store.HasKey(StoredKeys.GroundControl), "a control for one run is not stored");

        // A choice made in the middle of a level leaves the bottle's control as it is; the new one
        // is taken up when the mode is initialized again.
        choice.Choose(ControlScheme.Hold);
        Assert.IsType<GTapArrowControl>(bottle.gControls);
        var mode = (Rumo2Manager)ZGameMgr.Instance!.curGameMode!;
        mode.ZInitialize();
        Assert.IsType<GHoldControl>(bottle.gControls);
        // The old control stays on the bottle as a component, so it must be disabled or both would
        // answer the same press.
        Assert.False(bottle.GameObject.GetComponent<GTapArrowControl>()!.Enabled, "the left control is put away");
    }

    [Fact]
    public void A_stored_control_out_of_range_plays_the_nearest_one()
    {
        var store = new MemoryKeyValueStore();
        // 42 is above the known schemes, so the choice is brought back to the last of them, Arrow.
        store.SetInt(StoredKeys.GroundControl, 42);
        using var world = Started(store);

        Assert.Equal(ControlScheme.Arrow, GroundControlChoice.Instance!.Current);
    }
}

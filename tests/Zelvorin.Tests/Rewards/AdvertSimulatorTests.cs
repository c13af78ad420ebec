/*
 * Runs the advert simulator inside a game world and checks the order of its events, the cards it
 * puts on the screen stack, and its hold on game time and sound. Loaded builds a simulator,
 * records its callbacks in a shared list and waits out the loading time; Press then works a card's
 * controls through the input system.
 */
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.monetisation.cards;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Rewards;

public sealed class AdvertSimulatorTests : IDisposable
{
    private readonly GameWorld _world = new();
    /// <summary>
    /// Filled in callback order, with the time scale at that moment, so one comparison checks both
    /// the sequence and whether the game was still held.
    /// </summary>
    private readonly List<string> _events = new();

    public void Dispose() => _world.Dispose();

    private AdvertSimulator Loaded(bool selfClosing, bool fail = false)
    {
        _ = ScreenStack.Instance;
        var ads = new AdvertSimulator(_world.Runtime, fail, selfClosing) { PauseGameWhileShowing = true };
        ads.RewardedVideoRewarded += () => _events.Add("rewarded@" + _world.Runtime.Time.TimeScale);
        ads.RewardedVideoClosed += () => _events.Add("closed@" + _world.Runtime.Time.TimeScale);
        ads.LoadRewardedVideo("v", ok => _events.Add("loaded " + ok));
        ads.LoadInterstitial("i");
        // The cast drops any part of a frame, and the two extra frames carry the clock past the
        // end of loading.
        _world.Frames((int)(AdvertSimulator.LoadSeconds * 60f) + 2);
        return ads;
    }

    /// <summary>
    /// Holds the pointer down for one frame and releases it at the same spot in the next, so the
    /// interface sees a complete click.
    /// </summary>
    private void Press(UISelectable control)
    {
        var at = control.Rect.ScreenRect.Center;
        _world.Runtime.Input.Feed(true, at);
        _world.Frames(1);
        _world.Runtime.Input.Feed(false, at);
        _world.Frames(1);
    }

    [Fact]
    public void A_video_that_runs_out_rewards_then_closes_with_game_time_and_sound_held_until_it_is_gone()
    {
        var ads = Loaded(selfClosing: true);
        ads.ShowRewardedVideo();
        _world.Frames(10);
        Assert.Equal(0f, _world.Runtime.Time.TimeScale);
        Assert.True(_world.Runtime.Audio.Paused);
        Assert.Equal(ScreenNames.Video, ScreenStack.Instance!.Top?.ScreenName);

        _world.Frames((int)(AdvertSimulator.VideoSeconds * 60f));

        // The reward arrives while time is still stopped, and the close only after it runs again.
        Assert.Equal(["loaded True", "rewarded@0", "closed@1"], _events);
        Assert.Null(ScreenStack.Instance!.Top);
        Assert.False(_world.Runtime.Audio.Paused);
        Assert.False(ads.IsRewardedVideoLoaded);
    }

    [Fact]
    public void A_video_closed_early_only_closes()
    {
        var ads = Loaded(selfClosing: false);
        ads.ShowRewardedVideo();
        _world.Frames(60);

        Press(ScreenStack.Instance!.Top!.Control(ControlNames.Close)!);
        // Waits out the video's full length, so a reward that still came after the early close
        // would appear in the list.
        _world.Frames((int)(AdvertSimulator.VideoSeconds * 60f));

        Assert.Equal(["loaded True", "closed@1"], _events);
    }

    [Fact]
    public void An_interstitial_offers_its_close_only_after_its_countdown_and_a_self_closing_one_goes_then()
    {
        var ads = Loaded(selfClosing: false);
        ads.ShowInterstitial();
        var card = ScreenStack.Instance!.Top!;
        _world.Frames(60);
        Assert.Null(card.Control(ControlNames.Close));
        _world.Frames((int)(AdvertSimulator.InterstitialCloseSeconds * 60f));
        Assert.NotNull(card.Control(ControlNames.Close));

        var selfClosing = Loaded(selfClosing: true);
        // The first card is closed before the second advert is shown, so the empty stack checked
        // at the end depends on the self-closing one alone.
        Press(card.Control(ControlNames.Close)!);
        selfClosing.ShowInterstitial();
        _world.Frames((int)(AdvertSimulator.InterstitialCloseSeconds * 60f) + 2);
        Assert.Null(ScreenStack.Instance!.Top);
        Assert.Equal(1f, _world.Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_failing_simulator_loads_nothing_and_says_so()
    {
        var ads = Loaded(selfClosing: true, fail: true);

        Assert.Equal(["loaded False"], _events);
        Assert.False(ads.IsInterstitialLoaded);
        Assert.True(_world.Log.Contains("Advert simulator: the rewarded video for v did not load"));
    }
}

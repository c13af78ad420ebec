/*
 * Tests the rules for offering, granting and resetting rewards, using RewardsWorld with its
 * scripted adverts, network and link opener. Most tests follow the same path: Run lets the
 * countdowns expire, ShowReward picks an offer, and ExecuteFunction acts as the press on the
 * button. For a video, the test then plays the advert service's part by calling Reward and Close
 * itself.
 */
using Zelvorin.Game.platform;
using Zelvorin.Game.rewards;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Rewards;

public sealed class ZRewardsManagerTests : IDisposable
{
    private readonly RewardsWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void With_no_score_in_the_current_game_nothing_is_offered_whatever_the_timers()
    {
        _w.Mode.Score = 0;
        _w.Ads.IsRewardedVideoLoaded = true;
        // Both rewards first fall due after 10 seconds, so at 20 the missing score is the only
        // thing holding them back.
        _w.Run(20f, RewardsWorld.Video(), RewardsWorld.Link());

        Assert.False(_w.Rewards.canShowReward);
        // Asking for the offer directly must not get round the rule either.
        _w.Rewards.ShowReward();
        Assert.False(_w.Button.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 50, "WatchAds: True")]
    [InlineData(false, 0, "WatchAds: False")]
    public void A_video_watched_to_its_end_grants_its_prize_and_shows_it_and_one_closed_early_grants_nothing(
        bool finished, int granted, string logged)
    {
        _w.Ads.IsRewardedVideoLoaded = true;
        // One second past the 10-second initial countdown, so the reward is due.
        _w.Run(11f, RewardsWorld.Video(50));
        _w.Rewards.ShowReward();
        _w.Rewards.ExecuteFunction();
        Assert.Equal(1, _w.Ads.VideoShows);

        // A finished video reports its reward before it closes; one closed early reports only the
        // close.
        if (finished) _w.Ads.Reward();
        _w.Ads.Close();

        Assert.Equal(granted > 0 ? 1 : 0, _w.Mode.Calls.Count(c => c == "ZAddCoins " + granted));
        Assert.Equal(finished, _w.Label.ActiveSelf);
        if (finished) Assert.Equal("+50 COINS", _w.Rewards.PrizeText!.Text);
        Assert.Equal(1, _w.World.Log.Count(logged));
    }

    [Fact]
    public void A_link_first_and_a_video_second_both_due_show_the_link_and_reset_both_the_video_for_longer()
    {
        _w.Ads.IsRewardedVideoLoaded = true;
        var link = RewardsWorld.Link();
        var video = RewardsWorld.Video();
        _w.Run(11f, link, video);

        _w.Rewards.ShowReward();

        Assert.Same(link, _w.Rewards.tempData);
        // Showing one offer restarts both timers, each from its own data: the link at 100 + 20 =
        // 120 and the video at 60 + 30 = 90.
        Assert.Equal(link.TimeRecurring + link.AdditiveTime, link.Timer);
        Assert.Equal(video.TimeRecurring + video.AdditiveTime, video.Timer);
    }

    [Fact]
    public void Pressing_the_button_offline_shows_the_no_internet_panel_and_a_retry_once_online_runs_the_reward()
    {
        _w.Reachability.Reachability = NetworkReachability.NotReachable;
        _w.Run(11f, RewardsWorld.Link());
        _w.Game.RefreshInternet();
        _w.Rewards.ShowReward();

        _w.Rewards.ExecuteFunction();
        Assert.True(_w.Panel.ActiveSelf);
        Assert.False(_w.Button.ActiveSelf);
        Assert.Null(_w.Rewards.CurrentRewardData);
        // Still offline, so the retry has to leave the panel up.
        _w.Rewards.RetryConnection();
        Assert.True(_w.Panel.ActiveSelf);

        _w.Reachability.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The current reward was already cleared by the failed press, yet this retry must still
        // open that reward's link, and only once.
        _w.Rewards.RetryConnection();
        Assert.False(_w.Panel.ActiveSelf);
        Assert.Equal(["https://zelvorin.example/social"], _w.Opener.Opened);
    }

    [Fact]
    public void A_video_that_ends_after_the_offer_was_cleared_grants_nothing()
    {
        _w.Ads.IsRewardedVideoLoaded = true;
        _w.Run(11f, RewardsWorld.Video());
        _w.Rewards.ShowReward();
        _w.Rewards.ExecuteFunction();

        // Clears the offer while the video is still playing, so its later callbacks find no reward
        // to pay out.
        _w.Rewards.ClearScreen();
        _w.Ads.Reward();
        _w.Ads.Close();

        Assert.DoesNotContain(_w.Mode.Calls, c => c.StartsWith("ZAddCoins", StringComparison.Ordinal));
        Assert.False(_w.Label.ActiveSelf);
    }

    [Fact]
    public void A_one_time_reward_is_marked_used_when_granted_and_never_offered_again()
    {
        var link = RewardsWorld.Link(once: true);
        _w.Run(11f, link);
        _w.Rewards.ShowReward();
        _w.Rewards.ExecuteFunction();

        Assert.Equal(1, _w.World.Runtime.Store.GetInt(link.DisplayName));
        // Makes the reward due again, so only the stored used mark, kept under its display name,
        // can refuse it.
        link.Timer = 0f;
        Assert.False(link.WillShowReward());
    }

    [Fact]
    public void The_button_blinks_half_a_second_each_way_from_its_base_colour_again_whenever_it_shows()
    {
        var image = _w.Button.AddComponent<Zelvorin.Engine.UI.UIImage>();
        var white = Zelvorin.Engine.Rendering.Color.White;
        var sun = new Zelvorin.Engine.Rendering.Color(1f, 0.8f, 0.2f);
        _w.Button.AddComponent(new ZAnimateButtonColor { baseColor = white, highlightColor = sun, image = image });
        _w.Button.SetActive(true);

        // At 60 frames a second, 40 frames are 0.67 s, inside the highlighted half second. The
        // next 30 bring it to 1.17 s, back in the base colour.
        _w.World.Frames(40);
        Assert.Equal(sun, image.Color);
        _w.World.Frames(30);
        Assert.Equal(white, image.Color);

        _w.World.Frames(20);
        _w.Button.SetActive(false);
        _w.Button.SetActive(true);
        // No frame runs after the button is switched back on, so switching it on must itself
        // restore the base colour.
        Assert.Equal(white, image.Color);
    }
}

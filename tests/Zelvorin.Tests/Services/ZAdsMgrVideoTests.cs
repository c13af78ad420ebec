/*
 * Checks rewarded videos, the banner and retries after failed loads through RewardsWorld, whose
 * advert fake counts requests and lets a test raise events in any order. Each test starts with
 * Run(0f), which makes the first requests, and outcomes are read from the log.
 */
using Zelvorin.Game.monetisation;
using Zelvorin.Tests.Rewards;

namespace Zelvorin.Tests.Services;

public sealed class ZAdsMgrVideoTests : IDisposable
{
    private readonly RewardsWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData("rewarded,closed", "WatchAds: True")]
    [InlineData("closed", "WatchAds: False")]
    [InlineData("closed,rewarded", "WatchAds: False")]
    public void Every_video_ends_in_one_outcome_and_one_new_request_whatever_order_the_service_reports(string events, string outcome)
    {
        _w.Run(0f);
        var loadsBefore = _w.Ads.VideoLoads;
        _w.Ads.IsRewardedVideoLoaded = true;
        _w.Adverts.ShowRewardedVideo();

        foreach (var e in events.Split(','))
            if (e == "rewarded") _w.Ads.Reward();
            else _w.Ads.Close();

        // Both outcomes are summed to show that just one was reported. A reward after the close
        // comes too late: the video has already ended as False, and no second outcome or request
        // may follow.
        Assert.Equal(1, _w.World.Log.Count("WatchAds: True") + _w.World.Log.Count("WatchAds: False"));
        Assert.Equal(1, _w.World.Log.Count(outcome));
        Assert.Equal(loadsBefore + 1, _w.Ads.VideoLoads);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_first_frame_asks_for_a_video_and_the_banner_unless_adverts_are_removed_and_videos_stay(int removeAds, int banners)
    {
        using var w = new RewardsWorld(removeAds);
        w.Run(0f);

        Assert.Equal(1, w.World.Log.Count("Requested Rewarded Video"));
        Assert.Equal(1, w.Ads.VideoLoads);
        Assert.Equal(banners, w.Ads.BannerRequests);
        Assert.Equal(banners, w.Ads.InterstitialLoads);
    }

    [Fact]
    public void Failed_loads_are_tried_again_after_a_while_instead_of_ending_the_adverts_for_the_run()
    {
        _w.Run(0f);
        // Passing false to the load callbacks reports a failed load.
        _w.Ads.InterstitialLoaded!(false);
        _w.Ads.VideoLoaded!(false);
        Assert.False(_w.Adverts.isInterstitialRequest);

        // Turns the retry delay into frames at 60 a second, with two spare frames so that the wait
        // has surely ended.
        _w.World.Frames((int)(ZAdsMgr.LoadRetrySeconds * 60f) + 2);

        Assert.Equal(2, _w.Ads.InterstitialLoads);
        Assert.Equal(2, _w.Ads.VideoLoads);
        Assert.True(_w.Adverts.isInterstitialRequest);
    }
}

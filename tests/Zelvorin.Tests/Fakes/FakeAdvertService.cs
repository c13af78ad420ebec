using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Fakes;

/// <summary>Adverts that load, reward and close only when the test says so; counts loads and shows.</summary>
public sealed class FakeAdvertService : IAdvertService
{
    public int InterstitialLoads { get; private set; }
    public int InterstitialShows { get; private set; }
    public int VideoLoads { get; private set; }
    public int VideoShows { get; private set; }
    public int BannerRequests { get; private set; }
    public bool IsInterstitialLoaded { get; set; }
    public bool IsRewardedVideoLoaded { get; set; }
    public bool PauseGameWhileShowing { get; set; }
    /// <summary>The callback of the latest interstitial load, for the test to answer.</summary>
    public Action<bool>? InterstitialLoaded { get; private set; }
    /// <summary>The callback of the latest video load, for the test to answer.</summary>
    public Action<bool>? VideoLoaded { get; private set; }

    public event Action? RewardedVideoRewarded;
    public event Action? RewardedVideoClosed;

    public void Initialize(string appId) { }

    public void LoadInterstitial(string unitId, Action<bool>? onLoaded = null)
    {
        InterstitialLoads++;
        InterstitialLoaded = onLoaded;
    }

    public void ShowInterstitial(Action? onClosed = null)
    {
        InterstitialShows++;
        IsInterstitialLoaded = false;
    }

    public void LoadRewardedVideo(string unitId, Action<bool>? onLoaded = null)
    {
        VideoLoads++;
        VideoLoaded = onLoaded;
    }

    public void ShowRewardedVideo()
    {
        VideoShows++;
        IsRewardedVideoLoaded = false;
    }

    /// <summary>The shown video reports it ran to its end.</summary>
    public void Reward() => RewardedVideoRewarded?.Invoke();

    /// <summary>The shown video reports it closed.</summary>
    public void Close() => RewardedVideoClosed?.Invoke();

    public void ShowBanner(string unitId) => BannerRequests++;

    public void HideBanner() { }
}

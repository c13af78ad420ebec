using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Fakes;

/// <summary>Adverts that load only when the test says so; counts loads and shows.</summary>
public sealed class FakeAdvertService : IAdvertService
{
    public int InterstitialLoads { get; private set; }
    public int InterstitialShows { get; private set; }
    public bool IsInterstitialLoaded { get; set; }
    public bool IsRewardedVideoLoaded { get; set; }
    public bool PauseGameWhileShowing { get; set; }

    public event Action? RewardedVideoRewarded;
    public event Action? RewardedVideoClosed;

    public void Initialize(string appId) { }

    public void LoadInterstitial(string unitId, Action<bool>? onLoaded = null) => InterstitialLoads++;

    public void ShowInterstitial(Action? onClosed = null)
    {
        InterstitialShows++;
        IsInterstitialLoaded = false;
    }

    public void LoadRewardedVideo(string unitId, Action<bool>? onLoaded = null) { }

    public void ShowRewardedVideo()
    {
        RewardedVideoRewarded?.Invoke();
        RewardedVideoClosed?.Invoke();
    }

    public void ShowBanner(string unitId) { }

    public void HideBanner() { }
}

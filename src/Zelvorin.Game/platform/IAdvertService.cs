namespace Zelvorin.Game.platform;

/// <summary>
/// The mobile-ads service: one interstitial, one rewarded video and a bottom banner. Every callback and event
/// reaches the game on the main thread; a service whose SDK reports on another thread hands the call over first.
/// </summary>
public interface IAdvertService
{
    /// <summary>Whether game time and sound stand still while a full-screen advert is up; set before
    /// <see cref="Initialize"/>.</summary>
    bool PauseGameWhileShowing { get; set; }

    /// <summary>Starts the SDK with the application id; called once, before any load.</summary>
    void Initialize(string appId);

    /// <summary>Loads a fresh interstitial for the unit id, replacing the current one;
    /// <paramref name="onLoaded"/> hears true when it is ready to show, false when the load failed.</summary>
    void LoadInterstitial(string unitId, Action<bool>? onLoaded = null);

    /// <summary>The current interstitial has loaded and has not been shown yet.</summary>
    bool IsInterstitialLoaded { get; }

    /// <summary>Shows the loaded interstitial full-screen; <paramref name="onClosed"/> runs when the player closes it.</summary>
    void ShowInterstitial(Action? onClosed = null);

    /// <summary>Loads the single rewarded video for the unit id; <paramref name="onLoaded"/> hears whether it loaded.</summary>
    void LoadRewardedVideo(string unitId, Action<bool>? onLoaded = null);

    bool IsRewardedVideoLoaded { get; }

    /// <summary>Shows the loaded rewarded video; its outcome arrives through <see cref="RewardedVideoRewarded"/>
    /// and <see cref="RewardedVideoClosed"/>.</summary>
    void ShowRewardedVideo();

    /// <summary>The player watched the video to its end and earned the reward (before it is closed).</summary>
    event Action? RewardedVideoRewarded;

    /// <summary>The video was closed, with or without a reward.</summary>
    event Action? RewardedVideoClosed;

    /// <summary>Creates and loads a full-width adaptive banner at the bottom of the screen; it shows once loaded.</summary>
    void ShowBanner(string unitId);

    /// <summary>Destroys the banner, if there is one.</summary>
    void HideBanner();
}

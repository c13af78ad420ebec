using Zelvorin.Engine;
using Zelvorin.Game.platform;

namespace Zelvorin.Game.monetisation.cards;

/// <summary>
/// The desktop's advert service (the built-in players' runs use it too): adverts of the game's own, without a network. A load finishes after
/// <see cref="LoadSeconds"/> (or fails, when told to fail); an interstitial is a full-screen card whose close button
/// comes after <see cref="InterstitialCloseSeconds"/>; a rewarded video is a card that counts down
/// <see cref="VideoSeconds"/> and then raises "rewarded" and "closed", or only "closed" when the player closes it
/// early; the banner is a strip the window host draws under the game once it has loaded. Self-closing cards (the
/// built-in players' runs) go by themselves when their countdown ends, so a seed replays the same run. Everything
/// happens on the main thread, in the runtime's frames, on real time.
/// </summary>
public sealed class AdvertSimulator : IAdvertService
{
    public const float LoadSeconds = 1.5f;
    public const float InterstitialCloseSeconds = 3f;
    public const float VideoSeconds = 5f;

    private readonly Runtime _runtime;
    private readonly bool _failLoads;
    private readonly bool _selfClosing;
    private bool _bannerWanted;

    public AdvertSimulator(Runtime runtime, bool failLoads, bool selfClosing)
    {
        _runtime = runtime;
        _failLoads = failLoads;
        _selfClosing = selfClosing;
    }

    public bool PauseGameWhileShowing { get; set; }
    public bool IsInterstitialLoaded { get; private set; }
    public bool IsRewardedVideoLoaded { get; private set; }

    /// <summary>The banner has loaded and is up: the window keeps the strip under the game for it.</summary>
    public bool IsBannerShowing { get; private set; }

    public event Action? RewardedVideoRewarded;
    public event Action? RewardedVideoClosed;

    /// <summary>Starts, building its cards in the scene that starts it, so none is built during play.</summary>
    public void Initialize(string appId)
    {
        _runtime.Log.Info("Advert simulator: started for " + appId + (_failLoads ? "; every load fails" : ""));
        AdvertCards.For(_runtime);
    }

    public void LoadInterstitial(string unitId, Action<bool>? onLoaded = null)
    {
        IsInterstitialLoaded = false;
        AfterLoading("interstitial", unitId, loaded =>
        {
            IsInterstitialLoaded = loaded;
            onLoaded?.Invoke(loaded);
        });
    }

    public void ShowInterstitial(Action? onClosed = null)
    {
        if (!IsInterstitialLoaded)
        {
            _runtime.Log.Info("Advert simulator: no interstitial loaded to show");
            return;
        }
        IsInterstitialLoaded = false;
        AdvertCards.For(_runtime).ShowInterstitial(InterstitialCloseSeconds, _selfClosing, PauseGameWhileShowing, () => onClosed?.Invoke());
    }

    public void LoadRewardedVideo(string unitId, Action<bool>? onLoaded = null)
    {
        IsRewardedVideoLoaded = false;
        AfterLoading("rewarded video", unitId, loaded =>
        {
            IsRewardedVideoLoaded = loaded;
            onLoaded?.Invoke(loaded);
        });
    }

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoLoaded)
        {
            _runtime.Log.Info("Advert simulator: no rewarded video loaded to show");
            return;
        }
        IsRewardedVideoLoaded = false;
        AdvertCards.For(_runtime).ShowVideo(VideoSeconds, _selfClosing, PauseGameWhileShowing,
            () => RewardedVideoRewarded?.Invoke(), () => RewardedVideoClosed?.Invoke());
    }

    public void ShowBanner(string unitId)
    {
        _bannerWanted = true;
        AfterLoading("banner", unitId, loaded => IsBannerShowing = loaded && _bannerWanted);
    }

    public void HideBanner()
    {
        _bannerWanted = false;
        IsBannerShowing = false;
    }

    private void AfterLoading(string kind, string unitId, Action<bool> done) =>
        _runtime.Tweens.DelayedCall(LoadSeconds, () =>
        {
            if (_failLoads) _runtime.Log.Info("Advert simulator: the " + kind + " for " + unitId + " did not load");
            done(!_failLoads);
        }).SetUnscaled();
}

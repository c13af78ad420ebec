using Zelvorin.Game.framework;
using Zelvorin.Game.platform;
using Zelvorin.Game.rewards;

namespace Zelvorin.Game.monetisation;

/// <summary>
/// Adverts through the platform's advert service: a banner at the bottom for the whole run, one interstitial kept
/// loaded for the game manager's pacing, and one rewarded video whose outcome goes to the rewards manager. The stored
/// "Removeads" flag switches the banner and the interstitials off; rewarded videos stay. A load that fails is tried
/// again after <see cref="LoadRetrySeconds"/>, so one bad moment does not end the adverts for the run. Without an
/// advert service nothing ever loads: the first request says so once in the log and every later one is pending.
/// </summary>
public sealed class ZAdsMgr : ZSingleton<ZAdsMgr>
{
    /// <summary>How long after a failed load the next one is asked for, seconds.</summary>
    public const float LoadRetrySeconds = 30f;

    /// <summary>The ids in use (settings; the desktop advert simulator accepts any).</summary>
    public AdmobID AndroidCredentials = new("zelvorin-app", "zelvorin-banner", "zelvorin-interstitial", "zelvorin-rewarded");
    /// <summary>Ids for the other mobile platform; nothing uses them on the desktop.</summary>
    public AdmobID iOSCredentials = new("zelvorin-app-ios", "zelvorin-banner-ios", "zelvorin-interstitial-ios", "zelvorin-rewarded-ios");

    /// <summary>The banner has been asked for and not hidden since.</summary>
    public bool bannerView;

    /// <summary>The current video has already been rewarded.</summary>
    public bool m_videoAdToReward;

    /// <summary>An interstitial is loading, or loaded and not yet shown.</summary>
    public bool isInterstitialRequest;

    /// <summary>Copy of the stored "Removeads"; above 0 disables banner and interstitials. Writing it does not store it.</summary>
    public int m_removeAds;

    private IAdvertService? _service;
    /// <summary>The shown video's one outcome (rewarded or closed without) has gone to the rewards manager.</summary>
    private bool _videoOutcomeSent = true;

    public int removeAds
    {
        get => m_removeAds;
        set => m_removeAds = value;
    }

    public bool videoAdToReward
    {
        get => m_videoAdToReward;
        set => m_videoAdToReward = value;
    }

    /// <summary>The service's rewarded video, which the rewards ask whether it is loaded; null without a service.</summary>
    public IAdvertService? rewardedBasedVideo => _service;

    /// <summary>A rewarded video is loaded and can be shown.</summary>
    public bool IsRewardedVideoLoaded => _service is { IsRewardedVideoLoaded: true };

    // The game manager asks for the first interstitial while it is created, before any first frame, so the
    // flag and the SDK are set up as soon as this manager exists.
    protected override void Awake()
    {
        var store = Runtime.Store;
        if (!store.HasKey(StoredKeys.Removeads)) store.SetInt(StoredKeys.Removeads, 0);
        m_removeAds = store.GetInt(StoredKeys.Removeads);
        isInterstitialRequest = false;
        Runtime.Log.Info("ZAds Mgr Start");
        _service = Runtime.Services.Get<IAdvertService>();
        if (_service == null) return;
        // Game time and sound stand still while a full-screen advert is up.
        _service.PauseGameWhileShowing = true;
        _service.Initialize(AndroidCredentials.APP_ID);
    }

    protected override void Start()
    {
        if (_service != null)
        {
            _service.RewardedVideoRewarded += HandleRewardBasedVideoRewarded;
            _service.RewardedVideoClosed += HandleRewardBasedVideoClosed;
        }
        RequestRewardedVideo();
        RequestInterstitial();
        ShowBanner();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_service == null) return;
        _service.RewardedVideoRewarded -= HandleRewardBasedVideoRewarded;
        _service.RewardedVideoClosed -= HandleRewardBasedVideoClosed;
    }

    /// <summary>Loads the next rewarded video.</summary>
    public void RequestRewardedVideo()
    {
        Runtime.Log.Info("Requested Rewarded Video");
        _service?.LoadRewardedVideo(AndroidCredentials.REWARDED_ADS_ID, OnVideoLoaded);
    }

    private void OnVideoLoaded(bool loaded)
    {
        if (loaded) return;
        Runtime.Log.Info("ZAdsMgr: the rewarded video did not load; trying again in " + LoadRetrySeconds + " s");
        Runtime.Tweens.DelayedCall(LoadRetrySeconds, RequestRewardedVideo, GameObject).SetUnscaled();
    }

    /// <summary>Starts loading an interstitial unless adverts are removed or one is already pending.</summary>
    public void RequestInterstitial()
    {
        if (m_removeAds > 0 || isInterstitialRequest) return;
        Runtime.Log.Info("Requested Intersitials");
        isInterstitialRequest = true;
        if (_service == null)
        {
            Runtime.Log.Info("ZAdsMgr: no advert service on this platform, no interstitial will load");
            return;
        }
        _service.LoadInterstitial(AndroidCredentials.INTERSTITIAL_ID, OnInterstitialLoaded);
    }

    private void OnInterstitialLoaded(bool loaded)
    {
        if (loaded) return;
        // Left pending, no interstitial would ever be asked for again this run.
        isInterstitialRequest = false;
        Runtime.Log.Info("ZAdsMgr: the interstitial did not load; trying again in " + LoadRetrySeconds + " s");
        Runtime.Tweens.DelayedCall(LoadRetrySeconds, RequestInterstitial, GameObject).SetUnscaled();
    }

    /// <summary>True when an interstitial has loaded and adverts are not removed; when none has loaded this starts
    /// a request (if none is pending) and answers false.</summary>
    public bool IsInterstitialAvailable
    {
        get
        {
            if (m_removeAds > 0) return false;
            if (_service is { IsInterstitialLoaded: true }) return true;
            RequestInterstitial();
            return false;
        }
    }

    /// <summary>Shows the loaded interstitial and starts loading the next one; does nothing when none is loaded.</summary>
    public void ShowInsterstitial()
    {
        if (m_removeAds > 0 || !IsInterstitialAvailable) return;
        _service!.ShowInterstitial();
        isInterstitialRequest = false;
        RequestInterstitial();
    }

    /// <summary>Asks for the full-width banner at the bottom of the screen, unless adverts are removed.</summary>
    public void ShowBanner()
    {
        if (m_removeAds > 0 || _service == null) return;
        _service.ShowBanner(AndroidCredentials.BANNER_ID);
        bannerView = true;
    }

    public void HideBannerAd()
    {
        _service?.HideBanner();
        bannerView = false;
    }

    /// <summary>Shows the loaded rewarded video; its one outcome reaches <see cref="ZRewardsManager.WatchAds"/>.</summary>
    public void ShowRewardedVideo()
    {
        if (_service is not { IsRewardedVideoLoaded: true }) return;
        m_videoAdToReward = false;
        _videoOutcomeSent = false;
        _service.ShowRewardedVideo();
    }

    /// <summary>The video ran to its end: the reward, and the next video is asked for.</summary>
    public void HandleRewardBasedVideoRewarded()
    {
        // A service that said "closed" first has had its one outcome already.
        if (_videoOutcomeSent)
        {
            Runtime.Log.Info("ZAdsMgr: a reward for a video already closed is ignored");
            return;
        }
        _videoOutcomeSent = true;
        m_videoAdToReward = true;
        ZRewardsManager.Instance?.WatchAds(true);
        RequestRewardedVideo();
    }

    /// <summary>The video closed: without a reward yet, that is its outcome; after one, nothing more.</summary>
    public void HandleRewardBasedVideoClosed()
    {
        if (!m_videoAdToReward && !_videoOutcomeSent)
        {
            _videoOutcomeSent = true;
            ZRewardsManager.Instance?.WatchAds(false);
            RequestRewardedVideo();
        }
        m_videoAdToReward = false;
    }
}

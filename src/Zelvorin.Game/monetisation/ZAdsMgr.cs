using Zelvorin.Game.framework;
using Zelvorin.Game.platform;

namespace Zelvorin.Game.monetisation;

/// <summary>
/// Adverts through the platform's advert service: keeps one interstitial loaded for the game manager's pacing.
/// The stored "Removeads" flag switches interstitials off. Without an advert service nothing ever loads: the
/// first request says so once in the log and every later one is already pending.
/// </summary>
public sealed class ZAdsMgr : ZSingleton<ZAdsMgr>
{
    /// <summary>The ids in use (settings; the desktop advert simulator accepts any).</summary>
    public AdmobID AndroidCredentials = new("zelvorin-app", "zelvorin-banner", "zelvorin-interstitial", "zelvorin-rewarded");

    /// <summary>An interstitial is loading, or loaded and not yet shown.</summary>
    public bool isInterstitialRequest;

    /// <summary>Copy of the stored "Removeads"; above 0 disables banner and interstitials. Writing it does not store it.</summary>
    public int m_removeAds;

    private IAdvertService? _service;

    public int removeAds
    {
        get => m_removeAds;
        set => m_removeAds = value;
    }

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
        _service?.Initialize(AndroidCredentials.APP_ID);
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
        _service.LoadInterstitial(AndroidCredentials.INTERSTITIAL_ID);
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
}

using System.Collections;
using Zelvorin.Engine;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.monetisation;
using Zelvorin.Game.platform;
using Zelvorin.Game.services;

namespace Zelvorin.Game.framework;

/// <summary>
/// The application-level manager of the game scene: holds the catalogue of external settings (store, social and
/// promotion addresses, product ids, the share hashtag, reminder texts, the update number), brings up the advert
/// and analytics managers, and follows the application to the background and back. On the way back it clears the
/// reminder requests and, a moment later, refreshes the game manager's online flag, so the flag follows a network
/// that came or went while the game was away.
/// <para>Apart from the reminder texts and time (read from the game manager's copies) nothing reads the catalogue:
/// the parts that open links or load adverts carry their own values.</para>
/// </summary>
public sealed class ZGameUpdMgr : Component
{
    /// <summary>Delay of the one-off reminder, in minutes.</summary>
    public const int InstantNotificationMinutes = 120;

    /// <summary>Multiples of the base reminder time at which the repeated reminder is asked for.</summary>
    private static readonly int[] ReminderMultiples = { 1, 4, 12, 20, 28, 34 };

    /// <summary>How long after the return the online flag is refreshed, seconds: after the platform finished resuming.</summary>
    public const float OnlineRefreshDelay = 0.01f;

    private sealed class Published
    {
        public ZGameUpdMgr? Value;
    }

    /// <summary>The lifecycle manager of this world, set when it is created.</summary>
    public static ZGameUpdMgr instance => Runtime.Current.Statics.Get<Published>().Value!;

    /// <summary>The lifecycle manager, or null when the scene has none.</summary>
    public static ZGameUpdMgr? Instance => Runtime.Current.Statics.Get<Published>().Value;

    public int NOTIFICATION_ID;
    public string RATEUS_URL_IOS = "", RATEUS_URL_ANDROID = "";
    public string FOLLOWUS_URL_IOS = "", FOLLOWUS_URL_ANDROID = "";
    public string LIKEUS_URL_IOS = "", LIKEUS_URL_ANDROID = "";
    public string SUBSCRIBE_URL_IOS = "", SUBSCRIBE_URL_ANDROID = "";
    public string FOLLOWTWITCH_URL_IOS = "", FOLLOWTWITCH_URL_ANDROID = "";
    public string MOREGAMES_URL_IOS = "", MOREGAMES_URL_ANDROID = "";
    public string BANNER_URL_IOS = "", BANNER_URL_ANDROID = "";
    public string INTERSTITIAL_URL_IOS = "", INTERSTITIAL_URL_ANDROID = "";
    public string CROSS_PROMO_ADS_ANDROID = "", CROSS_PROMO_ADS_IOS = "";
    public string IAP_ID_REMOVEADS = "";
    public string IAP_ID_COIN1 = "", IAP_ID_COIN2 = "", IAP_ID_COIN3 = "", IAP_ID_COIN4 = "", IAP_ID_COIN5 = "", IAP_ID_COIN6 = "";
    public string IAP_ID_CLASSICBOTTLES = "", IAP_ID_FOODBOTTLES = "", IAP_ID_GAMERBOTTLES = "", IAP_ID_MANMADEBOTTLES = "",
        IAP_ID_FANTASYBOTTLES = "";
    public string GAME_HASHTAG = "";
    /// <summary>Catalogue copies; the reminders read the game manager's.</summary>
    public string INSTANT_NOTIFICATION_MESSAGE = "", NOTIFICATION_MESSAGE = "";
    /// <summary>Catalogue copy, minutes; the reminders read the game manager's.</summary>
    public int NOTIFICATION_TIME;
    public int UPDATE_NUMBER;

    /// <summary>The game is paused by the player.</summary>
    public bool isPause;

    /// <summary>This manager's own online flag (the game manager keeps its own).</summary>
    public bool isOnline;

    /// <summary>When set, the next return from the background skips the online refresh once.</summary>
    public bool m_startInterrupt;

    /// <summary>
    /// Scene setting: whether this manager hands the seven reminder requests over when the application goes to the
    /// background. The game manager hands over the same seven from the same texts, so a scene that carries both
    /// turns this off rather than ask for every reminder twice.
    /// </summary>
    public bool m_handsOverReminders = true;

    /// <summary>Setting: the page the connectivity probe fetches.</summary>
    public string ProbeAddress = "https://example.com/";
    /// <summary>Setting: a text that stands within the first 80 characters of the probe page's answer.</summary>
    public string ProbeMarker = "html";

    protected override void Awake()
    {
        Runtime.Statics.Get<Published>().Value = this;
        Runtime.Time.TargetFrameRate = 60;
        isPause = false;
        m_startInterrupt = false;
    }

    protected override void Start()
    {
        var ads = ZAdsMgr.Instance;
        if (ads != null) ads.Enabled = true;
        var analytics = ZAnalytics.Instance;
        if (analytics != null) analytics.Enabled = true;
        isOnline = IsReachable();
        ZNotificationMgr.Instance?.ClearNotifications();
    }

    /// <summary>Stops game time while the player pauses; interface motion runs on.</summary>
    public void Pause()
    {
        Runtime.Time.TimeScale = 0f;
        isPause = true;
    }

    /// <summary>Button: lets game time run again.</summary>
    public void Resume()
    {
        Runtime.Time.TimeScale = 1f;
        isPause = false;
    }

    /// <summary>Button: refreshes this manager's <see cref="isOnline"/> from the reachability.</summary>
    public void RefreshInternet() => isOnline = IsReachable();

    /// <summary>
    /// The active connectivity probe, as the game manager's but setting this manager's <see cref="isOnline"/>: all
    /// its work is done when called (blocking up to the time-out) and the routine it returns yields nothing; nothing
    /// in the game starts it.
    /// </summary>
    public IEnumerator CheckInternet()
    {
        var html = GetHtmlFromUri(ProbeAddress);
        isOnline = html.Length != 0 && html.Contains(ProbeMarker, StringComparison.Ordinal);
        return Array.Empty<object>().GetEnumerator();
    }

    /// <summary>The first 80 characters of the page (NUL where the one read did not reach), or the empty string for a
    /// status outside 200–298 or any failure.</summary>
    public string GetHtmlFromUri(string resource)
    {
        var client = Runtime.Services.Get<IWebClient>();
        if (client == null) return "";
        var result = client.Get(resource, ZGameMgr.ProbeTimeoutMs, ZGameMgr.ProbeBufferChars);
        if (result.IsFailed || result.StatusCode < 200 || result.StatusCode > 298) return "";
        return result.FirstRead.PadRight(ZGameMgr.ProbeBufferChars, '\0');
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) HandOverReminders();
        else Returned();
    }

    private void HandOverReminders()
    {
        if (!m_handsOverReminders) return;
        var notifications = ZNotificationMgr.Instance;
        var game = ZGameMgr.Instance;
        if (notifications == null || game == null) return;
        notifications.AddNotification(game.INSTANT_NOTIFICATION_MESSAGE, InstantNotificationMinutes);
        foreach (var multiple in ReminderMultiples)
            notifications.AddNotification(game.NOTIFICATION_MESSAGE, game.NOTIFICATION_TIME * multiple);
    }

    private void Returned()
    {
        ZNotificationMgr.Instance?.ClearNotifications();
        if (m_startInterrupt)
        {
            m_startInterrupt = false;
            return;
        }
        // Real time: a player's pause (time scale 0) must not hold the refresh back.
        Runtime.Tweens.DelayedCall(OnlineRefreshDelay, RefreshGameOnline, GameObject).SetUnscaled();
    }

    private void RefreshGameOnline()
    {
        var game = ZGameMgr.Instance;
        if (game != null) game.isOnline = IsReachable();
    }

    private bool IsReachable()
    {
        var reachability = Runtime.Services.Get<IReachability>()?.Reachability ?? NetworkReachability.NotReachable;
        return reachability is NetworkReachability.ReachableViaCarrierDataNetwork or NetworkReachability.ReachableViaLocalAreaNetwork;
    }
}

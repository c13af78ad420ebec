using System.Collections;
using Zelvorin.Engine;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.monetisation;
using Zelvorin.Game.platform;
using Zelvorin.Game.services;

namespace Zelvorin.Game.framework;

/// <summary>
/// The spine of the game: knows the game state and the driven mode, and forwards each game's life (start,
/// frames, score, coins, game over) to it. Also paces interstitials between games, hands reminder requests to the
/// notification service when the application goes to the background, keeps the online flag the rewards consult,
/// and shows the privacy panel until it is accepted.
/// <para>
/// Its creation steps read the scene settings (<see cref="PrivacyPolicy"/>, <see cref="curGameMode"/>), so the scene
/// gives them before attaching it: <c>obj.AddComponent(new ZGameMgr { curGameMode = mode, PrivacyPolicy = panel })</c>.
/// The managers it enables should exist in the scene before it, or they are created on their own objects.
/// </para>
/// </summary>
public sealed class ZGameMgr : Component
{
    /// <summary>Delay of the one-off reminder, in minutes.</summary>
    public const int InstantNotificationMinutes = 120;

    /// <summary>Multiples of <see cref="NOTIFICATION_TIME"/> at which the repeated reminder is asked for.</summary>
    private static readonly int[] ReminderMultiples = { 1, 4, 12, 20, 28, 34 };

    /// <summary>Time-out of the connectivity probe's request.</summary>
    public const int ProbeTimeoutMs = 5000;

    /// <summary>Characters of the probe page that are examined: one read into a buffer of this size.</summary>
    public const int ProbeBufferChars = 80;

    private sealed class Published
    {
        public ZGameMgr? Value;
    }

    /// <summary>The manager of this world, set when it is created; every other part reaches it through this.</summary>
    public static ZGameMgr instance => Runtime.Current.Statics.Get<Published>().Value!;

    /// <summary>The manager, or null when the scene has none (yet).</summary>
    public static ZGameMgr? Instance => Runtime.Current.Statics.Get<Published>().Value;

    /// <summary>Scene setting: text of the reminder asked for 120 minutes after the game goes to the background.</summary>
    public string INSTANT_NOTIFICATION_MESSAGE = "";
    /// <summary>Scene setting: text of the repeated reminders.</summary>
    public string NOTIFICATION_MESSAGE = "";
    /// <summary>Scene setting: base delay of the repeated reminders, in minutes.</summary>
    public int NOTIFICATION_TIME;

    /// <summary>Seconds of game time since the last interstitial; grows every frame in every state.</summary>
    internal float m_adsTime;

    /// <summary>Whether the device reports a network; read before a reward is executed.</summary>
    public bool isOnline;

    public ZGameState curState;

    /// <summary>Scene setting: the mode that is driven. Every forwarding operation needs it.</summary>
    public ZGameMode? curGameMode;

    /// <summary>Scene setting: the privacy panel, activated on creation while "PrivacyOk" is 0 or less.</summary>
    public SceneObject? PrivacyPolicy;

    /// <summary>Invoked by <see cref="StartGame"/> before the mode is initialised.</summary>
    public event Action? OnInitialize;

    /// <summary>Invoked by <see cref="GameOver"/> after the mode was told.</summary>
    public event Action? OnGameOver;

    /// <summary>Scene setting: the screen has a notch (the result banner and the arcade's top bar make room for it).</summary>
    public bool m_hasNotch;
    /// <summary>Scene setting: how far the arcade's top bar moves down when <see cref="m_hasNotch"/> is set.</summary>
    public float m_NotchOffset = 20f;

    /// <summary>Setting: the page the connectivity probe fetches; it must answer quickly.</summary>
    public string ProbeAddress = "https://example.com/";
    /// <summary>Setting: a text that stands within the first 80 characters of the probe page's answer.</summary>
    public string ProbeMarker = "Example Domain";

    protected override void Awake()
    {
        Runtime.Statics.Get<Published>().Value = this;
        Runtime.Time.TargetFrameRate = 60;
        curState = ZGameState.MAIN_MENU;

        Enable(ZAudioMgr.Instance);
        Enable(ZIAPMgr.Instance);
        Enable(ZPlatformCenterMgr.Instance);
        Enable(ZNotificationMgr.Instance);

        ZAdsMgr.Instance?.RequestInterstitial();

        var store = Runtime.Store;
        if (!store.HasKey(StoredKeys.PrivacyOk)) store.SetInt(StoredKeys.PrivacyOk, 0);
        // The game runs behind the panel; nothing waits for it.
        if (store.GetInt(StoredKeys.PrivacyOk) <= 0) PrivacyPolicy?.SetActive(true);
    }

    private static void Enable(Component? manager)
    {
        if (manager != null) manager.Enabled = true;
    }

    protected override void Start()
    {
        isOnline = IsReachable();
        ZNotificationMgr.Instance?.ClearNotifications();
        ZPlatformCenterMgr.Instance?.Login();
    }

    protected override void Update()
    {
        m_adsTime += Runtime.Time.DeltaTime;
        if (curState == ZGameState.IN_GAME) curGameMode?.ZUpdate();
    }

    /// <summary>Begins a game: the title's play control, a level up and the shop closing after an unlock call it.</summary>
    public void StartGame()
    {
        curState = ZGameState.IN_GAME;
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.BUTTON_SFX);
        OnInitialize?.Invoke();
        Mode(nameof(StartGame))?.ZInitialize();
    }

    public void Score(int p_score) => Mode(nameof(Score))?.ZScore(p_score);

    public int GetScore() => Mode(nameof(GetScore))?.ZGetScore() ?? 0;

    /// <summary>Ends a game. The state stays <see cref="ZGameState.IN_GAME"/>, so the mode keeps its frames through
    /// its game-over sequence.</summary>
    public void GameOver()
    {
        Mode(nameof(GameOver))?.ZGameOver();
        OnGameOver?.Invoke();
    }

    public void AddCoins(int p_coins) => Mode(nameof(AddCoins))?.ZAddCoins(p_coins);

    /// <summary>
    /// Whether a game over may show an interstitial: only once the best score reached 3, more than 60 seconds of game
    /// time after the last one, and with one loaded. A yes restarts the clock.
    /// </summary>
    public bool WillShowRewards()
    {
        var h = Mode(nameof(WillShowRewards))?.ZGetHighScore() ?? 0;
        Runtime.Log.Info($"AdsTime: {m_adsTime}");
        if (h < 3 || m_adsTime <= 60f) return false;
        var ads = ZAdsMgr.Instance;
        if (ads == null || !ads.IsInterstitialAvailable) return false;
        m_adsTime = 0f;
        return true;
    }

    /// <summary>Shows the interstitial if one is loaded and restarts the pacing clock.</summary>
    public void ShowRewards()
    {
        var ads = ZAdsMgr.Instance;
        if (ads == null || !ads.IsInterstitialAvailable) return;
        ads.ShowInsterstitial();
        m_adsTime = 0f;
    }

    protected override void OnApplicationPause(bool paused)
    {
        var notifications = ZNotificationMgr.Instance;
        if (notifications == null) return;
        if (!paused)
        {
            notifications.ClearNotifications();
            return;
        }
        var settings = instance;
        notifications.AddNotification(settings.INSTANT_NOTIFICATION_MESSAGE, InstantNotificationMinutes);
        foreach (var multiple in ReminderMultiples)
            notifications.AddNotification(settings.NOTIFICATION_MESSAGE, settings.NOTIFICATION_TIME * multiple);
    }

    /// <summary>Button: shows the current mode's leaderboard.</summary>
    public void OpenLeaderboard()
    {
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.BUTTON_SFX);
        var mode = Mode(nameof(OpenLeaderboard));
        if (mode != null) ZPlatformCenterMgr.Instance?.ShowLeaderboardUI(mode.leaderboardData.leaderboardAndroid);
    }

    /// <summary>Button: shares a screenshot, first asking for the storage permission when it is not granted. A refusal
    /// ends it silently; an allowance shares.</summary>
    public void SharePhoto()
    {
        var permissions = Runtime.Services.Get<IPermissionService>();
        // A platform without runtime permissions grants everything.
        if (permissions == null || permissions.IsWriteStorageGranted) ZFollowUsMgr.Instance?.Share();
        else permissions.RequestWriteStorage(SharePhoto, null, null);
    }

    /// <summary>Button: refreshes <see cref="isOnline"/> from the reachability.</summary>
    public void RefreshInternet() => isOnline = IsReachable();

    /// <summary>Whether the pointer lies over any interface element; a press that starts over the interface is not a
    /// game touch.</summary>
    public bool IsPointerOverUIObject => Runtime.UI.IsPointerOverUI();

    /// <summary>
    /// The active connectivity probe: fetches <see cref="ProbeAddress"/> and sets <see cref="isOnline"/> from whether
    /// the answer holds <see cref="ProbeMarker"/>. It does all its work when called (blocking up to the time-out) and
    /// the routine it returns yields nothing; nothing in the game starts it.
    /// </summary>
    public IEnumerator CheckInternet()
    {
        var html = GetHtmlFromUri(ProbeAddress);
        isOnline = html.Length != 0 && html.Contains(ProbeMarker, StringComparison.Ordinal);
        return Array.Empty<object>().GetEnumerator();
    }

    /// <summary>
    /// The first 80 characters of the page at <paramref name="resource"/> (NUL where the one read did not reach), or
    /// the empty string for a status outside 200–298 or any failure.
    /// </summary>
    public string GetHtmlFromUri(string resource)
    {
        var client = Runtime.Services.Get<IWebClient>();
        if (client == null) return "";
        var result = client.Get(resource, ProbeTimeoutMs, ProbeBufferChars);
        if (result.IsFailed || result.StatusCode < 200 || result.StatusCode > 298) return "";
        return result.FirstRead.PadRight(ProbeBufferChars, '\0');
    }

    private bool IsReachable()
    {
        var reachability = Runtime.Services.Get<IReachability>()?.Reachability ?? NetworkReachability.NotReachable;
        return reachability is NetworkReachability.ReachableViaCarrierDataNetwork or NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    private ZGameMode? Mode(string operation)
    {
        if (curGameMode == null) Runtime.Log.Error("ZGameMgr." + operation + ": the scene sets no curGameMode");
        return curGameMode;
    }
}

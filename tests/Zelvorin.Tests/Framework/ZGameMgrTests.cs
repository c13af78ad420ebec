/*
 * Drives the game manager through creation, start, game over, pause, adverts, the online check,
 * sharing and the leaderboard, mostly with fake services. The constructor registers the services
 * the tests have in common and builds the mode and the privacy panel. Each test then calls
 * CreateManager, with the store and any further services arranged beforehand, because the manager
 * already acts on them as it is created. RecordingGameMode notes the calls that reach it, so the
 * tests can compare them. One test of the online check talks to a small local HTTP server.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zelvorin.Engine.Audio;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.platform;
using Zelvorin.Game.services;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Framework;

public sealed class ZGameMgrTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly FakeAdvertService _ads = new();
    private readonly FakeReachability _reachability = new();
    private readonly RecordingGameMode _mode;
    private readonly SceneObject _privacyPanel;

    public ZGameMgrTests()
    {
        _world.Runtime.Services.Register<IAdvertService>(_ads);
        _world.Runtime.Services.Register<IReachability>(_reachability);
        _mode = _world.Runtime.Scene.CreateObject("Mode").AddComponent<RecordingGameMode>();
        _mode.leaderboardData.leaderboardAndroid = "board-id";
        _privacyPanel = _world.Runtime.Scene.CreateObject("PrivacyPanel");
        // Hidden to begin with, so a visible panel can only be the manager's doing.
        _privacyPanel.SetActive(false);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The initialiser fills the fields before AddComponent receives the manager, so they are
    /// already set when its creation code runs. Call it after the store and the services are
    /// arranged.
    /// </summary>
    private ZGameMgr CreateManager() =>
        _world.Runtime.Scene.CreateObject("GameMgr").AddComponent(new ZGameMgr
        {
            curGameMode = _mode,
            PrivacyPolicy = _privacyPanel,
            INSTANT_NOTIFICATION_MESSAGE = "come back",
            NOTIFICATION_MESSAGE = "we miss you",
            NOTIFICATION_TIME = 60,
        });

    [Fact]
    public void Creation_publishes_the_manager_sets_60_fps_and_the_title_state_and_asks_for_an_interstitial()
    {
        _world.Runtime.Time.TargetFrameRate = 30;

        var mgr = CreateManager();

        Assert.Same(mgr, ZGameMgr.instance);
        Assert.Equal(60, _world.Runtime.Time.TargetFrameRate);
        Assert.Equal(ZGameState.MAIN_MENU, mgr.curState);
        Assert.Equal(1, _ads.InterstitialLoads);
        // Looked up in the scene by name, so the check does not rely on asking
        // ZNotificationMgr.Instance for it.
        Assert.NotNull(_world.Runtime.Scene.Find("(singleton) ZNotificationMgr"));
    }

    [Fact]
    public void A_first_run_stores_privacy_as_not_accepted_and_shows_the_panel()
    {
        CreateManager();

        // HasKey is needed as well, since a 0 read back could also be the default for a key that
        // was never written.
        Assert.True(_world.Runtime.Store.HasKey(StoredKeys.PrivacyOk));
        Assert.Equal(0, _world.Runtime.Store.GetInt(StoredKeys.PrivacyOk));
        Assert.True(_privacyPanel.ActiveSelf);
    }

    [Fact]
    public void An_accepted_privacy_notice_shows_nothing()
    {
        _world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);

        CreateManager();

        Assert.False(_privacyPanel.ActiveSelf);
    }

    [Fact]
    public void StartGame_enters_the_game_clicks_then_tells_listeners_then_initialises_the_mode()
    {
        var click = new AudioClip("click", new float[4410], 44100);
        AudioPlayerMgr.Instance!.audioBtn = click;
        var mgr = CreateManager();
        var order = new List<string>();
        // The listener runs inside StartGame, so the state and the playing click it notes are
        // those at the moment of the event.
        mgr.OnInitialize += () => order.Add("OnInitialize in " + mgr.curState + (ClickPlaying(click) ? " after the click" : ""));
        // Drops whatever the mode recorded during creation, leaving the calls StartGame makes.
        _mode.Calls.Clear();

        mgr.StartGame();
        order.AddRange(_mode.Calls);

        Assert.Equal(new[] { "OnInitialize in IN_GAME after the click", "ZInitialize" }, order);
    }

    private static bool ClickPlaying(AudioClip click) =>
        ZAudioMgr.Instance!.m_listAudioSource.Exists(s => s.IsPlaying && ReferenceEquals(s.Clip, click));

    [Fact]
    public void The_mode_gets_frames_only_in_game_and_keeps_them_through_a_game_over()
    {
        var mgr = CreateManager();
        // Three frames at the title give no updates; two after StartGame and three after GameOver
        // make the 5 expected below, as the state stays IN_GAME.
        _world.Frames(3);
        Assert.Equal(0, _mode.Updates);

        mgr.StartGame();
        _world.Frames(2);
        var order = new List<string>();
        // Joins the mode's calls at the moment the event fires; ZGameOver in that text proves that
        // the mode was told before this listener.
        mgr.OnGameOver += () => order.Add("OnGameOver after " + string.Join(",", _mode.Calls));
        mgr.GameOver();
        _world.Frames(3);

        Assert.Equal(ZGameState.IN_GAME, mgr.curState);
        Assert.Equal(5, _mode.Updates);
        Assert.Equal(new[] { "OnGameOver after ZInitialize,ZGameOver" }, order);
    }

    [Fact]
    public void The_interstitial_clock_runs_in_every_state_on_game_time()
    {
        var mgr = CreateManager();
        // At half speed 60 frames, one second of real time at 60 a second, add 0.5 s to the clock,
        // though the game is still at the title.
        _world.Runtime.Time.TimeScale = 0.5f;

        _world.Frames(60);

        Assert.Equal(0.5f, mgr.m_adsTime, 3);
    }

    /// <summary>
    /// An interstitial needs a best score of 3 (2 is too low), a clock past 60 (60 itself fails,
    /// 60.5 passes) and a loaded advert. The clock returns to 0 only in the rows that succeed, so a
    /// refusal keeps the time already waited.
    /// </summary>
    [Theory]
    [InlineData(2, 500f, true, false, 500f)]
    [InlineData(3, 500f, true, true, 0f)]
    [InlineData(3, 60f, true, false, 60f)]
    [InlineData(3, 60.5f, true, true, 0f)]
    [InlineData(3, 500f, false, false, 500f)]
    public void WillShowRewards_paces_interstitials_by_best_score_clock_and_availability(int best, float adsTime, bool loaded, bool expected, float adsTimeAfter)
    {
        var mgr = CreateManager();
        _mode.HighScore = best;
        _ads.IsInterstitialLoaded = loaded;
        mgr.m_adsTime = adsTime;

        Assert.Equal(expected, mgr.WillShowRewards());
        Assert.Equal(adsTimeAfter, mgr.m_adsTime);
        Assert.True(_world.Log.Contains("AdsTime: " + adsTime));
    }

    [Fact]
    public void ShowRewards_shows_a_loaded_interstitial_and_restarts_the_clock_else_does_nothing()
    {
        var mgr = CreateManager();
        mgr.m_adsTime = 80f;
        mgr.ShowRewards();
        Assert.Equal(0, _ads.InterstitialShows);
        Assert.Equal(80f, mgr.m_adsTime);

        _ads.IsInterstitialLoaded = true;
        mgr.ShowRewards();

        Assert.Equal(1, _ads.InterstitialShows);
        Assert.Equal(0f, mgr.m_adsTime);
    }

    [Fact]
    public void Going_to_the_background_asks_for_the_seven_reminders_and_coming_back_withdraws_them()
    {
        CreateManager();
        _world.Frames(1);

        _world.Runtime.SetPaused(true);

        var requests = ZNotificationMgr.Instance!.Requests.Select(r => (r.Text, r.AddMinutes));
        // The order counts here: the instant message comes first although, at 120 minutes, it is
        // due later than the 60-minute reminder.
        Assert.Equal(new[]
        {
            ("come back", 120), ("we miss you", 60), ("we miss you", 240), ("we miss you", 720),
            ("we miss you", 1200), ("we miss you", 1680), ("we miss you", 2040),
        }, requests);

        _world.Runtime.SetPaused(false);
        Assert.Empty(ZNotificationMgr.Instance!.Requests);
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    public void The_online_flag_follows_reachability_on_the_first_frame_and_on_refresh(NetworkReachability reachability, bool online)
    {
        _reachability.Reachability = reachability;
        var mgr = CreateManager();
        _world.Frames(1);
        Assert.Equal(online, mgr.isOnline);

        // The reachability is switched without running a frame, so the flag can only change
        // through RefreshInternet.
        _reachability.Reachability = online ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;
        mgr.RefreshInternet();
        Assert.Equal(!online, mgr.isOnline);
    }

    /// <summary>
    /// A 200 page counts when the marker lies in its opening characters; the same page with 299
    /// does not, nor does a 404.
    /// </summary>
    [Theory]
    [InlineData(299, "<html><title>Example Domain</title>", false)]
    [InlineData(200, "<html>", false)]
    [InlineData(200, "<html><title>Example Domain</title>", true)]
    [InlineData(404, "Example Domain", false)]
    public void The_probe_counts_as_online_only_for_a_2xx_answer_with_the_marker_in_its_first_80_characters(int status, string start, bool online)
    {
        // The marker also stands after the first 80 characters, where it must not count.
        var body = start.PadRight(100, ' ') + "Example Domain";
        // The start is padded to 100 characters before the last marker is added, so the second row
        // has its only marker at index 100, past the 80 that count.
        using var server = new OnePageServer(status, body);
        _world.Runtime.Services.Register<IWebClient>(new HttpWebClient());
        var mgr = CreateManager();
        mgr.ProbeAddress = server.Address;
        mgr.ProbeMarker = "Example Domain";
        // Set to the opposite of the expected value, so the test passes only if CheckInternet
        // writes the flag.
        mgr.isOnline = !online;

        mgr.CheckInternet();

        Assert.Equal(online, mgr.isOnline);
    }

    [Fact]
    public void The_page_fetch_answers_80_characters_padded_with_nul_and_nothing_for_a_failure()
    {
        var web = new FakeWebClient { Answer = new WebResult(200, "short") };
        _world.Runtime.Services.Register<IWebClient>(web);
        var mgr = CreateManager();

        // Five characters of text and 75 nul characters fill the 80 asked for; a failed fetch
        // gives an empty string without padding.
        Assert.Equal("short" + new string('\0', 75), mgr.GetHtmlFromUri("http://probe"));
        Assert.Equal(("http://probe", 5000, 80), web.Requests[0]);

        web.Answer = WebResult.Failed;
        Assert.Equal("", mgr.GetHtmlFromUri("http://probe"));
    }

    [Fact]
    public void SharePhoto_asks_for_the_storage_permission_and_shares_only_once_allowed()
    {
        var permissions = new FakePermissionService();
        var share = new FakeShareService();
        _world.Runtime.Services.Register<IPermissionService>(permissions);
        _world.Runtime.Services.Register<IScreenCapture>(new FakeScreenCapture());
        _world.Runtime.Services.Register<IShareService>(share);
        var mgr = CreateManager();

        mgr.SharePhoto();
        // A refusal shares nothing and is not remembered: the second SharePhoto asks again, hence
        // the two requests.
        permissions.Answer(allow: false);
        Assert.Empty(share.Shares);

        mgr.SharePhoto();
        permissions.Answer(allow: true);
        Assert.Single(share.Shares);
        Assert.Equal(2, permissions.Requests);
    }

    [Fact]
    public void OpenLeaderboard_shows_the_current_modes_board()
    {
        var games = new FakePlayGamesService();
        _world.Runtime.Services.Register<IPlayGamesService>(games);
        var mgr = CreateManager();

        mgr.OpenLeaderboard();

        Assert.Equal(new[] { "board-id" }, games.ShownLeaderboards);
    }

    [Fact]
    public void Score_coins_and_score_queries_go_to_the_mode()
    {
        var mgr = CreateManager();
        _mode.Score = 7;

        mgr.Score(1);
        mgr.AddCoins(25);

        Assert.Equal(new[] { "ZScore 1", "ZAddCoins 25" }, _mode.Calls);
        Assert.Equal(7, mgr.GetScore());
    }

    /// <summary>Serves one page on a free loopback port until disposed.</summary>
    private sealed class OnePageServer : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly Task _serving;

        public OnePageServer(int status, string body)
        {
            // Port 0 makes the system choose a free port. The probe is stopped before HttpListener
            // takes the number, because the prefix needs a concrete port and the probe must let go
            // of it first.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            Address = "http://127.0.0.1:" + port + "/";
            _listener.Prefixes.Add(Address);
            _listener.Start();
            var bytes = Encoding.UTF8.GetBytes(body);
            // Serving runs on a pool thread because the test thread is held up in CheckInternet
            // while it waits for the answer. One request is answered, then the task ends.
            _serving = Task.Run(async () =>
            {
                var context = await _listener.GetContextAsync();
                context.Response.StatusCode = status;
                context.Response.ContentLength64 = bytes.Length;
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            });
        }

        public string Address { get; }

        public void Dispose()
        {
            // Stopping must come before the wait: if no request arrived, it is what ends
            // GetContextAsync, and waiting first would use up the full five seconds.
            _listener.Stop();
            _listener.Close();
            // The page was served, or the stopped listener ends the wait with an exception.
            try { _serving.Wait(TimeSpan.FromSeconds(5)); }
            catch (AggregateException) { }
        }
    }
}

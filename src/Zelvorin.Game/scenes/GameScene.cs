/*
 * Builds the playable scene in one pass of Build, for the single mode named in settings.Mode.
 * Construction runs first: camera, canvas screens, managers, both mode components and the game
 * manager. Event wiring follows and joins the buttons to those instances, so each local has to
 * exist before the line that subscribes to it. The helpers below Build either fill a component's
 * fields before it is attached or hook up one panel. Nothing is kept in static state; choosing the
 * other mode restarts the scene and runs Build again.
 */
using System.Globalization;
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.audio;
using Zelvorin.Game.content.rewards;
using Zelvorin.Game.content.settings;
using Zelvorin.Game.content.shop;
using Zelvorin.Game.content.social;
using Zelvorin.Game.effects;
using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.monetisation;
using Zelvorin.Game.rewards;
using Zelvorin.Game.scenes.ui;
using Zelvorin.Game.services;
using Zelvorin.Game.shop;

namespace Zelvorin.Game.scenes;

/// <summary>
/// Scene 1: the camera and the title backdrop, one object per manager, both mode objects, the title screen and
/// the privacy panel, wired together. Managers are created before the game manager, whose creation enables them
/// and reads the mode and the panel it is given.
/// </summary>
internal static class GameScene
{
    /// <summary>
    /// Given to the scene definition together with GameScenes.GameIndex; a mode switch restarts by
    /// that index, not by this name.
    /// </summary>
    public const string Name = "Game";

    /// <summary>
    /// Expects settings.Mode to be resolved already: GameScenes.Register replaces it with
    /// modes.Current before calling. The modes object is the same one across rebuilds, so a choice
    /// made on the title carries into the next Build.
    /// </summary>
    public static void Build(Scene scene, GameSettings settings, PlayedMode modes, GameArt art, GameSounds sounds)
    {
        // Screens put themselves on the stack as they are built, so it comes first.
        Manager(scene, new ScreenStack());
        // This one flag decides the camera, the mode interface and curGameMode, so they agree. It
        // leaves exactly one of flip and fork non-null.
        var bottle = settings.Mode == GameModeChoice.BottleFlip;
        // Camera and backdrop stay null in fork mode. They are read only as arguments of
        // flip?.Wire, which C# does not evaluate when flip is null, so the null-forgiving marks
        // there hold.
        Camera? camera = null;
        SceneObject? backdrop = null;
        if (bottle)
        {
            camera = BuildCamera(scene, art, BottleBackdrop.CameraPosition, BottleBackdrop.CameraTarget);
            backdrop = BottleBackdrop.Build(scene);
        }
        else ForkStabScene.BuildCamera(scene, art);

        // The title, the mode's interface and the panels all become children of this one canvas,
        // in the order they are built. The reward offer is added to it much later because it has
        // to lie over them.
        var canvas = UiFactory.Canvas(scene, "Canvas", 0).GameObject;
        var title = TitleScreen.Build(canvas, art, settings.Mode);
        var fork = bottle ? null : new ForkStabScene(canvas, art);
        var flip = bottle ? new BottleFlipScene(canvas, art) : null;
        var pause = PausePanel.Build(canvas, art);
        var settingsPanel = SettingsPanel.Build(canvas, art);
        var privacy = PrivacyPanel.Build(canvas, art);

        Manager(scene, new ZDebug { isLive = false, priority = LogPriority.ALL });
        Manager(scene, new ZObjectMgr());
        Manager(scene, new PooledObjects());
        Manager(scene, new ZAudioMgr());
        // Kept in a local because the title's sound button and the settings menu both act on this
        // same player. It needs the title built first, as it takes the title's sound image.
        var player = Manager(scene, SoundPlayer(sounds, art, title));
        Manager(scene, new ZAdsMgr());
        // Attached with its reward records but without its interface fields; WireRewards fills
        // those once the offer panel has been built.
        var rewards = Manager(scene, new ZRewardsManager { listOfRewardsData = RewardRecords.Create() });
        Manager(scene, new ZIAPMgr());
        Manager(scene, new ZPlatformCenterMgr());
        Manager(scene, new ZNotificationMgr());
        Manager(scene, new ZAnalytics());
        Manager(scene, new ZCrossPromoMgr());
        var followUs = Manager(scene, new ZFollowUsMgr { m_socialPageUrl = ExternalSettings.SOCIAL_PAGE_URL });
        Manager(scene, new ZRateUsMgr());
        Manager(scene, LifecycleManager());

        // The balance and the unlock prices have one owner each, made before the modes that show them.
        var items = ShopScreens.CreateItemCollection(scene);
        Manager(scene, new CoinWallet());
        // The prices are copied into a new list, so a change to the ladder's list cannot reach the
        // UnlockPrices table. The items collection is the same instance the shop screens receive
        // below.
        Manager(scene, new UnlockLadder { prices = new List<int>(UnlockPrices.Bottles), items = items });
        // Both mode components are created whichever mode is played, since the shop screens take
        // bottleMode in either case. In fork mode flip is null, so these four interface fields are
        // null and code using them must allow for that.
        var bottleMode = scene.CreateObject("Rumo2Manager").AddComponent(new Rumo2Manager
        {
            leaderboardData = ModeLeaderboards.BottleFlip(),
            curLevelText = flip?.Level,
            totalTriesText = flip?.Tries,
            coinsText = flip?.Coins,
            whiteFlash = flip?.Flash,
        });
        var forkMode = scene.CreateObject("KobiGameManager").AddComponent(new KobiGameManager { leaderboardData = ModeLeaderboards.ForkStab() });

        // The panel's manager lives on the panel and wakes when the game manager first shows it.
        var privacyMgr = privacy.Root.AddComponent(new ZPrivacyMgr { m_parentObject = privacy.Root, m_OkButton = privacy.Ok });

        // The initializer runs before Manager attaches the component, so the mode, the panel and
        // the messages are already set when it joins the scene. The notification values come from
        // the same ExternalSettings entries as in LifecycleManager; change them at that source to
        // keep the two managers in step.
        var game = Manager(scene, new ZGameMgr
        {
            curGameMode = bottle ? bottleMode : forkMode,
            PrivacyPolicy = privacy.Root,
            INSTANT_NOTIFICATION_MESSAGE = ExternalSettings.INSTANT_NOTIFICATION_MESSAGE,
            NOTIFICATION_MESSAGE = ExternalSettings.NOTIFICATION_MESSAGE,
            NOTIFICATION_TIME = ExternalSettings.NOTIFICATION_TIME,
            ProbeAddress = ConnectivityProbeSettings.Address,
            ProbeMarker = ConnectivityProbeSettings.Marker,
        });

        var controls = Manager(scene, new GroundControlChoice { runScheme = settings.Control });
        var screenMode = Manager(scene, new ScreenModeSetting());
        var screens = ShopScreens.Build(scene, canvas, art, items, bottleMode, game, Array.Empty<SceneObject>());
        // Over the play and its result screen: the "+N COINS" of a video watched there shows on top.
        WireRewards(RewardOfferUi.Build(canvas), rewards);
        screens.AddShopButton(title.TopMenu, Anchors.TopRight, TitleScreen.ShopButtonPosition);
        fork?.Wire(scene, title, forkMode, game, screens);
        flip?.Wire(scene, camera!, backdrop!, bottleMode, game, screens, title, controls);
        // Subscribed after the game manager is attached, so an OnInitialize raised while it was
        // being attached would not hide the title.
        game.OnInitialize += () => title.Group.SetActive(false);
        title.Play.OnClick += game.StartGame;
        title.Leaderboard.OnClick += game.OpenLeaderboard;
        title.Sound.OnClick += player.MuteAudio;
        // Uses the home action of whichever mode was built; fork is non-null exactly when flip is
        // null.
        WirePause(scene, pause, flip != null ? flip.GoHome : fork!.GoHome);
        // With two modes both arrows lead to the same place: in BottleFlip each switches to
        // ForkStab, and the reverse. A third enum value would need a real previous and next here.
        var otherMode = bottle ? GameModeChoice.ForkStab : GameModeChoice.BottleFlip;
        foreach (var modeSwitch in title.ModeSwitches) modeSwitch.OnClick += () => modes.SwitchTo(scene.Runtime, otherMode);
        WireSocialButtons(scene, canvas, art, title, game, followUs);
        var settingsMenu = settingsPanel.Root.AddComponent<SettingsMenu>();
        settingsMenu.Wire(settingsPanel, controls, player, screenMode, privacy.Root);
        title.Settings.OnClick += settingsMenu.Open;
        // The event's new value is ignored; the handler is given the toggle itself. OK and the
        // policy link share one callback and are told apart by the index passed.
        privacy.Consent.OnValueChanged += _ => privacyMgr.okToggleChange(privacy.Consent);
        privacy.Ok.OnClick += () => privacyMgr.buttonCallback(ZPrivacyMgr.OkButtonIndex);
        privacy.Policy.OnClick += () => privacyMgr.buttonCallback(ZPrivacyMgr.PolicyButtonIndex);
        // Comes last, so the components attached above are all in the scene when it runs.
        ISceneSingleton.ClaimAll(scene);
    }

    /// <summary>Escape in play brings up the pause panel; its home leaves the game for the title as the mode does.</summary>
    private static void WirePause(Scene scene, PausePanel pause, Action goHome)
    {
        Manager(scene, new ScreenKeys { pausePanel = pause.Root });
        var root = pause.Root;
        pause.Resume.OnClick += () => root.SetActive(false);
        // The panel is hidden before the mode goes home, so it is not left lying over the title.
        pause.Home.OnClick += () =>
        {
            root.SetActive(false);
            goHome();
        };
        // PausePanel.Build attaches this component to the root. Were it absent, the sound button
        // would stay without a handler rather than fail.
        var screen = root.GetComponent<PauseScreen>();
        if (screen != null) pause.Sound.OnClick += screen.ToggleSound;
    }

    /// <summary>
    /// Hands the offer's widgets to the manager first and calls ui.Wire last, so the fields are
    /// filled by the time the panel is connected to it.
    /// </summary>
    private static void WireRewards(RewardOfferUi ui, ZRewardsManager rewards)
    {
        rewards.RewardsBtn = ui.Button;
        rewards.RewardIcon = ui.Icon;
        rewards.RewardTitle = ui.Title;
        rewards.RewardDescription = ui.Description;
        rewards.NoInternetConnection = ui.Panel;
        rewards.Prize = ui.Prize;
        rewards.PrizeText = ui.PrizeText;
        ui.Wire(rewards);
    }

    /// <summary>The arcade panel and the title's arcade, share and like buttons.</summary>
    private static void WireSocialButtons(Scene scene, SceneObject canvas, GameArt art, TitleScreen title, ZGameMgr game, ZFollowUsMgr followUs)
    {
        // GameScenes.Register requests these same shared pictures on a background task during the
        // splash, so the time logged next is for drawing them, not for building this scene.
        var socialArt = SocialArt.Shared;
        scene.Runtime.Log.Info("Arcade pictures drawn in " + socialArt.DrawMilliseconds.ToString("F0", CultureInfo.InvariantCulture) + " ms");
        ArcadeContent.Register(scene.Runtime, socialArt);
        var arcade = ArcadePanel.Build(scene, canvas, art, socialArt);
        var buttons = TitleSocialButtons.Build(title.BottomMenu, socialArt);
        buttons.Arcade.OnClick += arcade.Initialize;
        buttons.Share.OnClick += game.SharePhoto;
        buttons.Like.OnClick += followUs.LikeFbPage;
    }

    /// <summary>
    /// Used for bottle flip only; fork mode has its own camera builder. The position is set before
    /// LookAt because the direction to the target depends on it.
    /// </summary>
    private static Camera BuildCamera(Scene scene, GameArt art, Vector3 position, Vector3 target)
    {
        var obj = scene.CreateObject("Main Camera");
        obj.Transform.Position = position;
        obj.Transform.LookAt(target);
        var camera = obj.AddComponent<Camera>();
        // Must be set before SkyPanel, which sizes the sky from it: 2 × 120 × tan(25°) × 1.1 gives
        // a panel about 123 high and 246 wide. Changing the angle afterwards would leave the sky
        // the wrong size.
        camera.FieldOfView = 50f;
        camera.BackgroundColor = Palette.SkyBottom;
        obj.AddComponent<ZCameraMgr>();
        MeshFactory.SkyPanel(camera, art.TitleSky);
        return camera;
    }

    /// <summary>
    /// Gives the component an object of its own, named after the type inferred at the call; a
    /// ZGameMgr lands on an object called "ZGameMgr". Renaming a class therefore renames its object
    /// too. The two modes bypass this and carry fixed names.
    /// </summary>
    private static T Manager<T>(Scene scene, T component) where T : Component =>
        scene.CreateObject(typeof(T).Name).AddComponent(component);

    /// <summary>
    /// Only fills fields; the caller attaches the result. The two icons and the title's sound image
    /// go in together so the player can show its muted state on that button.
    /// </summary>
    private static AudioPlayerMgr SoundPlayer(GameSounds sounds, GameArt art, TitleScreen title) => new()
    {
        audioBtn = sounds.Button,
        audioDumpaSfx = sounds.Dumpa,
        audioSwooshSfx = sounds.Swoosh,
        audioError = sounds.Error,
        audioBonus = sounds.Bonus,
        audioQuickCharge = sounds.QuickCharge,
        audioUnlockSfx = sounds.Unlock,
        audioRandomTickSfx = sounds.RandomTick,
        audioCashSfx = sounds.Cash,
        audioNotificationSfx = sounds.Notification,
        audioShortNotification = sounds.ShortNotification,
        audioSuccess = sounds.Success,
        audioSpecialSuccess = sounds.SpecialSuccess,
        audioBottleFlip = sounds.BottleFlip,
        audioBottleHoldRotate = sounds.BottleHoldRotate,
        audioBottleCrash = sounds.BottleCrash,
        audioLevelFinish = sounds.LevelFinish,
        muteIcon = art.SoundMuted,
        unMutedIcon = art.SoundOn,
        audioButton = title.SoundImage,
    };

    /// <summary>
    /// Copies the external settings into a component that is not yet attached, so they are in place
    /// when Manager adds it to the scene.
    /// </summary>
    private static ZGameUpdMgr LifecycleManager() => new()
    {
        NOTIFICATION_ID = ExternalSettings.NOTIFICATION_ID,
        RATEUS_URL_IOS = ExternalSettings.RATEUS_URL_IOS,
        RATEUS_URL_ANDROID = ExternalSettings.RATEUS_URL_ANDROID,
        FOLLOWUS_URL_IOS = ExternalSettings.FOLLOWUS_URL_IOS,
        FOLLOWUS_URL_ANDROID = ExternalSettings.FOLLOWUS_URL_ANDROID,
        LIKEUS_URL_IOS = ExternalSettings.LIKEUS_URL_IOS,
        LIKEUS_URL_ANDROID = ExternalSettings.LIKEUS_URL_ANDROID,
        SUBSCRIBE_URL_IOS = ExternalSettings.SUBSCRIBE_URL_IOS,
        SUBSCRIBE_URL_ANDROID = ExternalSettings.SUBSCRIBE_URL_ANDROID,
        FOLLOWTWITCH_URL_IOS = ExternalSettings.FOLLOWTWITCH_URL_IOS,
        FOLLOWTWITCH_URL_ANDROID = ExternalSettings.FOLLOWTWITCH_URL_ANDROID,
        MOREGAMES_URL_IOS = ExternalSettings.MOREGAMES_URL_IOS,
        MOREGAMES_URL_ANDROID = ExternalSettings.MOREGAMES_URL_ANDROID,
        BANNER_URL_IOS = ExternalSettings.BANNER_URL_IOS,
        BANNER_URL_ANDROID = ExternalSettings.BANNER_URL_ANDROID,
        INTERSTITIAL_URL_IOS = ExternalSettings.INTERSTITIAL_URL_IOS,
        INTERSTITIAL_URL_ANDROID = ExternalSettings.INTERSTITIAL_URL_ANDROID,
        CROSS_PROMO_ADS_ANDROID = ExternalSettings.CROSS_PROMO_ADS_ANDROID,
        CROSS_PROMO_ADS_IOS = ExternalSettings.CROSS_PROMO_ADS_IOS,
        IAP_ID_REMOVEADS = ExternalSettings.IAP_ID_REMOVEADS,
        IAP_ID_COIN1 = ExternalSettings.IAP_ID_COIN1,
        IAP_ID_COIN2 = ExternalSettings.IAP_ID_COIN2,
        IAP_ID_COIN3 = ExternalSettings.IAP_ID_COIN3,
        IAP_ID_COIN4 = ExternalSettings.IAP_ID_COIN4,
        IAP_ID_COIN5 = ExternalSettings.IAP_ID_COIN5,
        IAP_ID_COIN6 = ExternalSettings.IAP_ID_COIN6,
        IAP_ID_CLASSICBOTTLES = ExternalSettings.IAP_ID_CLASSICBOTTLES,
        IAP_ID_FOODBOTTLES = ExternalSettings.IAP_ID_FOODBOTTLES,
        IAP_ID_GAMERBOTTLES = ExternalSettings.IAP_ID_GAMERBOTTLES,
        IAP_ID_MANMADEBOTTLES = ExternalSettings.IAP_ID_MANMADEBOTTLES,
        IAP_ID_FANTASYBOTTLES = ExternalSettings.IAP_ID_FANTASYBOTTLES,
        GAME_HASHTAG = ExternalSettings.GAME_HASHTAG,
        INSTANT_NOTIFICATION_MESSAGE = ExternalSettings.INSTANT_NOTIFICATION_MESSAGE,
        NOTIFICATION_MESSAGE = ExternalSettings.NOTIFICATION_MESSAGE,
        NOTIFICATION_TIME = ExternalSettings.NOTIFICATION_TIME,
        UPDATE_NUMBER = ExternalSettings.UPDATE_NUMBER,
        // The game manager hands the seven reminders over itself; asking for each twice would be pointless.
        m_handsOverReminders = false,
        ProbeAddress = ConnectivityProbeSettings.Address,
        ProbeMarker = ConnectivityProbeSettings.Marker,
    };
}

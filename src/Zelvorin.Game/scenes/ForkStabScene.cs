using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.forkstab;
using Zelvorin.Game.content.shop;
using Zelvorin.Game.effects;
using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.scenes.ui;
using Zelvorin.Game.shop;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.scenes;

/// <summary>
/// The fork-stab parts of the game scene: the flat camera over the sky, the stage with the tray and the fork, the
/// pools and words of the play, and the interface the mode drives (score, coins bar, tap hint, verdict, count and
/// result buttons), wired to the mode. The title shows the stage itself: the fork at rest over the first roll.
/// </summary>
internal sealed class ForkStabScene
{
    public const string RestartText = "RESTART";
    public const string TapHintText = "TAP TO STAB!";
    private const string SkyName = "Sky";

    /// <summary>Where the score sits: under the title's name on the title screen, at the top in play.</summary>
    private static readonly Vector2 ScoreOnTitle = new(0f, -728f);
    /// <summary>On the title the best score is small, between the badge and the fork drawn back.</summary>
    private const float ScoreScaleOnTitle = 0.5f;
    private static readonly Vector2 ScoreInPlay = new(0f, -370f);
    private const float ScoreMoveSeconds = 0.25f;
    private const float VerdictWidth = 780f;

    public static void BuildCamera(Scene scene, GameArt art)
    {
        var obj = scene.CreateObject("Main Camera");
        obj.Transform.Position = ForkStabStage.CameraPosition;
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ForkStabStage.CameraOrthographicSize;
        camera.BackgroundColor = Palette.SkyBottom;
        obj.AddComponent<ZCameraMgr>();

        // The sky far behind the stage, wide enough for a landscape window.
        var sky = scene.CreateObject(SkyName, obj);
        sky.Transform.LocalPosition = new Vector3(0f, 0f, 20f);
        var size = new Vector2(art.TitleSky.Width, art.TitleSky.Height) / art.TitleSky.PixelsPerUnit;
        var tall = ForkStabStage.CameraOrthographicSize * 2.2f / size.Y;
        sky.Transform.LocalScale = new Vector3(tall * 3f, tall, 1f);
        var renderer = sky.AddComponent<SpriteRenderer>();
        renderer.Sprite = art.TitleSky;
        renderer.SortingOrder = -1000;
    }

    private readonly SceneObject _labels;
    private readonly SceneObject _scoreBlock;
    private readonly UIText _best;
    private readonly UIText _score;
    private readonly ZLoadingBar _coinsBar;
    private readonly SceneObject _tapHint;
    private readonly UIText _verdict;
    private readonly UIText _count;
    private readonly UIButton _restart;
    private readonly UIButton _share;
    private readonly UIButton _leaderboard;

    /// <summary>The play's interface under <paramref name="canvas"/>, hidden parts off; built before the panels that
    /// must draw over it.</summary>
    public ForkStabScene(SceneObject canvas, GameArt art)
    {
        // Reaction labels fly under the rest of the interface.
        _labels = UiFactory.Fill(canvas, "Labels");
        var hud = UiFactory.Fill(canvas, "ForkHud");
        _scoreBlock = UiFactory.Node(hud, "ScoreBlock", Top, ScoreOnTitle, new Vector2(900f, 330f));
        _score = Outlined(UiFactory.Node(_scoreBlock, "Score", Top, new Vector2(0f, -190f), new Vector2(900f, 230f)),
            "0", 210f, Palette.White, 14f);
        // The label rides on the number, so it goes when the number is hidden.
        _best = Outlined(UiFactory.Node(_score.GameObject, "Best", Top, new Vector2(0f, 35f), new Vector2(700f, 90f)),
            KobiGameManager.BestLabel, 66f, Palette.White, 8f);

        _coinsBar = CoinsBar(hud, art);
        _tapHint = TapHint(hud);

        // Narrow enough to leave the right edge to the turned-over fork (long verdicts take two lines).
        _verdict = Outlined(UiFactory.Node(hud, "GameOverText", Middle, new Vector2(0f, 250f), new Vector2(VerdictWidth, 260f)),
            "", 116f, Palette.White, 12f);
        _verdict.GameObject.SetActive(false);
        _count = Outlined(UiFactory.Node(hud, "TotalScore", Middle, new Vector2(0f, 40f), new Vector2(VerdictWidth, 130f)),
            "", 92f, Palette.Sun, 10f);
        _count.GameObject.SetActive(false);

        _restart = RestartButton(hud, art);
        _share = RoundButton(hud, "ResultShareButton", new Vector2(-200f, 250f), Palette.Grape, Palette.GrapeDark, ShopArt.Shared.Share);
        _leaderboard = PictureButton(hud, "ResultLeaderboardButton", new Vector2(200f, 250f), art.Trophy);
    }

    /// <summary>Builds the stage with its pools and words, and wires the stage, the interface and the title's menus
    /// into <paramref name="mode"/> and its buttons to it and to <paramref name="game"/>.</summary>
    public void Wire(Scene scene, TitleScreen title, KobiGameManager mode, ZGameMgr game, ShopScreens screens)
    {
        ForkStabTemplates.Register(scene.Runtime.Resources);
        var pools = ZObjectMgr.Instance;
        if (pools != null) ForkStabTemplates.FillPools(pools);
        var expressions = KobiExpressionMgr.Instance;
        if (expressions != null) ForkStabWords.Fill(expressions);
        var pooled = PooledObjects.Instance;
        if (pooled != null) pooled.ExpressionTextParent = _labels;

        var items = ItemCollectionMgr.Instance;
        if (items != null) GiveForks(items);

        var stage = scene.CreateObject("Stage");
        mode.Tray = ForkStabRig.BuildTray(stage);
        mode.Hand = ForkStabRig.BuildFork(stage);
        var camera = Camera.FindMain(scene);
        camera?.GameObject.AddComponent(new ForkTitleFraming
        {
            camera = camera,
            titleGroup = title.Group,
            handle = mode.Hand.ExtendedHandSprite,
            sky = camera.GameObject.FindChild(SkyName),
            mode = mode,
        });

        mode.bestUI = _best;
        mode.scoreUI = _score;
        mode.scoreLoadingBar = _coinsBar;
        mode.tapHint = _tapHint;
        mode.gameOverText = _verdict;
        mode.totalScoreUI = _count;
        mode.RestartButton = _restart.GameObject;
        mode.ResultShareBtn = _share.GameObject;
        mode.ResultTitleBtn = _leaderboard.GameObject;
        mode.titleScreen = title.Group;
        mode.mainMenuGroup = title.TopMenu;
        mode.botMenuGroup = title.BottomMenu;

        var block = _scoreBlock;
        block.Transform.LocalScale = new Vector3(ScoreScaleOnTitle, ScoreScaleOnTitle, 1f);
        game.OnInitialize += () => MoveScore(block, ScoreInPlay, 1f);
        GoHome = () =>
        {
            mode.Restart();
            MoveScore(block, ScoreOnTitle, ScoreScaleOnTitle);
        };
        _restart.OnClick += GoHome;
        _share.OnClick += game.SharePhoto;
        _leaderboard.OnClick += game.OpenLeaderboard;
        // Up while the result buttons show: a press on them is not a thrust.
        _restart.GameObject.AddComponent(new GameScreen { ScreenName = ScreenNames.ForkResult }).Publish(ControlNames.Restart, _restart);
        WireShop(mode, screens);
    }

    /// <summary>Back to the title as RESTART does, the score moving up under the name; set by <see cref="Wire"/>.</summary>
    public Action GoHome { get; private set; } = () => { };

    /// <summary>
    /// The shop and the unlock, as the fork shows them: the fork steps aside while the shop is open, wears the item
    /// chosen there (sliding out and back), previews a locked one in the locked tint and comes back to the one in use
    /// when the shop closes; the unlock opens on a bare stage with the fork upright.
    /// </summary>
    private static void WireShop(KobiGameManager mode, ShopScreens screens)
    {
        var shop = screens.Shop.Manager;
        shop.WhenInitializedOnce += () =>
        {
            mode.OpenShop(true);
            mode.Hand?.SetShop(true);
        };
        shop.WhenDestroyed += () =>
        {
            var fork = mode.Hand;
            if (fork != null)
            {
                fork.SetShop(false);
                var inUse = ItemCollectionMgr.Instance?.GetItem(fork.Runtime.Store.GetInt(StoredKeys.ItemSelected));
                if (inUse != null) fork.SetCharacter(inUse, false);
            }
            mode.OpenShop(false);
        };
        shop.ItemChosen += item => mode.Hand?.SetCharacter(item, withAnimation: shop.isInitialized);
        shop.LockedItemPressed += item => mode.Hand?.SetShopPreview(item);
        screens.Unlock.Manager.Covered += mode.UnlockPreview;
    }

    /// <summary>In this mode every item is held as a fork: the fork shows a picture of its own with the grip in the
    /// item's colour, while the shop keeps showing the item's picture.</summary>
    private static void GiveForks(ItemCollectionMgr items)
    {
        var list = items.listOfItems;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            var grip = item.ItemID >= 0 && item.ItemID < BottleItems.Looks.Count ? BottleItems.Looks[item.ItemID].Body : Palette.Grape;
            list[i] = new GameItemBottles
            {
                ItemID = item.ItemID,
                ItemName = item.ItemName,
                ItemDescription = item.ItemDescription,
                ItemImage = ForkPicture.Draw(item.ItemName + " fork", grip),
                ItemShopImage = item.ItemShopImage,
                ItemPrice = item.ItemPrice,
                IsDefaultItem = item.IsDefaultItem,
                ObjModel = item.ObjModel,
            };
        }
    }

    private static void MoveScore(SceneObject block, Vector2 to, float scale)
    {
        block.Scene.Runtime.Tweens.CancelAll(block);
        block.MoveLocalTo(new Vector3(to, 0f), ScoreMoveSeconds).SetEase(Ease.OutSine);
        block.ScaleTo(new Vector3(scale, scale, 1f), ScoreMoveSeconds).SetEase(Ease.OutSine);
    }

    private static UIText Outlined(SceneObject obj, string text, float size, Color color, float outline)
    {
        var label = UiFactory.Text(obj, text, size, color);
        label.OutlineColor = Palette.Ink;
        label.OutlineWidth = outline;
        UiFactory.Lip(obj, Palette.Ink.WithAlpha(0.45f), outline * 0.8f);
        return label;
    }

    /// <summary>The coins towards the next unlock: a coin, a rounded track with its fill and the "30/100 COINS" caption.</summary>
    private static ZLoadingBar CoinsBar(SceneObject hud, GameArt art)
    {
        // From the left edge, as the bottle title's coins: a wide window keeps the balance in its corner.
        var bar = UiFactory.Node(hud, "CoinsBar", TopLeft, new Vector2(335f, -110f), new Vector2(450f, 76f));
        var back = UiFactory.Image(bar, Palette.Ink.WithAlpha(0.55f), 36f);
        var fillObj = UiFactory.Fill(bar, "Fill");
        // The fill starts clear of the coin, so a small share still shows.
        UIRect.Of(fillObj).Stretch(52f, 6f, 6f, 6f);
        var front = UiFactory.Image(fillObj, Palette.Sun, 30f);
        front.FillMethod = FillMethod.Horizontal;
        front.FillAmount = 0f;
        var captionObj = UiFactory.Fill(bar, "Caption");
        // Right of the coin, which stands over the bar's left end.
        UIRect.Of(captionObj).Stretch(50f, 6f);
        var caption = TextFit.To(Outlined(captionObj, "", 42f, Palette.White, 6f));
        UiFactory.Image(UiFactory.Node(bar, "Coin", new Vector2(0f, 0.5f), new Vector2(-10f, 0f), new Vector2(108f, 108f)),
            Palette.White, sprite: art.Coin);
        return bar.AddComponent(new ZLoadingBar { BackBar = back, FrontBar = front, TextBar = caption });
    }

    private static SceneObject TapHint(SceneObject hud)
    {
        // Between the resting fork's tines and the roll on the plate, so it covers neither.
        var hint = UiFactory.Node(hud, "TapHint", Bottom, new Vector2(0f, 460f), new Vector2(900f, 120f));
        Outlined(hint, TapHintText, 84f, Palette.White, 10f);
        hint.ScaleTo(new Vector3(1.08f, 1.08f, 1f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        hint.SetActive(false);
        return hint;
    }

    private static UIButton RestartButton(SceneObject hud, GameArt art)
    {
        var obj = UiFactory.Node(hud, "RestartButton", Bottom, new Vector2(0f, 520f), new Vector2(700f, 200f));
        var face = UiFactory.Image(obj, Palette.Mint, 100f);
        UiFactory.Lip(obj, Palette.MintDark, 20f);
        var button = UiFactory.Button(obj, face);
        UiFactory.Image(UiFactory.Node(obj, "Glyph", Middle, new Vector2(-250f, 0f), new Vector2(88f, 88f)), Palette.White, sprite: art.Play);
        var text = UiFactory.Text(UiFactory.Node(obj, "Label", Middle, new Vector2(50f, 0f), new Vector2(480f, 160f)), RestartText, 90f, Palette.White);
        UiFactory.Lip(text.GameObject, Palette.MintDark, 8f);
        obj.SetActive(false);
        return button;
    }

    /// <summary>A button that is its own round picture, as the title's trophy.</summary>
    private static UIButton PictureButton(SceneObject hud, string name, Vector2 at, Picture picture)
    {
        var obj = UiFactory.Node(hud, name, Bottom, at, new Vector2(190f, 190f));
        var button = UiFactory.Button(obj, UiFactory.Image(obj, Palette.White, sprite: picture));
        obj.SetActive(false);
        return button;
    }

    private static UIButton RoundButton(SceneObject hud, string name, Vector2 at, Color face, Color lip, Picture glyph)
    {
        var obj = UiFactory.Node(hud, name, Bottom, at, new Vector2(180f, 180f));
        var image = UiFactory.Image(obj, face, 90f);
        UiFactory.Lip(obj, lip, 14f);
        var button = UiFactory.Button(obj, image);
        UiFactory.Image(UiFactory.Node(obj, "Glyph", Middle, Vector2.Zero, new Vector2(110f, 110f)), Palette.White, sprite: glyph);
        obj.SetActive(false);
        return button;
    }
}

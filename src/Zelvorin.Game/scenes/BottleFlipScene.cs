using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.bottleflip;
using Zelvorin.Game.content.bottles;
using Zelvorin.Game.content.shop;
using Zelvorin.Game.framework;
using Zelvorin.Game.rewards;
using Zelvorin.Game.scenes.ui;
using Zelvorin.Game.shop;

using Zelvorin.Game.effects;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.scenes;

/// <summary>
/// The bottle-flip parts of the game scene: the play's interface (level, tries, coins, the letter row, the first
/// level's hint and the level-up flash), the house with its generator and level data, the ground that ends a missed
/// jump, the bottle, the aiming arc, the arrow and the pivot the house turns and the camera circles about. The title's
/// backdrop and sky give way to the house when play starts: the house paints the sky of its colour set itself.
/// </summary>
internal sealed class BottleFlipScene
{
    /// <summary>The pivot's scale sets the orbit's reach: the camera circles (floors + 0.41) pivot units out.</summary>
    public const float PivotScale = 26f;
    /// <summary>Top of the ground, a little under the house's lowest slab and its strips.</summary>
    public const float GroundTop = -5.6f;
    private const float GroundSize = 400f;
    private const float GroundThickness = 2f;
    /// <summary>The letter row sits low on the screen: the arrow over a high lettered platform can reach the top.</summary>
    private const float LettersFromBottom = 150f;
    /// <summary>Where the letter sparks play, in the camera's own frame: just over the row.</summary>
    private static readonly Vector3 LetterBurstInCamera = new(0f, -2.2f, 6f);

    /// <summary>The shop and home buttons stand down the right edge, under the sound button.</summary>
    private static readonly Vector2 ShopButtonPosition = new(Rumo2Manager.ShopButtonX, -290f);
    private static readonly Vector2 HomeButtonPosition = new(-110f, -460f);

    private readonly SceneObject _hud;
    /// <summary>The first level's hint, which a landed spun flip hides.</summary>
    private readonly SceneObject _hint;
    private readonly UIText _hintText;
    /// <summary>Holds the letter row, which needs the camera and is built by <see cref="Wire"/>.</summary>
    private readonly SceneObject _letters;
    private readonly GameArt _art;

    /// <summary>The play's interface under <paramref name="canvas"/>, hidden until play starts; built before the mode,
    /// which reads its labels when it is created, and before the screens that must draw over it.</summary>
    public BottleFlipScene(SceneObject canvas, GameArt art)
    {
        _art = art;
        _hud = UiFactory.Fill(canvas, "BottleHud");
        // One row along the top between the coins and the sound button, the tries under the coins.
        Level = TextFit.To(Outlined(UiFactory.Node(_hud, "LevelText", Top, new Vector2(0f, -110f), new Vector2(420f, 110f)), "LEVEL 1", 80f, 10f));
        Tries = Outlined(UiFactory.Node(_hud, "TriesText", TopLeft, new Vector2(185f, -210f), new Vector2(290f, 70f)), "TRIES 0", 50f, 6f);

        var coins = UiFactory.Node(_hud, "CoinsPill", TopLeft, new Vector2(180f, -110f), new Vector2(280f, 100f));
        UiFactory.Image(coins, Palette.Ink.WithAlpha(0.45f), 50f);
        UiFactory.Image(UiFactory.Node(coins, "Coin", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(90f, 90f)),
            Palette.White, sprite: art.Coin);
        Coins = TextFit.To(UiFactory.Text(UiFactory.Node(coins, "CoinsText", new Vector2(0f, 0.5f), new Vector2(188f, 0f), new Vector2(184f, 90f)),
            "0", 50f, Palette.White));

        _letters = UiFactory.Fill(_hud, "Letters");
        // A dark tray under the row keeps the empty slots' pale frames readable over a pale ground.
        var width = LetterDisplay.SlotCount * LetterDisplay.SlotSize + (LetterDisplay.SlotCount - 1) * LetterDisplay.SlotSpacing;
        UiFactory.Image(UiFactory.Node(_letters, "LetterTray", Bottom, new Vector2(0f, LettersFromBottom + LetterDisplay.SlotSize * 0.5f),
            new Vector2(width + 50f, LetterDisplay.SlotSize + 40f)), Palette.Ink.WithAlpha(0.35f), 50f);
        _hint = UiFactory.Node(_hud, "FlipLesson", Bottom, new Vector2(0f, 440f), new Vector2(960f, 140f));
        _hintText = Outlined(_hint, FlipTutorial.HoldToSpin, 90f, 11f);
        _hint.ScaleTo(new Vector3(1.08f, 1.08f, 1f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        _hint.SetActive(false);

        Flash = UiFactory.Fill(canvas, "WhiteFlash");
        UIRect.Of(Flash).Stretch(-200f, -200f, -200f, -200f);
        var flash = UiFactory.Image(Flash, Palette.White);
        Flash.AddComponent(new SoftFlash { image = flash });
        Flash.SetActive(false);
        _hud.SetActive(false);
    }

    public UIText Level { get; }
    public UIText Tries { get; }
    public UIText Coins { get; }
    public SceneObject Flash { get; }

    /// <summary>
    /// Builds the house, the ground, the bottle and what the house manager points at, and wires them into
    /// <paramref name="mode"/>; the result screen of <paramref name="screens"/> is the level-complete banner. When
    /// <paramref name="game"/> starts play, the title's <paramref name="backdrop"/> and the camera's sky panel go.
    /// </summary>
    public void Wire(Scene scene, Camera camera, SceneObject backdrop, Rumo2Manager mode, ZGameMgr game, ShopScreens screens,
        TitleScreen title, GroundControlChoice controls)
    {
        var runtime = scene.Runtime;
        BottleFlipContent.Register(runtime);

        var houseObj = scene.CreateObject("House");
        var house = houseObj.AddComponent<HouseMgr>();
        var centre = scene.CreateObject(HouseGenerator.CenterPointName, houseObj);
        var ground = ModelKit.SolidBox(scene.CreateObject("World"), "Ground",
            new Vector3(0f, GroundTop - GroundThickness * 0.5f, HouseMgr.HousePosition.Z),
            new Vector3(GroundSize, GroundThickness, GroundSize), Palette.Mint);
        ground.Tag = BottleController.DieTag;

        var tuning = scene.CreateObject(nameof(TuningManager)).AddComponent<TuningManager>();
        var generator = scene.CreateObject(nameof(HouseGenerator)).AddComponent(new HouseGenerator { houseParent = houseObj, worldFloor = ground });
        BottleFlipContent.Configure(runtime, tuning, generator);

        var bottle = BottleRig.Build(scene, BottleModels.For(BottleItems.Looks), controls);
        bottle.manager = mode;
        bottle.bottleMainMenu = title.BottlePicture;
        // The bottle itself wakes only with play; the title shows its choice from the start.
        var chosen = ItemCollectionMgr.Instance?.GetItem(runtime.Store.GetInt(StoredKeys.ItemSelected));
        if (chosen != null) title.BottlePicture?.SetBottle(chosen, false);
        screens.Shop.Manager.ItemChosen += bottle.SetBottle;
        mode.bottle = bottle;
        // Whatever control throws, a throw takes the reward offer off the screen.
        var rewards = ZRewardsManager.Instance;
        if (rewards != null) bottle.Launched += rewards.ClearScreen;
        mode.controlChoice = controls;
        LaunchArcRig.Build(scene);

        var pivot = scene.CreateObject("Pivot");
        pivot.Transform.LocalScale = new Vector3(PivotScale);
        var arrow = runtime.Resources.LoadTemplate(BottleFlipContent.TemplateRoot + PieceNames.Arrow)?.Instantiate(scene);
        if (arrow == null) runtime.Log.Error("BottleFlipScene: no arrow template; the next platform goes unmarked");
        arrow?.SetActive(false);

        house.pivotPoint = pivot;
        house.centerPoint = centre;
        house.ArrowIndicator = arrow;
        house.LevelCompleteBanner = screens.Result.Screen;
        house.LevelbannerText = screens.Result.LevelCaption;
        house.manager = mode;
        // The unlock covers the finished level: the next one is stored behind it, and starts when its shop closes.
        screens.Unlock.Manager.Covered += () => mode.LevelUp(false);
        WireButtons(mode, screens, title);
        foreach (var scheme in controls.schemes.Values)
        {
            scheme.manager = mode;
            if (scheme is GFlip1Control flick) flick.shopObjBtn = mode.shopObjBtn;
        }

        var letters = LetterDisplay.Build(_letters, camera);
        var row = UIRect.Of(letters.GameObject);
        row.SetAnchors(Bottom);
        row.Pivot = Bottom;
        row.AnchoredPosition = new Vector2(0f, LettersFromBottom);
        if (letters.targetObj != null) letters.targetObj.Transform.LocalPosition = LetterBurstInCamera;
        mode.CollectibleUI = letters.GameObject;
        _hint.AddComponent(new FlipTutorial { label = _hintText, bottle = bottle, wordsColor = Palette.White, letGoColor = Palette.Sun });
        mode.objTutorial = _hint;

        // Nothing of the play shows on the title; the first start brings it in and puts the title's set away.
        var world = ground.Parent!;
        var bottleObj = bottle.GameObject;
        var sky = camera.GameObject.FindChild("Sky");
        world.SetActive(false);
        bottleObj.SetActive(false);
        var hud = _hud;
        game.OnInitialize += () =>
        {
            backdrop.SetActive(false);
            sky?.SetActive(false);
            world.SetActive(true);
            bottleObj.SetActive(true);
            hud.SetActive(true);
        };
    }

    /// <summary>
    /// The play's own buttons: the shop, and home, which brings the title back over the level (its PLAY starts the
    /// level again). As every press in play, a press on them also launches the bottle.
    /// </summary>
    private void WireButtons(Rumo2Manager mode, ShopScreens screens, TitleScreen title)
    {
        var shop = screens.AddShopButton(_hud, TopRight, ShopButtonPosition);
        var shopRect = UIRect.Of(shop.GameObject);
        shopRect.Pivot = new Vector2(1f, 0.5f);
        shopRect.AnchoredPosition = new Vector2(Rumo2Manager.ShopButtonX, ShopButtonPosition.Y);
        mode.shopObjBtn = shop.GameObject;

        var homeObj = UiFactory.Node(_hud, "HomeButton", TopRight, HomeButtonPosition, new Vector2(150f, 150f));
        var home = UiFactory.Button(homeObj, UiFactory.Image(homeObj, Palette.White, sprite: _art.Home));
        mode.homeBtn = homeObj;
        var hud = _hud;
        // Over the house the title shows without the shelf the bottle's picture stands on, so without the picture.
        var picture = title.BottlePicture?.GameObject;
        GoHome = () =>
        {
            hud.SetActive(false);
            picture?.SetActive(false);
            title.Group.SetActive(true);
        };
        home.OnClick += GoHome;
    }

    /// <summary>Brings the title back over the level, as the play's home button does; set by <see cref="Wire"/>.</summary>
    public Action GoHome { get; private set; } = () => { };

    private static UIText Outlined(SceneObject obj, string text, float size, float outline)
    {
        var label = UiFactory.Text(obj, text, size, Palette.White);
        label.OutlineColor = Palette.Ink;
        label.OutlineWidth = outline;
        UiFactory.Lip(obj, Palette.Ink.WithAlpha(0.45f), outline * 0.8f);
        return label;
    }
}

using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.shop;
using Zelvorin.Game.effects;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.shop;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.scenes.ui;

/// <summary>
/// The random unlock's interface, on a canvas of its own above every other: the mirrored grape backdrop, the glow
/// and turning rays behind the big bottle, a ring of lights round it, the headline, the pay button with the price,
/// the continue and share buttons, and the banner that sweeps across as the screen opens. Everything starts hidden;
/// the manager shows what each step needs.
/// </summary>
public sealed class UnlockScreen
{
    public const int CanvasOrder = 30;
    public const int LightCount = 16;

    /// <summary>The headline's scale when shown; it is laid out this much bigger so it ends at its size.</summary>
    private const float HeadlineScale = 0.21f;
    /// <summary>The glow's scale at the reveal; laid out to end at its size.</summary>
    private const float GlowScale = 0.65f;

    private static readonly Vector2 Centre = new(0f, 90f);

    private UnlockScreen(RandomShopUnlockMgr manager, UIButton pay, UIButton continueButton, UIButton share)
    {
        Manager = manager;
        Pay = pay;
        Continue = continueButton;
        Share = share;
    }

    public RandomShopUnlockMgr Manager { get; }
    public UIButton Pay { get; }
    public UIButton Continue { get; }
    public UIButton Share { get; }

    /// <param name="ordinaryScreens">Hidden while the unlock is up and shown again as it closes.</param>
    /// <param name="hiddenDuringUnlock">Other objects hidden while it is up.</param>
    public static UnlockScreen Build(Scene scene, ShopArt art, GameArt gameArt,
        SceneObject? ordinaryScreens, IEnumerable<SceneObject> hiddenDuringUnlock)
    {
        var canvas = UiFactory.Canvas(scene, "UnlockCanvas", CanvasOrder).GameObject;

        // Wider and taller than any window, so it still covers it squeezed to 0.9 across.
        var backdrop = UiFactory.Fill(canvas, "UnlockScreenBg");
        UIRect.Of(backdrop).Stretch(-400f, -400f, -300f, -300f);
        UiFactory.Image(backdrop, Palette.White, sprite: art.UnlockBackdrop, raycast: true).PreserveAspect = false;

        var glow = UiFactory.Node(canvas, "Glow", Middle, Centre, new Vector2(1200f, 1200f) / GlowScale);
        var rays = UiFactory.Node(glow, "Rays", Middle, Vector2.Zero, new Vector2(760f, 760f) / GlowScale);
        UiFactory.Image(rays, Palette.White.WithAlpha(0.7f), sprite: art.Rays);
        rays.AddComponent<RayAnimator>();
        UiFactory.Image(UiFactory.Node(glow, "Light", Middle, Vector2.Zero, new Vector2(1150f, 1150f) / GlowScale),
            Palette.White, sprite: art.Glow);
        glow.Transform.LocalScale = Vector3.Zero;

        var holder = UiFactory.Node(canvas, "ShopHolder", Middle, Centre, new Vector2(520f, 780f));
        var bottleObj = UiFactory.Node(holder, "Bottle", Middle, Vector2.Zero, new Vector2(520f, 780f));
        var bottleImage = UiFactory.Image(bottleObj, Palette.White);
        bottleImage.PreserveAspect = true;
        bottleImage.PictureOnly = true;
        var bottle = bottleObj.AddComponent(new BottleSetter { preview = new Color(0.15f, 0.09f, 0.42f, 0.9f), itemImage = bottleImage });

        var headlineObj = UiFactory.Node(canvas, "Headline", Middle, new Vector2(0f, 770f), new Vector2(1040f, 220f) / HeadlineScale);
        headlineObj.Transform.LocalScale = new Vector3(HeadlineScale);
        var headline = UiFactory.Text(headlineObj, "", 88f / HeadlineScale, Palette.White);
        headline.OutlineColor = Palette.GrapeDeep;
        headline.OutlineWidth = 10f / HeadlineScale;
        UiFactory.Lip(headlineObj, Palette.GrapeDeep.WithAlpha(0.6f), 10f / HeadlineScale);
        headlineObj.SetActive(false);

        var payObj = UiFactory.Node(canvas, "UnlockButton", Middle, new Vector2(0f, -700f), new Vector2(800f, 210f));
        var (pay, pulse) = PulsingButton.Build(payObj, null);
        var word = UiFactory.Text(UiFactory.Node(pulse, "Word", new Vector2(0f, 0.5f), new Vector2(230f, 4f), new Vector2(360f, 150f)),
            ShopTexts.Unlock, 76f, Palette.White);
        UiFactory.Lip(word.GameObject, Palette.MintDark, 6f);
        // The price sits in a darker well, a coin before it.
        var well = UiFactory.Node(pulse, "Price", new Vector2(1f, 0.5f), new Vector2(-200f, 0f), new Vector2(330f, 150f));
        UiFactory.Image(well, Palette.MintDark, 75f);
        UiFactory.Image(UiFactory.Node(well, "Coin", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(100f, 100f)),
            Palette.White, sprite: gameArt.Coin);
        var price = UiFactory.Text(UiFactory.Node(well, "Amount", Middle, new Vector2(50f, 2f), new Vector2(210f, 140f)),
            "", 80f, Palette.White);
        payObj.SetActive(false);

        var continueGroup = UiFactory.Node(canvas, "ContinueBotGroup", Middle, new Vector2(0f, -700f), new Vector2(1000f, 210f));
        var continueObj = UiFactory.Node(continueGroup, "ContinueButton", Middle, new Vector2(-80f, 0f), new Vector2(600f, 190f));
        var (continueButton, _) = PulsingButton.Build(continueObj, ShopTexts.Continue);

        // In the continue group, so it goes with it when the player carries on.
        var shareObj = UiFactory.Node(continueGroup, "ShareButton", Middle, new Vector2(330f, 0f), new Vector2(180f, 180f));
        var share = UiFactory.Button(shareObj, UiFactory.Image(shareObj, Palette.Grape, 90f));
        UiFactory.Lip(shareObj, Palette.GrapeDeep, 14f);
        UiFactory.Image(UiFactory.Node(shareObj, "Glyph", Middle, Vector2.Zero, new Vector2(96f, 96f)), Palette.White, sprite: art.Share);
        shareObj.SetActive(false);
        continueGroup.SetActive(false);

        var group = UiFactory.Fill(canvas, "UnlockScreens");
        var lights = group.AddComponent(new LightsFlicker
        {
            NormalColor = Color.FromHex("#4B3AA8"),
            HighlightColor = Palette.White,
            HighlightColor2 = Palette.SunLight,
            HighlightColor3 = Palette.Sun,
        });
        for (var i = 0; i < LightCount; i++)
        {
            // An oval round the bottle, the first light at the top, going clockwise.
            var a = MathF.PI * 0.5f - i * 2f * MathF.PI / LightCount;
            var at = Centre + new Vector2(MathF.Cos(a) * 400f, MathF.Sin(a) * 540f);
            var light = UiFactory.Image(UiFactory.Node(group, "Light" + i, Middle, at, new Vector2(58f, 58f)), lights.NormalColor, 29f);
            UiFactory.Lip(light.GameObject, Palette.GrapeDeep.WithAlpha(0.7f), 6f);
            lights.objLights.Add(light);
        }
        var bar = UiFactory.Node(group, "SlidingBar", Middle, new Vector2(1300f, 0f), new Vector2(1400f, 280f));
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, 6f);
        UiFactory.Image(bar, Palette.Sun);
        UiFactory.Lip(bar, Palette.Orange, 20f);
        var barText = UiFactory.Text(UiFactory.Fill(bar, "Label"), ShopTexts.NewBottleBanner, 130f, Palette.Ink);
        UiFactory.Lip(barText.GameObject, Palette.Orange, 8f);
        group.SetActive(false);

        // Up from the opening until the won bottle has flown into the shop.
        var screen = UiFactory.Fill(canvas, "UnlockScreen");
        screen.SetActive(false);
        screen.AddComponent(new GameScreen { ScreenName = ScreenNames.Unlock })
            .Publish(ControlNames.Unlock, pay)
            .Publish(ControlNames.Continue, continueButton);

        var needed = new List<SceneObject> { backdrop, glow, holder };
        foreach (var obj in needed) obj.SetActive(false);

        var manager = scene.CreateObject(nameof(RandomShopUnlockMgr)).AddComponent(new RandomShopUnlockMgr
        {
            unlockScreen = screen,
            slidingBar = bar,
            objsNeeded = needed,
            objsNotNeeded = new List<SceneObject>(hiddenDuringUnlock),
            objGlow = glow,
            UnlockScreenBg = backdrop,
            shopHolder = holder,
            bottle = bottle,
            unlockButton = payObj,
            UnlockBtnText = price,
            ContinueBotGroup = continueGroup,
            ContinueItemText = headline,
            ShareBtn = shareObj,
            shopGrpScreens = ordinaryScreens,
            unlockGrpScreens = lights,
        });
        pay.OnClick += manager.Unlock;
        continueButton.OnClick += manager.ContinueFromUnlock;
        return new UnlockScreen(manager, pay, continueButton, share);
    }
}

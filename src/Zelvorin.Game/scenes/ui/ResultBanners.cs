using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.shop;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.shop;

namespace Zelvorin.Game.scenes.ui;

/// <summary>
/// The level-complete screen's interface and its controller: a grape banner hanging from the top edge with the
/// stars, the message and the prize, and a card rising from the bottom edge with the continue button (or the
/// notice that a bottle can be unlocked). The banners' slides are the controller's; their rest places here are
/// chosen so that both start out of sight.
/// </summary>
public sealed class ResultBanners
{
    /// <summary>The continue button's scale when shown; it is laid out this much bigger so it ends at its size.</summary>
    private const float ContinueScale = 0.26f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private ResultBanners(ResultScreen screen, UIButton continueButton, UIText levelCaption)
    {
        Screen = screen;
        ContinueButton = continueButton;
        LevelCaption = levelCaption;
    }

    public ResultScreen Screen { get; }
    public UIButton ContinueButton { get; }
    /// <summary>The banner's caption, "LEVEL 3", written as the banner comes up.</summary>
    public UIText LevelCaption { get; }

    public static ResultBanners Build(Scene scene, SceneObject canvas, ShopArt art, GameArt gameArt, Rumo2Manager? mode)
    {
        var group = UiFactory.Fill(canvas, "ResultGroup");

        // Hangs from the top edge: its top stays above the screen, so only its lower part shows.
        var top = UiFactory.Node(group, "TopBanner", Top, new Vector2(0f, ResultScreen.TopBannerFrom), new Vector2(960f, 820f));
        UIRect.Of(top).Pivot = Top;
        UiFactory.Image(top, Palette.Grape, 70f);
        UiFactory.Lip(top, Palette.GrapeDark, 18f);
        for (var i = -1; i <= 1; i++)
        {
            var size = i == 0 ? 130f : 100f;
            var star = UiFactory.Node(top, "Star", Top, new Vector2(i * 150f, i == 0 ? -270f : -290f), new Vector2(size, size));
            UiFactory.Image(star, Palette.White, sprite: art.Star);
        }
        var caption = UiFactory.Text(UiFactory.Node(top, "LevelCaption", Top, new Vector2(0f, -405f), new Vector2(940f, 110f)),
            "", 96f, Palette.White);
        caption.OutlineColor = Palette.GrapeDeep;
        caption.OutlineWidth = 9f;
        var message = UiFactory.Text(UiFactory.Node(top, "Message", Top, new Vector2(0f, -505f), new Vector2(940f, 90f)),
            ShopTexts.LevelComplete, 64f, Palette.SunLight);
        message.OutlineColor = Palette.GrapeDeep;
        message.OutlineWidth = 7f;
        var pill = UiFactory.Node(top, "Prize", Top, new Vector2(0f, -660f), new Vector2(440f, 130f));
        UiFactory.Image(pill, Palette.Cream, 65f);
        UiFactory.Lip(pill, Palette.GrapeDeep.WithAlpha(0.5f), 10f);
        UiFactory.Image(UiFactory.Node(pill, "Coin", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(100f, 100f)),
            Palette.White, sprite: gameArt.Coin);
        var prize = UiFactory.Text(UiFactory.Node(pill, "RewardPrize", Middle, new Vector2(45f, 0f), new Vector2(300f, 120f)),
            "", 84f, Palette.Ink);

        // Rises from the bottom edge; its lower part stays below the screen.
        var bottom = UiFactory.Node(group, "BotBanner", Bottom, new Vector2(0f, ResultScreen.BotBannerFrom), new Vector2(960f, 400f));
        UIRect.Of(bottom).Pivot = Bottom;
        UiFactory.Image(bottom, Palette.Cream, 70f);
        UiFactory.Lip(bottom, Palette.SteelDark, 18f);

        var continueObj = UiFactory.Node(bottom, "ContinueButton", Top, new Vector2(0f, -140f),
            new Vector2(600f, 180f) / ContinueScale);
        continueObj.Transform.LocalScale = Vector3.Zero;
        var (continueButton, _) = PulsingButton.Build(continueObj, ShopTexts.Continue, ContinueScale);

        var notice = UiFactory.Text(UiFactory.Node(bottom, "UnlockNotice", Top, new Vector2(0f, -140f), new Vector2(880f, 200f)),
            ShopTexts.CanUnlock, 64f, Palette.Grape);
        notice.LineSpacing = 1.1f;
        notice.GameObject.SetActive(false);

        var screen = scene.CreateObject(nameof(ResultScreen)).AddComponent(new ResultScreen
        {
            manager = mode,
            TopBanner = top,
            BotBanner = bottom,
            textUnlockBottle = notice.GameObject,
            btnContinue = continueObj,
            RewardPrize = prize,
            ResultGroup = group,
        });
        continueButton.OnClick += screen.Continue;
        var resultScreen = group.AddComponent(new GameScreen { ScreenName = ScreenNames.Result }).Publish(ControlNames.Continue, continueButton);
        ResultVideoOffer.Build(bottom, resultScreen, screen);
        screen.HideResultScreen();
        return new ResultBanners(screen, continueButton, caption);
    }
}

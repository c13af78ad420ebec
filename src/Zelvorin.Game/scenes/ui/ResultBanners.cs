using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.shop;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.shop;
using static Zelvorin.Game.scenes.Anchors;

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
    /// <summary>Narrow enough to leave the buttons at the right edge uncovered.</summary>
    private const float CardWidth = 800f;
    /// <summary>The top card's top edge under the banner's: at rest (165 above the window's top) it stands 265 down,
    /// under the coins pill and the tries.</summary>
    private const float TopCardFromBannerTop = ResultScreen.TopBannerTo + 265f;
    /// <summary>The bottom card's lower edge over the banner's: at rest (120 under the window's bottom) it stands 40 up.</summary>
    private const float BottomCardFromBannerBottom = -ResultScreen.BotBannerTo + 40f;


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

        // The banners move as the screen's sequence says; each card rides inside its banner where it shows whole:
        // the top card under the coins and tries, the bottom card above the window's bottom edge.
        var top = UiFactory.Node(group, "TopBanner", Top, new Vector2(0f, ResultScreen.TopBannerFrom), new Vector2(CardWidth, TopCardFromBannerTop));
        UIRect.Of(top).Pivot = Top;
        var card = UiFactory.Node(top, "TopCard", Top, new Vector2(0f, -TopCardFromBannerTop), new Vector2(CardWidth, 580f));
        UIRect.Of(card).Pivot = Top;
        UiFactory.Image(card, Palette.Grape, 70f);
        UiFactory.Lip(card, Palette.GrapeDark, 18f);
        var stars = new List<UIImage>();
        for (var i = -1; i <= 1; i++)
        {
            var size = i == 0 ? 130f : 100f;
            var star = UiFactory.Node(card, "Star", Top, new Vector2(i * 150f, i == 0 ? -85f : -105f), new Vector2(size, size));
            stars.Add(UiFactory.Image(star, Palette.White, sprite: art.Star));
        }
        var caption = UiFactory.Text(UiFactory.Node(card, "LevelCaption", Top, new Vector2(0f, -220f), new Vector2(CardWidth - 40f, 110f)),
            "", 96f, Palette.White);
        caption.OutlineColor = Palette.GrapeDeep;
        caption.OutlineWidth = 9f;
        var message = UiFactory.Text(UiFactory.Node(card, "Message", Top, new Vector2(0f, -320f), new Vector2(CardWidth - 40f, 90f)),
            ShopTexts.LevelComplete, 64f, Palette.SunLight);
        message.OutlineColor = Palette.GrapeDeep;
        message.OutlineWidth = 7f;
        var pill = UiFactory.Node(card, "Prize", Top, new Vector2(0f, -470f), new Vector2(440f, 130f));
        UiFactory.Image(pill, Palette.Cream, 65f);
        UiFactory.Lip(pill, Palette.GrapeDeep.WithAlpha(0.5f), 10f);
        UiFactory.Image(UiFactory.Node(pill, "Coin", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(100f, 100f)),
            Palette.White, sprite: gameArt.Coin);
        var prize = UiFactory.Text(UiFactory.Node(pill, "RewardPrize", Middle, new Vector2(45f, 0f), new Vector2(300f, 120f)),
            "", 84f, Palette.Ink);

        var bottom = UiFactory.Node(group, "BotBanner", Bottom, new Vector2(0f, ResultScreen.BotBannerFrom), new Vector2(CardWidth, BottomCardFromBannerBottom));
        UIRect.Of(bottom).Pivot = Bottom;
        var bottomCard = UiFactory.Node(bottom, "BottomCard", Bottom, new Vector2(0f, BottomCardFromBannerBottom), new Vector2(CardWidth, 280f));
        UIRect.Of(bottomCard).Pivot = Bottom;
        UiFactory.Image(bottomCard, Palette.Cream, 70f);
        UiFactory.Lip(bottomCard, Palette.SteelDark, 18f);

        var continueObj = UiFactory.Node(bottomCard, "ContinueButton", Top, new Vector2(0f, -140f),
            new Vector2(600f, 180f) / ContinueScale);
        continueObj.Transform.LocalScale = Vector3.Zero;
        var (continueButton, _) = PulsingButton.Build(continueObj, ShopTexts.Continue, ContinueScale);

        var notice = UiFactory.Text(UiFactory.Node(bottomCard, "UnlockNotice", Top, new Vector2(0f, -140f), new Vector2(CardWidth - 60f, 200f)),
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
        screen.Shown += tries => LightStars(stars, tries);
        continueButton.OnClick += screen.Continue;
        var resultScreen = group.AddComponent(new GameScreen { ScreenName = ScreenNames.Result }).Publish(ControlNames.Continue, continueButton);
        ResultVideoOffer.Build(bottomCard, resultScreen, screen);
        screen.HideResultScreen();
        return new ResultBanners(screen, continueButton, caption);
    }

    /// <summary>Stars earned by a level finished after <paramref name="tries"/> failed tries: three for none, two for a
    /// few, one otherwise; they fall with the prize.</summary>
    public static int Stars(int tries) => tries == 0 ? 3 : tries <= 3 ? 2 : 1;

    private static void LightStars(List<UIImage> stars, int tries)
    {
        var lit = Stars(tries);
        // The middle star lights first, then the left one, then the right one.
        int[] order = [1, 0, 2];
        for (var k = 0; k < order.Length; k++) stars[order[k]].Color = k < lit ? Palette.White : Palette.GrapeDeep.WithAlpha(0.6f);
    }
}

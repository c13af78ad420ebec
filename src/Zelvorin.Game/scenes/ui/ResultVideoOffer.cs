using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.ui;
using Zelvorin.Game.effects;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.shop;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.scenes.ui;

/// <summary>
/// The result screen's video offer, on the bottom card where the continue button stands: watch a video for the
/// level's prize once more, or decline and go on. Both start hidden; the result screen shows them in place of the
/// continue button when a video is ready.
/// </summary>
internal static class ResultVideoOffer
{
    public static void Build(SceneObject bottomCard, GameScreen screen, ResultScreen result)
    {
        var watchObj = UiFactory.Node(bottomCard, "WatchAdsButton", Top, new Vector2(0f, -105f), new Vector2(640f, 150f));
        var face = UiFactory.Image(watchObj, Palette.Coral, 80f);
        UiFactory.Lip(watchObj, Palette.CoralDark, 14f);
        var watch = UiFactory.Button(watchObj, face);
        // The icon keeps to the pill's left end and the label has the rest, shrinking to fit a larger prize.
        UiFactory.Image(UiFactory.Node(watchObj, "WatchAdsIcon", Left, new Vector2(85f, 0f), new Vector2(80f, 80f)), Palette.White,
            sprite: GameArt.Shared.Play);
        var label = TextFit.To(UiFactory.Text(UiFactory.Node(watchObj, "WatchAdsLabel", Middle, new Vector2(55f, 0f), new Vector2(470f, 130f)),
            AdvertTexts.WatchAd, 56f, Palette.White));
        UiFactory.Lip(label.GameObject, Palette.CoralDark, 5f);
        watchObj.SetActive(false);

        var declineObj = UiFactory.Node(bottomCard, "NoThanksButton", Top, new Vector2(0f, -228f), new Vector2(420f, 76f));
        var decline = UiFactory.Button(declineObj, UiFactory.Image(declineObj, Palette.White.WithAlpha(0f)));
        decline.TargetGraphic = UiFactory.Text(UiFactory.Fill(declineObj, "Label"), AdvertTexts.NoThanks, 50f, Palette.InkSoft);
        declineObj.SetActive(false);

        result.btnWatchAds = watchObj;
        result.btnNoThanks = declineObj;
        result.WatchAdsLabel = label;
        watch.OnClick += result.WatchAds;
        decline.OnClick += result.Continue;
        screen.Publish(ControlNames.Reward, watch).Publish(ControlNames.Close, decline);
    }
}

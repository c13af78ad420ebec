/*
 * Lays out the splash picture and starts its entrance tweens, then attaches the component that
 * times the move to the game scene. Everything is set going in one call to Build, with no later
 * updates here. The last entrance ends at 1.0 s, within the two seconds the splash lasts.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.ui;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.scenes;

/// <summary>Scene 0: the emblem and the name on a grape sky, eased in, while the splash timer runs.</summary>
internal static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(Scene scene, GameArt art)
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Palette.GrapeDeep;

        var canvas = UiFactory.Canvas(scene, "SplashCanvas", 0).GameObject;
        UiFactory.Image(UiFactory.Fill(canvas, "Sky"), Palette.White, sprite: art.SplashSky).PreserveAspect = false;

        var logo = UiFactory.Node(canvas, "Logo", new Vector2(0.5f, 0.5f), new Vector2(0f, 230f), new Vector2(620f, 620f));
        // Starts fully transparent, as the texts below do, because FadeTo brings the alpha up to
        // 1.
        var logoImage = UiFactory.Image(logo, Palette.White.WithAlpha(0f), sprite: art.Logo);
        logo.Transform.LocalScale = new Vector3(0.6f);
        logo.ScaleTo(Vector3.One, 0.7f).SetEase(Ease.OutBack);
        logo.FadeTo(logoImage, 1f, 0.35f);
        // Waits 0.7 s for the scaling to end, then drifts between 230 and 250 without stopping; -1
        // means endless loops.
        logo.MoveLocalY(250f, 1.4f).SetDelay(0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);

        var title = UiFactory.Node(canvas, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, -220f), new Vector2(1000f, 220f));
        var titleText = UiFactory.Text(title, ScreenTexts.GameName, 190f, Palette.White.WithAlpha(0f));
        titleText.OutlineColor = Palette.GrapeDeep;
        titleText.OutlineWidth = 10f;
        UiFactory.Lip(title, Palette.GrapeDeep.WithAlpha(0.8f), 14f);
        // Rises 50 units from -220, starting together with the fade at 0.15 s and settling at 0.75
        // s.
        title.MoveLocalY(-170f, 0.6f).SetDelay(0.15f).SetEase(Ease.OutCubic);
        title.FadeTo(titleText, 1f, 0.4f).SetDelay(0.15f);

        var tagline = UiFactory.Node(canvas, "Tagline", new Vector2(0.5f, 0.5f), new Vector2(0f, -330f), new Vector2(1000f, 90f));
        var taglineText = UiFactory.Text(tagline, ScreenTexts.Tagline, 58f, Palette.SunLight.WithAlpha(0f), bold: false);
        tagline.FadeTo(taglineText, 1f, 0.5f).SetDelay(0.5f);

        scene.CreateObject("Splash").AddComponent<ZSplash>();
    }
}

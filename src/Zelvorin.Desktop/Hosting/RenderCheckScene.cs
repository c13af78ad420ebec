/*
 * Builds a fixed test scene by hand, so that errors in axes, lighting, fills, text or anchoring
 * show as a wrong picture. Register hands Build to the runtime as a scene definition, and Build
 * fills the scene it is given in one pass: camera, solids, sprite, line, particles, then a canvas.
 * Shape and UiObject carry the repeated set-up for meshes and for canvas elements. No state is
 * kept between builds.
 */
using System.Numerics;
using Zelvorin.Desktop.CommandLine;
using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// A scene that shows the renderer's conventions at a glance: red marker on +x, green on +y, blue on +z (away),
/// lit shapes on a floor, a sprite and a line.
/// </summary>
internal static class RenderCheckScene
{
    /// <summary>
    /// The signature matches the setUpScenes delegate of GameSession.Start, which loads scene 0
    /// right after calling it; hence the index 0 here.
    /// </summary>
    public static void Register(Runtime runtime, CommandLineOptions options) =>
        runtime.AddScene(new SceneDefinition(0, "RenderCheck", Build));

    private static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Camera");
        // Standing at z = -9 and looking towards the origin makes +z run away from the viewer. The
        // position comes before LookAt because the direction depends on it.
        cameraObject.Transform.Position = new Vector3(0f, 4f, -9f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1f, 0f));
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.FromHex("#7EC8E3");

        // With unit meshes centred on their origin, the floor's top is at -0.1 + 0.2 / 2 = 0, and
        // the house's base at 1 - 2 / 2 = 0 stands on it.
        Shape(scene, "Floor", Mesh.Box, new Vector3(0f, -0.1f, 0f), new Vector3(10f, 0.2f, 10f), Color.FromHex("#E0D6C0"));
        Shape(scene, "House", Mesh.Box, new Vector3(0f, 1f, 1f), new Vector3(2f, 2f, 2f), Color.FromHex("#F2A65A"));
        Shape(scene, "X", Mesh.Box, new Vector3(3f, 0.5f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Color.FromHex("#E63946"));
        Shape(scene, "Y", Mesh.Sphere, new Vector3(0f, 3f, 1f), new Vector3(0.8f, 0.8f, 0.8f), Color.FromHex("#2A9D8F"));
        // Shifted to x = 2 so the house, which reaches x = 1, does not hide it: the sight line
        // from the camera passes the house's front at 2 * 9 / 13, about 1.4.
        Shape(scene, "Z", Mesh.Cylinder, new Vector3(2f, 0.5f, 4f), new Vector3(0.6f, 1f, 0.6f), Color.FromHex("#1D3557"));

        var picture = new Picture("Check", 64, 64);
        // Squares of 8 pixels alternate by the parity of their column plus row: pixel (0, 0) gives
        // 0, white; (8, 0) gives 1, purple; (8, 8) gives 2, white again.
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                picture[x, y] = (((x / 8) + (y / 8)) % 2 == 0 ? Color.White : Color.FromHex("#6A4C93")).ToRgba32();
        var spriteObject = scene.CreateObject("Sprite");
        spriteObject.Transform.Position = new Vector3(-3f, 1f, 0f);
        spriteObject.AddComponent<SpriteRenderer>().Sprite = picture;

        var line = scene.CreateObject("Line").AddComponent<LineRenderer>();
        line.Color = Color.Black;
        line.SetPointCount(3);
        // The points lie 0.05 above the floor's top at y = 0, so the floor does not cover the
        // line; the last one bends towards the camera to show a joint.
        line.SetPoint(0, new Vector3(-4f, 0.05f, -2f));
        line.SetPoint(1, new Vector3(0f, 0.05f, -2f));
        line.SetPoint(2, new Vector3(4f, 0.05f, -3f));

        var sparks = scene.CreateObject("Sparks");
        sparks.Transform.Position = new Vector3(0f, 2.5f, 0f);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.Looping = true;
        emitter.RateOverTime = 40f;
        emitter.StartColor = Color.FromHex("#FFD166");
        emitter.StartSizeMin = 0.15f;
        emitter.StartSizeMax = 0.3f;
        emitter.Play();

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = UiObject(scene, canvas, "Panel", new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(900f, 300f));
        var image = panel.AddComponent<UIImage>();
        image.Color = Color.FromHex("#FFFFFFE0");
        image.CornerRadius = 60f;
        image.OutlineWidth = 6f;
        image.OutlineColor = Color.FromHex("#1D3557");
        panel.AddComponent<UIShadow>().Distance = new Vector2(10f, -14f);
        var title = UiObject(scene, panel, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(860f, 160f)).AddComponent<UIText>();
        title.Text = "ZELVORIN";
        title.FontSize = 140f;
        title.Bold = true;
        title.Color = Color.FromHex("#E63946");
        title.OutlineWidth = 5f;
        title.OutlineColor = Color.White;
        title.GameObject.AddComponent<UIShadow>();
        var body = UiObject(scene, panel, "Body", new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), new Vector2(820f, 100f)).AddComponent<UIText>();
        // The dash and the accented letter also test glyphs outside ASCII.
        body.Text = "Small text wraps at spaces inside its box, centred — café 100%";
        body.FontSize = 36f;
        body.Color = Color.FromHex("#1D3557");

        // Reuses the sprite's checkerboard; a fill of 0.7 shows 252 of 360 degrees, starting at
        // the top.
        var timer = UiObject(scene, canvas, "Timer", new Vector2(0f, 0f), new Vector2(160f, 160f), new Vector2(200f, 200f)).AddComponent<UIImage>();
        timer.Sprite = picture;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = FillOrigin.Top;
        timer.FillAmount = 0.7f;
        var bar = UiObject(scene, canvas, "Bar", new Vector2(1f, 0f), new Vector2(-260f, 160f), new Vector2(360f, 60f)).AddComponent<UIImage>();
        bar.Color = Color.FromHex("#2A9D8F");
        // Half the bar's height of 60, which makes its ends round; the 0.6 fill covers 216 of its
        // 360 units.
        bar.CornerRadius = 30f;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;
        var tilted = UiObject(scene, canvas, "Tilted", new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(420f, 120f));
        tilted.Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        tilted.AddComponent<UIImage>().Color = Color.FromHex("#6A4C93");
        // A child of the tilted element, so it takes on the 12 degree turn without one of its own.
        var label = UiObject(scene, tilted, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 100f)).AddComponent<UIText>();
        label.Text = "PLAY";
        label.Bold = true;
        label.FontSize = 72f;
    }

    /// <summary>
    /// Places an element relative to its parent: anchor is a fraction of the parent's area, with
    /// (0.5, 1) the middle of the top edge, and position is the offset from that point, so a
    /// negative y there moves down into the parent.
    /// </summary>
    private static SceneObject UiObject(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = scene.CreateObject(name, parent);
        var rect = UIRect.Of(obj);
        rect.SetAnchors(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    private static void Shape(Scene scene, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
    }
}

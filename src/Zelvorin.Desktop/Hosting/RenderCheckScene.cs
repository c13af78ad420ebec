using System.Numerics;
using Zelvorin.Desktop.CommandLine;
using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// A scene that shows the renderer's conventions at a glance: red marker on +x, green on +y, blue on +z (away),
/// lit shapes on a floor, a sprite and a line.
/// </summary>
internal static class RenderCheckScene
{
    public static void Register(Runtime runtime, CommandLineOptions options) =>
        runtime.AddScene(new SceneDefinition(0, "RenderCheck", Build));

    private static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 4f, -9f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1f, 0f));
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.FromHex("#7EC8E3");

        Shape(scene, "Floor", Mesh.Box, new Vector3(0f, -0.1f, 0f), new Vector3(10f, 0.2f, 10f), Color.FromHex("#E0D6C0"));
        Shape(scene, "House", Mesh.Box, new Vector3(0f, 1f, 1f), new Vector3(2f, 2f, 2f), Color.FromHex("#F2A65A"));
        Shape(scene, "X", Mesh.Box, new Vector3(3f, 0.5f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Color.FromHex("#E63946"));
        Shape(scene, "Y", Mesh.Sphere, new Vector3(0f, 3f, 1f), new Vector3(0.8f, 0.8f, 0.8f), Color.FromHex("#2A9D8F"));
        Shape(scene, "Z", Mesh.Cylinder, new Vector3(2f, 0.5f, 4f), new Vector3(0.6f, 1f, 0.6f), Color.FromHex("#1D3557"));

        var picture = new Picture("Check", 64, 64);
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                picture[x, y] = (((x / 8) + (y / 8)) % 2 == 0 ? Color.White : Color.FromHex("#6A4C93")).ToRgba32();
        var spriteObject = scene.CreateObject("Sprite");
        spriteObject.Transform.Position = new Vector3(-3f, 1f, 0f);
        spriteObject.AddComponent<SpriteRenderer>().Sprite = picture;

        var line = scene.CreateObject("Line").AddComponent<LineRenderer>();
        line.Color = Color.Black;
        line.SetPointCount(3);
        line.SetPoint(0, new Vector3(-4f, 0.05f, -2f));
        line.SetPoint(1, new Vector3(0f, 0.05f, -2f));
        line.SetPoint(2, new Vector3(4f, 0.05f, -3f));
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

using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.content.bottleflip;

namespace Zelvorin.Game.scenes;

/// <summary>Short hands for the plain coloured shapes the backdrops are made of.</summary>
internal static class MeshFactory
{
    public static SceneObject Shape(SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color,
        Vector3 euler = default) =>
        ModelKit.Part(parent, name, mesh, position, scale, color, euler);

    public static SceneObject Box(SceneObject parent, string name, Vector3 position, Vector3 scale, Color color, Vector3 euler = default) =>
        Shape(parent, name, Mesh.Box, position, scale, color, euler);

    public static SceneObject Cylinder(SceneObject parent, string name, Vector3 position, Vector3 scale, Color color, Vector3 euler = default) =>
        Shape(parent, name, Mesh.Cylinder, position, scale, color, euler);

    public static SceneObject Sphere(SceneObject parent, string name, Vector3 position, Vector3 scale, Color color) =>
        Shape(parent, name, Mesh.Sphere, position, scale, color);

    /// <summary>A unit square in the xy plane facing −z (towards a camera behind it), the picture upright on it.</summary>
    private static readonly Mesh Quad = new("quad",
        new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f) },
        new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ },
        new[] { new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f) },
        new[] { 0, 2, 1, 0, 3, 2 });

    /// <summary>
    /// A sky picture on a flat unlit panel held far ahead of the camera and filling its view, so the world is drawn
    /// over a gradient instead of a flat colour wherever the camera turns.
    /// </summary>
    public static void SkyPanel(Camera camera, Picture sky)
    {
        const float distance = 120f;
        var height = 2f * distance * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f) * 1.1f;
        // Twice as wide as high: enough for a landscape window too.
        var panel = Shape(camera.GameObject, "Sky", Quad, new Vector3(0f, 0f, distance), new Vector3(height * 2f, height, 1f), Color.White);
        var renderer = panel.GetComponent<MeshRenderer>()!;
        renderer.Texture = sky;
        renderer.Lit = false;
    }
}

using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.content.bottles;

/// <summary>
/// The default bottle: a clear-blue water bottle with a darker base, a label band, a rounded shoulder, a narrow
/// neck and a red cap. Built in world units along +z (the bottle's length), its origin half-way up, fitting the
/// collision boxes of <see cref="BottlePhysics"/>.
/// </summary>
public static class ClassicBottleModel
{
    public const string Name = "ClassicBottle";

    /// <summary>Turns a cylinder's length from local y onto local z.</summary>
    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    public static ObjectTemplate Template() => new(Name, Build);

    private static SceneObject Build(Scene scene)
    {
        var root = scene.CreateObject(Name);
        var baseZ = -BottlePhysics.StandHeight;
        Cylinder(root, "Base", baseZ + 0.05f, 0.1f, 0.35f, Palette.WaterDark);
        Cylinder(root, "Body", baseZ + 0.1f + 0.29f, 0.58f, 0.32f, Palette.Water);
        Cylinder(root, "Label", baseZ + 0.38f, 0.2f, 0.335f, Palette.Cream);
        Cylinder(root, "Stripe", baseZ + 0.38f, 0.05f, 0.34f, Palette.Coral);
        Part(root, "Shoulder", Mesh.Sphere, new Vector3(0f, 0f, baseZ + 0.68f), new Vector3(0.32f, 0.32f, 0.2f), Palette.Water, default);
        Cylinder(root, "Neck", baseZ + 0.82f, 0.2f, 0.14f, Palette.Water);
        Cylinder(root, "Cap", baseZ + 0.95f, 0.1f, 0.17f, Palette.Coral);
        return root;
    }

    private static void Cylinder(SceneObject parent, string name, float centreZ, float length, float diameter, Color color) =>
        Part(parent, name, Mesh.Cylinder, new Vector3(0f, 0f, centreZ), new Vector3(diameter, length, diameter), color, AlongZ);

    private static void Part(SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, Vector3 euler)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = euler;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
    }
}

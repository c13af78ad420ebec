using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>Short hands for the coloured shapes and collision boxes the house pieces are built from.</summary>
internal static class ModelKit
{
    /// <summary>Turns a cylinder's length from local y onto local z: a disc lying in a platform's top, or a coin facing the camera.</summary>
    public static readonly Vector3 AxisAlongZ = new(90f, 0f, 0f);

    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color,
        Vector3 euler = default)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalEulerAngles = euler;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        return obj;
    }

    public static SceneObject Box(SceneObject parent, string name, Vector3 position, Vector3 scale, Color color) =>
        Part(parent, name, Mesh.Box, position, scale, color);

    /// <summary>A box that also collides, sized by the object's own scale.</summary>
    public static SceneObject SolidBox(SceneObject parent, string name, Vector3 position, Vector3 scale, Color color)
    {
        var obj = Box(parent, name, position, scale, color);
        obj.AddComponent<BoxCollider3D>();
        return obj;
    }

    public static BoxCollider3D Collider(SceneObject obj, Vector3 center, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider3D>();
        box.Center = center;
        box.Size = size;
        return box;
    }

    /// <summary>An empty child to group parts under.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 position)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj;
    }
}

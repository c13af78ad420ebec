using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.shop;

namespace Zelvorin.Game.content.bottles;

/// <summary>
/// Turns a bottle's shape and colours into a model template: parts built in world units along +z (the bottle's
/// length), the origin half-way up, as the bottle rig expects.
/// </summary>
public static class BottleModels
{
    /// <summary>Turns a cylinder's length from local y onto local z.</summary>
    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>One model per look, in id order, each in the shape of its id (shapes repeat if there are more looks).</summary>
    public static List<ObjectTemplate> For(IReadOnlyList<BottleLook> looks)
    {
        var templates = new List<ObjectTemplate>(looks.Count);
        for (var i = 0; i < looks.Count; i++)
            templates.Add(Template("Bottle_" + looks[i].Name, BottleForms.ByItem[i % BottleForms.ByItem.Count], looks[i]));
        return templates;
    }

    public static ObjectTemplate Template(string name, IReadOnlyList<BottlePart> parts, BottleLook look) => new(name, scene =>
    {
        var root = scene.CreateObject(name);
        for (var i = 0; i < parts.Count; i++) Build(root, parts[i], look);
        return root;
    });

    private static void Build(SceneObject root, BottlePart part, BottleLook look)
    {
        var obj = root.Scene.CreateObject(part.Name, root);
        var length = part.To - part.From;
        var depth = part.Depth > 0f ? part.Depth : part.Width;
        var centre = -BottlePhysics.StandHeight + (part.From + part.To) * 0.5f * BottlePhysics.Height;
        obj.Transform.LocalPosition = new Vector3(0f, 0f, centre);
        if (part.Shape == MeshShape.Cylinder)
        {
            obj.Transform.LocalEulerAngles = AlongZ;
            obj.Transform.LocalScale = new Vector3(part.Width, length * BottlePhysics.Height, depth);
        }
        else obj.Transform.LocalScale = new Vector3(part.Width, depth, length * BottlePhysics.Height);

        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = part.Shape switch
        {
            MeshShape.Box => Mesh.Box,
            MeshShape.Sphere => Mesh.Sphere,
            _ => Mesh.Cylinder,
        };
        renderer.Color = part.Tone switch
        {
            BottleTone.Shade => look.BodyDark,
            BottleTone.Cap => look.Cap,
            BottleTone.Label => Palette.Cream,
            _ => look.Body,
        };
    }
}

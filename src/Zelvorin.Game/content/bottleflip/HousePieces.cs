using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// The pieces the house itself is made of: walls, floor slabs, the ground shadow and strips, the roof. Each is
/// unit sized (the generator scales it), deadly to touch, and recoloured through the renderer on its first child.
/// </summary>
public static class HousePieces
{
    /// <summary>Thickness of a wall before the generator's depth scale of 20: 0.2 units.</summary>
    public const float WallThickness = 0.01f;

    /// <summary>A wall one unit long in x, centred on its origin; its face carries the siding picture, tiled by the generator.</summary>
    public static ObjectTemplate Wall(Picture siding) => new(PieceNames.Wall, scene =>
    {
        var root = Piece(scene, PieceNames.Wall, new Vector3(1f, 1f, WallThickness));
        // The face is drawn a little thinner than the wall stands, so the floor slab (0.1 wider than the walls on
        // each side, the wall's half thickness) shows in front of it instead of flickering in the same plane.
        var face = ModelKit.Box(root, "Face", Vector3.Zero, new Vector3(1f, 1f, WallThickness * 0.7f), Color.White);
        face.GetComponent<MeshRenderer>()!.Texture = siding;
        // A white cornice along the top edge, just proud of the face.
        ModelKit.Box(root, "Cornice", new Vector3(0f, 0.49f, 0f), new Vector3(1f, 0.02f, WallThickness * 1.6f), Palette.White);
        return root;
    });

    /// <summary>A unit slab: the floor under each storey, and (as the shadow) the ground frame around the house.</summary>
    public static ObjectTemplate Slab(string name) => new(name, scene =>
    {
        var root = Piece(scene, name, Vector3.One);
        ModelKit.Box(root, "Slab", Vector3.Zero, Vector3.One, Palette.Steel);
        return root;
    });

    /// <summary>A flat roof ten units square before scaling (the generator scales it by the house's size over 10), with a chimney.</summary>
    public static ObjectTemplate Roof() => new(PieceNames.Roof, scene =>
    {
        var size = new Vector3(10.6f, 0.6f, 10.6f);
        // Only the part over the walls is solid: a jump to a top platform rises past the eaves in front of the wall.
        var root = Piece(scene, PieceNames.Roof, new Vector3(10f, size.Y, 10f));
        ModelKit.Box(root, "Slab", Vector3.Zero, size, Palette.Steel);
        ModelKit.Box(root, "Chimney", new Vector3(2.8f, 0.9f, 2.2f), new Vector3(1.1f, 1.4f, 1.1f), Palette.CoralDark);
        ModelKit.Box(root, "ChimneyCap", new Vector3(2.8f, 1.65f, 2.2f), new Vector3(1.3f, 0.15f, 1.3f), Palette.Ink);
        return root;
    });

    private static SceneObject Piece(Scene scene, string name, Vector3 colliderSize)
    {
        var root = scene.CreateObject(name);
        root.Tag = PieceNames.DeadlyTag;
        root.AddComponent<ObjectPicker>();
        ModelKit.Collider(root, Vector3.Zero, colliderSize);
        return root;
    }
}

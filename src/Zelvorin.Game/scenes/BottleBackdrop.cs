/*
 * Builds the title scenery from plain boxes under one root object, which Build returns to its
 * caller. House and platforms are child objects, so their boxes use local coordinates and move
 * with them. The ground is y = 0, and the camera values look along +z, so faces towards -z are the
 * visible ones.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.scenes;

/// <summary>
/// What stands behind the bottle-flip title: a floor, a little house, and a bottle turning slowly on a platform,
/// with a second platform waiting for the jump.
/// </summary>
internal static class BottleBackdrop
{
    public static readonly Vector3 CameraPosition = new(0f, 4.4f, -11f);
    public static readonly Vector3 CameraTarget = new(0f, 2.9f, 2f);

    public static SceneObject Build(Scene scene)
    {
        var root = scene.CreateObject("TitleBackdrop");
        // Half the 0.5 thickness below zero puts the floor's top at y = 0, where walls and posts
        // start.
        MeshFactory.Box(root, "Floor", new Vector3(0f, -0.25f, 8f), new Vector3(60f, 0.5f, 60f), Color.FromHex("#8EDC9F"));

        var house = scene.CreateObject("House", root);
        house.Transform.LocalPosition = new Vector3(-2.7f, 0f, 10f);
        house.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        MeshFactory.Box(house, "Walls", new Vector3(0f, 1.5f, 0f), new Vector3(3.4f, 3f, 3.4f), Palette.Coral);
        // Turned 45 degrees, the 2.55 square is about 3.6 wide, just over the 3.4 walls; its lower
        // half hides inside them.
        MeshFactory.Box(house, "Roof", new Vector3(0f, 3f, 0f), new Vector3(2.55f, 2.55f, 3.7f), Palette.Grape, new Vector3(0f, 0f, 45f));
        // The walls' front is at z = -1.7; -1.71 leaves the thin door standing proud of it,
        // avoiding coplanar faces.
        MeshFactory.Box(house, "Door", new Vector3(0.5f, 0.7f, -1.71f), new Vector3(0.8f, 1.4f, 0.05f), Palette.WoodDark);
        MeshFactory.Box(house, "Window", new Vector3(-0.8f, 1.9f, -1.71f), new Vector3(0.8f, 0.8f, 0.05f), Palette.Horizon);

        var shelf = scene.CreateObject("Platform", root);
        shelf.Transform.LocalPosition = new Vector3(0.4f, 0f, 2f);
        MeshFactory.Box(shelf, "Post", new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 1.6f, 0.5f), Palette.WoodDark);
        // The post ends at 1.6, so a 0.3 slab centred at 1.75 rests on it.
        MeshFactory.Box(shelf, "Top", new Vector3(0f, 1.75f, 0f), new Vector3(2.6f, 0.3f, 2.6f), Palette.Wood);

        var next = scene.CreateObject("NextPlatform", root);
        next.Transform.LocalPosition = new Vector3(2.9f, 0f, 6.5f);
        MeshFactory.Box(next, "Post", new Vector3(0f, 1.3f, 0f), new Vector3(0.5f, 2.6f, 0.5f), Palette.WoodDark);
        MeshFactory.Box(next, "Top", new Vector3(0f, 2.75f, 0f), new Vector3(2.2f, 0.3f, 2.2f), Palette.Sun);

        return root;
    }
}

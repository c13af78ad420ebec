/*
 * Assembles a still-life from primitive meshes under one root object, so whoever holds the
 * returned root can move or hide the whole set. Build nests the tray and the fork's pivot under
 * that root and calls Roll once per roll, in tray coordinates. After that only the endless tween
 * on the pivot moves anything.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.scenes;

/// <summary>What stands behind the fork-stab title: a wooden tray with a plate of rolls and a fork swaying above.</summary>
internal static class ForkBackdrop
{
    /// <summary>
    /// Build does not apply this pair. The target shares the tray's z of 1.5, so moving the tray
    /// means moving the target too.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 6.8f, -10.5f);
    public static readonly Vector3 CameraTarget = new(0f, 2f, 1.5f);

    public static SceneObject Build(Scene scene)
    {
        var root = scene.CreateObject("TitleBackdrop");
        MeshFactory.Box(root, "Table", new Vector3(0f, -0.25f, 6f), new Vector3(60f, 0.5f, 60f), Color.FromHex("#FFE2C2"));

        var tray = scene.CreateObject("Tray", root);
        tray.Transform.LocalPosition = new Vector3(0f, 0f, 1.5f);
        MeshFactory.Box(tray, "Base", new Vector3(0f, 0.1f, 0f), new Vector3(7f, 0.2f, 4.6f), Palette.Wood);
        // The rims' outer faces are flush with the base: 2.2 + 0.1 is half of 4.6, and 3.4 + 0.1
        // half of 7.
        MeshFactory.Box(tray, "RimFront", new Vector3(0f, 0.3f, -2.2f), new Vector3(7f, 0.3f, 0.2f), Palette.WoodDark);
        MeshFactory.Box(tray, "RimBack", new Vector3(0f, 0.3f, 2.2f), new Vector3(7f, 0.3f, 0.2f), Palette.WoodDark);
        MeshFactory.Box(tray, "RimLeft", new Vector3(-3.4f, 0.3f, 0f), new Vector3(0.2f, 0.3f, 4.6f), Palette.WoodDark);
        MeshFactory.Box(tray, "RimRight", new Vector3(3.4f, 0.3f, 0f), new Vector3(0.2f, 0.3f, 4.6f), Palette.WoodDark);
        MeshFactory.Cylinder(tray, "Plate", new Vector3(0f, 0.26f, 0f), new Vector3(3.6f, 0.12f, 3.6f), Palette.White);

        // The y of 0.32 is the plate's top, 0.26 + 0.06.
        Roll(tray, new Vector3(-0.9f, 0.32f, -0.3f), Palette.Coral);
        Roll(tray, new Vector3(0.85f, 0.32f, -0.45f), Palette.Sun);
        Roll(tray, new Vector3(0f, 0.32f, 0.8f), Palette.Mint);

        var pivot = scene.CreateObject("ForkPivot", root);
        pivot.Transform.LocalPosition = new Vector3(0f, 6.2f, 1.2f);
        var fork = scene.CreateObject("Fork", pivot);
        // Hung below the pivot, so turning the pivot swings the fork like a pendulum.
        fork.Transform.LocalPosition = new Vector3(0f, -3.4f, 0f);
        MeshFactory.Box(fork, "Handle", new Vector3(0f, 1.3f, 0f), new Vector3(0.32f, 2.6f, 0.12f), Palette.White);
        MeshFactory.Box(fork, "Head", new Vector3(0f, -0.1f, 0f), new Vector3(0.9f, 0.3f, 0.12f), Palette.White);
        // Tines centre on x -0.36, -0.12, 0.12 and 0.36, inside the head's half width of 0.45.
        for (var i = 0; i < 4; i++)
            MeshFactory.Box(fork, "Tine" + i, new Vector3(-0.36f + i * 0.24f, -0.65f, 0f), new Vector3(0.12f, 0.9f, 0.1f), Palette.Steel);
        // Half the swing back: the relative turn of 28 then ends at +14, keeping the sway even.
        pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, -14f);
        pivot.RotateBy(new Vector3(0f, 0f, 28f), 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        return root;
    }

    /// <summary>A roll standing on the plate: a dark wrap round a pale filling with a coloured heart.</summary>
    private static void Roll(SceneObject tray, Vector3 at, Color heart)
    {
        var roll = tray.Scene.CreateObject("Roll", tray);
        roll.Transform.LocalPosition = at;
        MeshFactory.Cylinder(roll, "Wrap", new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.6f, 1.1f), Color.FromHex("#2F5D45"));
        // Each disc starts 0.01 below the top of the one under it, which leaves no gap and no
        // coinciding faces.
        MeshFactory.Cylinder(roll, "Filling", new Vector3(0f, 0.61f, 0f), new Vector3(0.9f, 0.04f, 0.9f), Palette.Cream);
        MeshFactory.Cylinder(roll, "Heart", new Vector3(0f, 0.64f, 0f), new Vector3(0.4f, 0.04f, 0.4f), heart);
    }
}

using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottles;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// The frame every platform model is drawn in. The generator turns platforms −90° about x, so in the model's own
/// coordinates +z is up, +y points out of the wall toward the viewer and −y into it; the origin sits 0.5 in front
/// of the wall's centre plane. Tops are flush with z = 0, so a platform's height is the height of its top.
/// </summary>
internal static class PlatformFrame
{
    /// <summary>Width of a top along the wall; generated spacing never goes below 1.5.</summary>
    public const float TopWidth = 1.2f;
    /// <summary>Depth of a top, from just inside the wall's face out toward the viewer.</summary>
    public const float TopDepth = 1.3f;
    /// <summary>Where a top's centre lies on the out-of-wall axis.</summary>
    public const float TopCentreY = 0.2f;

    /// <summary>
    /// Where the bottle's origin goes: over the top, toward the viewer, leaving room for a letter behind it, and lifted
    /// so that the bottle's base stands just clear of the top.
    /// </summary>
    public static readonly Vector3 SpawnPoint = new(0f, 0.3f, BottlePhysics.SpawnLift);

    /// <summary>The root of a platform model: its <see cref="BottlePlatform"/> and spawn point.</summary>
    public static SceneObject Root(Scene scene, string name, float snapY = 0f)
    {
        var root = scene.CreateObject(name);
        var spawn = scene.CreateObject("SpawnPoint", root);
        spawn.Transform.LocalPosition = SpawnPoint;
        var platform = root.AddComponent<BottlePlatform>();
        platform.spawnPlatform = spawn;
        platform.SnapYPos = snapY;
        return root;
    }

    /// <summary>A top slab of <paramref name="thickness"/> under z = 0 that the bottle lands on.</summary>
    public static Vector3 TopCentre(float thickness) => new(0f, TopCentreY, -thickness * 0.5f);

    public static Vector3 TopSize(float thickness) => new(TopWidth, TopDepth, thickness);
}

using System.Numerics;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Where the camera goes to frame the platform the bottle stands on and the next one: level with the pair's
/// midpoint, two units above it, and far enough back that the pair's spacing fills the screen's width. The camera
/// keeps its rotation; only its position is worked out here.
/// </summary>
public static class CameraFraming
{
    /// <summary>The camera stands this far above the pair's midpoint.</summary>
    public const float Rise = 2f;
    /// <summary>Pulled back this much further than the framing distance alone asks.</summary>
    public const float BackOff = 8f;
    /// <summary>The camera z never comes nearer the house than this...</summary>
    public const float NearestZ = -6f;
    /// <summary>...nor goes farther back than this.</summary>
    public const float FarthestZ = -100f;

    /// <summary>
    /// Distance at which <paramref name="spacing"/> world units span the screen's width, for a screen of
    /// <paramref name="aspectRatio"/> (width / height) and a camera whose vertical half-angle has tangent
    /// <paramref name="tanHalfFov"/>.
    /// </summary>
    public static float Distance(float spacing, float aspectRatio, float tanHalfFov) =>
        spacing * 0.5f / aspectRatio / tanHalfFov;

    /// <summary>
    /// The framing point for the pair centred on <paramref name="middle"/>: <paramref name="reach"/> units from the
    /// middle toward where the camera stands now.
    /// </summary>
    public static Vector3 Target(Vector3 middle, Vector3 cameraNow, float reach)
    {
        var toCamera = cameraNow - middle;
        // A camera standing on the midpoint looks at it from the front.
        var d = toCamera.LengthSquared() > 1e-8f ? Vector3.Normalize(toCamera) : -Vector3.UnitZ;
        return middle + d * reach;
    }

    /// <summary>The camera position for the pair centred on <paramref name="middle"/>: the framing point sets only its depth.</summary>
    public static Vector3 Position(Vector3 middle, Vector3 target) =>
        new(middle.X, middle.Y + Rise, Math.Clamp(target.Z - BackOff, FarthestZ, NearestZ));
}

using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Rendering;

/// <summary>The view the renderer draws from: the owning object's world pose, looking along its forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;
    public bool Orthographic { get; set; }
    /// <summary>Half the vertical view height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>The camera the renderer uses; the first enabled main camera wins.</summary>
    public bool IsMain { get; set; } = true;

    // Scratch for the search below: everything runs on the main thread, and it is emptied after each use.
    private static readonly List<Camera> Found = new();

    /// <summary>
    /// Window pixels (top-left origin, y down) at which this camera shows the world point <paramref name="world"/> on a
    /// <paramref name="screen"/> of that size. The projection is the renderer's: the camera looks along its forward
    /// axis, its right and up axes span the picture (the renderer mirrors z for its own space and the camera with it,
    /// so the game's axes are the picture's), and the vertical field of view or orthographic size sets the scale.
    /// </summary>
    public Vector2 WorldToScreen(Vector3 world, Vector2 screen)
    {
        var t = Transform;
        var d = world - t.Position;
        var x = Vector3.Dot(d, t.Right);
        var y = Vector3.Dot(d, t.Up);
        var halfHeight = HalfHeightAt(MathF.Max(Vector3.Dot(d, t.Forward), NearClip));
        var halfWidth = halfHeight * screen.X / screen.Y;
        return new Vector2((1f + x / halfWidth) * 0.5f * screen.X, (1f - y / halfHeight) * 0.5f * screen.Y);
    }

    /// <summary>
    /// The world point <paramref name="depth"/> world units in front of the camera (along its forward axis) that shows
    /// under the window pixel <paramref name="screenPoint"/> (top-left origin, y down) of a <paramref name="screen"/> of
    /// that size: the inverse of <see cref="WorldToScreen"/> at that depth.
    /// </summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint, float depth, Vector2 screen)
    {
        var t = Transform;
        var halfHeight = HalfHeightAt(depth);
        var halfWidth = halfHeight * screen.X / screen.Y;
        var x = (screenPoint.X / screen.X * 2f - 1f) * halfWidth;
        var y = (1f - screenPoint.Y / screen.Y * 2f) * halfHeight;
        return t.Position + t.Forward * depth + t.Right * x + t.Up * y;
    }

    /// <summary>Half the picture's height in world units, <paramref name="depth"/> in front of the camera.</summary>
    private float HalfHeightAt(float depth) =>
        Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * (MathF.PI / 360f));

    /// <summary>The first enabled main camera of the scene, or null: the one the renderer draws from.</summary>
    public static Camera? FindMain(Scene.Scene scene)
    {
        scene.FindComponents(Found);
        Camera? main = null;
        for (var i = 0; i < Found.Count && main == null; i++)
            if (Found[i].IsMain && Found[i].IsActiveAndEnabled) main = Found[i];
        Found.Clear();
        return main;
    }
}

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

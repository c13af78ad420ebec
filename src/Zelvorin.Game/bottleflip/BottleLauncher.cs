using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// A stand-alone launcher for trying throws: it holds its body weightless until <see cref="Launch"/> throws it at
/// <see cref="target"/> over a fixed apex with the tap launch's mathematics, and can draw the predicted path.
/// </summary>
public sealed class BottleLauncher : Component
{
    /// <summary>Scene wiring: the body to throw.</summary>
    public RigidBody3D? bottle;
    public SceneObject? target;
    /// <summary>Apex height above the start, world units.</summary>
    public float h = 15f;
    /// <summary>The world's gravity along y, read when the launcher starts.</summary>
    public float gravity;
    /// <summary>Draws the predicted path every frame on <see cref="pathPreview"/>.</summary>
    public bool debugPath;
    public LineRenderer? pathPreview;

    protected override void Start()
    {
        if (bottle != null) bottle.UseGravity = false;
        gravity = Runtime.Physics3D.Gravity.Y;
    }

    protected override void Update()
    {
        if (debugPath && pathPreview != null && bottle != null && target != null)
            LaunchPath.Draw(pathPreview, bottle.Transform.Position, CalculateLaunchData(), gravity);
    }

    public LaunchData CalculateLaunchData() =>
        bottle == null || target == null ? default : GTapControl.Ballistic(bottle.Transform.Position, target.Transform.Position, gravity, h);

    /// <summary>Gives the world back its gravity and throws the body.</summary>
    public void Launch()
    {
        if (bottle == null || target == null) return;
        Runtime.Physics3D.Gravity = new Vector3(0f, gravity, 0f);
        bottle.UseGravity = true;
        bottle.Velocity = CalculateLaunchData().initialVelocity;
    }
}

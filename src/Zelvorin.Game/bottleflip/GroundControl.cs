using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Base of the schemes that launch the bottle from a platform. The bottle calls <see cref="GUpdate"/> once a frame
/// while it stands (<see cref="BOTTLE_STATE.GROUNDED"/>) and its controls are armed, and <see cref="Initialize"/>
/// whenever it is bound to a platform pair, reset or handed back after a camera move, so a scheme re-arms itself
/// on every platform. A scheme that is not the bottle's is disabled, and its feedback in the scene goes with it.
/// </summary>
public abstract class GroundControl : Component
{
    /// <summary>How far in front of the camera a pointer position is taken into the world, world units.</summary>
    public const float PointerDepth = 10f;
    /// <summary>
    /// The physics step the pushes and twists of the force launches were sized for, seconds. A force acts for one
    /// step, so on another step (or another bottle mass) it is scaled to give the same change of speed.
    /// </summary>
    public const float TunedStep = 0.02f;

    protected BottleController? bottle;
    /// <summary>Scene wiring: the mode manager; its sub-level names the platform the bottle stands on.</summary>
    public Rumo2Manager? manager;

    public virtual void Initialize(BottleController p_bottle) => bottle = p_bottle;

    public virtual void GUpdate() { }

    /// <summary>The platform after the one the bottle stands on: the house's by the mode's sub-level, else the
    /// bottle's own target.</summary>
    protected BottlePlatform? TargetPlatform()
    {
        var house = manager != null ? HouseMgr.Instance : null;
        if (house != null)
        {
            var next = manager!.subLevel + 1;
            if (next < house.PlatformCount()) return house.GetCurrentPlatform(next);
        }
        return bottle?.nextPlatform;
    }

    /// <summary>The pointer is over one of the play's own buttons.</summary>
    protected bool PointerOverUI => ZGameMgr.Instance?.IsPointerOverUIObject ?? Runtime.UI.IsPointerOverUI();

    /// <summary>The world point <see cref="PointerDepth"/> in front of <paramref name="camera"/> under a window pixel;
    /// the pixel itself when there is no camera.</summary>
    protected Vector3 PointerInWorld(Camera? camera, Vector2 screenPoint) =>
        camera?.ScreenToWorld(screenPoint, PointerDepth, Runtime.Screen.Size) ?? new Vector3(screenPoint, 0f);

    /// <summary>A force or torque sized for <see cref="TunedStep"/> and a unit mass, as it must be given on this
    /// world's step to the bottle's mass for the same effect.</summary>
    protected Vector3 AtThisStep(Vector3 tuned, bool scaleByMass)
    {
        var step = Runtime.Time.FixedDeltaTime;
        var scale = step > 0f ? TunedStep / step : 1f;
        if (scaleByMass && bottle?.rb != null) scale *= bottle.rb.Mass;
        return tuned * scale;
    }

    /// <summary>
    /// Launches with one push (in the picture's plane, x and y) and one twist through the bottle, each sized at
    /// <see cref="TunedStep"/>. A player aims on the screen and cannot aim in depth, so the push also carries the
    /// bottle across to the target's depth over the flight (after a corner of the house the next platform can stand
    /// nearer or farther than the bottle).
    /// </summary>
    protected void LaunchWithTunedForce(Vector3 force, Vector3 torque)
    {
        if (bottle == null) return;
        var push = new Vector3(force.X, force.Y, DepthPush(force));
        bottle.LaunchByForce(AtThisStep(push, true), AtThisStep(torque, false));
    }

    /// <summary>The push along z that crosses to the target's depth in the flight the x-y push gives.</summary>
    private float DepthPush(Vector3 force)
    {
        var target = TargetPlatform()?.GetSpawnPoint().Transform.Position;
        if (bottle == null || target == null) return 0f;
        var from = bottle.Transform.Position;
        var vy = force.Y * TunedStep;
        var g = Runtime.Physics3D.Gravity.Y;
        if (!(g < 0f)) return 0f;
        var root = vy * vy + 2f * g * (target.Value.Y - from.Y);
        // A throw that never gets as high as the target is timed to its apex and back to the start's height.
        var flight = root >= 0f ? (vy + MathF.Sqrt(root)) / -g : 2f * MathF.Max(vy, 0f) / -g;
        return flight > 0f ? (target.Value.Z - from.Z) / flight / TunedStep : 0f;
    }

    /// <summary>Hides this scheme's feedback in the scene: the scheme was left, or the bottle put away. Each scheme
    /// shows its own again as it is initialised.</summary>
    protected virtual void HideFeedback() { }

    protected override void OnDisable() => HideFeedback();
}

using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// Plays the flick control: presses in the middle of the window and drags, in a few frames, the way and the length
/// that throw the bottle onto the target (over the tap control's arc), then lets go and holds the bottle
/// upright in flight.
/// </summary>
public sealed class FlickAutoplayer : SchemeAutoplayer
{
    /// <summary>Frames the drag takes from the press to the release.</summary>
    public const int DragFrames = 6;
    /// <summary>How far a moving target may be from its present place at the landing, world units.</summary>
    public const float Tolerance = 0.3f;

    private Vector2 _from;
    private Vector2 _to;

    public FlickAutoplayer(int levels, int seed, TextWriter report) : base(levels, seed, report) { }

    protected override bool Spins => true;

    protected override bool Begin(Runtime runtime, BottleController bottle)
    {
        var camera = Camera.FindMain(runtime.Scene);
        if (camera == null) return false;
        // The tap control's arc: high enough that the flight leaves time to turn the bottle round.
        // To the platform itself, as the tap control throws: its spawn point, which the eye follows, can stand off its middle.
        var launch = GTapControl.Calculate(bottle.Transform.Position, Target.Ahead(DragFrames + 1) + OffCentre(bottle), runtime.Physics3D.Gravity.Y, out _);
        var throwSpeed = new Vector2(launch.initialVelocity.X, launch.initialVelocity.Y);
        var flight = launch.timeToTarget;
        if (!StaysPut(DragFrames + 1, (int)(flight * 60f), Tolerance)) return false;
        if (!ClearOfMovingDeck(bottle, throwSpeed, DragFrames + 1, runtime.Physics3D.Gravity.Y, runtime.Time.DeltaTime)) return false;

        var screen = runtime.Screen;
        _from = new Vector2(screen.Width * GesturePoint.X, screen.Height * GesturePoint.Y);
        _to = _from + DragFor(camera, _from, throwSpeed / GFlip1Control.ArcSpeedPerUnit, screen.Size);
        return true;
    }

    protected override bool Gesture(Runtime runtime, BottleController bottle, int frame, out Vector2 at, out bool more)
    {
        more = frame < DragFrames + 1;
        at = Vector2.Lerp(_from, _to, Math.Min(frame, DragFrames) / (float)DragFrames);
        return more;
    }

    /// <summary>The pixels to drag from <paramref name="from"/> for a drag of <paramref name="world"/> (x, y) between
    /// the world points the control reads: the two window axes move those points independently, so it solves for both.</summary>
    public static Vector2 DragFor(Camera camera, Vector2 from, Vector2 world, Vector2 screen)
    {
        var w0 = camera.ScreenToWorld(from, GroundControl.PointerDepth, screen);
        var ax = camera.ScreenToWorld(from + Vector2.UnitX, GroundControl.PointerDepth, screen) - w0;
        var ay = camera.ScreenToWorld(from + Vector2.UnitY, GroundControl.PointerDepth, screen) - w0;
        var det = ax.X * ay.Y - ax.Y * ay.X;
        if (MathF.Abs(det) < 1e-9f) return Vector2.Zero;
        return new Vector2((world.X * ay.Y - world.Y * ay.X) / det, (ax.X * world.Y - ax.Y * world.X) / det);
    }
}

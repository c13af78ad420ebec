using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// Plays the hold control: works out how long a hold throws the bottle onto the target, holds that many frames in
/// the middle of the window, lets go, and holds the bottle upright in flight.
/// </summary>
public sealed class HoldAutoplayer : SchemeAutoplayer
{
    public const float Tolerance = 0.3f;
    /// <summary>How far from the platform's middle a retry may aim, each way, world units.</summary>
    public const float RetrySpread = 0.3f;

    private int _heldFrames;

    public HoldAutoplayer(int levels, int seed, TextWriter report) : base(levels, seed, report) { }

    protected override bool Spins => true;

    protected override bool Begin(Runtime runtime, BottleController bottle)
    {
        var b = bottle.Transform.Position;
        var g = runtime.Physics3D.Gravity.Y;
        var step = runtime.Time.FixedDeltaTime;
        // Aimed at the platform itself, as the control lays its path: the spawn point the eye follows can stand off
        // its middle. A retry comes down somewhere else on it, as the same throw would fail the same way.
        var offCentre = OffCentre(bottle);
        if (TriesHere > 0) offCentre.X += RetrySpread * (2f * (float)Random.NextDouble() - 1f);
        // The control sets its path at the press, for the platform where it stands then.
        var elevation = GHoldControl.ChargeElevation(b, Target.Latest + OffCentre(bottle), g);
        // The throw leaves at the release, a hold from now: aimed where the target stands then, which the hold's
        // own length moves, so the two are settled together.
        var t = Target.Latest + offCentre;
        for (var i = 0; i < 3; i++)
        {
            _heldFrames = Math.Max(1, (int)MathF.Round(ChargeFor(b, t, g, elevation) / GHoldControl.ChargeSpeed / step));
            t = Target.Ahead(_heldFrames + 2) + offCentre;
        }
        var speed = GHoldControl.Push(b, GHoldControl.ChargePoint(b, t, elevation, _heldFrames * step), b) * GroundControl.TunedStep;
        var flight = MathF.Abs(t.X - b.X) / MathF.Max(MathF.Abs(speed.X), 0.01f);
        return StaysPut(_heldFrames + 2, (int)(flight / step), Tolerance)
               && ClearOfMovingDeck(bottle, speed, _heldFrames + 2, g, step);
    }

    protected override bool Gesture(Runtime runtime, BottleController bottle, int frame, out Vector2 at, out bool more)
    {
        var screen = runtime.Screen;
        at = new Vector2(screen.Width * GesturePoint.X, screen.Height * GesturePoint.Y);
        more = frame <= _heldFrames;
        return more;
    }

    /// <summary>The charge whose throw comes down through the target: where a throw comes down at the target's
    /// height moves out as the charge grows (both pushes grow with it), so halving the range of charges finds it.</summary>
    public static float ChargeFor(Vector3 bottle, Vector3 target, float g, float elevation)
    {
        var low = GHoldControl.MinCharge;
        var high = GHoldControl.MaxCharge;
        for (var i = 0; i < 30; i++)
        {
            var mid = 0.5f * (low + high);
            if (ReachAtTargetHeight(bottle, target, g, elevation, mid) < MathF.Abs(target.X - bottle.X)) low = mid;
            else high = mid;
        }
        return 0.5f * (low + high);
    }

    /// <summary>How far across a throw of <paramref name="charge"/> comes down to the target's height; nothing
    /// (negative) when it never rises that high.</summary>
    private static float ReachAtTargetHeight(Vector3 bottle, Vector3 target, float g, float elevation, float charge)
    {
        var current = GHoldControl.ChargePoint(bottle, target, elevation, charge / GHoldControl.ChargeSpeed);
        var v = GHoldControl.Push(bottle, current, bottle) * GroundControl.TunedStep;
        return Ballistics.SecondsDownTo(v.Y, target.Y - bottle.Y, g, out var seconds) ? MathF.Abs(v.X) * seconds : -1f;
    }
}

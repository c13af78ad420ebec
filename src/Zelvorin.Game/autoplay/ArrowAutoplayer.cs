using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// Plays the arrow control: watches the swinging arrow and taps when a throw at its aim point would come down on
/// the target (where a moving target will be by then), keeps holding, and lets go in flight to land upright.
/// </summary>
public sealed class ArrowAutoplayer : SchemeAutoplayer
{
    /// <summary>How far from the target's landing point the throw may come down, world units.</summary>
    public const float Tolerance = 0.15f;
    public const int Patience = 600;
    /// <summary>How far below the arrow's aim elevation (degrees) a tap may still be.</summary>
    public const float SteepMargin = 12f;

    public ArrowAutoplayer(int levels, int seed, TextWriter report) : base(levels, seed, report) { }

    protected override bool Spins => true;

    protected override bool Begin(Runtime runtime, BottleController bottle) => bottle.gControls is GTapArrowControl;

    protected override bool Gesture(Runtime runtime, BottleController bottle, int frame, out Vector2 at, out bool more)
    {
        var screen = runtime.Screen;
        at = new Vector2(screen.Width * GesturePoint.X, screen.Height * GesturePoint.Y);
        more = true;
        if (bottle.gControls is not GTapArrowControl arrow || arrow.m_targetPosition == null) return false;
        var b = bottle.Transform.Position;
        var v = (arrow.m_targetPosition.Transform.Position - b) * GTapArrowControl.ForcePerUnit * GroundControl.TunedStep;
        var g = runtime.Physics3D.Gravity.Y;
        var ahead = Target.Ahead(FlightFrames(v, Target.Latest.Y - b.Y, g)) - b;
        var flight = FlightFrames(v, ahead.Y, g) / 60f;
        var miss = MathF.Abs(v.X * flight - ahead.X);
        // Of the two elevations that reach the target, the steep one the arrow is sized for: the flat one comes in
        // low over the platform's edge, too quickly to turn the bottle round.
        var elevation = MathF.Atan2(v.Y, MathF.Abs(v.X)) * (180f / MathF.PI);
        var steep = elevation > GTapArrowControl.AimElevation(ahead.X, ahead.Y) - SteepMargin;
        if (frame < Patience && !(flight > 0f && steep && miss < Tolerance)) return false;
        more = false;
        return true;
    }

    /// <summary>Frames until a body thrown at <paramref name="v"/> comes down to <paramref name="dy"/> above its start;
    /// 0 when it never gets that high.</summary>
    private static int FlightFrames(Vector3 v, float dy, float g)
    {
        var root = v.Y * v.Y + 2f * g * dy;
        if (root < 0f) return 0;
        return (int)MathF.Round((v.Y + MathF.Sqrt(root)) / -g * 60f);
    }
}

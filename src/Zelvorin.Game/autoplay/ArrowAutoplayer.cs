using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// Plays the arrow control: watches the swinging arrow and taps when a throw at its aim point would come down on
/// the target as the arrow's sizing means it to (where a moving target will be by then: near its middle, over its
/// near edge, after time to turn) and the next frame's would come down no nearer; it keeps holding, and lets go in
/// flight to land upright.
/// </summary>
public sealed class ArrowAutoplayer : SchemeAutoplayer
{
    public const int Patience = 600;

    private float _lastAngle = float.NaN;

    public ArrowAutoplayer(int levels, int seed, TextWriter report) : base(levels, seed, report) { }

    protected override bool Spins => true;

    protected override bool Begin(Runtime runtime, BottleController bottle)
    {
        _lastAngle = float.NaN;
        return bottle.gControls is GTapArrowControl;
    }

    protected override bool Gesture(Runtime runtime, BottleController bottle, int frame, out Vector2 at, out bool more)
    {
        var screen = runtime.Screen;
        at = new Vector2(screen.Width * GesturePoint.X, screen.Height * GesturePoint.Y);
        more = true;
        if (bottle.gControls is not GTapArrowControl arrow || arrow.m_targetPosition == null) return false;
        var b = bottle.Transform.Position;
        var aim = arrow.m_targetPosition.Transform.Position - b;
        var speed = new Vector2(aim.X, aim.Y).Length() * GTapArrowControl.ForcePerUnit * GroundControl.TunedStep;
        var angle = MathF.Atan2(aim.Y, aim.X);
        var swing = float.IsNaN(_lastAngle) ? 0f : angle - _lastAngle;
        _lastAngle = angle;
        var g = runtime.Physics3D.Gravity.Y;
        // Aimed at the platform itself, as the arrow is sized: the spawn point the eye follows can stand off its middle.
        var d = Target.Latest + OffCentre(bottle) - b;
        var now = Miss(speed, angle, d, g, out var elevation, out var ahead);
        var next = Miss(speed, angle + swing, d, g, out _, out _);
        // Of the two elevations that reach the target, only one clears its near edge with time to turn the bottle.
        var lands = ArrowSizing.Lands(speed, elevation, MathF.Abs(ahead.X), ahead.Y, g);
        var clear = ClearOfMovingDeck(bottle, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, 1, g, runtime.Time.DeltaTime);
        if (frame < Patience && !(lands && clear && now <= next)) return false;
        more = false;
        return true;
    }

    /// <summary>How far from the target a throw at <paramref name="speed"/> and <paramref name="angle"/> (radians from
    /// +x) comes down; the target's own motion over the flight is taken from the eye on it, and where it will be
    /// then is <paramref name="ahead"/>.</summary>
    private float Miss(float speed, float angle, Vector3 toTarget, float g, out float elevation, out Vector3 ahead)
    {
        var v = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        elevation = MathF.Atan2(v.Y, MathF.Abs(v.X)) * (180f / MathF.PI);
        ahead = toTarget;
        var flight = FlightSeconds(v, toTarget.Y + ArrowSizing.StandHeight, g);
        if (flight <= 0f) return float.MaxValue;
        ahead = toTarget + (Target.Ahead((int)MathF.Round(flight * 60f)) - Target.Latest);
        flight = FlightSeconds(v, ahead.Y + ArrowSizing.StandHeight, g);
        return flight <= 0f ? float.MaxValue : MathF.Abs(v.X * flight - ahead.X);
    }

    /// <summary>Seconds until a body thrown at <paramref name="v"/> comes down to <paramref name="dy"/> above its start;
    /// 0 when it never gets that high.</summary>
    private static float FlightSeconds(Vector2 v, float dy, float g) =>
        Ballistics.SecondsDownTo(v.Y, dy, g, out var seconds) ? seconds : 0f;
}

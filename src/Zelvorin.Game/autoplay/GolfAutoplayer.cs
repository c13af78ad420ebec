using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// Plays the golf control: a tap starts the marker, and a second tap stops it on the mark. The marker's first pass
/// over the mark comes a set time after the start, so for a moving target it starts the marker only when, that
/// time later, a throw would find the target back where it was by the landing. The throw does not spin, so nothing
/// is held in flight.
/// </summary>
public sealed class GolfAutoplayer : SchemeAutoplayer
{
    /// <summary>How near the mark the marker must be for the stopping tap: well inside the hit window.</summary>
    public const float MarkerAim = 0.1f;
    public const float Tolerance = 0.3f;
    /// <summary>Frames it waits for the marker to come over the mark before stopping it anyway.</summary>
    public const int Patience = 600;

    public GolfAutoplayer(int levels, int seed, TextWriter report) : base(levels, seed, report) { }

    protected override bool Spins => false;

    protected override bool Begin(Runtime runtime, BottleController bottle)
    {
        if (bottle.gControls is not GGolfLikeControl golf) return false;
        var step = runtime.Time.FixedDeltaTime;
        var launch = golf.CalculateLaunchData();
        var flight = (int)(launch.timeToTarget / step);
        var start = FramesToMark(golf.target, step);
        return StaysPut(start, flight, Tolerance)
               && ClearOfMovingDeck(bottle, new Vector2(launch.initialVelocity.X, launch.initialVelocity.Y), start, runtime.Physics3D.Gravity.Y, step);
    }

    protected override bool Gesture(Runtime runtime, BottleController bottle, int frame, out Vector2 at, out bool more)
    {
        var screen = runtime.Screen;
        at = new Vector2(screen.Width * GesturePoint.X, screen.Height * GesturePoint.Y);
        more = true;
        if (frame == 0) return true; // starts the marker
        if (frame == 1 || bottle.gControls is not GGolfLikeControl golf || golf.Arrow == null) return false;
        var onMark = MathF.Abs(golf.Arrow.Transform.LocalPosition.Y - golf.target) < MarkerAim;
        if (!onMark && frame < Patience) return false;
        more = false;
        return true;
    }

    /// <summary>Frames from the starting tap until the marker, rising from the bar's foot on its eased swing, first
    /// comes within <see cref="MarkerAim"/> of <paramref name="mark"/>.</summary>
    public static int FramesToMark(float mark, float step)
    {
        var swingFrames = (int)MathF.Round(GGolfLikeControl.SwingSeconds / step);
        for (var f = 1; f <= swingFrames; f++)
        {
            var eased = 0.5f - 0.5f * MathF.Cos(MathF.PI * f / swingFrames);
            var a = GGolfLikeControl.BarBottom + (GGolfLikeControl.BarTop - GGolfLikeControl.BarBottom) * eased;
            if (MathF.Abs(a - mark) < MarkerAim) return f;
        }
        return swingFrames;
    }
}

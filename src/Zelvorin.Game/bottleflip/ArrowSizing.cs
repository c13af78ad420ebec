namespace Zelvorin.Game.bottleflip;

/// <summary>
/// How long the swinging arrow is for one jump. The arrow turns 1.5 degrees a frame, so on a steep climb a throw
/// sized for one fixed elevation can move its landing by more than a platform's width from one frame to the next,
/// and no frame lands. Instead every arrow length is tried, and the one kept whose swing passes through the widest
/// unbroken band of elevations that come down on the platform: within <see cref="LandingReach"/> of its middle, from
/// above, after a flight long enough to turn the bottle, over the near edge of the platform and the edge of the
/// bottle's own. The swing starts upright at every platform and turns a whole 1.5 degrees a frame at 60 frames a
/// second, so it shows the same elevations each time (90, 88.5, 87 ...): of the lengths, the one whose band holds
/// most of those frames well inside it wins, then the widest band, so that a band narrower than a frame's turn on
/// the steepest climbs still holds a frame.
/// </summary>
/// <param name="Length">The arrow, world units.</param>
/// <param name="Low">The flattest elevation of the band, degrees.</param>
/// <param name="High">The steepest, degrees; equal to <paramref name="Low"/> when nothing lands.</param>
public readonly record struct ArrowSizing(float Length, float Low, float High)
{
    /// <summary>How far from the platform's middle a throw may come down, world units.</summary>
    public const float LandingReach = 0.4f;
    /// <summary>Half a platform's top, world units.</summary>
    public const float DeckHalfWidth = 0.6f;
    /// <summary>How far above a top the bottle's middle is when its base comes down on it: where a throw lands.</summary>
    public const float StandHeight = 0.5f;
    /// <summary>A throw comes down onto the top from at least this high above where it lands: one that lands about
    /// its peak meets the top sideways and slides off.</summary>
    public const float DropOnto = 1f;
    /// <summary>How far a spinning bottle reaches from its middle (half its length, and a little for the turn about
    /// its weight below the middle): it passes a platform's near edge no nearer.</summary>
    public const float BottleReach = 0.55f;
    /// <summary>How deep a platform's top is under its surface, as the bottle passes its near edge.</summary>
    public const float DeckThickness = 0.3f;
    /// <summary>A throw passes this far across (half its own platform and the bottle's reach) at least
    /// <see cref="OwnEdgeLift"/> above its start.</summary>
    public const float OwnEdgeClearance = 1.1f;
    public const float OwnEdgeLift = 0.3f;
    /// <summary>Arrow lengths are tried in coarse steps, then finely about the best.</summary>
    private const float CoarseLength = 0.05f;
    private const float FineLength = 0.01f;
    private const float ElevationStep = 0.25f;
    private const float FlattestElevation = 5f;
    private const float SteepestElevation = 89.75f;
    private const int PathSamples = 24;
    /// <summary>The elevation an arrow is sized for when no length lands at all (gravity upward, a platform overhead).</summary>
    private const float FallbackElevation = 60f;

    /// <summary>How far a frame's elevation stands inside the band to count as landing, degrees.</summary>
    private const float FrameMargin = ElevationStep;
    /// <summary>The swing's turn in one frame at 60 frames a second, degrees.</summary>
    public const float FrameTurn = -GTapArrowControl.SwingDegrees / GTapArrowControl.SwingSeconds / 60f;

    public float Middle => 0.5f * (Low + High);
    public float Band => High - Low;

    /// <summary>How many of the swing's frame elevations stand well inside the band.</summary>
    public int Frames
    {
        get
        {
            var from = MathF.Ceiling((90f - (High - FrameMargin)) / FrameTurn - 1e-3f);
            var to = MathF.Floor((90f - (Low + FrameMargin)) / FrameTurn + 1e-3f);
            return Band > 0f ? Math.Max(0, (int)(to - from) + 1) : 0;
        }
    }

    /// <summary>The elevation to throw at, degrees: the frame of the swing nearest the band's middle, or the middle
    /// when no frame stands inside it.</summary>
    public float Aim
    {
        get
        {
            if (Frames == 0) return Middle;
            var frame = 90f - MathF.Round((90f - Middle) / FrameTurn) * FrameTurn;
            if (frame > High - FrameMargin) frame -= FrameTurn;
            if (frame < Low + FrameMargin) frame += FrameTurn;
            return frame;
        }
    }

    /// <summary>The arrow for a jump of <paramref name="dx"/> across and <paramref name="dy"/> up under gravity
    /// <paramref name="g"/> (negative: downward).</summary>
    public static ArrowSizing For(float dx, float dy, float g)
    {
        var across = MathF.Max(MathF.Abs(dx), 0.01f);
        var unit = GTapArrowControl.ForcePerUnit * GroundControl.TunedStep;
        var best = new ArrowSizing(0f, 0f, 0f);
        if (g < 0f)
        {
            for (var length = GTapArrowControl.ShortestArrow; length <= GTapArrowControl.LongestArrow + 1e-4f; length += CoarseLength)
                best = Wider(best, BandAt(length, length * unit, across, dy, g));
            var around = best.Length;
            if (best.Band > 0f)
                for (var length = around - CoarseLength; length <= around + CoarseLength + 1e-4f; length += FineLength)
                    if (length >= GTapArrowControl.ShortestArrow && length <= GTapArrowControl.LongestArrow)
                        best = Wider(best, BandAt(length, length * unit, across, dy, g));
        }
        if (best.Band > 0f) return best;
        var speed = g < 0f ? LaunchSpeed(across, dy, g, FallbackElevation) : unit;
        var fallback = Math.Clamp(speed / unit, GTapArrowControl.ShortestArrow, GTapArrowControl.LongestArrow);
        return new ArrowSizing(fallback, FallbackElevation, FallbackElevation);
    }

    private static ArrowSizing Wider(ArrowSizing a, ArrowSizing b) =>
        b.Frames > a.Frames || (b.Frames == a.Frames && b.Band > a.Band) ? b : a;

    /// <summary>The widest unbroken band of landing elevations at <paramref name="speed"/>.</summary>
    private static ArrowSizing BandAt(float length, float speed, float across, float dy, float g)
    {
        var best = new ArrowSizing(length, 0f, 0f);
        var start = float.NaN;
        for (var elevation = FlattestElevation; elevation <= SteepestElevation + 1e-4f; elevation += ElevationStep)
        {
            if (Lands(speed, elevation, across, dy, g))
            {
                if (float.IsNaN(start)) start = elevation;
                if (elevation - start > best.Band) best = new ArrowSizing(length, start, elevation);
            }
            else start = float.NaN;
        }
        return best;
    }

    /// <summary>Whether a throw at <paramref name="speed"/> and <paramref name="elevation"/> degrees comes down on the
    /// platform whose top is <paramref name="across"/> away and <paramref name="dy"/> up from the bottle's middle, as
    /// the arrow promises.</summary>
    public static bool Lands(float speed, float elevation, float across, float dy, float g)
    {
        var radians = elevation * (MathF.PI / 180f);
        var vx = speed * MathF.Cos(radians);
        var vy = speed * MathF.Sin(radians);
        // It must come down onto the deck from above, not rise to it.
        if (!Ballistics.SecondsDownTo(vy, dy + StandHeight + DropOnto, g, out _)) return false;
        Ballistics.SecondsDownTo(vy, dy + StandHeight, g, out var flight);
        if (flight < GTapArrowControl.ShortestFlight || MathF.Abs(vx * flight - across) > LandingReach) return false;
        if (across > OwnEdgeClearance)
        {
            var t = OwnEdgeClearance / vx;
            if (vy * t + 0.5f * g * t * t < OwnEdgeLift) return false;
        }
        // Up to the platform's near edge the bottle keeps its reach from that edge, and passes it from above.
        var near = across - DeckHalfWidth;
        if (near <= 0f) return false;
        for (var i = 0; i <= PathSamples; i++)
        {
            var t = flight * i / PathSamples;
            var x = vx * t;
            var y = vy * t + 0.5f * g * t * t;
            if (x >= near) return y >= dy;
            // From the deck's near edge, top to underside.
            var ex = near - x;
            var ey = y > dy ? y - dy : y < dy - DeckThickness ? dy - DeckThickness - y : 0f;
            if (ex * ex + ey * ey < BottleReach * BottleReach) return false;
        }
        return true;
    }

    /// <summary>The speed that carries a body thrown at <paramref name="elevation"/> degrees over <paramref name="across"/>
    /// onto a point <paramref name="dy"/> up, under gravity <paramref name="g"/> (negative: downward).</summary>
    public static float LaunchSpeed(float across, float dy, float g, float elevation)
    {
        var radians = elevation * (MathF.PI / 180f);
        var cos = MathF.Cos(radians);
        var climb = across * MathF.Tan(radians) - dy;
        var speedSquared = -g * across * across / (2f * cos * cos * MathF.Max(climb, 0.01f));
        return MathF.Sqrt(MathF.Max(speedSquared, 0f));
    }
}

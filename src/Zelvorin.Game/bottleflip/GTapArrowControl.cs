using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Swinging arrow: an arrow at the bottle swings between straight up and flat towards the target, once a second;
/// one tap throws the bottle towards the arrow's tip, the aim point, 450 per world unit. The arrow's length is set for
/// each jump so that a tap with the arrow at <see cref="BestElevation"/> lands on the target, and the aim point
/// swings with it, so the throw follows what the player sees. The arrow starts its swing again at every platform,
/// reset and crash.
/// </summary>
public sealed class GTapArrowControl : GroundControl
{
    /// <summary>Push per world unit from the bottle to the aim point, at <see cref="GroundControl.TunedStep"/> on a unit mass.</summary>
    public const float ForcePerUnit = 450f;
    public static readonly Vector3 Torque = new(0f, 0f, 30f);
    /// <summary>The swing, degrees about the world's depth axis, and its seconds each way.</summary>
    public const float SwingDegrees = -90f;
    public const float SwingSeconds = 1f;
    /// <summary>Elevation of the arrow, degrees, for a level jump that lands on the target; half the angle of the rise
    /// or drop is added for targets above or below.</summary>
    public const float BestElevation = 60f;
    public const float SteepestAim = 82f;
    /// <summary>A short jump may be thrown steeper, up to this, while a degree of swing moves its landing no more
    /// than <see cref="SteepLandingShift"/>: the steep throw clears a high platform's near edge, or the edge of the
    /// bottle's own platform on a drop.</summary>
    public const float SteepestShortAim = 87f;
    public const float SteepLandingShift = 0.35f;
    public const float SteepestDropAim = 72f;
    /// <summary>The shortest flight an arrow is sized for, seconds: a whole turn at the held spin and the release.</summary>
    public const float ShortestFlight = 1.1f;
    /// <summary>The shortest and longest arrow, world units, whatever the jump.</summary>
    public const float ShortestArrow = 0.4f;
    public const float LongestArrow = 2.5f;

    public RigidBody3D? rb;
    /// <summary>Scene wiring: the aim point, a child of the arrow at its tip.</summary>
    public SceneObject? m_targetPosition;
    /// <summary>Scene wiring: the swinging arrow, pointing along its local +y at rest.</summary>
    public SceneObject? ArrowIndicator;
    /// <summary>Scene wiring: the arrow's shaft, scaled along local y to the arrow's length.</summary>
    public SceneObject? shaft;

    private float _side = 1f;

    public override void Initialize(BottleController p_bottle)
    {
        bottle = p_bottle;
        if (ArrowIndicator != null)
        {
            ArrowIndicator.SetActive(true);
            ArrowIndicator.Transform.Position = p_bottle.Transform.Position;
            ArrowIndicator.Transform.LocalEulerAngles = Vector3.Zero;
        }
        rb = p_bottle.rb ?? p_bottle.GameObject.GetComponent<RigidBody3D>();
        SizeArrow(p_bottle);
        StartArrowAnimation();
        base.Initialize(p_bottle);
    }

    /// <summary>Swings the arrow from straight up to flat towards the target and back, without end.</summary>
    public void StartArrowAnimation()
    {
        if (ArrowIndicator == null) return;
        Runtime.Tweens.CancelAll(ArrowIndicator);
        ArrowIndicator.RotateAround(Vector3.UnitZ, SwingDegrees * _side, SwingSeconds).SetLoops(-1, LoopType.PingPong);
    }

    public override void GUpdate()
    {
        if (!PlayPointer.Down) return;
        if (ArrowIndicator != null)
        {
            Runtime.Tweens.CancelAll(ArrowIndicator);
            ArrowIndicator.SetActive(false);
        }
        BottleReleasedThenFlip();
    }

    /// <summary>Throws towards the aim point, harder the farther it stands from the bottle.</summary>
    public void BottleReleasedThenFlip()
    {
        if (bottle == null || m_targetPosition == null) return;
        var b = bottle.Transform.Position;
        var v = m_targetPosition.Transform.Position - b;
        var platform = TargetPlatform();
        Runtime.Log.Info($"Dist: {((platform?.Transform.Position ?? b) - b)}");
        Runtime.Log.Info($"Force: {ForcePerUnit}");
        LaunchWithTunedForce(new Vector3(v.X, v.Y, 0f) * ForcePerUnit, Torque);
    }

    /// <summary>
    /// The arrow's length for a jump of <paramref name="dx"/> across and <paramref name="dy"/> up under gravity
    /// <paramref name="g"/> (negative: downward): the launch speed at <see cref="AimElevation"/> that lands on the
    /// target, divided by the speed one unit of arrow gives.
    /// </summary>
    public static float ArrowLength(float dx, float dy, float g) =>
        Math.Clamp(LaunchSpeed(dx, dy, g, AimElevation(dx, dy, g)) / (ForcePerUnit * TunedStep), ShortestArrow, LongestArrow);

    /// <summary>A drop passes this far across (half a platform and a turning bottle's reach) at least
    /// <see cref="OwnEdgeLift"/> above its start, world units.</summary>
    public const float OwnEdgeClearance = 1.1f;
    public const float OwnEdgeLift = 0.3f;
    /// <summary>Degrees the elevation steps by when the throw at it wants a longer arrow than the longest.</summary>
    private const float ElevationStep = 1f;

    /// <summary><see cref="BestElevation"/> plus half the angle of the rise or drop, degrees: steep enough to come
    /// down onto a platform high above (up to <see cref="SteepestAim"/>), and for a drop (up to
    /// <see cref="SteepestDropAim"/>) a flight long enough to turn the bottle. A short hop is thrown steeper still,
    /// so that it flies at least <see cref="ShortestFlight"/> under gravity <paramref name="g"/> (negative: downward).
    /// A short climb may stand steeper than its bound (up to <see cref="SteepestShortAim"/>), as its landing moves
    /// little with the swing, and so may a short drop, to pass the edge of the bottle's own platform from above
    /// (<see cref="OwnEdgeClearance"/>); never so steep that the throw wants a longer arrow than <see cref="LongestArrow"/>.</summary>
    public static float AimElevation(float dx, float dy, float g)
    {
        var across = MathF.Max(MathF.Abs(dx), 0.01f);
        var rise = MathF.Atan2(dy, across) * (180f / MathF.PI);
        var aim = BestElevation + 0.5f * MathF.Abs(rise);
        if (g < 0f)
        {
            var up = (dy - 0.5f * g * ShortestFlight * ShortestFlight) / ShortestFlight;
            aim = MathF.Max(aim, MathF.Atan2(up, across / ShortestFlight) * (180f / MathF.PI));
        }
        aim = MathF.Min(aim, rise > 0f ? SteepestFairAim(across) : SteepestDropAim);
        // A short drop at that bound comes down again by the edge of the bottle's own platform, which the turning
        // bottle strikes: steeper, as far as it stays fair, until it passes that edge from above.
        var steepest = SteepestFairAim(across);
        while (rise <= 0f && g < 0f && aim < steepest && HeightAt(dx, dy, g, aim, OwnEdgeClearance) < OwnEdgeLift) aim += ElevationStep;
        // A steep throw onto a platform far above can want more speed than the longest arrow gives: the steepest
        // elevation that the longest arrow reaches the platform at, then.
        var longest = LongestArrow * ForcePerUnit * TunedStep;
        while (aim > BestElevation && g < 0f && LaunchSpeed(dx, dy, g, aim) > longest) aim -= ElevationStep;
        return aim;
    }

    /// <summary>How high above its start the throw sized for <paramref name="elevation"/> passes
    /// <paramref name="across"/> from it.</summary>
    public static float HeightAt(float dx, float dy, float g, float elevation, float across)
    {
        var speed = LaunchSpeed(dx, dy, g, elevation);
        var radians = elevation * (MathF.PI / 180f);
        var vx = speed * MathF.Cos(radians);
        return across * MathF.Tan(radians) + g * across * across / (2f * vx * vx);
    }

    /// <summary>The steepest fair elevation for a jump <paramref name="across"/> wide, degrees: <see cref="SteepestAim"/>,
    /// or steeper for a short one, as far as a degree of swing moves the landing (across × tan × one degree) no more
    /// than <see cref="SteepLandingShift"/>.</summary>
    public static float SteepestFairAim(float across)
    {
        var steadyTan = SteepLandingShift / (MathF.Max(across, 0.01f) * (MathF.PI / 180f));
        return Math.Clamp(MathF.Atan(steadyTan) * (180f / MathF.PI), SteepestAim, SteepestShortAim);
    }

    /// <summary>The speed that carries a body thrown at <paramref name="elevation"/> degrees over <paramref name="dx"/>
    /// across onto a point <paramref name="dy"/> up, under gravity <paramref name="g"/> (negative: downward).</summary>
    public static float LaunchSpeed(float dx, float dy, float g, float elevation)
    {
        var across = MathF.Max(MathF.Abs(dx), 0.01f);
        var radians = elevation * (MathF.PI / 180f);
        var cos = MathF.Cos(radians);
        var climb = across * MathF.Tan(radians) - dy;
        var speedSquared = -g * across * across / (2f * cos * cos * MathF.Max(climb, 0.01f));
        return MathF.Sqrt(MathF.Max(speedSquared, 0f));
    }

    private void SizeArrow(BottleController p_bottle)
    {
        var b = p_bottle.Transform.Position;
        // Sized for the platform itself, as the tap control throws: its spawn point can stand near its far edge,
        // where a throw a little long comes down off it.
        var t = TargetPlatform()?.Transform.Position ?? b + Vector3.UnitX;
        _side = t.X < b.X ? -1f : 1f;
        var length = ArrowLength(t.X - b.X, t.Y - b.Y, Runtime.Physics3D.Gravity.Y);
        if (m_targetPosition != null) m_targetPosition.Transform.LocalPosition = new Vector3(0f, length, 0f);
        if (shaft != null)
        {
            shaft.Transform.LocalPosition = new Vector3(0f, length * 0.5f, 0f);
            var s = shaft.Transform.LocalScale;
            shaft.Transform.LocalScale = new Vector3(s.X, length, s.Z);
        }
    }

    protected override void HideFeedback()
    {
        if (ArrowIndicator == null) return;
        Runtime.Tweens.CancelAll(ArrowIndicator);
        ArrowIndicator.SetActive(false);
    }
}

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
    public const float SteepestDropAim = 72f;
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
        Math.Clamp(LaunchSpeed(dx, dy, g, AimElevation(dx, dy)) / (ForcePerUnit * TunedStep), ShortestArrow, LongestArrow);

    /// <summary><see cref="BestElevation"/> plus half the angle of the rise or drop, degrees: steep enough to come
    /// down onto a platform high above (up to <see cref="SteepestAim"/>), and for a drop (up to
    /// <see cref="SteepestDropAim"/>) a flight long enough to turn the bottle.</summary>
    public static float AimElevation(float dx, float dy)
    {
        var rise = MathF.Atan2(dy, MathF.Max(MathF.Abs(dx), 0.01f)) * (180f / MathF.PI);
        return MathF.Min(BestElevation + 0.5f * MathF.Abs(rise), rise > 0f ? SteepestAim : SteepestDropAim);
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
        var t = TargetPlatform()?.GetSpawnPoint().Transform.Position ?? b + Vector3.UnitX;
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

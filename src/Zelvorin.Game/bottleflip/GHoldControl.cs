using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Hold and release: a press starts charging the throw, the water in the bottle stirs, and the launch arc grows with
/// the hold; the release throws. The charge is a point (<see cref="m_currentPosition"/>) that leaves the bottle at
/// <see cref="ChargeSpeed"/> units a second, steeply up towards the target's side (on the path along which one hold
/// throws the tap control's arc to the target, see <see cref="ChargeElevation"/>), so a longer hold throws farther
/// and higher; the throw's push is sized from the press point and the charge point, and the arc shows that very throw.
/// A press on one of the play's buttons charges nothing, and a release before any charge throws nothing.
/// </summary>
public sealed class GHoldControl : GroundControl
{
    /// <summary>World units a second the charge point moves away from the bottle while the player holds.</summary>
    public const float ChargeSpeed = 1f;
    /// <summary>The charge stops growing this far from the bottle: longer holds throw no farther.</summary>
    public const float MaxCharge = 2.5f;
    /// <summary>Charges shorter than this (world units) throw nothing.</summary>
    public const float MinCharge = 0.05f;
    /// <summary>The bounds of the charge point's path above the horizontal, degrees. Near upright, so that a hold
    /// can lay the tap control's steep arc onto a platform one unit across and several up.</summary>
    public const float SteepestCharge = 89.5f;
    public const float FlattestCharge = 60f;
    /// <summary>Sideways push at full turn, at <see cref="GroundControl.TunedStep"/> on a unit mass.</summary>
    public const float SidePush = 0.5f * 10000f;
    /// <summary>Part of the sideways push that every throw has, and its growth per unit of charge.</summary>
    public const float BaseSideShare = 0.16f;
    public const float SideShareGrowth = 0.07f;
    /// <summary>Upward push per unit of charge.</summary>
    public const float LiftPerUnit = 400f;
    public static readonly Vector3 Torque = new(0f, 0f, 30f);

    /// <summary>Where the water springs from: the bottle's neck.</summary>
    public static readonly Vector3 WaterFromBottle = new(0f, 0.4f, -0.1f);

    /// <summary>Scene wiring: the water effect shown while holding.</summary>
    public SceneObject? waterParticleObj;
    /// <summary>World positions: the bottle at the press, the charge point, the target's spawn point.</summary>
    public Vector3 m_initialPosition;
    public Vector3 m_currentPosition;
    public Vector3 m_targetPosition;
    public RigidBody3D? rb;
    /// <summary>The target is near across and far up or down; logged with each throw.</summary>
    public bool boostXvalue;

    private LaunchArcRenderer? _arc;
    /// <summary>Degrees above the horizontal of the charge point's path, set at the press for the jump.</summary>
    private float _elevation;
    private bool _holding;
    private float _heldSeconds;

    public override void Initialize(BottleController p_bottle)
    {
        rb = p_bottle.rb ?? p_bottle.GameObject.GetComponent<RigidBody3D>();
        _arc = LaunchArcRenderer.Instance;
        // A hold carried over from the last platform (through a camera move or a crash) charges nothing here.
        StopHolding();
        base.Initialize(p_bottle);
    }

    public override void GUpdate()
    {
        if (bottle == null) return;
        if (PlayPointer.Down && !PointerOverUI) Press();
        else if (PlayPointer.Held && _holding) Hold();
        else if (PlayPointer.Up && _holding)
        {
            bottle.SetTrailRendererOn(true);
            if (_arc != null) _arc.Velocity = 0f;
            BottleReleasedThenFlip();
        }
    }

    private void Press()
    {
        var at = bottle!.Transform.Position;
        if (_arc != null)
        {
            _arc.GameObject.SetActive(true);
            _arc.Velocity = 0f;
            _arc.RenderArc();
            _arc.Transform.Position = at;
        }
        m_initialPosition = m_currentPosition = at;
        m_targetPosition = bottle.GetTargetPoint()?.Transform.Position ?? TargetPlatform()?.Transform.Position ?? at;
        // The path is laid for the platform itself, as the tap control throws: its spawn point can stand off its middle.
        _elevation = ChargeElevation(at, TargetPlatform()?.Transform.Position ?? m_targetPosition, Runtime.Physics3D.Gravity.Y);
        _holding = true;
        _heldSeconds = 0f;
        if (waterParticleObj != null)
        {
            waterParticleObj.SetActive(true);
            waterParticleObj.Transform.Position = at + WaterFromBottle;
            waterParticleObj.GetComponent<ParticleEmitter>()?.Play();
        }
    }

    private void Hold()
    {
        _heldSeconds += Runtime.Time.DeltaTime;
        m_currentPosition = ChargePoint(m_initialPosition, m_targetPosition, _elevation, _heldSeconds);
        var d = m_targetPosition - m_initialPosition;
        boostXvalue = d.X <= 8f && MathF.Abs(d.Y) >= 6f;
        if (_arc == null) return;
        var throwSpeed = Push(m_initialPosition, m_currentPosition, Transform.Position) * TunedStep;
        _arc.Angle = GFlip1Control.DragAngle(throwSpeed);
        _arc.Velocity = throwSpeed.Length();
        _arc.pointDistance = _arc.Velocity * LaunchArcRenderer.PointDistancePerSpeed;
    }

    /// <summary>Throws with the push sized from the press and the charge, or nothing when nothing was charged.</summary>
    public void BottleReleasedThenFlip()
    {
        StopHolding();
        if (bottle == null) return;
        var push = Push(m_initialPosition, m_currentPosition, Transform.Position);
        var d = Vector3.Distance(m_currentPosition, Transform.Position) * SideShareGrowth;
        Runtime.Log.Info($"boostXvalue: {boostXvalue}_{d}");
        if (Vector2.Distance(Flat(m_initialPosition), Flat(m_currentPosition)) < MinCharge) return;
        LaunchWithTunedForce(new Vector3(push.X, push.Y, 0f), Torque);
    }

    /// <summary>
    /// The path of the charge point for a jump from <paramref name="initial"/> to <paramref name="target"/> under
    /// gravity <paramref name="g"/> (negative: downward), degrees above the horizontal: the one on which some hold
    /// throws the bottle along the tap control's arc to the target, which tops out well above a platform higher up
    /// and so comes down onto it rather than skimming its edge, and flies long enough to turn the bottle round. A
    /// climb higher than the longest hold reaches takes that hold's lift. The hold's length then decides how far the
    /// throw goes along that family of arcs.
    /// </summary>
    public static float ChargeElevation(Vector3 initial, Vector3 target, float g)
    {
        if (!(g < 0f)) return SteepestCharge;
        var across = MathF.Max(MathF.Abs(target.X - initial.X), 0.01f);
        var dy = target.Y - initial.Y;
        var arc = GTapControl.Calculate(initial, target, g, out _);
        var vy = MathF.Min(arc.initialVelocity.Y, MaxCharge * LiftPerUnit * TunedStep);
        // The flight down to the target's height; to the apex and back to the start's when the lift falls short.
        var root = vy * vy + 2f * g * dy;
        var flight = root >= 0f ? (vy + MathF.Sqrt(root)) / -g : 2f * vy / -g;
        var vx = across / flight;
        // Both pushes at the tuned step: upward 400 per unit of charge, sideways (0.07 per unit + 0.16) of 5000.
        var charge = MathF.Max(vy / (LiftPerUnit * TunedStep), MinCharge);
        var side = SidePush * TunedStep * (SideShareGrowth * charge + BaseSideShare);
        var cos = Math.Clamp(vx / side, 0f, 1f);
        return Math.Clamp(MathF.Acos(cos) * (180f / MathF.PI), FlattestCharge, SteepestCharge);
    }

    /// <summary>Where the charge point stands after <paramref name="seconds"/> of holding: on a line
    /// <paramref name="elevation"/> degrees up from the press towards the target's side, <see cref="ChargeSpeed"/> a
    /// second, up to <see cref="MaxCharge"/>.</summary>
    public static Vector3 ChargePoint(Vector3 initial, Vector3 target, float elevation, float seconds)
    {
        var side = target.X < initial.X ? -1f : 1f;
        var radians = elevation * (MathF.PI / 180f);
        var reach = MathF.Min(seconds * ChargeSpeed, MaxCharge);
        return initial + new Vector3(side * MathF.Cos(radians), MathF.Sin(radians), 0f) * reach;
    }

    /// <summary>
    /// The push of a throw, at <see cref="GroundControl.TunedStep"/> on a unit mass: sideways, the world's left turned
    /// by the angle from the charge point to the press, grown with the charge point's distance from
    /// <paramref name="control"/>; upward, 400 per unit of charge.
    /// </summary>
    public static Vector2 Push(Vector3 initial, Vector3 current, Vector3 control)
    {
        var theta = MathF.Atan2(initial.Y - current.Y, initial.X - current.X);
        var fx = -SidePush * MathF.Cos(theta);
        var d = Vector3.Distance(current, control) * SideShareGrowth;
        var d2 = Vector2.Distance(Flat(initial), Flat(current));
        return new Vector2(fx * (d + BaseSideShare), d2 * LiftPerUnit);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void StopHolding()
    {
        _holding = false;
        _heldSeconds = 0f;
        if (waterParticleObj != null)
        {
            waterParticleObj.GetComponent<ParticleEmitter>()?.Stop();
            waterParticleObj.SetActive(false);
        }
    }

    protected override void HideFeedback()
    {
        StopHolding();
        if (_arc != null) _arc.Velocity = 0f;
    }
}

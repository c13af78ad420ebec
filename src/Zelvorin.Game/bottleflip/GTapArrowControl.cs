using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Swinging arrow: an arrow at the bottle swings between straight up and flat towards the target, once a second;
/// one tap throws the bottle towards the arrow's tip, the aim point, 450 per world unit. The arrow's length is set for
/// each jump so that the swing passes through as wide a band of landing elevations as it can (see
/// <see cref="ArrowSizing"/>), and the aim point swings with it, so the throw follows what the player sees. The arrow starts its swing again at every platform,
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

    /// <summary>The elevation, degrees, a tap at which lands the jump with the arrow sized for it (see <see cref="ArrowSizing.Aim"/>).</summary>
    public static float AimElevation(float dx, float dy, float g) => ArrowSizing.For(dx, dy, g).Aim;

    /// <summary>How this jump's arrow was sized: its length and the band of elevations that land.</summary>
    public ArrowSizing Sizing { get; private set; }

    private void SizeArrow(BottleController p_bottle)
    {
        var b = p_bottle.Transform.Position;
        // Sized for the platform itself, as the tap control throws: its spawn point can stand near its far edge,
        // where a throw a little long comes down off it.
        var t = TargetPlatform()?.Transform.Position ?? b + Vector3.UnitX;
        _side = t.X < b.X ? -1f : 1f;
        Sizing = ArrowSizing.For(t.X - b.X, t.Y - b.Y, Runtime.Physics3D.Gravity.Y);
        var length = Sizing.Length;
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

using System.Collections;
using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Tap to launch: one tap anywhere sends the bottle on a ballistic arc that ends on the next platform. The launch
/// sets the velocity outright, so the flight does not depend on the bottle's mass; any spin comes from the air
/// control. The assisted jump and the two force launches are there for scene controls to bind to.
/// <para>The target is the house's platform after the one the mode says the bottle stands on (by its position, not its
/// spawn point); without a wired mode and house, the bottle's own next platform.</para>
/// </summary>
public sealed class GTapControl : GroundControl
{
    /// <summary>Apex height above the launch point, before any extra.</summary>
    public const float BaseApex = 2.5f;
    /// <summary>How much higher than a platform above the apex goes, per unit of rise.</summary>
    public const float RiseFactor = 1.3f;
    /// <summary>Long jumps (farther than <see cref="LongJump"/>) climb this much more.</summary>
    public const float LongJumpExtra = 2f;
    public const float LongJump = 5f;
    public const string AutoFlipSequenceName = "AutoFlipSequence";

    /// <summary>Target position recorded by <see cref="BottleReleasedThenFlip"/>.</summary>
    public Vector3 m_currentPosition;
    /// <summary>Target position recorded by <see cref="LaunchProjectile"/> and the assisted jump.</summary>
    public Vector3 m_targetPosition;
    public RigidBody3D? rb;
    /// <summary>The world's gravity along y (negative pulls down), read at <see cref="Initialize"/>.</summary>
    public float gravity;
    /// <summary>Apex height above the launch point used by the last launch computation.</summary>
    public float h = 15f;
    /// <summary>Scene wiring, development builds only: the line the path preview is drawn with.</summary>
    public LineRenderer? pathPreview;

    public override void Initialize(BottleController p_bottle)
    {
        rb = p_bottle.rb ?? p_bottle.GameObject.GetComponent<RigidBody3D>();
        gravity = Runtime.Physics3D.Gravity.Y;
        base.Initialize(p_bottle);
    }

    /// <summary>A tap anywhere launches, over a button too; the preview follows.</summary>
    public override void GUpdate()
    {
        if (PlayPointer.Down) LaunchBottle();
        DrawPath();
    }

    public void LaunchBottle() => bottle?.Launch(CalculateLaunchData().initialVelocity);

    /// <summary>The launch from where the bottle is now to the target platform.</summary>
    public LaunchData CalculateLaunchData()
    {
        var target = TargetPlatform();
        if (bottle == null || target == null) return default;
        return Calculate(bottle.Transform.Position, target.Transform.Position, gravity, out h);
    }

    /// <summary>
    /// The velocity that carries a body from <paramref name="from"/> to <paramref name="to"/> under
    /// <paramref name="g"/> (negative: downward) through an apex <paramref name="apex"/> above the start: 2.5, plus
    /// 1.3 per unit the target stands higher, plus 2 for a jump longer than 5 across. The apex always exceeds the rise,
    /// so both halves of the flight exist for any downward gravity.
    /// </summary>
    public static LaunchData Calculate(Vector3 from, Vector3 to, float g, out float apex)
    {
        apex = MathF.Max(to.Y - from.Y, 0f) * RiseFactor + BaseApex;
        if (to.X - from.X > LongJump) apex += LongJumpExtra;
        return Ballistic(from, to, g, apex);
    }

    /// <summary>
    /// The velocity that carries a body from <paramref name="from"/> to <paramref name="to"/> under <paramref name="g"/>
    /// (negative: downward) over an apex <paramref name="apex"/> above the start, which must exceed the rise.
    /// </summary>
    public static LaunchData Ballistic(Vector3 from, Vector3 to, float g, float apex)
    {
        var dy = to.Y - from.Y;
        var across = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        var tUp = MathF.Sqrt(-2f * apex / g);
        var tDown = MathF.Sqrt(2f * (dy - apex) / g);
        var time = tUp + tDown;
        var vUp = MathF.Sqrt(-2f * g * apex);
        var up = g >= 0f ? -1f : 1f;
        return new LaunchData(across / time + Vector3.UnitY * vUp * up, time);
    }

    /// <summary>Development aid: the predicted path; player builds draw nothing.</summary>
    public void DrawPath()
    {
        if (pathPreview != null) LaunchPath.Preview(pathPreview, bottle, CalculateLaunchData(), gravity);
    }

    /// <summary>Assisted jump: glides the bottle over an apex onto the target's spawn point, still in the air, so the landing rules judge it.</summary>
    public void AutoFlipTarget() => StartSequence(AutoFlipSequenceName, AutoFlipSequence());

    private IEnumerator AutoFlipSequence()
    {
        var target = TargetPlatform();
        if (bottle == null || target == null) yield break;
        m_targetPosition = target.Transform.Position;
        bottle.ChangeState(BOTTLE_STATE.IN_AIR);
        var b = bottle.Transform.Position;
        var v = m_targetPosition - b;
        var apex = new Vector3(b.X + 0.5f * v.X, target.Transform.Position.Y + 2f * v.X, Transform.Position.Z);
        if (rb != null) rb.IsKinematic = false;
        bottle.GameObject.MoveTo(apex, 1f);
        yield return new WaitForSeconds(1f);
        bottle.GameObject.MoveTo(target.GetSpawnPoint().Transform.Position, 1f);
        yield return new WaitForSeconds(1f);
    }

    /// <summary>Force launch: slides the bottle across to the target's x while one upward push and a spin throw it.</summary>
    public void LaunchProjectile()
    {
        var target = TargetPlatform();
        if (bottle == null || rb == null || target == null) return;
        var log = Runtime.Log;
        log.Info($"SubLevel: {(manager?.subLevel ?? 0)}");
        m_targetPosition = target.Transform.Position;
        var b = bottle.Transform.Position;
        var xDist = MathF.Max(m_targetPosition.X - b.X, 0.5f);
        Runtime.Tweens.CancelAll(bottle.GameObject);
        bottle.GameObject.MoveX(m_targetPosition.X, xDist * 0.25f);
        var yFactor = m_targetPosition.Y - b.Y < 3f ? 3f : xDist;
        log.Info($"XDist: {xDist}");
        log.Info($"YDiff: {(yFactor * 500f)}_{target.Name}");
        log.Info($"Orignal YDiff: {yFactor}");
        bottle.LaunchByForce(new Vector3(0f, yFactor * 500f, 0f), new Vector3(0f, 0f, 30f));
    }

    /// <summary>Force launch over an apex 15 above the higher of the two platforms, sideways push sized by the gap.</summary>
    public void BottleReleasedThenFlip()
    {
        var target = TargetPlatform();
        if (bottle == null || rb == null || target == null) return;
        var t = target.Transform.Position;
        m_currentPosition = t;
        var log = Runtime.Log;
        log.Info($"CurrentPos: {t}");
        var p = Transform.Position;
        var d = t - p;
        var apex = new Vector3(p.X + 0.5f * d.X, MathF.Max(t.Y, p.Y) + 15f, p.Z);
        var theta = MathF.Atan2(p.Y - apex.Y, p.X - apex.X);
        // The left vector turned by θ about z, halved and scaled up: only its x pushes.
        var fx = -5000f * MathF.Cos(theta);
        var e = (t.X - p.X) * 0.07f + 0.2f;
        log.Info($"Offset:_{e}");
        if (t.Y < p.Y) e -= 0.1f;
        var k = e > 0.5f ? e + (t.X - p.X) * -0.3f : e;
        var dist = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(apex.X, apex.Y));
        bottle.LaunchByForce(new Vector3(fx * k, dist * 100f, 0f), new Vector3(0f, 0f, 30f));
    }
}

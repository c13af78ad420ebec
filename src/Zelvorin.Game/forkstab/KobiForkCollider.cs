using System.Numerics;
using Zelvorin.Engine.Physics2D;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.effects;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;

namespace Zelvorin.Game.forkstab;

/// <summary>
/// The spearing end of a fork, on the child holding its 2D collider (live only during a thrust). Every roll it
/// touches is a point: the roll sticks to <see cref="holder"/>, crumbs fly, and from the second roll of a thrust on
/// the camera dips. After a hit the fork asks it for the reaction label.
/// </summary>
public sealed class KobiForkCollider : Component
{
    /// <summary>How far the camera dips for each roll after the first of a thrust, world units.</summary>
    public const float DipDepth = 0.1f;
    public static readonly Vector3 LabelOffset = new(0f, 1f, 0f);
    public static readonly Vector3 BurstOffset = new(0f, -1f, 0f);
    public const float SettleSeconds = 0.1f;

    /// <summary>Scene-wired: speared rolls hang under it (a child of the fork, not of this collider, which is
    /// switched off between thrusts).</summary>
    public SceneObject? holder;
    /// <summary>Rolls speared by the current thrust.</summary>
    public int hitCount;

    /// <summary>Speared rolls the holder is built with room for: a long game's worth, so spearing grows nothing.</summary>
    public const int HolderRoom = 64;

    protected override void OnContactEnter2D(Contact2D contact)
    {
        var other = contact.OtherObject;
        if (other.GetComponent<KobiDumpa>() == null) return;
        DumpaHit(other);
        if (hitCount > 1) ZCameraMgr.Instance?.VerticalShake(DipDepth);
    }

    /// <summary>Spears one roll: a point, a sound, the roll onto the fork, a burst of crumbs.</summary>
    public void DumpaHit(SceneObject other)
    {
        ZGameMgr.Instance?.Score(1);
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.DUMPA_SFX);

        other.SetParent(holder);
        var body = other.GetComponent<RigidBody2D>();
        if (body != null)
        {
            body.Kind = BodyKind2D.Kinematic;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }

        Runtime.Tweens.CancelAll(other);
        var random = Runtime.Random;
        other.MoveLocalTo(new Vector3(random.Range(-0.25f, 0.25f), random.Range(0f, -0.5f), 0f), SettleSeconds);
        other.Transform.LocalEulerAngles = Vector3.Zero;

        var dumpa = other.GetComponent<KobiDumpa>();
        if (dumpa != null)
        {
            dumpa.Hit();
            dumpa.isCollected = true;
        }

        var burst = PooledObjects.Instance?.GetObj(PoolObjType.DUMPA_PARTICLES);
        if (burst != null) burst.Transform.Position = other.Transform.Position + BurstOffset;
        hitCount++;
    }

    /// <summary>Pops the reaction label for this thrust's hits just above the collider.</summary>
    public void ShowHitEffect()
    {
        var label = PooledObjects.Instance?.GetObj(PoolObjType.UI_EXPRESSION);
        if (label == null) return;
        KobiScreenPlacement.PlaceOver(label, Transform.Position + LabelOffset);
        var expression = label.GetComponent<KobiTextExpression>();
        expression?.Activate(hitCount);
        // Over a fork at the end of its sway the label would run off the screen's side.
        if (expression != null) KobiScreenPlacement.KeepOnScreen(label, expression.targetVec.X, KobiTextExpression.RiseUnits);
    }

    /// <summary>Drops every speared roll: deactivated and detached from the fork.</summary>
    public void Reset()
    {
        if (holder == null) return;
        var rolls = holder.Children;
        for (var i = rolls.Count - 1; i >= 0; i--)
        {
            var roll = rolls[i];
            roll.SetActive(false);
            roll.SetParent(null);
        }
    }
}

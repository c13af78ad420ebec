using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Physics2D;

/// <summary>
/// Base of the 2D colliders. A collider joins the nearest enabled <see cref="RigidBody2D"/> on its object or an
/// ancestor; with none above it stands alone as a static collider that follows its object. Sizes and
/// <see cref="Offset"/> are in the object's local units, scaled by its world scale in x and y.
/// </summary>
public abstract class Collider2D : Component
{
    private float _friction = 0.4f;
    private float _restitution;
    private float _density = 1f;
    private Vector2 _offset;

    private int _syncedVersion = -1;
    private bool _shapeStale;
    private Vector2 _appliedPosition;
    private float _appliedAngle;
    private Vector2 _appliedScale;

    internal Fixture? Fixture { get; private set; }
    internal bool InWorld { get; set; }
    internal RigidBody2D? Owner { get; set; }
    internal Body? StandaloneBody { get; set; }

    /// <summary>The stand-alone body this collider had before it left the world, kept so that switching it on again
    /// builds nothing.</summary>
    internal Body? KeptStandaloneBody { get; set; }

    /// <summary>The physics body carrying this collider's fixture.</summary>
    internal Body? PhysicsBody => Owner != null ? Owner.Body : StandaloneBody;

    /// <summary>
    /// A trigger reports contacts, flagged <see cref="Contact2D.IsTrigger"/>, but pushes nothing. It is an ordinary
    /// shape to the library, whose contacts the world switches off each step: the library's own sensors test their
    /// overlaps in a way that allocates per touching pair and step.
    /// </summary>
    public bool IsTrigger { get; set; }

    /// <summary>Surface friction; a contact uses the square root of the two frictions' product. Default 0.4.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0f, value);
            if (Fixture != null) Fixture.Friction = _friction;
        }
    }

    /// <summary>Bounciness 0..1; a contact uses the larger of the two. Default 0.</summary>
    public float Restitution
    {
        get => _restitution;
        set
        {
            _restitution = Math.Clamp(value, 0f, 1f);
            if (Fixture != null) Fixture.Restitution = _restitution;
        }
    }

    /// <summary>Mass per unit area: the body's mass with <see cref="RigidBody2D.UseAutoMass"/>, else how it is spread. Default 1.</summary>
    public float Density
    {
        get => _density;
        set
        {
            _density = MathF.Max(0f, value);
            MarkDirty();
        }
    }

    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; MarkDirty(); }
    }

    /// <summary>The body this collider belongs to, or null for a stand-alone static collider.</summary>
    public RigidBody2D? AttachedRigidBody => Owner;

    protected override void OnEnable() => Runtime.Physics2D.AddCollider(this);

    protected override void OnDisable() => Runtime.Physics2D.RemoveCollider(this);

    /// <summary>A new library shape in collider space placed by <paramref name="placement"/> (body-local).</summary>
    private protected abstract Shape CreateShape(in Placement2D placement);

    /// <summary>
    /// The part of the object's signed world scale that shapes this collider: the scale itself unless a shape ignores
    /// some of it (a centred box its signs, so a roll turned over keeps its shape rather than being rebuilt).
    /// </summary>
    private protected virtual Vector2 ShapingScale(Vector2 scale) => scale;

    /// <summary>Rewrites <paramref name="shape"/> (made by <see cref="CreateShape"/>) for a new placement.</summary>
    private protected abstract void ReshapeShape(Shape shape, in Placement2D placement);

    internal Fixture GetOrCreateFixture()
    {
        if (Fixture != null) return Fixture;
        ComputePlacement(out var placement);
        Fixture = new Fixture(CreateShape(placement))
        {
            Tag = this,
            Friction = _friction,
            Restitution = _restitution,
        };
        Remember(placement);
        _shapeStale = false; // made from the settings as they are now
        return Fixture;
    }

    /// <summary>Reshapes the fixture when the object moved relative to its body or was rescaled. True when it changed.</summary>
    internal bool SyncGeometry()
    {
        var t = Transform;
        if (t.Version == _syncedVersion || Fixture == null) return false;
        var forced = _shapeStale;
        _shapeStale = false;
        ComputePlacement(out var placement);
        _syncedVersion = t.Version;

        if (Owner == null && StandaloneBody != null)
        {
            var p = t.Position;
            var angle = AetherConversions.AngleInPlane(t.Rotation);
            if (!Near(StandaloneBody.Position.ToNumerics(), new Vector2(p.X, p.Y)) || MathF.Abs(AetherConversions.WrapAngle(StandaloneBody.Rotation - angle)) > 1e-5f)
                StandaloneBody.SetTransform(new Vector2(p.X, p.Y).ToAether(), angle);
        }
        if (!forced && Near(placement.Position, _appliedPosition) && MathF.Abs(placement.Angle - _appliedAngle) <= 1e-5f && Near(ShapingScale(placement.Scale), ShapingScale(_appliedScale)))
            return false;

        ReshapeShape(Fixture.Shape, placement);
        Remember(placement);
        var body = Fixture.Body;
        body?.SetTransform(body.Position, body.Rotation); // refresh the broad-phase bounds
        return true;
    }

    /// <summary>The shape's own settings changed: rebuild it at the next step.</summary>
    private protected void MarkDirty()
    {
        _shapeStale = true;
        _syncedVersion = -1;
    }

    /// <summary>Its carrier changed: place it again at the next step (the shape is rebuilt only if it sits elsewhere).</summary>
    internal void MarkMoved() => _syncedVersion = -1;

    private void ComputePlacement(out Placement2D placement)
    {
        var t = Transform;
        var lossy = t.LossyScale;
        var scale = new Vector2(lossy.X, lossy.Y);
        var owner = Owner;
        if (owner == null || owner.GameObject == GameObject)
        {
            placement = new Placement2D(Vector2.Zero, 0f, scale, _offset, _density);
            return;
        }
        owner.GetFrame(out var framePosition, out var frameAngle);
        var p = t.Position;
        var delta = new Vector2(p.X, p.Y) - framePosition;
        var (sin, cos) = MathF.SinCos(-frameAngle);
        var local = new Vector2(delta.X * cos - delta.Y * sin, delta.X * sin + delta.Y * cos);
        var angle = AetherConversions.WrapAngle(AetherConversions.AngleInPlane(t.Rotation) - frameAngle);
        placement = new Placement2D(local, angle, scale, _offset, _density);
    }

    private void Remember(in Placement2D placement)
    {
        _appliedPosition = placement.Position;
        _appliedAngle = placement.Angle;
        _appliedScale = placement.Scale;
    }

    private static bool Near(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) <= 1e-5f * (1f + MathF.Abs(b.X)) && MathF.Abs(a.Y - b.Y) <= 1e-5f * (1f + MathF.Abs(b.Y));
}

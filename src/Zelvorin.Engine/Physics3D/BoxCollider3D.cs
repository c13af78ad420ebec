using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Physics3D;

/// <summary>
/// A box collider. It joins the nearest enabled <see cref="RigidBody3D"/> on its object or an ancestor; with none
/// above it stands alone as a static collider that follows its object. <see cref="Center"/> and <see cref="Size"/>
/// are in the object's local units: the box is sized and placed by the object's world scale (LossyScale), so a
/// collider under a scaled wall grows with it. Contacts name this collider's own object.
/// </summary>
public sealed class BoxCollider3D : Component
{
    private const float MinExtent = 1e-4f;

    private readonly BoxShape _box = new(1f);
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    private int _syncedVersion = -1;
    private Vector3 _appliedSize = Vector3.One;
    private Vector3 _appliedTranslation;
    private Quaternion _appliedRotation = Quaternion.Identity;

    public BoxCollider3D() => Shape = new ColliderShape3D(_box, this);

    internal ColliderShape3D Shape { get; }

    /// <summary>The body this collider is part of, or null when it stands alone (static).</summary>
    internal RigidBody3D? Owner { get; set; }

    /// <summary>The world's body of a stand-alone collider.</summary>
    internal RigidBody? StandaloneBody { get; set; }

    /// <summary>The stand-alone body kept, without its shape, while the collider is out of the world.</summary>
    internal RigidBody? KeptBody { get; set; }

    internal Action<Arbiter>? BeginHandler;
    internal Action<Arbiter>? EndHandler;

    /// <summary>The handlers its stand-alone body reports touches through, made once (here, so that what they capture
    /// is built only when they are).</summary>
    internal void MakeContactHandlers(ContactQueue3D contacts)
    {
        BeginHandler ??= a => contacts.OnBegin(StandaloneBody!, a);
        EndHandler ??= a => contacts.OnEnd(StandaloneBody!, a);
    }

    /// <summary>The physics body carrying this collider's shape.</summary>
    internal RigidBody? PhysicsBody => Owner != null ? Owner.Body : StandaloneBody;

    internal ulong ShapeId => Shape.ShapeId;

    /// <summary>Full world size of the box as last applied to its shape.</summary>
    internal Vector3 ShapeSize => _appliedSize;

    /// <summary>Centre of the box in the carrying body's frame (from its centre of mass), as last applied.</summary>
    internal Vector3 ShapeOffset => _appliedTranslation;

    /// <summary>Centre of the box in the object's local units.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; _syncedVersion = -1; }
    }

    /// <summary>Full size of the box in the object's local units. Default (1, 1, 1).</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; _syncedVersion = -1; }
    }

    /// <summary>A trigger reports overlaps (as collision callbacks with <see cref="Collision3D.IsTrigger"/>) but pushes nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body this collider belongs to, or null for a stand-alone static collider.</summary>
    public RigidBody3D? AttachedRigidBody => Owner;

    /// <summary>Axis-aligned world box enclosing this collider, from its object's current transform.</summary>
    public void GetWorldBounds(out Vector3 min, out Vector3 max)
    {
        var m = Transform.LocalToWorld;
        var centre = Vector3.Transform(_center, m);
        var hx = MathF.Abs(_size.X) * 0.5f;
        var hy = MathF.Abs(_size.Y) * 0.5f;
        var hz = MathF.Abs(_size.Z) * 0.5f;
        var extent = new Vector3(
            MathF.Abs(m.M11) * hx + MathF.Abs(m.M21) * hy + MathF.Abs(m.M31) * hz,
            MathF.Abs(m.M12) * hx + MathF.Abs(m.M22) * hy + MathF.Abs(m.M32) * hz,
            MathF.Abs(m.M13) * hx + MathF.Abs(m.M23) * hy + MathF.Abs(m.M33) * hz);
        min = centre - extent;
        max = centre + extent;
    }

    protected override void OnEnable() => Runtime.Physics3D.AddCollider(this);

    protected override void OnDisable() => Runtime.Physics3D.RemoveCollider(this);

    protected override void OnDestroy() => Runtime.Physics3D.ForgetCollider(this);

    internal void MarkDirty() => _syncedVersion = -1;

    /// <summary>
    /// Brings the shape in line with the scene: size from world scale, place and turn relative to the carrying body.
    /// Returns true when the shape changed. Cheap when nothing moved (the transform version is unchanged).
    /// </summary>
    internal bool SyncGeometry()
    {
        var t = Transform;
        if (t.Version == _syncedVersion) return false;

        var scale = t.LossyScale;
        var size = new Vector3(
            MathF.Max(MathF.Abs(_size.X * scale.X), MinExtent),
            MathF.Max(MathF.Abs(_size.Y * scale.Y), MinExtent),
            MathF.Max(MathF.Abs(_size.Z * scale.Z), MinExtent));

        Vector3 translation;
        Quaternion rotation;
        var owner = Owner;
        if (owner == null)
        {
            translation = _center * scale;
            rotation = Quaternion.Identity;
            var body = StandaloneBody!;
            var position = t.Position;
            var worldRotation = t.Rotation;
            if (!Near(body.Position.ToNumerics(), position) || !Near(body.Orientation.ToNumerics(), worldRotation))
            {
                body.Position = position.ToJitter();
                body.Orientation = worldRotation.ToJitter();
            }
        }
        else if (owner.GameObject == GameObject)
        {
            // Same object as the body: exact, without a round trip through world space.
            translation = (_center - owner.CenterOfMass) * scale;
            rotation = Quaternion.Identity;
        }
        else
        {
            owner.GetFrame(out var framePosition, out var frameRotation);
            var inverse = Quaternion.Conjugate(frameRotation);
            translation = Vector3.Transform(t.TransformPoint(_center) - framePosition, inverse);
            rotation = Quaternion.Normalize(inverse * t.Rotation);
        }
        _syncedVersion = t.Version;

        if (Near(size, _appliedSize) && Near(translation, _appliedTranslation) && Near(rotation, _appliedRotation)) return false;
        _box.Size = size.ToJitter();
        Shape.Translation = translation.ToJitter();
        Shape.Transformation = JMatrix.CreateFromQuaternion(rotation.ToJitter());
        _appliedSize = size;
        _appliedTranslation = translation;
        _appliedRotation = rotation;
        if (owner == null) StandaloneBody!.Position = StandaloneBody.Position; // refresh its broad-phase bounds
        return true;
    }

    // Tolerances sit above float noise of a world-space round trip, far below anything visible.
    private static bool Near(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) <= 1e-5f * (1f + MathF.Abs(b.X))
        && MathF.Abs(a.Y - b.Y) <= 1e-5f * (1f + MathF.Abs(b.Y))
        && MathF.Abs(a.Z - b.Z) <= 1e-5f * (1f + MathF.Abs(b.Z));

    private static bool Near(Quaternion a, Quaternion b)
    {
        if (Quaternion.Dot(a, b) < 0f) b = Quaternion.Negate(b); // q and -q are the same turn
        return MathF.Abs(a.X - b.X) <= 1e-5f && MathF.Abs(a.Y - b.Y) <= 1e-5f
            && MathF.Abs(a.Z - b.Z) <= 1e-5f && MathF.Abs(a.W - b.W) <= 1e-5f;
    }
}

using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Physics3D;

/// <summary>
/// A rigid body in the runtime's 3D physics world. Its shape is made of the <see cref="BoxCollider3D"/>s on its
/// object and on children that have no nearer body (a compound body). Static and kinematic bodies take their pose
/// from the object every physics step; a dynamic body is moved by gravity, forces and contacts and writes its world
/// pose back to the object, and is teleported when game code moves the object. Bodies never sleep, so a collider
/// moved or switched on against a resting body is felt at once.
/// <para>Units: world units, seconds, radians; mass in the game's mass units. The body turns about its object's
/// origin shifted by <see cref="CenterOfMass"/>. Velocities read on a body that is not in the world (disabled) are
/// the values it will start with.</para>
/// </summary>
public sealed class RigidBody3D : Component
{
    private BodyKind _kind = BodyKind.Dynamic;
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _continuous;
    private Vector3 _centerOfMass;
    private float _friction = 0.6f;
    private float _restitution;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    // Pending forces: linear velocity change per second, torque, and angular velocity change per second.
    private Vector3 _linearRate;
    private Vector3 _torque;
    private Vector3 _angularRate;

    private int _syncedVersion = -1;
    private bool _following;
    private Vector3 _followPosition;
    private Quaternion _followRotation = Quaternion.Identity;

    internal RigidBody? Body { get; private set; }

    /// <summary>The library body kept while this component is out of the world (see <see cref="PhysicsWorld3D"/>).</summary>
    internal RigidBody? KeptBody { get; set; }
    internal bool ShapesChanged { get; set; }

    /// <summary>Smallest full extent of any of the body's colliders, world units; infinite with none. Kept by the world.</summary>
    internal float ThinnestPart { get; set; } = float.PositiveInfinity;

    /// <summary>How far the body's colliders reach from its centre of mass, world units. Kept by the world.</summary>
    internal float Reach { get; set; }

    internal Action<Arbiter>? BeginHandler;
    internal Action<Arbiter>? EndHandler;

    /// <summary>The handlers its library body reports touches through, made once (here, so that what they capture is
    /// built only when they are).</summary>
    internal void MakeContactHandlers(ContactQueue3D contacts)
    {
        BeginHandler ??= a => contacts.OnBegin(Body!, a);
        EndHandler ??= a => contacts.OnEnd(Body!, a);
    }

    /// <summary>Static, kinematic or dynamic. Kinematic → dynamic starts from rest; the game sets a velocity after.</summary>
    public BodyKind Kind
    {
        get => _kind;
        set
        {
            if (_kind == value) return;
            var wasDynamic = _kind == BodyKind.Dynamic;
            _kind = value;
            _following = false;
            if (Body == null) return;
            if (Body.MotionType != MotionType.Static)
            {
                // The library keeps velocities across a change (and refuses them on a static body).
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
            }
            Body.MotionType = ToMotionType(value);
            if (value == BodyKind.Dynamic) Body.SetMassInertia(_mass);
            else if (wasDynamic) Runtime.Physics3D.OnLeftDynamic(this);
            _syncedVersion = -1;
        }
    }

    /// <summary>Shortcut for <see cref="Kind"/>: true is kinematic, false is dynamic.</summary>
    public bool IsKinematic
    {
        get => _kind == BodyKind.Kinematic;
        set => Kind = value ? BodyKind.Kinematic : BodyKind.Dynamic;
    }

    /// <summary>Total mass (&gt; 0), spread over the colliders by their volume. Default 1.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Runtime.Log.Warning("RigidBody3D on '" + Name + "': mass must be positive, got " + value);
                return;
            }
            _mass = value;
            if (Body != null && _kind == BodyKind.Dynamic) Body.SetMassInertia(_mass);
        }
    }

    /// <summary>Linear velocity in world units per second (world axes).</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity.ToNumerics() ?? _velocity;
        set
        {
            _velocity = value;
            if (Body != null && _kind == BodyKind.Dynamic) Body.Velocity = value.ToJitter();
        }
    }

    /// <summary>Angular velocity in radians per second about world axes (right-hand rule in x right, y up, z away).</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity.ToNumerics() ?? _angularVelocity;
        set
        {
            _angularVelocity = ClampSpin(value);
            if (Body != null && _kind == BodyKind.Dynamic) Body.AngularVelocity = _angularVelocity.ToJitter();
        }
    }

    /// <summary>Whether the world's gravity pulls this body. Default true.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag per second: each step velocity is divided by (1 + Drag · dt). Default 0 (ballistic).</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag per second, applied like <see cref="Drag"/>. Default 0.05.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Spin limit in radians per second; faster spin is scaled down each step. Default 7.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>
    /// Sweeps the body between steps so that a thin or fast body does not pass through others. A touch the sweep
    /// predicts is reported when found, a little before the shapes meet, and may end without them meeting.
    /// </summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (Body != null) Body.EnableCcd = value;
        }
    }

    /// <summary>
    /// Offset of the point the body turns about and is weighted at, in the object's local units (scaled by its world
    /// scale like a collider's centre). Zero: the object's origin. Lower it to make a bottle self-righting.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            _centerOfMass = value;
            _syncedVersion = -1;
            if (Body != null) Runtime.Physics3D.MarkCollidersDirty(this);
        }
    }

    /// <summary>Surface friction of this body's colliders (a contact uses the larger of the two bodies'). Default 0.6.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0f, value);
            if (Body != null) Body.Friction = _friction;
        }
    }

    /// <summary>Bounciness 0..1 (a contact uses the larger of the two bodies'). Default 0.</summary>
    public float Restitution
    {
        get => _restitution;
        set
        {
            _restitution = Math.Clamp(value, 0f, 1f);
            if (Body != null) Body.Restitution = _restitution;
        }
    }

    /// <summary>Pushes a dynamic body; Force and Acceleration act over the next physics step, the others at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_kind != BodyKind.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: _linearRate += force / _mass; break;
            case ForceMode.Acceleration: _linearRate += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>Turns a dynamic body (world axes); torque over the next step, or an angular impulse/velocity change at once.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_kind != BodyKind.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _angularRate += torque; break;
            case ForceMode.Impulse: AngularVelocity += ApplyInverseInertia(torque); break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
    }

    protected override void OnEnable() => Runtime.Physics3D.AddBody(this);

    protected override void OnDisable()
    {
        if (Body != null)
        {
            _velocity = Body.Velocity.ToNumerics();
            _angularVelocity = Body.AngularVelocity.ToNumerics();
        }
        Runtime.Physics3D.RemoveBody(this);
    }

    protected override void OnDestroy() => Runtime.Physics3D.ForgetBody(this);

    /// <summary>The body's physics frame: the object's world pose moved to the centre of mass, without scale.</summary>
    internal void GetFrame(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        rotation = t.Rotation;
        position = t.Position + Vector3.Transform(_centerOfMass * t.LossyScale, rotation);
    }

    internal void Bind(RigidBody body)
    {
        Body = body;
        body.Tag = this;
        body.Damping = (0f, 0f); // drag is ours, per second rather than per step
        body.Friction = _friction;
        body.Restitution = _restitution;
        body.AffectedByGravity = _useGravity;
        body.EnableCcd = _continuous;
        GetFrame(out var position, out var rotation);
        body.Position = position.ToJitter();
        body.Orientation = rotation.ToJitter();
        _syncedVersion = Transform.Version;
        body.MotionType = ToMotionType(_kind);
        if (_kind == BodyKind.Dynamic)
        {
            body.SetMassInertia(_mass);
            body.Velocity = _velocity.ToJitter();
            body.AngularVelocity = _angularVelocity.ToJitter();
        }
        _following = false;
    }

    internal void Unbind()
    {
        Body = null;
        _linearRate = _torque = _angularRate = Vector3.Zero;
    }

    /// <summary>Before a step: follow the object, apply pending forces, drag and the spin limit.</summary>
    internal void PrepareStep(float dt)
    {
        var body = Body!;
        if (ShapesChanged)
        {
            ShapesChanged = false;
            if (_kind == BodyKind.Dynamic) body.SetMassInertia(_mass);
            body.Position = body.Position; // refreshes the broad-phase bounds of reshaped colliders
        }

        var moved = Transform.Version != _syncedVersion;
        if (moved)
        {
            GetFrame(out var position, out var rotation);
            _syncedVersion = Transform.Version;
            if (_kind == BodyKind.Kinematic)
            {
                // Move by velocity so contacts see the motion (a platform carries what stands on it).
                body.Velocity = ((position - body.Position.ToNumerics()) / dt).ToJitter();
                body.AngularVelocity = (AngularStep(body.Orientation.ToNumerics(), rotation) / dt).ToJitter();
                _followPosition = position;
                _followRotation = rotation;
                _following = true;
            }
            else
            {
                body.Position = position.ToJitter();
                body.Orientation = rotation.ToJitter();
            }
        }
        else if (_following)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            _following = false;
        }

        if (_kind != BodyKind.Dynamic) return;
        var v = body.Velocity.ToNumerics() + _linearRate * dt;
        var w = body.AngularVelocity.ToNumerics() + (ApplyInverseInertia(_torque) + _angularRate) * dt;
        _linearRate = _torque = _angularRate = Vector3.Zero;
        if (Drag > 0f) v /= 1f + Drag * dt;
        if (AngularDrag > 0f) w /= 1f + AngularDrag * dt;
        body.Velocity = v.ToJitter();
        body.AngularVelocity = ClampSpin(w).ToJitter();
    }

    /// <summary>After a step: a dynamic body writes its pose to the object; a kinematic one lands exactly on its target.</summary>
    internal void FinishStep()
    {
        var body = Body!;
        if (_kind == BodyKind.Dynamic)
        {
            var w = body.AngularVelocity.ToNumerics();
            var clamped = ClampSpin(w);
            if (clamped != w) body.AngularVelocity = clamped.ToJitter();

            var rotation = body.Orientation.ToNumerics();
            var t = Transform;
            t.Rotation = rotation;
            t.Position = body.Position.ToNumerics() - Vector3.Transform(_centerOfMass * t.LossyScale, rotation);
            _ = t.Position; // settle the cached world pose so later changes by the game bump the version
            _syncedVersion = t.Version;
        }
        else if (_following)
        {
            body.Position = _followPosition.ToJitter();
            body.Orientation = _followRotation.ToJitter();
        }
    }

    /// <summary>An upper bound on the speed of any point of the body's colliders, world units per second; zero unless dynamic.</summary>
    internal float FastestPointSpeed()
    {
        var body = Body;
        if (body == null || _kind != BodyKind.Dynamic) return 0f;
        return body.Velocity.Length() + body.AngularVelocity.Length() * Reach;
    }

    private Vector3 ClampSpin(Vector3 w)
    {
        var max = MaxAngularVelocity;
        var lengthSquared = w.LengthSquared();
        if (max < 0f || lengthSquared <= max * max) return w;
        return w * (max / MathF.Sqrt(lengthSquared));
    }

    private Vector3 ApplyInverseInertia(Vector3 torque)
    {
        if (torque == Vector3.Zero || Body == null) return Vector3.Zero;
        var inverse = Body.Data.InverseInertiaWorld;
        var j = torque.ToJitter();
        return JVector.Transform(j, inverse).ToNumerics();
    }

    /// <summary>The rotation vector (axis × angle, radians) turning <paramref name="from"/> into <paramref name="to"/>.</summary>
    private static Vector3 AngularStep(Quaternion from, Quaternion to)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta); // the short way round
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) * (angle / sinHalf);
    }

    private static MotionType ToMotionType(BodyKind kind) => kind switch
    {
        BodyKind.Static => MotionType.Static,
        BodyKind.Kinematic => MotionType.Kinematic,
        _ => MotionType.Dynamic,
    };
}

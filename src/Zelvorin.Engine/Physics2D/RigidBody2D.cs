using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Physics2D;

/// <summary>
/// A rigid body in the runtime's 2D physics world, which is the xy plane of world space: the body sits at its
/// object's world x and y and turns with its object's rotation about z. Its shape is made of the
/// <see cref="Collider2D"/>s on its object and on children with no nearer body. Static and kinematic bodies take
/// their pose from the object every physics step; a dynamic body is moved by physics and writes its x, y and z turn
/// back to the object (its z stays), and is teleported when game code moves the object. Bodies never sleep, so a
/// collider switched on or moved onto a resting body is felt at once.
/// <para>Units: world units, seconds, radians. Polygon shapes keep a skin of about 1 cm: keep bodies at least
/// 0.1 units across.</para>
/// </summary>
public sealed class RigidBody2D : Component
{
    private BodyKind2D _kind = BodyKind2D.Dynamic;
    private float _mass = 1f;
    private bool _useAutoMass;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _gravityScale = 1f;
    private float _linearDrag;
    private float _angularDrag = 0.05f;
    private bool _fixedRotation;
    private bool _continuous;

    // Forces and torque for the next step, applied to each of its sub-steps (the library clears its own after each).
    private Vector2 _force;
    private float _torque;

    private int _syncedVersion = -1;
    private bool _following;
    private Vector2 _followPosition;
    private float _followAngle;

    internal Body? Body { get; private set; }

    // The library's body, kept while the component is disabled so that switching it on again (pooled objects do this
    // all through play) builds nothing.
    private Body? _keptBody;

    // Smallest width of the body's shapes, world units (infinite with none); measured again after they change.
    private float _thinnest = float.PositiveInfinity;
    private bool _shapesChanged = true;

    /// <summary>Static, kinematic or dynamic. Changing it clears the velocities.</summary>
    public BodyKind2D Kind
    {
        get => _kind;
        set
        {
            if (_kind == value) return;
            _kind = value;
            _following = false;
            _force = default;
            _torque = 0f;
            _syncedVersion = -1;
            if (Body == null) return;
            Body.BodyType = ToBodyType(value);
            Body.IgnoreCCD = IgnoresSweep;
            Body.LinearVelocity = default;
            Body.AngularVelocity = 0f;
            RefreshMass(); // a type change resets the library's mass
        }
    }

    /// <summary>Shortcut for <see cref="Kind"/>: true is kinematic, false is dynamic.</summary>
    public bool IsKinematic
    {
        get => _kind == BodyKind2D.Kinematic;
        set => Kind = value ? BodyKind2D.Kinematic : BodyKind2D.Dynamic;
    }

    /// <summary>Mass (&gt; 0) used unless <see cref="UseAutoMass"/>. Default 1.</summary>
    public float Mass
    {
        get => Body != null && _useAutoMass && _kind == BodyKind2D.Dynamic ? Body.Mass : _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Runtime.Log.Warning("RigidBody2D on '" + Name + "': mass must be positive, got " + value);
                return;
            }
            _mass = value;
            RefreshMass();
        }
    }

    /// <summary>Mass from the colliders' area × <see cref="Collider2D.Density"/> instead of <see cref="Mass"/>.</summary>
    public bool UseAutoMass
    {
        get => _useAutoMass;
        set { _useAutoMass = value; RefreshMass(); }
    }

    /// <summary>Velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => Body != null ? Body.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Body != null && _kind == BodyKind2D.Dynamic) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Spin in radians per second, counter-clockwise (from +x towards +y).</summary>
    public float AngularVelocity
    {
        get => Body?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null && _kind == BodyKind2D.Dynamic) Body.AngularVelocity = value;
        }
    }

    /// <summary>Multiplier of the world's gravity for this body. Default 1.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Body != null) Body.IgnoreGravity = value != 1f; // other scales are applied as a force each step
        }
    }

    /// <summary>Linear drag per second: velocity is divided by (1 + drag · dt) each step. Default 0.</summary>
    public float LinearDrag
    {
        get => _linearDrag;
        set
        {
            _linearDrag = MathF.Max(0f, value);
            if (Body != null) Body.LinearDamping = _linearDrag;
        }
    }

    /// <summary>Angular drag per second, applied like <see cref="LinearDrag"/>. Default 0.05.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            if (Body != null) Body.AngularDamping = _angularDrag;
        }
    }

    /// <summary>Keeps the body from turning.</summary>
    public bool FixedRotation
    {
        get => _fixedRotation;
        set
        {
            _fixedRotation = value;
            if (Body != null) { Body.FixedRotation = value; RefreshMass(); }
        }
    }

    /// <summary>
    /// Sweeps the body between steps against everything it could pass through. Without it a body is still kept from
    /// passing through others: a step in which it moves more than half its thinnest part is run in sub-steps.
    /// </summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (Body == null) return;
            Body.IsBullet = value;
            Body.IgnoreCCD = IgnoresSweep;
        }
    }

    /// <summary>Whether the library leaves this body out of its sweep: every dynamic body that did not ask for one
    /// (the sweep allocates per touching pair and step, and sub-steps keep such bodies from passing through).</summary>
    private bool IgnoresSweep => _kind == BodyKind2D.Dynamic && !_continuous;

    /// <summary>Whether this step asks the library for its sweep: a dynamic body with <see cref="ContinuousCollision"/>.</summary>
    internal bool WantsSweep => _kind == BodyKind2D.Dynamic && _continuous;

    /// <summary>
    /// Pushes a dynamic body through its centre of mass. A force acts over the next physics step, an impulse at
    /// once. Static and kinematic bodies ignore it.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _kind != BodyKind2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else _force += force;
    }

    /// <summary>Turns a dynamic body counter-clockwise: a torque over the next step, or an angular impulse at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _kind != BodyKind2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else _torque += torque;
    }

    protected override void OnEnable() => Runtime.Physics2D.AddBody(this);

    protected override void OnDisable()
    {
        if (Body != null)
        {
            _velocity = Body.LinearVelocity.ToNumerics();
            _angularVelocity = Body.AngularVelocity;
        }
        Runtime.Physics2D.RemoveBody(this);
    }

    /// <summary>The body's frame in the plane: the object's world x, y and z turn.</summary>
    internal void GetFrame(out Vector2 position, out float angle)
    {
        var t = Transform;
        var p = t.Position;
        position = new Vector2(p.X, p.Y);
        angle = AetherConversions.AngleInPlane(t.Rotation);
    }

    /// <summary>The library body this component had before it was disabled, or null the first time.</summary>
    internal Body? TakeKeptBody()
    {
        var kept = _keptBody;
        _keptBody = null;
        return kept;
    }

    internal void Bind(Body body)
    {
        Body = body;
        _shapesChanged = true;
        body.Tag = this;
        body.SleepingAllowed = false; // a resting roll must still feel a collider switched on or moved onto it
        body.BodyType = ToBodyType(_kind);
        body.IgnoreGravity = _gravityScale != 1f;
        body.LinearDamping = _linearDrag;
        body.AngularDamping = _angularDrag;
        body.FixedRotation = _fixedRotation;
        body.IsBullet = _continuous;
        body.IgnoreCCD = IgnoresSweep;
        GetFrame(out var position, out var angle);
        body.SetTransform(position.ToAether(), angle);
        _syncedVersion = Transform.Version;
        if (_kind == BodyKind2D.Dynamic)
        {
            body.LinearVelocity = _velocity.ToAether();
            body.AngularVelocity = _angularVelocity;
        }
        else if (_kind == BodyKind2D.Kinematic)
        {
            // A kept body still carries the motion it had when it left.
            body.LinearVelocity = default;
            body.AngularVelocity = 0f;
        }
        _following = false;
        RefreshMass();
    }

    internal void Unbind()
    {
        _keptBody = Body;
        Body = null;
        _force = default;
        _torque = 0f;
    }

    /// <summary>Before a step: follow the object.</summary>
    internal void PrepareStep(float dt)
    {
        var body = Body!;
        if (Transform.Version != _syncedVersion)
        {
            GetFrame(out var position, out var angle);
            _syncedVersion = Transform.Version;
            if (_kind == BodyKind2D.Kinematic)
            {
                // Move by velocity so contacts see the motion (a tray carries what lies on it).
                body.LinearVelocity = ((position - body.Position.ToNumerics()) / dt).ToAether();
                body.AngularVelocity = AetherConversions.WrapAngle(angle - body.Rotation) / dt;
                _followPosition = position;
                _followAngle = angle;
                _following = true;
            }
            else
            {
                body.SetTransform(position.ToAether(), angle);
            }
        }
        else if (_following)
        {
            body.LinearVelocity = default;
            body.AngularVelocity = 0f;
            _following = false;
        }
    }

    /// <summary>Before the step and each of its sub-steps: the pending forces and scaled gravity.</summary>
    internal void ApplyForces(Vector2 gravity)
    {
        if (_kind != BodyKind2D.Dynamic) return;
        var body = Body!;
        if (_force != Vector2.Zero) body.ApplyForce(_force.ToAether());
        if (_torque != 0f) body.ApplyTorque(_torque);
        if (_gravityScale != 1f && _gravityScale != 0f) body.ApplyForce((gravity * (_gravityScale * body.Mass)).ToAether());
    }

    /// <summary>How many sub-steps this body needs in a step of <paramref name="dt"/> so that it moves no more than half
    /// its thinnest part in each (a fraction below 1 when one is enough); zero unless dynamic.</summary>
    internal float SubstepShare(float dt)
    {
        if (_kind != BodyKind2D.Dynamic) return 0f;
        var body = Body!;
        if (_shapesChanged)
        {
            _thinnest = ThinnestShape(body);
            _shapesChanged = false;
        }
        return body.LinearVelocity.ToNumerics().Length() * dt / (0.5f * _thinnest); // 0 with no shapes (x / ∞)
    }

    private static float ThinnestShape(Body body)
    {
        var thinnest = float.PositiveInfinity;
        var fixtures = body.FixtureList;
        for (var i = 0; i < fixtures.Count; i++)
            thinnest = MathF.Min(thinnest, fixtures[i].Shape switch
            {
                CircleShape circle => 2f * circle.Radius,
                PolygonShape polygon => Width(polygon),
                _ => float.PositiveInfinity,
            });
        return thinnest;
    }

    /// <summary>The polygon's smallest extent across one of its edges.</summary>
    private static float Width(PolygonShape polygon)
    {
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        var width = float.PositiveInfinity;
        for (var i = 0; i < normals.Count; i++)
        {
            var n = normals[i].ToNumerics();
            var min = float.PositiveInfinity;
            var max = float.NegativeInfinity;
            for (var j = 0; j < vertices.Count; j++)
            {
                var d = Vector2.Dot(n, vertices[j].ToNumerics());
                min = MathF.Min(min, d);
                max = MathF.Max(max, d);
            }
            width = MathF.Min(width, max - min);
        }
        return width;
    }

    /// <summary>After a step: a dynamic body writes its pose to the object; a kinematic one lands exactly on its target.</summary>
    internal void FinishStep()
    {
        _force = default;
        _torque = 0f;
        var body = Body!;
        if (_kind == BodyKind2D.Dynamic)
        {
            var t = Transform;
            var p = body.Position;
            t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, body.Rotation);
            t.Position = new Vector3(p.X, p.Y, t.Position.Z);
            _ = t.Position; // settle the cached world pose so later changes by the game bump the version
            _syncedVersion = t.Version;
        }
        else if (_following)
        {
            body.SetTransform(_followPosition.ToAether(), _followAngle);
        }
    }

    /// <summary>
    /// Re-derives mass after the shapes, type or mass setting changed. The library sets mass from area × density;
    /// a fixed mass rescales it, keeping the inertia's shape.
    /// </summary>
    internal void RefreshMass()
    {
        _shapesChanged = true;
        var body = Body;
        if (body == null || _kind != BodyKind2D.Dynamic) return;
        body.ResetMassData();
        if (_useAutoMass) return;
        var areaMass = body.Mass;
        if (areaMass <= 0f)
        {
            body.Mass = _mass;
            return;
        }
        var inertia = body.Inertia;
        body.Mass = _mass;
        if (!_fixedRotation) body.Inertia = inertia * (_mass / areaMass);
    }

    private static BodyType ToBodyType(BodyKind2D kind) => kind switch
    {
        BodyKind2D.Static => BodyType.Static,
        BodyKind2D.Kinematic => BodyType.Kinematic,
        _ => BodyType.Dynamic,
    };
}

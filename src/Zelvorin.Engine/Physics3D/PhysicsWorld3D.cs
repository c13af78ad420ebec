using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Physics3D;

/// <summary>
/// The runtime's 3D rigid-body world. Bodies and colliders join it when their components are enabled and leave
/// when disabled or destroyed. The runtime calls <see cref="Step"/> then <see cref="DispatchContacts"/> once per
/// fixed step (1/60 s), single-threaded, before the frame's updates; contact callbacks therefore run on the main
/// thread after the solver, never inside it.
/// <para>The library finds a touch only once shapes overlap, so a body that moves further in a step than its thinnest
/// part is first seen sunk deep into what it hit, the parts behind its leading one touching too (at 20 units a
/// second it sinks a third of a unit in 1/60 s). A step in which some dynamic body's fastest point moves further
/// than half that body's thinnest collider is therefore run as up to 8 equal sub-steps; their contacts are queued
/// and delivered together after the whole step.</para>
/// <para>A library body is made once per component: one that leaves (disabled, or its object switched off, as pooled
/// objects are all through play) stays in the library's world without shapes, static and so touching nothing, and is
/// taken up again when it comes back; it goes for good when its component is destroyed.</para>
/// </summary>
public sealed class PhysicsWorld3D : IDisposable
{
    // Caps the cost of a very fast body, which then sinks further on impact.
    private const int MaxSubsteps = 8;

    private readonly World _world = new();
    private readonly List<RigidBody3D> _bodies = new(32);
    private readonly List<BoxCollider3D> _colliders = new(128);
    private readonly Dictionary<ulong, BoxCollider3D> _byShape = new(128);
    private readonly List<BoxCollider3D> _scratch = new(16);
    private readonly ContactQueue3D _contacts;
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private bool _rayHitsTriggers;

    public PhysicsWorld3D()
    {
        _contacts = new ContactQueue3D(_byShape);
        _world.NarrowPhaseFilter = _contacts;
        _world.Gravity = new JVector(0f, -9.81f, 0f);
        _world.AllowDeactivation = false; // a resting body must still feel a platform or trigger moved onto it
        _rayFilter = proxy => proxy is ColliderShape3D shape && (_rayHitsTriggers || !shape.Collider.IsTrigger);
        WarmDeepOverlapSolver();
        PoolWarmUp3D.Run(_world);
    }

    /// <summary>
    /// The library builds the tables of its deep-overlap solver (some 35 KB) on this thread the first time two shapes
    /// sink into each other, which is mid-play: a throw-away deep overlap of two boxes builds them with the world.
    /// </summary>
    private static void WarmDeepOverlapSolver()
    {
        var a = new BoxShape(1f);
        var b = new BoxShape(1f);
        var orientation = JQuaternion.Identity;
        var position = new JVector(0.1f, 0f, 0f);
        NarrowPhase.MprEpa(a, b, orientation, position, out _, out _, out _, out _);
    }

    /// <summary>Acceleration of gravity in world units/s². Default (0, -9.81, 0).</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>Bodies and stand-alone colliders in the world (for diagnostics).</summary>
    public int BodyCount => _bodies.Count;

    public int ColliderCount => _colliders.Count;

    /// <summary>
    /// The nearest collider along a ray from <paramref name="origin"/> in <paramref name="direction"/> within
    /// <paramref name="maxDistance"/> world units. Triggers are skipped unless <paramref name="hitTriggers"/>.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit3D hit, bool hitTriggers = false)
    {
        hit = default;
        if (_world.IsDisposed || direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return false;
        var unit = Vector3.Normalize(direction);
        _rayHitsTriggers = hitTriggers;
        if (!_world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, _rayFilter, null, out var proxy, out var normal, out var lambda))
            return false;
        if (proxy is not ColliderShape3D shape) return false;
        hit = new RaycastHit3D(shape.Collider, origin + unit * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>
    /// Advances the world by <paramref name="seconds"/> (the fixed step), in sub-steps while a body moves fast.
    /// Called by the runtime.
    /// </summary>
    internal void Step(float seconds)
    {
        // A world with nothing in it (fork stab has no 3D bodies) has nothing to solve.
        if (_world.IsDisposed || seconds <= 0f || _colliders.Count == 0 && _bodies.Count == 0) return;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.SyncGeometry() && collider.Owner != null) collider.Owner.ShapesChanged = true;
        }
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.ShapesChanged) MeasureParts(body);
            body.PrepareStep(seconds);
        }
        // Forces, drag and a kinematic body's move are set for the whole step; each sub-step carries its share.
        var substeps = SubstepsFor(seconds);
        var dt = seconds / substeps;
        for (var s = 0; s < substeps; s++)
        {
            _world.Step(dt, false);
            _contacts.AfterStep();
        }
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].FinishStep();
    }

    /// <summary>Enough sub-steps that no dynamic body's fastest point moves more than half its thinnest part in one.</summary>
    private int SubstepsFor(float seconds)
    {
        var needed = 1f;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var share = body.FastestPointSpeed() * seconds / (0.5f * body.ThinnestPart);
            if (share > needed) needed = share; // false for a body with no parts (0 / ∞) and for NaN
        }
        return needed >= MaxSubsteps ? MaxSubsteps : (int)MathF.Ceiling(needed);
    }

    /// <summary>Notes the body's thinnest collider and how far its colliders reach, from their applied boxes.</summary>
    private void MeasureParts(RigidBody3D body)
    {
        var thinnest = float.PositiveInfinity;
        var reach = 0f;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.Owner != body) continue;
            var size = collider.ShapeSize;
            thinnest = MathF.Min(thinnest, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
            reach = MathF.Max(reach, collider.ShapeOffset.Length() + size.Length() * 0.5f);
        }
        body.ThinnestPart = thinnest;
        body.Reach = reach;
    }

    /// <summary>Delivers the contacts collected by the last step. Called by the runtime right after <see cref="Step"/>.</summary>
    internal void DispatchContacts() => _contacts.Dispatch();

    internal void AddBody(RigidBody3D body)
    {
        if (_world.IsDisposed || body.Body != null) return;
        var physicsBody = body.KeptBody;
        body.KeptBody = null;
        if (physicsBody == null)
        {
            physicsBody = _world.CreateRigidBody();
            PoolWarmUp3D.ReserveContacts(physicsBody);
            body.MakeContactHandlers(_contacts);
            physicsBody.BeginCollide += body.BeginHandler;
            physicsBody.EndCollide += body.EndHandler;
        }
        body.Bind(physicsBody);
        _bodies.Add(body);
        RebindBelow(body.GameObject);
    }

    internal void RemoveBody(RigidBody3D body)
    {
        var physicsBody = body.Body;
        if (physicsBody == null) return;
        _bodies.Remove(body);
        body.Unbind(); // no longer found as an owner: its colliders move to the next body up, or stand alone
        if (_world.IsDisposed) return;
        RebindBelow(body.GameObject);
        Park(physicsBody);
        body.KeptBody = physicsBody;
    }

    /// <summary>The component is gone for good: so is the library body it kept.</summary>
    internal void ForgetBody(RigidBody3D body)
    {
        var kept = body.KeptBody;
        body.KeptBody = null;
        RemoveKept(kept, body.BeginHandler, body.EndHandler);
    }

    /// <summary>Keeps a library body that lost its component: static and at rest, so that, shapeless, it touches nothing.</summary>
    private static void Park(RigidBody physicsBody)
    {
        if (physicsBody.MotionType != MotionType.Static)
        {
            physicsBody.Velocity = JVector.Zero;
            physicsBody.AngularVelocity = JVector.Zero;
        }
        physicsBody.MotionType = MotionType.Static;
    }

    internal void AddCollider(BoxCollider3D collider)
    {
        if (_world.IsDisposed || _byShape.ContainsKey(collider.ShapeId)) return;
        _byShape[collider.ShapeId] = collider;
        _colliders.Add(collider);
        Attach(collider, FindOwner(collider));
    }

    internal void RemoveCollider(BoxCollider3D collider)
    {
        if (!_byShape.ContainsKey(collider.ShapeId)) return;
        Detach(collider);
        _byShape.Remove(collider.ShapeId);
        _colliders.Remove(collider);
    }

    /// <summary>The body's centre of mass moved: its colliders sit elsewhere in its frame.</summary>
    internal void MarkCollidersDirty(RigidBody3D body)
    {
        for (var i = 0; i < _colliders.Count; i++)
            if (_colliders[i].Owner == body) _colliders[i].MarkDirty();
    }

    internal void OnLeftDynamic(RigidBody3D body) => _contacts.ForgetStaticTouches(body);

    /// <summary>Colliders under <paramref name="root"/> join their nearest body again (one was added or removed).</summary>
    private void RebindBelow(SceneObject root)
    {
        _scratch.Clear();
        root.GetComponentsInChildren(_scratch, includeInactive: true);
        for (var i = 0; i < _scratch.Count; i++)
        {
            var collider = _scratch[i];
            // Colliders of an object going inactive leave by themselves right after.
            if (!_byShape.ContainsKey(collider.ShapeId) || !collider.GameObject.ActiveInHierarchy) continue;
            var owner = FindOwner(collider);
            if (owner == collider.Owner && (owner != null || collider.StandaloneBody != null)) continue;
            Detach(collider);
            Attach(collider, owner);
        }
        _scratch.Clear();
    }

    private static RigidBody3D? FindOwner(BoxCollider3D collider)
    {
        for (var o = collider.GameObject; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is RigidBody3D { Body: not null } body) return body;
        }
        return null;
    }

    private void Attach(BoxCollider3D collider, RigidBody3D? owner)
    {
        collider.Owner = owner;
        collider.MarkDirty();
        if (owner != null)
        {
            owner.Body!.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            collider.SyncGeometry();
            owner.ShapesChanged = true;
            return;
        }
        var standalone = collider.KeptBody;
        collider.KeptBody = null;
        if (standalone == null)
        {
            standalone = _world.CreateRigidBody();
            PoolWarmUp3D.ReserveContacts(standalone);
            standalone.Tag = collider;
            standalone.Friction = 0f; // a contact takes the larger friction: the moving body's decides
            standalone.Restitution = 0f;
            collider.MakeContactHandlers(_contacts);
            standalone.BeginCollide += collider.BeginHandler;
            standalone.EndCollide += collider.EndHandler;
        }
        standalone.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        standalone.MotionType = MotionType.Static;
        collider.StandaloneBody = standalone;
        collider.SyncGeometry();
    }

    private void Detach(BoxCollider3D collider)
    {
        _contacts.Forget(collider);
        var owner = collider.Owner;
        collider.Owner = null;
        if (owner != null)
        {
            if (owner.Body != null && !_world.IsDisposed)
            {
                owner.Body.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
                owner.ShapesChanged = true;
            }
            else if (collider.Shape.RigidBody != null && !_world.IsDisposed)
            {
                collider.Shape.RigidBody.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            }
            return;
        }
        var standalone = collider.StandaloneBody;
        if (standalone == null) return;
        collider.StandaloneBody = null;
        if (_world.IsDisposed) return;
        standalone.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        collider.KeptBody = standalone;
    }

    /// <summary>The collider is gone for good: so is the stand-alone body it kept.</summary>
    internal void ForgetCollider(BoxCollider3D collider)
    {
        var kept = collider.KeptBody;
        collider.KeptBody = null;
        RemoveKept(kept, collider.BeginHandler, collider.EndHandler);
    }

    /// <summary>Takes a kept library body out of the world with the contact handlers its owner gave it.</summary>
    private void RemoveKept(RigidBody? kept, Action<Arbiter>? begin, Action<Arbiter>? end)
    {
        if (kept == null || _world.IsDisposed) return;
        kept.BeginCollide -= begin;
        kept.EndCollide -= end;
        _world.Remove(kept);
    }

    public void Dispose() => _world.Dispose();
}

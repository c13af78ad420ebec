using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Physics3D;

/// <summary>
/// Collects contact begins and ends per collider pair while the solver runs, and delivers them afterwards on the
/// main thread to the components of both colliders' objects and of their bodies' objects. Triggers are found by
/// the narrow-phase filter, which also keeps them from pushing. Exits the physics library does not report (a shape
/// removed, a body turned kinematic on the ground) are made up here so every enter gets its exit.
/// </summary>
internal sealed class ContactQueue3D : INarrowPhaseFilter
{
    private readonly Dictionary<ulong, BoxCollider3D> _byShape;
    private readonly List<Pending> _pending = new(64);
    private readonly HashSet<ShapePair> _touching = new(64);
    private HashSet<ShapePair> _overlaps = new(32);
    private HashSet<ShapePair> _overlapsBefore = new(32);
    private readonly List<ShapePair> _scratch = new(16);

    public ContactQueue3D(Dictionary<ulong, BoxCollider3D> byShape)
    {
        _byShape = byShape;
        // The framework makes the pairs' default comparer at the first removal from a set, a touch's end in play; made
        // with the queue instead.
        _ = EqualityComparer<ShapePair>.Default;
    }

    /// <summary>A shape pair's contact began. Raised by the library on both bodies: only body 1's call counts.</summary>
    public void OnBegin(RigidBody raisedOn, Arbiter arbiter)
    {
        if (arbiter.Body1 != raisedOn) return;
        ref var data = ref arbiter.Handle.Data;
        if (!_byShape.TryGetValue(data.Key.Key1, out var first) || !_byShape.TryGetValue(data.Key.Key2, out var second)) return;
        _touching.Add(new ShapePair(data.Key.Key1, data.Key.Key2));

        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        var sum = JVector.Zero;
        var normal = JVector.Zero;
        var count = 0;
        if ((data.UsageMask & ContactData.MaskContact0) != 0) Add(ref data.Contact0, ref sum, ref normal, ref count);
        if ((data.UsageMask & ContactData.MaskContact1) != 0) Add(ref data.Contact1, ref sum, ref normal, ref count);
        if ((data.UsageMask & ContactData.MaskContact2) != 0) Add(ref data.Contact2, ref sum, ref normal, ref count);
        if ((data.UsageMask & ContactData.MaskContact3) != 0) Add(ref data.Contact3, ref sum, ref normal, ref count);
        var point = count > 0 ? body1.Position.ToNumerics() + sum.ToNumerics() / count : body1.Position.ToNumerics();

        // The library's normal points from body 1 to body 2; ours points from the other collider towards this one.
        var n = normal.ToNumerics();
        n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.Zero;
        var relative = PointVelocity(body1, point) - PointVelocity(body2, point);
        if (first.PhysicsBody == body1) Queue(first, second, point, -n, relative, enter: true, trigger: false);
        else Queue(first, second, point, n, -relative, enter: true, trigger: false);
    }

    public void OnEnd(RigidBody raisedOn, Arbiter arbiter)
    {
        if (arbiter.Body1 != raisedOn) return;
        ref var data = ref arbiter.Handle.Data;
        if (!_touching.Remove(new ShapePair(data.Key.Key1, data.Key.Key2))) return;
        if (!_byShape.TryGetValue(data.Key.Key1, out var first) || !_byShape.TryGetValue(data.Key.Key2, out var second)) return;
        Queue(first, second, Vector3.Zero, Vector3.Zero, Vector3.Zero, enter: false, trigger: false);
    }

    /// <summary>Called by the library for each touching shape pair in a step: triggers are noted and do not push.</summary>
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not ColliderShape3D a || shapeB is not ColliderShape3D b) return true;
        if (!a.Collider.IsTrigger && !b.Collider.IsTrigger) return true;
        var pair = new ShapePair(a.ShapeId, b.ShapeId);
        if (_overlaps.Add(pair) && !_overlapsBefore.Contains(pair))
        {
            var point = (pointA.ToNumerics() + pointB.ToNumerics()) * 0.5f;
            var n = normal.ToNumerics(); // pushes B away from A
            var relative = PointVelocity(a.RigidBody, point) - PointVelocity(b.RigidBody, point);
            Queue(a.Collider, b.Collider, point, -n, relative, enter: true, trigger: true);
        }
        return false;
    }

    /// <summary>After a step: trigger pairs no longer overlapping exit.</summary>
    public void AfterStep()
    {
        foreach (var pair in _overlapsBefore)
        {
            if (_overlaps.Contains(pair)) continue;
            if (!_byShape.TryGetValue(pair.A, out var a) || !_byShape.TryGetValue(pair.B, out var b)) continue;
            Queue(a, b, Vector3.Zero, Vector3.Zero, Vector3.Zero, enter: false, trigger: true);
        }
        (_overlapsBefore, _overlaps) = (_overlaps, _overlapsBefore);
        _overlaps.Clear();
    }

    /// <summary>The collider's shape leaves the world: each pair it was in exits now.</summary>
    public void Forget(BoxCollider3D collider)
    {
        var id = collider.ShapeId;
        EndPairsIn(_touching, id, trigger: false);
        EndPairsIn(_overlapsBefore, id, trigger: true);
        EndPairsIn(_overlaps, id, trigger: true);
    }

    /// <summary>A body stopped being dynamic: its touches of other non-dynamic bodies are dropped by the library.</summary>
    public void ForgetStaticTouches(RigidBody3D body)
    {
        _scratch.Clear();
        foreach (var pair in _touching)
        {
            if (!_byShape.TryGetValue(pair.A, out var a) || !_byShape.TryGetValue(pair.B, out var b)) continue;
            var other = a.Owner == body ? b : b.Owner == body ? a : null;
            if (other == null || (other.Owner != null && other.Owner.Kind == BodyKind.Dynamic)) continue;
            _scratch.Add(pair);
        }
        for (var i = 0; i < _scratch.Count; i++)
        {
            var pair = _scratch[i];
            _touching.Remove(pair);
            Queue(_byShape[pair.A], _byShape[pair.B], Vector3.Zero, Vector3.Zero, Vector3.Zero, enter: false, trigger: false);
        }
    }

    private void EndPairsIn(HashSet<ShapePair> pairs, ulong id, bool trigger)
    {
        _scratch.Clear();
        foreach (var pair in pairs)
            if (pair.A == id || pair.B == id) _scratch.Add(pair);
        for (var i = 0; i < _scratch.Count; i++)
        {
            var pair = _scratch[i];
            pairs.Remove(pair);
            if (_byShape.TryGetValue(pair.A, out var a) && _byShape.TryGetValue(pair.B, out var b))
                Queue(a, b, Vector3.Zero, Vector3.Zero, Vector3.Zero, enter: false, trigger);
        }
    }

    /// <summary>Delivers the queued contacts in the order they happened. Callbacks may add or remove colliders.</summary>
    public void Dispatch()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            var fromA = new Collision3D(p.A, p.B, p.BodyA, p.BodyB, p.Point, p.NormalA, p.RelativeVelocityA, p.Trigger);
            var fromB = new Collision3D(p.B, p.A, p.BodyB, p.BodyA, p.Point, -p.NormalA, -p.RelativeVelocityA, p.Trigger);
            Deliver(fromA, p.Enter);
            Deliver(fromB, p.Enter);
        }
        _pending.Clear();
    }

    private void Deliver(in Collision3D collision, bool enter)
    {
        var own = collision.Collider.GameObject;
        DeliverTo(own, collision, enter);
        var body = collision.RigidBody;
        if (body != null && body.GameObject != own) DeliverTo(body.GameObject, collision, enter);
    }

    private void DeliverTo(SceneObject obj, in Collision3D collision, bool enter)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (enter) c.OnCollisionEnter(collision);
                else c.OnCollisionExit(collision);
            }
            catch (Exception e)
            {
                c.Runtime.Log.Error(c.GetType().Name + (enter ? ".OnCollisionEnter" : ".OnCollisionExit") + " on '" + obj.Name + "' failed: " + e);
            }
        }
    }

    private void Queue(BoxCollider3D a, BoxCollider3D b, Vector3 point, Vector3 normalA, Vector3 relativeA, bool enter, bool trigger) =>
        _pending.Add(new Pending(a, b, a.Owner, b.Owner, point, normalA, relativeA, enter, trigger || a.IsTrigger || b.IsTrigger));

    private static void Add(ref ContactData.Contact contact, ref JVector sum, ref JVector normal, ref int count)
    {
        sum += contact.RelativePosition1;
        normal += contact.Normal;
        count++;
    }

    private static Vector3 PointVelocity(RigidBody? body, Vector3 point)
    {
        if (body == null || body.MotionType == MotionType.Static) return Vector3.Zero;
        var arm = point - body.Position.ToNumerics();
        return body.Velocity.ToNumerics() + Vector3.Cross(body.AngularVelocity.ToNumerics(), arm);
    }

    private readonly record struct Pending(BoxCollider3D A, BoxCollider3D B, RigidBody3D? BodyA, RigidBody3D? BodyB,
        Vector3 Point, Vector3 NormalA, Vector3 RelativeVelocityA, bool Enter, bool Trigger);
}

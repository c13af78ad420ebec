using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Zelvorin.Engine.Scene;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Zelvorin.Engine.Physics2D;

/// <summary>
/// The runtime's 2D rigid-body world, in the xy plane of world space. Bodies and colliders join it when their
/// components are enabled and leave when disabled or destroyed. The runtime calls <see cref="Step"/> then
/// <see cref="DispatchContacts"/> once per fixed step (1/60 s) before the frame's updates; contact callbacks run
/// on the main thread after the solver, never inside it.
/// <para>The library's sweep (continuous collision) runs only for bodies that ask for it; any other body that would
/// move more than half its thinnest part in a step has the step run as up to 8 equal sub-steps, whose contacts are
/// delivered together after the whole step.</para>
/// </summary>
public sealed class PhysicsWorld2D
{
    // Caps the cost of a very fast body, which may then pass through a thin shape.
    private const int MaxSubsteps = 8;

    private readonly World _world = new(new nkast.Aether.Physics2D.Common.Vector2(0f, -9.81f));
    private readonly List<RigidBody2D> _bodies = new(64);
    private readonly List<Collider2D> _colliders = new(128);
    private readonly List<Collider2D> _scratch = new(16);
    private readonly ContactQueue2D _contacts = new();
    private readonly QueryReportFixtureDelegate _overlapCallback;
    private Vector2 _queryCenter;
    private float _queryRadius;
    private List<Collider2D>? _queryResults;

    public PhysicsWorld2D()
    {
        _world.ContactManager.BeginContact = _contacts.OnBegin;
        _world.ContactManager.EndContact = _contacts.OnEnd;
        _world.ContactManager.PreSolve = _contacts.OnPreSolve;
        _overlapCallback = CollectIfInside;
        PoolWarmUp2D.Run(_world);
    }

    /// <summary>Acceleration of gravity in world units/s² (x, y). Default (0, -9.81).</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    public int BodyCount => _bodies.Count;

    public int ColliderCount => _colliders.Count;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every enabled collider, triggers included, whose shape
    /// comes within <paramref name="radius"/> of <paramref name="center"/> (world x, y). Returns the count.
    /// </summary>
    public int OverlapCircle(Vector2 center, float radius, List<Collider2D> results)
    {
        results.Clear();
        if (!(radius >= 0f)) return 0;
        _queryCenter = center;
        _queryRadius = radius;
        _queryResults = results;
        var box = new AABB(new Vector2(center.X - radius, center.Y - radius).ToAether(), new Vector2(center.X + radius, center.Y + radius).ToAether());
        _world.QueryAABB(_overlapCallback, ref box);
        _queryResults = null;
        return results.Count;
    }

    /// <summary>Advances the world by <paramref name="seconds"/> (the fixed step). Called by the runtime.</summary>
    internal void Step(float seconds)
    {
        // A world with nothing in it (bottle flip has no 2D bodies) has nothing to solve.
        if (seconds <= 0f || _colliders.Count == 0 && _bodies.Count == 0) return;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.SyncGeometry()) collider.Owner?.RefreshMass();
        }
        var gravity = Gravity;
        var sweep = false;
        var needed = 1f;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.PrepareStep(seconds);
            sweep |= body.WantsSweep;
            var share = body.SubstepShare(seconds);
            if (share > needed) needed = share; // false for NaN
        }
        Settings.ContinuousPhysics = sweep;
        var substeps = needed >= MaxSubsteps ? MaxSubsteps : (int)MathF.Ceiling(needed);
        var dt = seconds / substeps;
        for (var s = 0; s < substeps; s++)
        {
            for (var i = 0; i < _bodies.Count; i++) _bodies[i].ApplyForces(gravity);
            _world.Step(dt);
        }
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].FinishStep();
    }

    /// <summary>Delivers the contacts collected since the last dispatch. Called by the runtime right after <see cref="Step"/>.</summary>
    internal void DispatchContacts() => _contacts.Dispatch();

    internal void AddBody(RigidBody2D body)
    {
        if (body.Body != null) return;
        var kept = body.TakeKeptBody();
        if (kept != null) _world.Add(kept);
        body.Bind(kept ?? _world.CreateBody());
        _bodies.Add(body);
        RebindBelow(body.GameObject);
    }

    internal void RemoveBody(RigidBody2D body)
    {
        var physicsBody = body.Body;
        if (physicsBody == null) return;
        _bodies.Remove(body);
        body.Unbind(); // no longer found as an owner: its colliders move to the next body up, or stand alone
        RebindBelow(body.GameObject);
        _world.Remove(physicsBody);
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.InWorld) return;
        collider.InWorld = true;
        _colliders.Add(collider);
        Attach(collider, FindOwner(collider));
    }

    internal void RemoveCollider(Collider2D collider)
    {
        if (!collider.InWorld) return;
        collider.InWorld = false;
        _colliders.Remove(collider);
        Detach(collider);
    }

    private void RebindBelow(SceneObject root)
    {
        _scratch.Clear();
        root.GetComponentsInChildren(_scratch, includeInactive: true);
        for (var i = 0; i < _scratch.Count; i++)
        {
            var collider = _scratch[i];
            // Colliders of an object going inactive leave by themselves right after.
            if (!collider.InWorld || !collider.GameObject.ActiveInHierarchy) continue;
            var owner = FindOwner(collider);
            if (owner == collider.Owner && collider.PhysicsBody != null) continue;
            Detach(collider);
            Attach(collider, owner);
        }
        _scratch.Clear();
    }

    private static RigidBody2D? FindOwner(Collider2D collider)
    {
        for (var o = collider.GameObject; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is RigidBody2D { Body: not null } body) return body;
        }
        return null;
    }

    private void Attach(Collider2D collider, RigidBody2D? owner)
    {
        collider.Owner = owner;
        var fixture = collider.GetOrCreateFixture();
        collider.MarkMoved();
        collider.SyncGeometry();
        Body body;
        if (owner != null)
        {
            body = owner.Body!;
        }
        else
        {
            var t = collider.Transform;
            var p = t.Position;
            var position = new Vector2(p.X, p.Y).ToAether();
            var angle = AetherConversions.AngleInPlane(t.Rotation);
            var kept = collider.KeptStandaloneBody;
            collider.KeptStandaloneBody = null;
            if (kept != null)
            {
                _world.Add(kept);
                kept.SetTransform(position, angle);
                body = kept;
            }
            else body = _world.CreateBody(position, angle, BodyType.Static);
            body.Tag = collider;
            collider.StandaloneBody = body;
        }
        body.Add(fixture);
        owner?.RefreshMass();
    }

    private void Detach(Collider2D collider)
    {
        var fixture = collider.Fixture;
        if (fixture?.Body != null) fixture.Body.Remove(fixture); // the library ends its touches here
        var owner = collider.Owner;
        collider.Owner = null;
        owner?.RefreshMass();
        var standalone = collider.StandaloneBody;
        if (standalone == null) return;
        collider.StandaloneBody = null;
        _world.Remove(standalone);
        collider.KeptStandaloneBody = standalone;
    }

    /// <summary>Keeps a fixture found by the box query whose shape really reaches within the radius.</summary>
    private bool CollectIfInside(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D collider || _queryResults == null || _queryResults.Contains(collider)) return true;
        fixture.Body.GetTransform(out var transform);
        var reach = _queryRadius + fixture.Shape.Radius;
        var inside = fixture.Shape switch
        {
            CircleShape circle => Vector2.DistanceSquared(
                AetherTransform.Multiply(circle.Position, ref transform).ToNumerics(), _queryCenter) <= reach * reach,
            PolygonShape polygon => DistanceToPolygon(polygon, AetherTransform.Divide(_queryCenter.ToAether(), ref transform).ToNumerics()) <= _queryRadius,
            _ => false,
        };
        if (inside) _queryResults.Add(collider);
        return true;
    }

    /// <summary>Distance from a body-local point to a convex polygon including its skin; 0 inside.</summary>
    private static float DistanceToPolygon(PolygonShape polygon, Vector2 point)
    {
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        var outside = false;
        for (var i = 0; i < vertices.Count; i++)
        {
            if (Vector2.Dot(normals[i].ToNumerics(), point - vertices[i].ToNumerics()) > 0f)
            {
                outside = true;
                break;
            }
        }
        if (!outside) return 0f;
        var best = float.MaxValue;
        for (var i = 0; i < vertices.Count; i++)
        {
            var a = vertices[i].ToNumerics();
            var b = vertices[(i + 1) % vertices.Count].ToNumerics();
            var edge = b - a;
            var t = Math.Clamp(Vector2.Dot(point - a, edge) / MathF.Max(edge.LengthSquared(), 1e-12f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(point, a + edge * t));
        }
        return MathF.Max(0f, best - polygon.Radius);
    }
}

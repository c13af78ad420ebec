using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Zelvorin.Engine.Scene;
using Vector2 = System.Numerics.Vector2;

namespace Zelvorin.Engine.Physics2D;

/// <summary>
/// Collects 2D contact begins and ends (the library reports them inside its step with the world locked, and on
/// removal of a body or fixture) and delivers them afterwards on the main thread to the components of both
/// colliders' objects and of their bodies' objects.
/// </summary>
internal sealed class ContactQueue2D
{
    private readonly List<Pending> _pending = new(64);

    public bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        var trigger = a.IsTrigger || b.IsTrigger;
        Vector2 point;
        var normal = Vector2.Zero;
        var count = contact.Manifold.PointCount;
        if (!trigger && count > 0)
        {
            contact.GetWorldManifold(out var n, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            var sum = points[0].ToNumerics();
            if (count > 1) sum += points[1].ToNumerics();
            point = sum / count;
            normal = n.ToNumerics(); // from A towards B
        }
        else
        {
            contact.FixtureA.GetAABB(out AABB boxA, contact.ChildIndexA);
            contact.FixtureB.GetAABB(out AABB boxB, contact.ChildIndexB);
            point = (boxA.Center.ToNumerics() + boxB.Center.ToNumerics()) * 0.5f;
        }
        _pending.Add(new Pending(a, b, point, -normal, Enter: true, trigger));
        return true;
    }

    public void OnEnd(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return;
        var trigger = a.IsTrigger || b.IsTrigger;
        _pending.Add(new Pending(a, b, Vector2.Zero, Vector2.Zero, Enter: false, trigger));
    }

    /// <summary>Before the solver sees a touching pair: one with a trigger in it pushes nothing this step.</summary>
    public void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider2D { IsTrigger: true } || contact.FixtureB.Tag is Collider2D { IsTrigger: true })
            contact.Enabled = false;
    }

    /// <summary>Delivers the queued contacts in order. Callbacks may add or remove bodies and colliders.</summary>
    public void Dispatch()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            Deliver(new Contact2D(p.A, p.B, p.Point, p.NormalA, p.Trigger), p.Enter);
            Deliver(new Contact2D(p.B, p.A, p.Point, -p.NormalA, p.Trigger), p.Enter);
        }
        _pending.Clear();
    }

    private static void Deliver(in Contact2D contact, bool enter)
    {
        var own = contact.Collider.GameObject;
        DeliverTo(own, contact, enter);
        var body = contact.RigidBody;
        if (body != null && body.GameObject != own) DeliverTo(body.GameObject, contact, enter);
    }

    private static void DeliverTo(SceneObject obj, in Contact2D contact, bool enter)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (enter) c.OnContactEnter2D(contact);
                else c.OnContactExit2D(contact);
            }
            catch (Exception e)
            {
                c.Runtime.Log.Error(c.GetType().Name + (enter ? ".OnContactEnter2D" : ".OnContactExit2D") + " on '" + obj.Name + "' failed: " + e);
            }
        }
    }

    private readonly record struct Pending(Collider2D A, Collider2D B, Vector2 Point, Vector2 NormalA, bool Enter, bool Trigger);
}

using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Physics2D;

/// <summary>
/// One 2D contact seen from one side, as passed to <see cref="Component.OnContactEnter2D"/> and
/// <see cref="Component.OnContactExit2D"/> after the physics step. "This side" is the collider whose object (or
/// whose body's object) receives the call.
/// </summary>
public readonly struct Contact2D
{
    internal Contact2D(Collider2D collider, Collider2D other, Vector2 point, Vector2 normal, bool isTrigger)
    {
        Collider = collider;
        OtherCollider = other;
        Point = point;
        Normal = normal;
        IsTrigger = isTrigger;
    }

    /// <summary>This side's collider.</summary>
    public Collider2D Collider { get; }

    public Collider2D OtherCollider { get; }

    /// <summary>This collider's own object.</summary>
    public SceneObject GameObject => Collider.GameObject;

    /// <summary>The other collider's own object.</summary>
    public SceneObject OtherObject => OtherCollider.GameObject;

    public RigidBody2D? RigidBody => Collider.AttachedRigidBody;

    public RigidBody2D? OtherRigidBody => OtherCollider.AttachedRigidBody;

    /// <summary>True when either collider is a trigger (sensor): an overlap, with no push.</summary>
    public bool IsTrigger { get; }

    /// <summary>World contact point in the xy plane (for triggers, between the two shapes' bounds); zero on exit.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal from the other collider towards this one; zero on exit and for triggers.</summary>
    public Vector2 Normal { get; }
}

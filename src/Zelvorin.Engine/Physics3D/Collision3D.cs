using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Physics3D;

/// <summary>
/// One contact between two colliders, seen from one side, as passed to
/// <see cref="Component.OnCollisionEnter"/> and <see cref="Component.OnCollisionExit"/> after the physics step.
/// "This side" is the collider whose object (or whose body's object) receives the call.
/// </summary>
public readonly struct Collision3D
{
    internal Collision3D(BoxCollider3D collider, BoxCollider3D other, RigidBody3D? body, RigidBody3D? otherBody,
        Vector3 point, Vector3 normal, Vector3 relativeVelocity, bool isTrigger)
    {
        Collider = collider;
        OtherCollider = other;
        RigidBody = body;
        OtherRigidBody = otherBody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        IsTrigger = isTrigger;
    }

    /// <summary>This side's collider.</summary>
    public BoxCollider3D Collider { get; }

    public BoxCollider3D OtherCollider { get; }

    /// <summary>This collider's own object (for a compound body, the child such as "Bottom").</summary>
    public SceneObject GameObject => Collider.GameObject;

    /// <summary>The other collider's own object.</summary>
    public SceneObject OtherObject => OtherCollider.GameObject;

    /// <summary>The body this side's collider belongs to; null for a stand-alone static collider.</summary>
    public RigidBody3D? RigidBody { get; }

    public RigidBody3D? OtherRigidBody { get; }

    /// <summary>World contact point (centre of the touching points); zero on exit.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit world normal pointing from the other collider towards this one; zero on exit.</summary>
    public Vector3 Normal { get; }

    /// <summary>This side's velocity minus the other side's at the contact point when the touch began, units/s.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>True when either collider is a trigger: an overlap, with no push.</summary>
    public bool IsTrigger { get; }
}

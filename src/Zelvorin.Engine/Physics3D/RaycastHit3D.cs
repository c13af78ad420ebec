using System.Numerics;

namespace Zelvorin.Engine.Physics3D;

/// <summary>The nearest collider a ray met (see <see cref="PhysicsWorld3D.Raycast"/>).</summary>
public readonly struct RaycastHit3D
{
    internal RaycastHit3D(BoxCollider3D collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public BoxCollider3D Collider { get; }

    public RigidBody3D? RigidBody => Collider.AttachedRigidBody;

    /// <summary>World point where the ray entered the collider.</summary>
    public Vector3 Point { get; }

    /// <summary>World surface normal at <see cref="Point"/>; zero when the ray started inside.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray origin to <see cref="Point"/>, world units.</summary>
    public float Distance { get; }
}

using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zelvorin.Engine.Physics3D;

/// <summary>
/// The physics shape of a <see cref="BoxCollider3D"/>: its box placed and turned in the carrying body's frame.
/// Carries its collider, since the physics library's shapes hold no tag of their own.
/// </summary>
internal sealed class ColliderShape3D : TransformedShape
{
    public ColliderShape3D(BoxShape box, BoxCollider3D collider) : base(box, JVector.Zero) => Collider = collider;

    public BoxCollider3D Collider { get; }
}

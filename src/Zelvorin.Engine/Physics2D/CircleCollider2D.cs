using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zelvorin.Engine.Physics2D;

/// <summary>A circle collider of <see cref="Radius"/> (local units, grown by the larger of the x and y scales).</summary>
public sealed class CircleCollider2D : Collider2D
{
    private const float MinRadius = 0.005f;

    private float _radius = 0.5f;

    /// <summary>Radius in the object's local units. Default 0.5.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkDirty(); }
    }

    // A centred circle grows with the larger size of the scale alone.
    private protected override Vector2 ShapingScale(Vector2 scale) =>
        Offset == Vector2.Zero ? new Vector2(MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y))) : scale;

    private protected override Shape CreateShape(in Placement2D placement)
    {
        var circle = new CircleShape(WorldRadius(placement), placement.Density);
        circle.Position = placement.ToBody(placement.Offset).ToAether();
        return circle;
    }

    private protected override void ReshapeShape(Shape shape, in Placement2D placement)
    {
        var circle = (CircleShape)shape;
        circle.Density = placement.Density;
        circle.Radius = WorldRadius(placement);
        circle.Position = placement.ToBody(placement.Offset).ToAether();
    }

    private float WorldRadius(in Placement2D placement) => MathF.Max(MathF.Abs(_radius) * placement.RadiusScale, MinRadius);
}

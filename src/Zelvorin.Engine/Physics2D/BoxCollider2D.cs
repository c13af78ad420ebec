using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Zelvorin.Engine.Physics2D;

/// <summary>A rectangle collider of <see cref="Size"/> (local units) centred on <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    // Below this half size the polygon's skin would swallow the box.
    private const float MinHalfExtent = 0.005f;

    private Vector2 _size = Vector2.One;

    /// <summary>Full width and height in the object's local units. Default (1, 1).</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = value; MarkDirty(); }
    }

    // A centred box is built from the scale's size alone.
    private protected override Vector2 ShapingScale(Vector2 scale) => Offset == Vector2.Zero ? Vector2.Abs(scale) : scale;

    private protected override Shape CreateShape(in Placement2D placement) => new PolygonShape(Corners(placement), placement.Density);

    private protected override void ReshapeShape(Shape shape, in Placement2D placement)
    {
        var polygon = (PolygonShape)shape;
        polygon.Density = placement.Density;
        polygon.Vertices = Corners(placement);
    }

    private Vertices Corners(in Placement2D placement)
    {
        var scale = new Vector2(MathF.Abs(placement.Scale.X), MathF.Abs(placement.Scale.Y));
        var half = new Vector2(
            MathF.Max(MathF.Abs(_size.X) * scale.X * 0.5f, MinHalfExtent),
            MathF.Max(MathF.Abs(_size.Y) * scale.Y * 0.5f, MinHalfExtent));
        // Corners are built at world size and placed without scale, so tiny or mirrored scales stay valid.
        var unscaled = new Placement2D(placement.Position, placement.Angle, Vector2.One, Vector2.Zero, placement.Density);
        var centre = placement.Offset * placement.Scale;
        var vertices = new Vertices(4)
        {
            unscaled.ToBody(centre + new Vector2(-half.X, -half.Y)).ToAether(),
            unscaled.ToBody(centre + new Vector2(half.X, -half.Y)).ToAether(),
            unscaled.ToBody(centre + new Vector2(half.X, half.Y)).ToAether(),
            unscaled.ToBody(centre + new Vector2(-half.X, half.Y)).ToAether(),
        };
        return vertices;
    }
}

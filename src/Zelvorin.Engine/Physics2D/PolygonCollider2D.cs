using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Zelvorin.Engine.Physics2D;

/// <summary>
/// A convex polygon collider through <see cref="Points"/> (local units, around <see cref="Collider2D.Offset"/>).
/// A concave outline collides as its convex hull; at most eight points are used.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline's corners in the object's local units (any winding). Default: the unit square.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            if (value.Count < 3)
            {
                Runtime.Log.Warning("PolygonCollider2D on '" + Name + "': needs at least 3 points, got " + value.Count);
                return;
            }
            if (value.Count > Settings.MaxPolygonVertices)
                Runtime.Log.Warning("PolygonCollider2D on '" + Name + "': only the first " + Settings.MaxPolygonVertices + " of " + value.Count + " points are used");
            var count = Math.Min(value.Count, Settings.MaxPolygonVertices);
            var points = new Vector2[count];
            for (var i = 0; i < count; i++) points[i] = value[i];
            _points = points;
            MarkDirty();
        }
    }

    private protected override Shape CreateShape(in Placement2D placement) => new PolygonShape(Outline(placement), placement.Density);

    private protected override void ReshapeShape(Shape shape, in Placement2D placement)
    {
        var polygon = (PolygonShape)shape;
        polygon.Density = placement.Density;
        polygon.Vertices = Outline(placement);
    }

    private Vertices Outline(Placement2D placement)
    {
        // A flattened object (scale near zero) would leave no area for the solver.
        var scale = new Vector2(AtLeast(placement.Scale.X), AtLeast(placement.Scale.Y));
        placement = new Placement2D(placement.Position, placement.Angle, scale, placement.Offset, placement.Density);
        var vertices = new Vertices(_points.Length);
        for (var i = 0; i < _points.Length; i++) vertices.Add(placement.ToBody(placement.Offset + _points[i]).ToAether());
        vertices.ForceCounterClockWise(); // a mirrored scale flips the winding
        return vertices;
    }

    private static float AtLeast(float scale) => MathF.Abs(scale) >= 1e-3f ? scale : MathF.CopySign(1e-3f, scale);
}

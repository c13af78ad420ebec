using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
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

    private protected override Shape CreateShape(in Placement2D placement)
    {
        Span<AetherVector2> corners = stackalloc AetherVector2[4];
        Corners(placement, corners);
        return new PolygonShape(ToVertices(corners), placement.Density);
    }

    private static Vertices ToVertices(ReadOnlySpan<AetherVector2> corners)
    {
        var vertices = new Vertices(corners.Length);
        for (var i = 0; i < corners.Length; i++) vertices.Add(corners[i]);
        return vertices;
    }

    /// <summary>
    /// Rewrites the box's four corners and edge normals in the shape's own lists, as the library's vertex setter
    /// would leave them (its hull starts at the rightmost corner, the lower one on a tie, and runs counter-clockwise),
    /// then has it work out mass and centre again. The setter copies the corners and builds a hull of them, which a
    /// box scaled every frame (the fork's plate as the tray widens) would pay for in garbage each time.
    /// </summary>
    private protected override void ReshapeShape(Shape shape, in Placement2D placement)
    {
        var polygon = (PolygonShape)shape;
        Span<AetherVector2> corners = stackalloc AetherVector2[4];
        Corners(placement, corners);
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        if (vertices.Count != 4 || normals.Count != 4)
        {
            polygon.Density = placement.Density;
            polygon.Vertices = ToVertices(corners);
            return;
        }
        var first = 0;
        if (Settings.UseConvexHullPolygons)
            for (var i = 1; i < 4; i++)
                if (corners[i].X > corners[first].X || (corners[i].X == corners[first].X && corners[i].Y < corners[first].Y))
                    first = i;
        for (var i = 0; i < 4; i++) vertices[i] = corners[(first + i) % 4];
        for (var i = 0; i < 4; i++)
        {
            var edge = vertices[(i + 1) % 4] - vertices[i];
            var normal = new AetherVector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        polygon.Density = placement.Density; // works out mass, centre and inertia from the corners
    }

    /// <summary>The box's corners in the body's frame, counter-clockwise from the lower left.</summary>
    private void Corners(in Placement2D placement, Span<AetherVector2> corners)
    {
        var scale = new Vector2(MathF.Abs(placement.Scale.X), MathF.Abs(placement.Scale.Y));
        var half = new Vector2(
            MathF.Max(MathF.Abs(_size.X) * scale.X * 0.5f, MinHalfExtent),
            MathF.Max(MathF.Abs(_size.Y) * scale.Y * 0.5f, MinHalfExtent));
        // Corners are built at world size and placed without scale, so tiny or mirrored scales stay valid.
        var unscaled = new Placement2D(placement.Position, placement.Angle, Vector2.One, Vector2.Zero, placement.Density);
        var centre = placement.Offset * placement.Scale;
        corners[0] = unscaled.ToBody(centre + new Vector2(-half.X, -half.Y)).ToAether();
        corners[1] = unscaled.ToBody(centre + new Vector2(half.X, -half.Y)).ToAether();
        corners[2] = unscaled.ToBody(centre + new Vector2(half.X, half.Y)).ToAether();
        corners[3] = unscaled.ToBody(centre + new Vector2(-half.X, half.Y)).ToAether();
    }
}

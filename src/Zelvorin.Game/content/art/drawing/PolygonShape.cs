/*
 * Measures how far a point lies from a polygon's edge, negative inside, and works out the bounds
 * once at construction.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>A closed polygon (convex or not) through the given corners, in either winding.</summary>
public sealed class PolygonShape : Shape
{
    private readonly Vector2[] _points;

    public PolygonShape(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs three corners", nameof(points));
        // The array is kept, not copied: changing it afterwards would leave Bounds out of date.
        _points = points;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Bounds = new ShapeBounds(min, max);
    }

    public override ShapeBounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        // Nearest edge for the size, crossing count for the sign.
        var best = Vector2.DistanceSquared(p, _points[0]);
        var inside = false;
        // j trails i and starts at the last corner, so the closing edge is tested too.
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i, i++)
        {
            var a = _points[j];
            var b = _points[i];
            var e = b - a;
            var w = p - a;
            var t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(w, e * t));
            // A rightward ray from p flips the flag at each edge it crosses. The strict > on both
            // ends counts a shared corner once, and a level edge fails the first test, so the
            // division never meets zero.
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * e.X) inside = !inside;
        }
        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}

/*
 * Measures the distance to the nearest segment of an open chain, less half the width, and works
 * out the bounds once at construction.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>A stroke of the given width along connected segments, with round ends and joins.</summary>
public sealed class PolylineShape : Shape
{
    private readonly Vector2[] _points;
    private readonly float _halfWidth;

    public PolylineShape(float width, params Vector2[] points)
    {
        // With a single point the loop in Distance would not run and best would stay at
        // float.MaxValue.
        if (points.Length < 2) throw new ArgumentException("A stroke needs two points", nameof(points));
        _points = points;
        _halfWidth = width * 0.5f;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Bounds = new ShapeBounds(min, max).Grow(_halfWidth);
    }

    public override ShapeBounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 1; i < _points.Length; i++)
        {
            var a = _points[i - 1];
            var e = _points[i] - a;
            var w = p - a;
            // Clamping holds the nearest point on the segment, which rounds the ends. The floor
            // covers a repeated point: e is zero, t becomes 0 and the segment acts as a dot.
            var t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(Vector2.Dot(e, e), 1e-6f), 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(w, e * t));
        }
        // Squares are compared above, so one root is enough. For width 6, a point 1 unit off the
        // line gives 1 - 3 = -2, inside.
        return MathF.Sqrt(best) - _halfWidth;
    }
}

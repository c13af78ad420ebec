/*
 * Wraps a shape without altering it: the constructor carries the inner box forward once, while
 * each distance query carries the point back into the inner shape's space and measures there.
 * Forward and Distance must stay inverses of each other, or Bounds would no longer hold the shape.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>
/// Another shape turned by <paramref name="degrees"/> (clockwise on the y-down drawing) about
/// <paramref name="pivot"/> and then moved by <paramref name="offset"/>; distances are kept, so edges stay crisp.
/// </summary>
public sealed class TransformedShape : Shape
{
    private readonly Shape _inner;
    private readonly Vector2 _pivot;
    private readonly Vector2 _offset;
    private readonly float _cos;
    private readonly float _sin;

    public TransformedShape(Shape inner, Vector2 pivot, float degrees, Vector2 offset = default)
    {
        _inner = inner;
        _pivot = pivot;
        _offset = offset;
        var radians = degrees * MathF.PI / 180f;
        _cos = MathF.Cos(radians);
        _sin = MathF.Sin(radians);

        var b = inner.Bounds;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // All four corners are turned because any may become the extreme: a 10 by 2 box turned 90
        // degrees becomes 2 by 10.
        foreach (var corner in new[] { b.Min, b.Max, new Vector2(b.Min.X, b.Max.Y), new Vector2(b.Max.X, b.Min.Y) })
        {
            var turned = Forward(corner);
            min = Vector2.Min(min, turned);
            max = Vector2.Max(max, turned);
        }
        Bounds = new ShapeBounds(min, max);
    }

    public override ShapeBounds Bounds { get; }

    private Vector2 Forward(Vector2 p)
    {
        var v = p - _pivot;
        return _pivot + new Vector2(v.X * _cos - v.Y * _sin, v.X * _sin + v.Y * _cos) + _offset;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        // Undoes the move before the turn, the reverse of Forward's order; the flipped sine signs
        // turn the point back.
        var v = p - _offset - _pivot;
        return _inner.Distance(_pivot + new Vector2(v.X * _cos + v.Y * _sin, -v.X * _sin + v.Y * _cos));
    }
}

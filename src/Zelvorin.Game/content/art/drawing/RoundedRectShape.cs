/*
 * Measures signed distance to a rounded rectangle by folding the point into one quadrant, so a
 * single corner stands for all four.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>A rectangle with rounded corners, centred on <paramref name="center"/>.</summary>
public sealed class RoundedRectShape(Vector2 center, Vector2 size, float cornerRadius) : Shape
{
    private readonly Vector2 _half = size * 0.5f;
    /// <summary>
    /// Capped at half the shorter side: a 10 by 4 box asked for radius 5 gets 2.
    /// </summary>
    private readonly float _radius = MathF.Min(cornerRadius, MathF.Min(size.X, size.Y) * 0.5f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        var q = Vector2.Abs(p - center) - _half + new Vector2(_radius);
        // The first term works outside the inner box, the second within it. For a 10 by 4 box with
        // radius 1, the sharp corner gives q = (1, 1) and 1.41 - 1 = 0.41, outside.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - _radius;
    }

    public override ShapeBounds Bounds => new(center - _half, center + _half);
}

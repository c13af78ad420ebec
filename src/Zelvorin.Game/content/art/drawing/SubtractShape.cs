/*
 * Negates the cut's distance to swap its inside and outside, then takes the larger, so both must
 * be negative.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>A shape with another cut out of it.</summary>
public sealed class SubtractShape(Shape from, Shape cut) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => MathF.Max(from.Distance(p), -cut.Distance(p));

    /// <summary>
    /// Cutting only removes area, so this box still holds the result.
    /// </summary>
    public override ShapeBounds Bounds => from.Bounds;
}

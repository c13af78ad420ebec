/*
 * Measures signed distance to a disc: negative inside, zero on the edge, and -radius at the very
 * centre.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvorin.Game.content.art.drawing;

public sealed class CircleShape(Vector2 center, float radius) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => Vector2.Distance(p, center) - radius;

    public override ShapeBounds Bounds => ShapeBounds.Around(center, radius);
}

using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>Another shape grown outwards by <paramref name="by"/> design units: an outline drawn under the shape,
/// or rounded corners for a sharp polygon.</summary>
public sealed class InflatedShape(Shape inner, float by) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => inner.Distance(p) - by;

    public override ShapeBounds Bounds => inner.Bounds.Grow(by);
}

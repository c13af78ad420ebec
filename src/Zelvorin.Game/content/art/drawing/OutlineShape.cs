using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>A band of the given width centred on another shape's edge.</summary>
public sealed class OutlineShape(Shape inner, float width) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => MathF.Abs(inner.Distance(p)) - width * 0.5f;

    public override ShapeBounds Bounds => inner.Bounds.Grow(width * 0.5f);
}

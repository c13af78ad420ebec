using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>Only what lies inside both shapes (a highlight kept within a body, a half of a disc).</summary>
public sealed class IntersectShape(Shape a, Shape b) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));

    public override ShapeBounds Bounds
    {
        get
        {
            var x = a.Bounds;
            var y = b.Bounds;
            return new ShapeBounds(Vector2.Max(x.Min, y.Min), Vector2.Min(x.Max, y.Max));
        }
    }
}

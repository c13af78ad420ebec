using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>
/// A stroke of the given width along a circle from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>
/// (0 pointing right, growing clockwise on the y-down drawing), with round ends.
/// </summary>
public sealed class ArcShape(Vector2 center, float radius, float fromDegrees, float toDegrees, float width) : Shape
{
    private readonly float _from = fromDegrees * MathF.PI / 180f;
    private readonly float _span = (toDegrees - fromDegrees) * MathF.PI / 180f;
    private readonly float _halfWidth = width * 0.5f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        var v = p - center;
        var angle = MathF.Atan2(v.Y, v.X) - _from;
        angle -= MathF.Floor(angle / (2f * MathF.PI)) * 2f * MathF.PI;
        if (angle <= _span) return MathF.Abs(v.Length() - radius) - _halfWidth;
        var start = center + radius * new Vector2(MathF.Cos(_from), MathF.Sin(_from));
        var end = center + radius * new Vector2(MathF.Cos(_from + _span), MathF.Sin(_from + _span));
        return MathF.Min(Vector2.Distance(p, start), Vector2.Distance(p, end)) - _halfWidth;
    }

    public override ShapeBounds Bounds => ShapeBounds.Around(center, radius + _halfWidth);
}

/*
 * Takes the smallest distance among the parts, so one negative distance is enough to be inside;
 * the box is joined once, in the constructor.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>Everything inside any of the parts, painted as one (no doubled edges where the parts overlap).</summary>
public sealed class UnionShape : Shape
{
    private readonly Shape[] _parts;

    public UnionShape(params Shape[] parts)
    {
        // Bounds and Distance both start from the first part.
        if (parts.Length == 0) throw new ArgumentException("A union needs a part", nameof(parts));
        // Kept without copying, so later changes to a caller's array would reach Distance but not
        // Bounds.
        _parts = parts;
        var bounds = parts[0].Bounds;
        for (var i = 1; i < parts.Length; i++) bounds = bounds.Union(parts[i].Bounds);
        Bounds = bounds;
    }

    public override ShapeBounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        var d = _parts[0].Distance(p);
        for (var i = 1; i < _parts.Length; i++) d = MathF.Min(d, _parts[i].Distance(p));
        return d;
    }
}

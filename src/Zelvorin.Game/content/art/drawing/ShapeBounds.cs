using System.Numerics;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>An axis-aligned box around a shape, in the drawing's design units (y down).</summary>
public readonly record struct ShapeBounds(Vector2 Min, Vector2 Max)
{
    public static ShapeBounds Around(Vector2 center, float radius) => new(center - new Vector2(radius), center + new Vector2(radius));

    public ShapeBounds Grow(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    public ShapeBounds Offset(Vector2 by) => new(Min + by, Max + by);

    public ShapeBounds Union(ShapeBounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}

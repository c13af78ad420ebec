using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>
/// A filled region described by its signed distance: negative inside, positive outside, in design units.
/// The painter turns the distance at each pixel centre into coverage, which gives anti-aliased edges and,
/// with a wide feather, soft shadows from the same shape.
/// </summary>
public abstract class Shape
{
    public abstract float Distance(Vector2 p);

    /// <summary>A box that holds every point with a negative distance.</summary>
    public abstract ShapeBounds Bounds { get; }
}

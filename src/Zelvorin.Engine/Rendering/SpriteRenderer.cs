using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Rendering;

/// <summary>
/// Draws a picture as a flat quad in the object's xy plane, centred on its position (pivot), sized from the
/// picture's pixels per unit and the object's scale. Higher <see cref="SortingOrder"/> draws later (on top).
/// </summary>
public sealed class SpriteRenderer : Component, IHasColor
{
    public Picture? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    /// <summary>Pivot in the picture, (0.5, 0.5) its centre, (0.5, 0) its bottom edge.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size => Sprite == null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height) / Sprite.PixelsPerUnit;
}

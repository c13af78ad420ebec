using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.UI;

/// <summary>A drop shadow drawn behind the graphic of the same object while this component is enabled.</summary>
public sealed class UIShadow : Component, IHasColor
{
    public Color Color { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of the shadow, reference units, y up: (4, −4) falls to the lower right.</summary>
    public Vector2 Distance { get; set; } = new(4f, -4f);
}

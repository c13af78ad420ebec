using System.Numerics;
using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>What fills a shape: a colour per point of the drawing (design units).</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 p);

    public static implicit operator Paint(Color color) => new SolidPaint(color);
}

using System.Numerics;

namespace Zelvorin.Engine;

/// <summary>Size of the drawing surface in pixels; the host sets it every frame (the window can be resized).</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public Vector2 Size => new(Width, Height);

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}

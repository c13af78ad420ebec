namespace Zelvorin.Engine.Rendering;

/// <summary>
/// A picture in memory: RGBA8 pixels, row 0 at the top. Drawn procedurally by the game; the renderer uploads it
/// when first drawn and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Picture
{
    public Picture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new uint[width * height];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels packed as <see cref="Color.ToRgba32"/>, row by row from the top.</summary>
    public uint[] Pixels { get; }

    /// <summary>Pixels per world unit when drawn as a sprite.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Draw smoothly scaled (true) or with hard pixel edges (false).</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/> so the renderer uploads the new content.</summary>
    public void MarkChanged() => Version++;

    public uint this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }
}

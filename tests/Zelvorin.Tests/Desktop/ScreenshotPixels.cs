using Raylib_cs;

namespace Zelvorin.Tests.Desktop;

/// <summary>A PNG's pixels read through Raylib's image loader (no window needed), for looking at screenshots.</summary>
internal sealed class ScreenshotPixels
{
    private readonly Color[] _pixels;

    private ScreenshotPixels(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public Color this[int x, int y] => _pixels[y * Width + x];

    public static ScreenshotPixels Load(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width <= 0 || image.Height <= 0) throw new InvalidDataException("not a picture: " + path);
            var pixels = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                    pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return new ScreenshotPixels(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Share of the pixels of a region (fractions of the picture: left, top, right, bottom) that match.</summary>
    public double Share(Func<Color, bool> match, float left, float top, float right, float bottom)
    {
        int x0 = (int)(left * Width), x1 = (int)(right * Width), y0 = (int)(top * Height), y1 = (int)(bottom * Height);
        var hits = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (match(this[x, y])) hits++;
        return hits / (double)Math.Max(1, (x1 - x0) * (y1 - y0));
    }

    /// <summary>How many distinct colours there are after dropping the low 3 bits of each channel.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        foreach (var c in _pixels) seen.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
        return seen.Count;
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>
/// Draws shapes into an RGBA picture, one layer over the other. Shapes are written in design units (a square
/// picture is <c>units</c> wide whatever its pixel size, origin top left, y down), so one drawing serves any
/// resolution. Works in premultiplied floats and converts once in <see cref="ToPicture"/>.
/// </summary>
public sealed class Painter
{
    private readonly float[] _rgba;
    private readonly int _width;
    private readonly int _height;
    private readonly float _pixelsPerUnit;

    /// <param name="width">Width in pixels.</param>
    /// <param name="height">Height in pixels.</param>
    /// <param name="unitsWide">How many design units the width spans.</param>
    public Painter(int width, int height, float unitsWide)
    {
        _width = width;
        _height = height;
        _pixelsPerUnit = width / unitsWide;
        _rgba = new float[width * height * 4];
    }

    /// <summary>Fills a shape. <paramref name="softness"/> in design units widens the edge beyond one pixel
    /// (a soft shadow or glow); 0 gives a crisp anti-aliased edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint, float softness = 0f)
    {
        // Coverage ramps over one pixel (plus the softness) centred on the edge.
        var ppu = _pixelsPerUnit;
        var ramp = MathF.Max(1f / ppu, softness);
        var halfRamp = ramp * 0.5f;
        var bounds = shape.Bounds.Grow(ramp);
        var x0 = Math.Max(0, (int)MathF.Floor(bounds.Min.X * ppu));
        var y0 = Math.Max(0, (int)MathF.Floor(bounds.Min.Y * ppu));
        var x1 = Math.Min(_width, (int)MathF.Ceiling(bounds.Max.X * ppu));
        var y1 = Math.Min(_height, (int)MathF.Ceiling(bounds.Max.Y * ppu));
        Color? solid = paint is SolidPaint ? paint.At(default) : null;
        // A tile whose centre lies further from the edge than the tile's half diagonal is wholly inside or
        // outside: that spares the distance at each of its pixels, which is most of the cost of big shapes.
        var tileReach = Tile * 0.7072f / ppu;

        for (var top = y0; top < y1; top += Tile)
        {
            var bottom = Math.Min(y1, top + Tile);
            for (var left = x0; left < x1; left += Tile)
            {
                var right = Math.Min(x1, left + Tile);
                var dc = shape.Distance(new Vector2((left + right) * 0.5f / ppu, (top + bottom) * 0.5f / ppu));
                if (dc - tileReach >= halfRamp) continue;
                var wholly = dc + tileReach <= -halfRamp;
                for (var y = top; y < bottom; y++)
                {
                    var py = (y + 0.5f) / ppu;
                    for (var x = left; x < right; x++)
                    {
                        var p = new Vector2((x + 0.5f) / ppu, py);
                        var coverage = 1f;
                        if (!wholly)
                        {
                            var d = shape.Distance(p);
                            if (d >= halfRamp) continue;
                            var t = Math.Clamp(0.5f - d / ramp, 0f, 1f);
                            coverage = softness > 0f ? t * t * (3f - 2f * t) : t;
                        }
                        Blend(y * _width + x, solid ?? paint.At(p), coverage);
                    }
                }
            }
        }
    }

    private const int Tile = 8;

    /// <summary>A soft dark copy of the shape, moved by <paramref name="offset"/>, to sit under it.</summary>
    public void Shadow(Shape shape, Vector2 offset, float blur, Color color) =>
        Fill(new TransformedShape(shape, Vector2.Zero, 0f, offset), color, blur);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private void Blend(int pixel, Color c, float coverage)
    {
        var a = c.A * coverage;
        if (a <= 0f) return;
        var i = pixel * 4;
        if (a >= 1f)
        {
            _rgba[i] = c.R;
            _rgba[i + 1] = c.G;
            _rgba[i + 2] = c.B;
            _rgba[i + 3] = 1f;
            return;
        }
        var keep = 1f - a;
        _rgba[i] = c.R * a + _rgba[i] * keep;
        _rgba[i + 1] = c.G * a + _rgba[i + 1] * keep;
        _rgba[i + 2] = c.B * a + _rgba[i + 2] * keep;
        _rgba[i + 3] = a + _rgba[i + 3] * keep;
    }

    /// <summary>
    /// The drawing as a picture (straight alpha). Fully transparent pixels carry <paramref name="edgeColor"/> at
    /// zero opacity: smooth scaling blends edge pixels with their transparent neighbours, and a colour close to the
    /// drawing's edge keeps a dark fringe from showing.
    /// </summary>
    public Picture ToPicture(string name, Color edgeColor, float pixelsPerUnit = 100f)
    {
        var picture = new Picture(name, _width, _height) { PixelsPerUnit = pixelsPerUnit };
        var pixels = picture.Pixels;
        var clear = edgeColor.WithAlpha(0f).ToRgba32();
        for (var p = 0; p < pixels.Length; p++)
        {
            var i = p * 4;
            var a = _rgba[i + 3];
            if (a <= 0f)
            {
                pixels[p] = clear;
                continue;
            }
            var inv = 1f / a;
            pixels[p] = new Color(_rgba[i] * inv, _rgba[i + 1] * inv, _rgba[i + 2] * inv, a).ToRgba32();
        }
        return picture;
    }
}

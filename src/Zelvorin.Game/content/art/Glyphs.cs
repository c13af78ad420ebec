using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.art;

/// <summary>White one-colour symbols for buttons and check boxes; the interface tints them.</summary>
public static class Glyphs
{
    /// <summary>A play triangle with rounded corners, nudged right so it looks centred.</summary>
    public static Picture Play(int size)
    {
        var p = new Painter(size, size, 100f);
        p.Fill(new InflatedShape(new PolygonShape(new Vector2(30f, 18f), new Vector2(82f, 50f), new Vector2(30f, 82f)), 7f), Palette.White);
        return p.ToPicture("glyph-play", Palette.White);
    }

    public static Picture Check(int size)
    {
        var p = new Painter(size, size, 100f);
        p.Fill(new PolylineShape(16f, new Vector2(18f, 52f), new Vector2(40f, 74f), new Vector2(82f, 28f)), Palette.White);
        return p.ToPicture("glyph-check", Palette.White);
    }

    public static Picture Close(int size)
    {
        var p = new Painter(size, size, 100f);
        p.Fill(new PolylineShape(15f, new Vector2(22f, 22f), new Vector2(78f, 78f)), Palette.White);
        p.Fill(new PolylineShape(15f, new Vector2(78f, 22f), new Vector2(22f, 78f)), Palette.White);
        return p.ToPicture("glyph-close", Palette.White);
    }
}

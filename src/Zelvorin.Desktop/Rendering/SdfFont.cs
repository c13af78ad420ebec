using System.Numerics;
using Raylib_cs;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// A font as signed-distance glyphs: one atlas, drawn through <see cref="TextShader"/>, so text stays sharp at
/// every size from small labels to the title. Sizes here are em sizes in pixels (a font size of 48 is an em of 48
/// pixels, as interface layouts expect; a line is 1.164 em). A font file that is missing falls back to Raylib's small
/// built-in bitmap font, with a log line.
/// </summary>
internal sealed unsafe class SdfFont : IDisposable
{
    /// <summary>Pixels of the glyph atlas per unit of Raylib's font size.</summary>
    private const int AtlasSize = 64;

    // Raylib sizes a font by its ascent-to-descent height, DejaVu's is 1.164 em (hhea 1901 − (−483) over 2048).
    private const float LineBoxPerEm = (1901f + 483f) / 2048f;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Font _font;
    private readonly bool _owned;
    private readonly int[] _indexByCodepoint;
    private readonly int _fallbackIndex;

    private SdfFont(Font font, bool owned, bool signedDistance)
    {
        _font = font;
        _owned = owned;
        IsSignedDistance = signedDistance;
        var max = 0;
        for (var i = 0; i < font.GlyphCount; i++) max = Math.Max(max, font.Glyphs[i].Value);
        _indexByCodepoint = new int[max + 1];
        Array.Fill(_indexByCodepoint, -1);
        for (var i = 0; i < font.GlyphCount; i++) _indexByCodepoint[font.Glyphs[i].Value] = i;
        var question = '?' < _indexByCodepoint.Length ? _indexByCodepoint['?'] : -1;
        _fallbackIndex = question >= 0 ? question : 0;
    }

    /// <summary>Drawn with the distance shader (false for the built-in fallback font).</summary>
    public bool IsSignedDistance { get; }

    /// <summary>
    /// Starts making the glyphs and atlas of the font at <paramref name="path"/> on a worker thread: pure CPU work
    /// (a third of a second per face) that runs while the window opens. <see cref="Upload"/> finishes it.
    /// </summary>
    public static Task<PreparedFont?> Prepare(string path) => Task.Run(() =>
    {
        if (!File.Exists(path)) return null;
        var bytes = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* codepoints = Codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, AtlasSize, codepoints, Codepoints.Length, FontType.Sdf);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, AtlasSize, 0, 1);
        return new PreparedFont((nint)glyphs, (nint)recs, atlas);
    });

    /// <summary>Turns prepared glyphs into a drawable font (on the window's thread); the built-in font when they are missing.</summary>
    public static SdfFont Upload(Task<PreparedFont?> preparing, string path, GameLog log)
    {
        PreparedFont? prepared;
        try { prepared = preparing.GetAwaiter().GetResult(); }
        catch (Exception e)
        {
            log.Error("Font '" + path + "' could not be read (" + e.Message + ")");
            prepared = null;
        }
        if (prepared == null)
        {
            log.Error("Font missing or unreadable: '" + path + "'; text uses the small built-in font");
            return new SdfFont(Raylib.GetFontDefault(), owned: false, signedDistance: false);
        }
        var font = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = Codepoints.Length,
            GlyphPadding = 0,
            Glyphs = (GlyphInfo*)prepared.Glyphs,
            Recs = (Rectangle*)prepared.Recs,
            Texture = Raylib.LoadTextureFromImage(prepared.Atlas),
        };
        Raylib.UnloadImage(prepared.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new SdfFont(font, owned: true, signedDistance: true);
    }

    /// <summary>Glyph index of a character; '?' for one the font lacks.</summary>
    public int GlyphIndex(int codepoint)
    {
        if ((uint)codepoint < (uint)_indexByCodepoint.Length)
        {
            var index = _indexByCodepoint[codepoint];
            if (index >= 0) return index;
        }
        return _fallbackIndex;
    }

    /// <summary>Atlas pixels to screen pixels for text of <paramref name="emPixels"/>.</summary>
    public float ScaleFor(float emPixels) => emPixels * LineBoxPerEm / _font.BaseSize;

    /// <summary>Height of one line (ascent to descent) for text of <paramref name="emPixels"/>.</summary>
    public static float LineBox(float emPixels) => emPixels * LineBoxPerEm;

    /// <summary>A distance of <paramref name="atlasPixels"/> in the atlas as texture coordinates.</summary>
    public Vector2 AtlasReach(float atlasPixels) => new(atlasPixels / _font.Texture.Width, atlasPixels / _font.Texture.Height);

    public float Advance(int glyph, float scale)
    {
        var info = _font.Glyphs[glyph];
        return (info.AdvanceX != 0 ? info.AdvanceX : _font.Recs[glyph].Width) * scale;
    }

    /// <summary>Queues one glyph with its line box's top-left corner at <paramref name="lineTopLeft"/>.</summary>
    public void DrawGlyph(int glyph, Vector2 lineTopLeft, float scale, Raylib_cs.Color color)
    {
        var info = _font.Glyphs[glyph];
        var rec = _font.Recs[glyph];
        var pad = _font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var target = new Rectangle(lineTopLeft.X + (info.OffsetX - pad) * scale, lineTopLeft.Y + (info.OffsetY - pad) * scale,
            source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(_font.Texture, source, target, Vector2.Zero, 0f, color);
    }

    /// <summary>Glyphs and atlas made off the window's thread, waiting for their texture.</summary>
    internal sealed record PreparedFont(nint Glyphs, nint Recs, Image Atlas);

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        // Typographic punctuation and symbols a game text may use.
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192, 0x2605, 0x2713 });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }
}

/*
 * Draw picks a font, scales it to pixels and has one shared TextLayout break the text into lines,
 * which DrawLines then walks once for the shadow and once for the fill. The layout holds only the
 * latest text, so Layout must run before either pass. Draw leaves the shader on when it returns,
 * and the caller must call EndText before drawing anything that is not text.
 */
using System.Numerics;
using Raylib_cs;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.UI;
using Rectangle = Raylib_cs.Rectangle;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// Interface texts in DejaVu Sans (regular and bold, shipped in Fonts/): laid out in lines, aligned in their box,
/// drawn as a drop shadow, then the fill with its outline in one pass of the distance shader. Consecutive texts share
/// one switch to the shader; <see cref="EndText"/> switches back before anything else is drawn.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    private readonly SdfFont _regular;
    private readonly SdfFont _bold;
    private readonly TextShader _shader = new();
    private readonly TextLayout _layout = new();
    private bool _inText;

    public TextDrawer(FontFiles fonts, GameLog log)
    {
        _regular = SdfFont.Upload(fonts.Regular, FontFiles.RegularPath, log);
        _bold = SdfFont.Upload(fonts.Bold, FontFiles.BoldPath, log);
    }

    public void Draw(UIText text, Rectangle area, Vector2 pixelScale, UIShadow? shadow)
    {
        var chars = text.Chars;
        if (chars.Length == 0) return;
        var font = text.Bold ? _bold : _regular;
        var em = text.FontSize * pixelScale.Y;
        // Returning before BeginText leaves the shader state untouched for texts under one pixel.
        if (em < 1f) return;
        BeginText(font);

        var scale = font.ScaleFor(em);
        _layout.Layout(chars, font, scale, area.Width, text.Wrap);
        var lineHeight = SdfFont.LineBox(em) * text.LineSpacing;
        // Line spacing applies only between lines: three lines with a box of 20 and spacing 1.5
        // give 2 * 30 + 20 = 80.
        var blockHeight = (_layout.LineCount - 1) * lineHeight + SdfFont.LineBox(em);
        var alignment = text.Alignment;
        var top = Row(alignment) switch
        {
            0 => area.Y,
            1 => area.Y + (area.Height - blockHeight) * 0.5f,
            _ => area.Y + area.Height - blockHeight,
        };
        var alpha = text.DrawColor.A;

        var outlined = text.OutlineWidth > 0f && font.IsSignedDistance;
        if (shadow != null)
        {
            if (outlined) _shader.SetOutline(default, default);
            // Y is negated because a positive shadow distance points up while screen y grows
            // downwards.
            var offset = new Vector2(shadow.Distance.X * pixelScale.X, -shadow.Distance.Y * pixelScale.Y);
            DrawLines(chars, font, area, top, lineHeight, scale, alignment, offset, InterfaceRenderer.ShadowColor(shadow, text));
        }
        if (outlined)
        {
            // Dividing by the scale turns screen pixels into atlas pixels: 3 pixels at scale 0.5
            // become 6, capped to 3.5.
            var reach = MathF.Min(text.OutlineWidth * pixelScale.Y / scale, TextShader.MaxOutlineReach);
            _shader.SetOutline(RaylibColor.From(text.OutlineColor, alpha), font.AtlasReach(reach));
        }
        DrawLines(chars, font, area, top, lineHeight, scale, alignment, Vector2.Zero, RaylibColor.From(text.DrawColor));
        // Clearing draws the queued glyphs with their outline first; a later text without one
        // never sets it and would otherwise inherit this one.
        if (outlined) _shader.SetOutline(default, default);
    }

    private void DrawLines(ReadOnlySpan<char> s, SdfFont font, Rectangle area, float top, float lineHeight, float scale, TextAnchor alignment,
        Vector2 offset, Raylib_cs.Color color)
    {
        if (color.A == 0) return;
        for (var line = 0; line < _layout.LineCount; line++)
        {
            var width = _layout.Width(line);
            var x = Column(alignment) switch
            {
                0 => area.X,
                1 => area.X + (area.Width - width) * 0.5f,
                _ => area.X + area.Width - width,
            };
            var pen = new Vector2(x + offset.X, top + line * lineHeight + offset.Y);
            for (var i = _layout.Start(line); i < _layout.End(line); i++)
            {
                var glyph = font.GlyphIndex(s[i]);
                // A space draws no quad but still moves the pen.
                if (s[i] != ' ') font.DrawGlyph(glyph, pen, scale, color);
                pen.X += font.Advance(glyph, scale);
            }
        }
    }

    /// <summary>
    /// Anchors count row by row, three to a row: value 5 is row 1 (middle), column 2 (right).
    /// </summary>
    private static int Row(TextAnchor a) => (int)a / 3;
    private static int Column(TextAnchor a) => (int)a % 3;

    private void BeginText(SdfFont font)
    {
        // A font without distance data is drawn with the default shader.
        if (!font.IsSignedDistance)
        {
            EndText();
            return;
        }
        // Both fonts use the same shader, so changing between them needs no switch.
        if (_inText) return;
        Raylib.BeginShaderMode(_shader.Shader);
        _inText = true;
    }

    /// <summary>Leaves the text shader (flushing queued glyphs) so other things draw normally.</summary>
    public void EndText()
    {
        if (!_inText) return;
        Raylib.EndShaderMode();
        _inText = false;
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
        _shader.Dispose();
    }
}

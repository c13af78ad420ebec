namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines: at line breaks, and (when wrapping) at the last space before a line grows wider than
/// the box. A word longer than the box stays whole and overflows. Buffers are kept between calls.
/// </summary>
internal sealed class TextLayout
{
    private int[] _starts = new int[8];
    private int[] _ends = new int[8];
    private float[] _widths = new float[8];

    public int LineCount { get; private set; }
    public int Start(int line) => _starts[line];
    public int End(int line) => _ends[line];
    public float Width(int line) => _widths[line];

    public void Layout(ReadOnlySpan<char> text, SdfFont font, float scale, float maxWidth, bool wrap)
    {
        LineCount = 0;
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                AddLine(text, font, scale, lineStart, i, width);
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = font.Advance(font.GlyphIndex(c), scale);
            if (wrap && c != ' ' && lastSpace >= lineStart && width + advance > maxWidth)
            {
                AddLine(text, font, scale, lineStart, lastSpace, Measure(text, font, scale, lineStart, lastSpace));
                lineStart = lastSpace + 1;
                width = Measure(text, font, scale, lineStart, i);
                lastSpace = -1;
            }
            if (c == ' ') lastSpace = i;
            width += advance;
        }
        AddLine(text, font, scale, lineStart, text.Length, width);
    }

    private static float Measure(ReadOnlySpan<char> text, SdfFont font, float scale, int start, int end)
    {
        var w = 0f;
        for (var i = start; i < end; i++) w += font.Advance(font.GlyphIndex(text[i]), scale);
        return w;
    }

    private void AddLine(ReadOnlySpan<char> text, SdfFont font, float scale, int start, int end, float width)
    {
        // Spaces at a line's end do not count for its alignment.
        while (end > start && text[end - 1] == ' ')
        {
            end--;
            width -= font.Advance(font.GlyphIndex(' '), scale);
        }
        if (LineCount == _starts.Length)
        {
            Array.Resize(ref _starts, LineCount * 2);
            Array.Resize(ref _ends, LineCount * 2);
            Array.Resize(ref _widths, LineCount * 2);
        }
        _starts[LineCount] = start;
        _ends[LineCount] = end;
        _widths[LineCount] = width;
        LineCount++;
    }
}

using System.Runtime.CompilerServices;

namespace Zelvorin.Engine.UI;

/// <summary>
/// Writes the interpolated string of <see cref="UIText.SetText"/> straight into the text's kept characters. Numbers
/// are written as their invariant-culture ToString writes them.
/// </summary>
[InterpolatedStringHandler]
public ref struct TextLine
{
    private readonly UIText _text;
    private readonly string? _previous;
    private readonly int _previousLength;

    public TextLine(int literalLength, int formattedCount, UIText text)
    {
        _text = text;
        text.BeginWrite(out _previous, out _previousLength);
    }

    public void AppendLiteral(string text) => _text.Append(text);
    public void AppendFormatted(string? text) => _text.Append(text);
    public void AppendFormatted(ReadOnlySpan<char> text) => _text.Append(text);
    public void AppendFormatted(int value, string? format = null) => _text.Append(value, format);
    public void AppendFormatted(long value, string? format = null) => _text.Append(value, format);
    public void AppendFormatted(float value, string? format = null) => _text.Append(value, format);

    internal void Finish() => _text.EndWrite(_previous, _previousLength);
}

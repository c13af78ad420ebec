using System.Runtime.CompilerServices;

namespace Zelvorin.Engine.UI;

/// <summary>
/// Builds the interpolated string of <see cref="UIText.SetText"/> in a buffer of the thread's own, from which the text
/// takes it if it changed. Numbers are written as their invariant-culture ToString writes them.
/// </summary>
[InterpolatedStringHandler]
public ref struct TextLine
{
    [ThreadStatic] private static char[]? _buffer;
    private int _length;

    public TextLine(int literalLength, int formattedCount)
    {
        _buffer ??= new char[128];
        _length = 0;
    }

    internal readonly ReadOnlySpan<char> Written => _buffer.AsSpan(0, _length);

    public void AppendLiteral(string text) => AppendFormatted(text.AsSpan());
    public void AppendFormatted(string? text) => AppendFormatted(text.AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> text)
    {
        Reserve(text.Length);
        text.CopyTo(_buffer.AsSpan(_length));
        _length += text.Length;
    }

    public void AppendFormatted(int value, string? format = null) => Append(value, format);
    public void AppendFormatted(long value, string? format = null) => Append(value, format);
    public void AppendFormatted(float value, string? format = null) => Append(value, format);

    private void Append<T>(T value, string? format) where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(_buffer.AsSpan(_length), out written, format, System.Globalization.CultureInfo.InvariantCulture))
            Reserve(_buffer!.Length);
        _length += written;
    }

    private void Reserve(int more)
    {
        if (_length + more <= _buffer!.Length) return;
        Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + more));
    }
}

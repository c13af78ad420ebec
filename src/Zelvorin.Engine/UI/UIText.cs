namespace Zelvorin.Engine.UI;

/// <summary>
/// Text laid in the rectangle. Sizes are reference units (the renderer scales them with the canvas); a drop shadow
/// comes from a <see cref="UIShadow"/> on the object, an outline from <see cref="UIGraphic.OutlineWidth"/>.
/// A label that changes in play (a score, a count) is written with <see cref="SetText"/> into characters the text
/// keeps, so a change allocates nothing; <see cref="Text"/> makes its string only when asked for one.
/// </summary>
public sealed class UIText : UIGraphic
{
    private string? _text = "";
    private char[] _chars = [];
    private int _length;

    /// <summary>The text; line breaks start new lines. Null reads as empty.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            if (!ReferenceEquals(value ?? "", _text)) Revision++;
            _text = value ?? "";
            _length = 0;
        }
    }

    /// <summary>Counts the changes of the text, so a reader can tell a new text without comparing it.</summary>
    public int Revision { get; private set; }

    /// <summary>The characters shown, without making a string.</summary>
    public ReadOnlySpan<char> Chars => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>Writes <paramref name="line"/> (an interpolated string) into the kept characters; the same text again
    /// changes nothing.</summary>
    public void SetText([System.Runtime.CompilerServices.InterpolatedStringHandlerArgument("")] ref TextLine line) => line.Finish();

    /// <summary>The text is being written anew from the start: what was there is kept aside for the comparison.</summary>
    internal void BeginWrite(out string? previous, out int previousLength)
    {
        previous = _text;
        previousLength = _length;
        if (previous != null)
        {
            _length = 0;
            return;
        }
        // The old characters move behind the new ones, to compare once the new text is written.
        _length = previousLength;
    }

    internal void Append(ReadOnlySpan<char> text)
    {
        Reserve(text.Length);
        text.CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
    }

    internal void Append<T>(T value, string? format) where T : ISpanFormattable
    {
        int written;
        Reserve(16);
        while (!value.TryFormat(_chars.AsSpan(_length), out written, format, System.Globalization.CultureInfo.InvariantCulture))
            Reserve(_chars.Length);
        _length += written;
    }

    /// <summary>Ends a write begun with <see cref="BeginWrite"/>; a text equal to what was shown leaves it as it was.</summary>
    internal void EndWrite(string? previous, int previousLength)
    {
        if (previous != null)
        {
            if (_chars.AsSpan(0, _length).SequenceEqual(previous)) _length = 0;
            else
            {
                _text = null;
                Revision++;
            }
            return;
        }
        var written = _chars.AsSpan(previousLength, _length - previousLength);
        var same = written.SequenceEqual(_chars.AsSpan(0, previousLength));
        if (!same)
        {
            written.CopyTo(_chars);
            _text = null;
            Revision++;
        }
        _length = written.Length;
    }

    private void Reserve(int more)
    {
        if (_length + more <= _chars.Length) return;
        Array.Resize(ref _chars, Math.Max(Math.Max(_chars.Length * 2, 32), _length + more));
    }

    /// <summary>Glyph height in reference units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Bold { get; set; }

    /// <summary>Break lines that are wider than the rectangle at spaces; otherwise lines overflow.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;
}

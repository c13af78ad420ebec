namespace Zelvorin.Engine.UI;

/// <summary>
/// Text laid in the rectangle. Sizes are reference units (the renderer scales them with the canvas); a drop shadow
/// comes from a <see cref="UIShadow"/> on the object, an outline from <see cref="UIGraphic.OutlineWidth"/>.
/// A label that changes in play (a score, a count) is written with <see cref="SetText"/> into characters the text
/// keeps, so a change allocates nothing; <see cref="Text"/> makes its string only when asked for one.
/// </summary>
public sealed class UIText : UIGraphic
{
    // Room for a label of some length from the start: a label written in play then never grows it.
    private const int StartingRoom = 32;

    private string? _text = "";
    private char[] _chars = new char[StartingRoom];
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
    public void SetText(ref TextLine line) => Show(line.Written);

    private void Show(ReadOnlySpan<char> written)
    {
        if (written.SequenceEqual(Chars)) return;
        if (_chars.Length < written.Length) _chars = new char[Math.Max(written.Length, _chars.Length * 2)];
        written.CopyTo(_chars);
        _length = written.Length;
        _text = null;
        Revision++;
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

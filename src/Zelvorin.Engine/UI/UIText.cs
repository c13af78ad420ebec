namespace Zelvorin.Engine.UI;

/// <summary>
/// Text laid in the rectangle. Sizes are reference units (the renderer scales them with the canvas); a drop shadow
/// comes from a <see cref="UIShadow"/> on the object, an outline from <see cref="UIGraphic.OutlineWidth"/>.
/// </summary>
public sealed class UIText : UIGraphic
{
    private string _text = "";

    /// <summary>The text; line breaks start new lines. Null reads as empty.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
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

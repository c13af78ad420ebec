using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.effects;

/// <summary>
/// Shrinks a one-line label's font, down from its own size, until its text fits the label's width: a balance of
/// four digits or a long caption stays inside its pill. Widths are estimated from the bold face's glyph widths,
/// with a little to spare, since the interface has no font of its own to measure with.
/// </summary>
public sealed class TextFit : Component
{
    /// <summary>Spare width left on each side, as a share of the font size.</summary>
    private const float Spare = 0.1f;

    public UIText? label;
    /// <summary>The size the label has when its text fits.</summary>
    public float fullSize;

    /// <summary>Fits <paramref name="label"/> from now on; answers it.</summary>
    public static UIText To(UIText label)
    {
        label.GameObject.AddComponent(new TextFit { label = label, fullSize = label.FontSize });
        return label;
    }

    private int _fittedRevision = -1;
    private float _fittedWidth;

    protected override void Awake()
    {
        if (label != null && fullSize <= 0f) fullSize = label.FontSize;
    }

    protected override void LateUpdate()
    {
        if (label == null) return;
        var width = label.Rect.Width;
        if (label.Revision == _fittedRevision && width == _fittedWidth) return;
        _fittedRevision = label.Revision;
        _fittedWidth = width;
        label.FontSize = SizeToFit(label.Chars, fullSize, width);
    }

    /// <summary>The largest size up to <paramref name="size"/> at which <paramref name="text"/> fits <paramref name="width"/>.</summary>
    public static float SizeToFit(ReadOnlySpan<char> text, float size, float width)
    {
        var ems = WidthInEms(text) + 2f * Spare;
        return ems <= 0f ? size : MathF.Min(size, width / ems);
    }

    /// <summary>The text's width in the bold face, in units of the font size.</summary>
    public static float WidthInEms(ReadOnlySpan<char> text)
    {
        var ems = 0f;
        foreach (var c in text)
            ems += c switch
            {
                >= '0' and <= '9' => 0.70f,
                ' ' => 0.35f,
                '/' or 'I' or '!' or '.' or ',' or ':' => 0.44f,
                'M' or 'W' => 1.03f,
                >= 'A' and <= 'Z' => 0.80f,
                >= 'a' and <= 'z' => 0.66f,
                _ => 0.80f,
            };
        return ems;
    }
}

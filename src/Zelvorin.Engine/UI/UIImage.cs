using System.Numerics;
using Zelvorin.Engine.Rendering;

namespace Zelvorin.Engine.UI;

/// <summary>
/// A picture stretched over the rectangle, or a plain (optionally rounded) panel in <see cref="UIGraphic.Color"/>
/// when it has none. A fill method shows only <see cref="FillAmount"/> of it (bars, radial timers).
/// </summary>
public sealed class UIImage : UIGraphic
{
    private float _fillAmount = 1f;

    public Picture? Sprite { get; set; }

    /// <summary>A picture shown instead of <see cref="Sprite"/> for a button state (pressed, disabled); null when none.</summary>
    public Picture? OverrideSprite { get; internal set; }

    /// <summary>The picture drawn now: the state picture, else <see cref="Sprite"/>; null draws a plain panel.</summary>
    public Picture? ShownSprite => OverrideSprite ?? Sprite;

    /// <summary>Radius of rounded corners in reference units, for panels drawn without a picture.</summary>
    public float CornerRadius { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise (true) or counter-clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Part shown, 0 to 1 (clamped); used when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// A slot for a picture rather than a panel: without a picture it draws nothing (instead of a plain panel in its
    /// colour), as a picture that is set later must not show as a blank box first.
    /// </summary>
    public bool PictureOnly { get; set; }

    /// <summary>Fit the picture inside the rectangle keeping its proportions instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// How many times the picture repeats across the rectangle on each axis; (1, 1) draws it once. Anything else, or a
    /// <see cref="TextureOffset"/>, draws it repeating, as a scrolling pattern needs.
    /// </summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    /// <summary>
    /// Where the picture is sampled from, in picture sizes (1 = a whole picture), y up: growing x slides the pattern left,
    /// growing y slides it down. Only the fractional part matters.
    /// </summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Whether the picture is drawn repeating (tiled or offset) rather than once, edge to edge.</summary>
    public bool Repeats => TextureTiling != Vector2.One || TextureOffset != Vector2.Zero;
}

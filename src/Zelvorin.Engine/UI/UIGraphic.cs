using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.UI;

/// <summary>
/// Something the interface draws in its object's <see cref="UIRect"/>. <see cref="Color"/> is the graphic's own
/// colour (tweens drive it); a button or check box multiplies in its state tint, and the renderer draws
/// <see cref="DrawColor"/>. A raycast target receives the pointer and blocks what lies beneath.
/// </summary>
public abstract class UIGraphic : Component, IHasColor
{
    private UIRect? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Receives pointer hits (and hides what is under it from the pointer).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>State tint set by the button or check box that targets this graphic; white otherwise.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour to draw: own colour times the state tint.</summary>
    public Color DrawColor => Color * Tint;

    /// <summary>Colour of an outline drawn around the shape or the glyphs; used when <see cref="OutlineWidth"/> is above 0.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in reference units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public UIRect Rect => _rect ??= UIRect.Of(GameObject);

    /// <summary>The enabled drop shadow on this object, if any.</summary>
    public UIShadow? Shadow
    {
        get
        {
            var s = GameObject.GetComponent<UIShadow>();
            return s is { Enabled: true } ? s : null;
        }
    }

    protected override void Awake() => _rect = UIRect.Of(GameObject);

    /// <summary>True when a window point hits this graphic: a live raycast target whose rectangle (and clip) holds it.</summary>
    public bool HitTest(System.Numerics.Vector2 screen) =>
        RaycastTarget && IsActiveAndEnabled && Rect.ContainsScreenPoint(screen);
}

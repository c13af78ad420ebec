using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.effects;

/// <summary>
/// Sinks a button's content while the button shows its pressed picture, and hides the drop shadow meanwhile, so
/// the button looks pushed into the screen. The pressed state is read from the picture rather than the pointer
/// so the content moves exactly when the face changes.
/// </summary>
public sealed class ButtonInteractionObj : Component
{
    /// <summary>The button; the one on this object when not set.</summary>
    public UIButton? m_ButtonComponent;
    /// <summary>The button's image; the button's target image when not set.</summary>
    public UIImage? m_ButtonImg;
    /// <summary>The rectangle of the button's content (label, icon) that sinks.</summary>
    public UIRect? m_ParentObjRect;
    /// <summary>Shown only while the button is not pressed; optional.</summary>
    public UIShadow? m_Shadow;
    /// <summary>The content's anchored position at rest, recorded when created.</summary>
    public Vector2 m_normalParentPos;
    /// <summary>Vertical offset of the content while pressed, reference units.</summary>
    public float m_ParentPressedPos = -6.75f;

    protected override void Awake()
    {
        m_ButtonComponent ??= GameObject.GetComponent<UIButton>();
        m_ButtonImg ??= m_ButtonComponent?.TargetGraphic as UIImage;
        if (m_ButtonComponent == null || m_ButtonImg == null || m_ParentObjRect == null)
        {
            Runtime.Log.Warning("ButtonInteractionObj on '" + Name + "' needs a button, its image and the content's rectangle");
            Enabled = false;
            return;
        }
        m_normalParentPos = m_ParentObjRect.AnchoredPosition;
    }

    protected override void Update()
    {
        var pressedPicture = m_ButtonComponent!.PressedSprite;
        var pressed = pressedPicture != null && ReferenceEquals(m_ButtonImg!.ShownSprite, pressedPicture);
        m_ParentObjRect!.AnchoredPosition = m_normalParentPos + new Vector2(0f, pressed ? m_ParentPressedPos : 0f);
        if (m_Shadow != null) m_Shadow.Enabled = !pressed;
    }
}

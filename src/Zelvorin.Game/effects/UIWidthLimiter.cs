using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.effects;

/// <summary>
/// Keeps a rectangle inside the screen's width less the margins, and no wider than a limit, so panels do not run
/// off a narrow window nor sprawl across a wide one. Applied when created.
/// </summary>
public sealed class UIWidthLimiter : Component
{
    /// <summary>Normally the whole screen's interface area.</summary>
    public UIRect? m_ScreenRectReference;
    public UIRect? m_OwnRect;
    /// <summary>Greatest width, reference units.</summary>
    public float m_widthLimit;
    /// <summary>Taken off the reference width, reference units (both sides together).</summary>
    public float m_Margins;

    /// <summary>A new greatest width; it takes effect at the next <see cref="Fix"/>.</summary>
    public float widthLimit { set => m_widthLimit = value; }

    protected override void Awake() => Fix();

    /// <summary>Sets the own width now, keeping its anchors.</summary>
    public void Fix()
    {
        if (m_ScreenRectReference == null || m_OwnRect == null)
        {
            Runtime.Log.Warning("UIWidthLimiter on '" + Name + "' needs its own and a reference rectangle");
            return;
        }
        m_OwnRect.SetWidth(Math.Min(m_ScreenRectReference.Width - m_Margins, m_widthLimit));
    }
}

using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.effects;

/// <summary>
/// Fades the object's picture or text in to full opacity over 2 s each time it is shown. The fly-in settings
/// are scene values that the screens still carry; the panels only fade, they do not fly.
/// </summary>
public sealed class ZFlyAnimator : Component
{
    private const float FadeSeconds = 2f;

    public UIRect? canvasRect;
    public Ease tweenType = Ease.InOutCubic;
    public FLYANIMTYPE flyAnimType = FLYANIMTYPE.FLYFROMTOP;
    public float duration = 1f;
    public float moveValue = 2f;

    protected override void OnEnable()
    {
        var graphic = GameObject.GetComponent<IHasColor>();
        if (graphic == null)
        {
            Runtime.Log.Warning("ZFlyAnimator '" + Name + "' has nothing coloured to fade in");
            return;
        }
        GameObject.FadeTo(graphic, 1f, FadeSeconds);
    }
}

using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework.audio;

namespace Zelvorin.Game.forkstab;

/// <summary>
/// The reaction label that pops up after a successful thrust: a pooled "UIExpression" (an image with a text child)
/// that grows and rises, shrinks away and goes back to its pool. Several rolls at once get the bigger, coloured
/// label and a bonus sound.
/// </summary>
public sealed class KobiTextExpression : Component
{
    /// <summary>How far the label rises while it grows, reference units.</summary>
    public const float RiseUnits = 50f;
    public static readonly Vector3 NormalScale = new(0.5f);
    public static readonly Vector3 SpecialScale = new(0.7f);

    /// <summary>Scale the label starts from.</summary>
    public Vector3 startVec = Vector3.Zero;
    /// <summary>Scale it grows to; set by <see cref="Activate"/>.</summary>
    public Vector3 targetVec = SpecialScale;
    /// <summary>Base duration of the animation, seconds.</summary>
    public float speed = 0.25f;

    private const string AnimationName = "AnimationSequence";
    private readonly StepSequence _animation;

    public KobiTextExpression() => _animation = new StepSequence(AnimationStep);

    // The waits of the animation are made (once per length) as the label is built, not at its first showing in play.
    protected override void Awake()
    {
        WaitForSeconds.Of(speed * 2f);
        WaitForSeconds.Of(speed * 0.5f);
    }

    /// <summary>Shows the label for a thrust that speared <paramref name="p_hitCount"/> rolls; a label still
    /// animating starts over.</summary>
    public void Activate(int p_hitCount)
    {
        Transform.LocalScale = startVec;
        var background = GameObject.GetComponent<UIImage>();
        var text = GameObject.GetComponentInChildren<UIText>(includeInactive: true);
        var expressions = KobiExpressionMgr.Instance;
        if (text != null && expressions != null) expressions.ShowRandomExpression(text, p_hitCount);

        if (p_hitCount > 1)
        {
            if (background != null && expressions != null) background.Color = expressions.specialPockImage;
            if (text != null) text.Color = Color.White;
            targetVec = SpecialScale;
            AudioPlayerMgr.Instance?.PlaySfx(AudioID.BONUS_SFX);
        }
        else
        {
            if (background != null) background.Color = Color.White;
            if (text != null && expressions != null) text.Color = expressions.normalPock;
            targetVec = NormalScale;
        }
        StartSequence(AnimationName, _animation);
    }

    private object? AnimationStep(int step)
    {
        switch (step)
        {
            case 0:
                Runtime.Tweens.CancelAll(GameObject);
                var grow = speed * 2f;
                GameObject.ScaleTo(targetVec, grow).SetEase(Ease.OutExpo);
                GameObject.MoveLocalTo(Transform.LocalPosition + new Vector3(0f, RiseUnits, 0f), grow).SetEase(Ease.OutExpo);
                return WaitForSeconds.Of(grow);
            case 1:
                var shrink = speed * 0.5f;
                Runtime.Tweens.CancelAll(GameObject); // the growth may have a frame to go
                GameObject.ScaleTo(Vector3.Zero, shrink).SetEase(Ease.OutExpo);
                return WaitForSeconds.Of(shrink);
            default:
                GameObject.SetActive(false);
                return Sequence.End;
        }
    }
}

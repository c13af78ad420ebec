using System.Collections;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.rewards;

/// <summary>Makes the reward button blink: half a second in its base colour, half a second highlighted, for as long as
/// it is shown, starting again from the base colour each time it shows.</summary>
public sealed class ZAnimateButtonColor : Component
{
    public const float HalfPeriod = 0.5f;
    private const string BlinkSequence = "AnimateRewardsButton";

    public Color baseColor = Color.White;
    public Color highlightColor = Color.White;
    /// <summary>Scene wiring: the button's image.</summary>
    public UIImage? image;

    private readonly WaitForSeconds _half = new(HalfPeriod);

    protected override void OnEnable()
    {
        if (image != null) image.Color = baseColor;
        StartSequence(BlinkSequence, AnimateRewardsButton());
    }

    private IEnumerator AnimateRewardsButton()
    {
        while (true)
        {
            if (image != null) image.Color = baseColor;
            yield return _half;
            if (image != null) image.Color = highlightColor;
            yield return _half;
        }
    }
}

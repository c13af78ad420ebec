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
    private readonly StepSequence _blink;

    public ZAnimateButtonColor() => _blink = new StepSequence(BlinkStep);

    protected override void OnEnable()
    {
        if (image != null) image.Color = baseColor;
        StartSequence(BlinkSequence, _blink);
    }

    /// <summary>Step 0 shows the base colour, step 1 the highlight; each holds for half a period, then the other.</summary>
    private object? BlinkStep(int step)
    {
        if (image != null) image.Color = step == 0 ? baseColor : highlightColor;
        _blink.GoTo(1 - step);
        return _half;
    }
}

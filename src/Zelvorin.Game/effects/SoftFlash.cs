using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.effects;

/// <summary>
/// A flash over the whole screen that never hides the scene: it comes up half see-through each time it is shown
/// and fades while it stays, whoever hides it.
/// </summary>
public sealed class SoftFlash : Component
{
    /// <summary>Opacity when it comes up: the scene stays readable through it.</summary>
    public const float PeakAlpha = 0.45f;
    /// <summary>Seconds from the peak to clear.</summary>
    public const float FadeSeconds = 0.2f;

    public UIImage? image;

    protected override void OnEnable() => SetAlpha(PeakAlpha);

    protected override void Update()
    {
        if (image == null) return;
        SetAlpha(MathF.Max(0f, image.Color.A - PeakAlpha * Runtime.Time.UnscaledDeltaTime / FadeSeconds));
    }

    private void SetAlpha(float alpha)
    {
        if (image != null) image.Color = image.Color.WithAlpha(alpha);
    }
}

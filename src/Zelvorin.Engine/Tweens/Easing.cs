/*
 * Maps a time fraction to eased progress through one stateless switch, with helpers for the bounce
 * and for whole powers. The tween engine calls it for each step inside a pass and blends start and
 * end values by the result, which can leave [0, 1] on overshooting curves. For a ping-pong's way
 * back the engine passes 1 - fraction, so no curve needs a reversed twin.
 */
namespace Zelvorin.Engine.Tweens;

/// <summary>The easing curves as functions of the time fraction of a pass.</summary>
public static class Easing
{
    private const float HalfPi = MathF.PI / 2f;
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// The curve's progress at time fraction <paramref name="t"/> (clamped to [0, 1]): exactly 0 at 0 and 1 at 1.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The guards also make the ends exact: the OutElastic formula alone would give about
        // 1.0005 at 1.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return (1f - MathF.Cos(MathF.PI * t)) * 0.5f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // The second half mirrors the first: 0.25 gives 0.125, and 0.75 gives 1 - 0.25 * 0.5 =
            // 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) * 0.5f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) * 0.5f;
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) * 0.5f;
            // The exponential curves are offset so they meet 0 and 1 exactly at the ends.
            case Ease.InExpo: return (MathF.Pow(2f, 10f * t - 10f) - 1f / 1024f) * (1024f / 1023f);
            case Ease.OutExpo: return (1f - MathF.Pow(2f, -10f * t)) * (1024f / 1023f);
            case Ease.InOutExpo:
                return t < 0.5f
                    ? Evaluate(Ease.InExpo, 2f * t) * 0.5f
                    : 0.5f + Evaluate(Ease.OutExpo, 2f * t - 1f) * 0.5f;
            case Ease.OutBack:
                {
                    var u = t - 1f;
                    // Peaks near 1.1 at about t = 0.58, then settles back to 1.
                    return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
                }
            case Ease.OutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
            case Ease.InOutElastic:
                // At t = 0.5 the sine is -1 in both branches, so they meet at 0.5.
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) * 0.5f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) * 0.5f + 1f;
            case Ease.OutBounce: return OutBounce(t);
            // Linear lands here, as does an undefined enum value.
            default: return t;
        }
    }

    /// <summary>
    /// Since n is d squared, the first parabola reaches 1 at t = 1 / d. Each later one is centred
    /// on its interval and lifted to touch 1 at its ends, the second by 0.25 + 0.75.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// Needs n of at least 1: for 0 the loop is skipped and x is returned.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = x;
        for (var i = 1; i < n; i++) r *= x;
        return r;
    }
}

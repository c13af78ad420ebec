/*
 * Checks the easing curves in three ways: their ends, their shape and their symmetry. The end test
 * draws its cases from the enum itself, so a newly added curve is covered without touching the
 * test. The shape test compares one sample per listed curve with a known value, and the last test
 * checks that in-out curves are point-symmetric about the middle.
 */
using Zelvorin.Engine.Tweens;

namespace Zelvorin.Tests.Engine;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_leaves_from_0_and_arrives_at_1_without_a_jump(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // A step just inside each end must stay within 0.01 of it, which catches a formula that is
        // special-cased at 0 or 1 but does not meet that value.
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-4f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The exponential curves are rescaled to reach exactly 0 and 1: InExpo at 0.5 is (2^5 - 1) /
    /// (2^10 - 1) = 31/1023 = 0.030303, not the bare 2^-5 = 0.03125. The sine, power and
    /// exponential in-out curves at 0.25 give half the matching In value at 0.5. OutBack and
    /// OutElastic exceed 1 on purpose, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.292893f)]
    [InlineData(Ease.OutSine, 0.5f, 0.707107f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.146447f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InExpo, 0.5f, 0.030303f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.969697f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015152f)]
    [InlineData(Ease.OutBack, 0.5f, 1.087698f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.011969f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Each_curve_has_its_shape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutElastic)]
    public void In_out_curves_are_halfway_at_half_time_and_mirror_about_it(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
        // For InOutQuad, 0.2 gives 0.08 and 0.8 gives 0.92, which is 1 - 0.08.
        Assert.Equal(1f - Easing.Evaluate(ease, 0.2f), Easing.Evaluate(ease, 0.8f), 4);
    }
}

/*
 * Checks the random rules for a tray's width, columns, stacking, stop, slide time and missing
 * rolls against the score. Each test draws 3000 values from a seeded generator through Sample,
 * then compares extremes, distinct values or shares with the row's expectation. Many rows sit on
 * both sides of a score where a rule changes, such as 4 and 5 or 17 and 18.
 */
using Zelvorin.Engine.Randomness;
using Zelvorin.Game.forkstab;

namespace Zelvorin.Tests.ForkStab;

public sealed class KobiTrayRulesTests
{
    private const int Draws = 3000;
    /// <summary>
    /// A fixed seed makes each run draw the same values, so a share cannot drift out of its
    /// tolerance by chance from one run to the next.
    /// </summary>
    private readonly GameRandom _random = new(7);

    private List<T> Sample<T>(Func<GameRandom, T> draw) => Enumerable.Range(0, Draws).Select(_ => draw(_random)).ToList();

    [Theory]
    [InlineData(4, 0.2f, 0.2f)]
    [InlineData(5, 0.2f, 0.3f)]
    [InlineData(13, 0.2f, 0.3f)]
    [InlineData(14, 0.45f, 0.45f)]
    [InlineData(17, 0.45f, 0.45f)]
    [InlineData(18, 0.25f, 0.45f)]
    public void Tray_width_spans_its_range_for_the_score(int score, float min, float max)
    {
        var widths = Sample(r => KobiTrayRules.TrayWidth(r, score));

        Assert.All(widths, w => Assert.InRange(w, min, max));
        // With 3000 draws the extremes should come within 0.01 of the ends, so this catches a
        // range that is too narrow, while the check above catches one that is too wide.
        Assert.Equal(min, widths.Min(), 0.01f);
        Assert.Equal(max, widths.Max(), 0.01f);
    }

    [Fact]
    public void From_18_most_trays_are_narrow()
    {
        var narrow = Sample(r => KobiTrayRules.TrayWidth(r, 18)).Count(w => w == 0.25f) / (float)Draws;

        Assert.InRange(narrow, 0.55f, 0.63f); // 59 of 100 draws, and the odd wide draw landing on the end
    }

    [Theory]
    [InlineData(0.3f, 30, new[] { 1, 2, 3 })]
    [InlineData(0.45f, 14, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(0.45f, 17, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(0.45f, 18, new[] { 1, 2, 3, 6, 7 })]
    [InlineData(0.34f, 18, new[] { 1, 2, 3 })]
    public void Columns_come_from_the_width_and_score(float width, int score, int[] columns)
    {
        var counts = Sample(r => KobiTrayRules.NumberOfDumpaToSpawn(r, score, width));

        // The full set is compared: at width 0.45 and score 18, 4 and 5 must not turn up, and the
        // other five must each be drawn at least once.
        Assert.Equal(columns, counts.Distinct().Order());
    }

    [Theory]
    [InlineData(3, 5, 0f)]
    [InlineData(4, 8, 0f)]
    [InlineData(3, 6, 0.69f)]
    [InlineData(1, 11, 0.69f)]
    [InlineData(3, 12, 0.09f)]
    [InlineData(2, 40, 0.09f)]
    public void Trays_are_stacked_two_high_as_often_as_the_score_says(int columns, int score, float stackedShare)
    {
        var rows = Sample(r => KobiTrayRules.StackHeight(r, score, columns));

        Assert.All(rows, h => Assert.InRange(h, 1, 2));
        Assert.Equal(stackedShare, rows.Count(h => h == 2) / (float)Draws, 0.03f);
    }

    [Theory]
    [InlineData(5, 0f, 0f)]
    [InlineData(6, 0.5f, 0f)]
    [InlineData(9, 0.5f, 0f)]
    [InlineData(10, 0.3f, 0.4f)]
    [InlineData(40, 0.3f, 0.4f)]
    public void The_tray_stops_at_the_centre_then_at_the_sides(int score, float rightShare, float centreShare)
    {
        var stops = Sample(r => KobiTrayRules.TrayPosition(r, score));

        Assert.All(stops, p => Assert.True(p == 0f || MathF.Abs(p) is >= 1.5f and <= 2f || MathF.Abs(p) <= 0.5f, "stop " + p));
        if (score < 6)
        {
            // All stops at 0 would count as a centre share of 1, not the 0 given in the row for
            // score 5, so that row ends here.
            Assert.All(stops, p => Assert.Equal(0f, p));
            return;
        }
        // What is left over is the left side: 1 - 0.3 - 0.4 = 0.3 from score 10, and one half at 6
        // and 9.
        Assert.Equal(rightShare, stops.Count(p => p >= 1.5f) / (float)Draws, 0.03f);
        Assert.Equal(centreShare, stops.Count(p => MathF.Abs(p) <= 0.5f) / (float)Draws, 0.03f);
    }

    [Theory]
    [InlineData(14, 0.25f, 0.25f)]
    [InlineData(15, 0.1f, 0.25f)]
    public void The_slide_speeds_up_from_15(int score, float min, float max)
    {
        var times = Sample(r => KobiTrayRules.SlideTime(r, score));

        Assert.Equal(min, times.Min(), 0.005f);
        Assert.Equal(max, times.Max(), 0.005f);
    }

    [Theory]
    [InlineData(25, 7, new[] { 0 })]
    [InlineData(26, 1, new[] { 0 })]
    [InlineData(26, 3, new[] { 0, 1 })]
    [InlineData(26, 7, new[] { 2, 3 })]
    public void Rolls_go_missing_only_after_25_and_never_from_a_single_column(int score, int columns, int[] gaps)
    {
        var counts = Sample(r => KobiTrayRules.GapCount(r, score, columns));

        Assert.Equal(gaps, counts.Distinct().Order());
    }
}

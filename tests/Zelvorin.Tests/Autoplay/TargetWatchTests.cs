using System.Numerics;
using Xunit;
using Zelvorin.Game.autoplay;

namespace Zelvorin.Tests.Autoplay;

public sealed class TargetWatchTests
{
    // A platform that stood still long enough to be judged and then set off: until a whole round of its way has
    // been seen there is nothing to repeat, so the eye keeps to where it is rather than read before its history.
    [Fact]
    public void A_still_target_that_sets_off_is_predicted_where_it_is_until_a_round_is_seen()
    {
        var watch = new TargetWatch();
        for (var i = 0; i < TargetWatch.StillFrames + 1; i++) watch.See(Vector3.Zero);
        Assert.True(watch.CanJudge);
        for (var i = 1; i <= 5; i++) watch.See(new Vector3(0.02f * i, 0f, 0f));

        Assert.Equal(watch.Latest, watch.Ahead(30));
    }

    // Within a round and beyond it: a long hold and a long flight together can outlast a round.
    [Theory]
    [InlineData(40)]
    [InlineData(TargetWatch.RoundFrames + 60)]
    public void A_moving_target_is_predicted_to_repeat_its_last_round(int ahead)
    {
        var watch = new TargetWatch();
        Vector3 At(int frame) => new(MathF.Sin(frame * 2f * MathF.PI / TargetWatch.RoundFrames), 0f, 0f);
        for (var f = 0; f < TargetWatch.JudgeFrames; f++) watch.See(At(f));

        Assert.True(watch.CanJudge);
        Assert.Equal(At(TargetWatch.JudgeFrames - 1 + ahead).X, watch.Ahead(ahead).X, 3);
    }
}

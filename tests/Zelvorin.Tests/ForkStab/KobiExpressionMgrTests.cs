/*
 * Checks the reaction words and verdicts that KobiExpressionMgr picks once ForkStabWords has
 * filled it. The test class builds its own headless runtime, whose random source is reseeded where
 * two picks have to be comparable.
 */
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.forkstab;
using Zelvorin.Game.forkstab;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.ForkStab;

public sealed class KobiExpressionMgrTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly KobiExpressionMgr _expressions;

    public KobiExpressionMgrTests()
    {
        _expressions = _world.Runtime.Scene.CreateObject("Expressions").AddComponent<KobiExpressionMgr>();
        ForkStabWords.Fill(_expressions);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_list_holds_at_least_eight_words_and_the_epic_words_pair_up_with_the_plain_ones()
    {
        Assert.All(new[] { ForkStabWords.SingleRoll, ForkStabWords.SeveralRolls, ForkStabWords.Weak, ForkStabWords.Average, ForkStabWords.Strong },
            list => Assert.True(list.Length >= 8 && list.Distinct().Count() == list.Length));
        // The epic word is looked up at the plain word's index, so a shorter epic list would leave
        // some plain words without a partner.
        Assert.True(ForkStabWords.SeveralRolls.Length >= ForkStabWords.SingleRoll.Length);
    }

    /// <summary>
    /// Reseeding with the same number before both calls makes them draw the same index, so the
    /// plain word found at index 4 must come back as "3X " plus epic word 4. Forty seeds spread the
    /// check over the lists.
    /// </summary>
    [Fact]
    public void One_roll_reads_a_plain_word_and_several_read_the_count_and_the_epic_word_at_the_same_index()
    {
        var label = _world.Runtime.Scene.CreateObject("Label").AddComponent<UIText>();
        for (var i = 0; i < 40; i++)
        {
            var seed = i;
            _world.Runtime.Random.Reseed(seed);
            _expressions.ShowRandomExpression(label, 1);
            var single = label.Text;
            _world.Runtime.Random.Reseed(seed);
            _expressions.ShowRandomExpression(label, 3);
            var triple = label.Text;

            var index = Array.IndexOf(ForkStabWords.SingleRoll, single);
            Assert.True(index >= 0, single);
            Assert.Equal("3X " + ForkStabWords.SeveralRolls[index], triple);
        }
    }

    [Theory]
    [InlineData(0, "weak")]
    [InlineData(9, "weak")]
    [InlineData(10, "average")]
    [InlineData(19, "average")]
    [InlineData(20, "strong")]
    public void Verdicts_and_their_colours_switch_at_10_and_20_points(int score, string list)
    {
        var (words, colour) = list switch
        {
            "weak" => (ForkStabWords.Weak, ForkStabWords.Bad),
            "average" => (ForkStabWords.Average, ForkStabWords.Good),
            _ => (ForkStabWords.Strong, ForkStabWords.Excellent),
        };

        // The word is drawn at random, so one pick could land in the right list by luck.
        for (var i = 0; i < 20; i++) Assert.Contains(_expressions.GetWords(score), words);
        Assert.Equal(colour, _expressions.GetColor(score));
    }
}

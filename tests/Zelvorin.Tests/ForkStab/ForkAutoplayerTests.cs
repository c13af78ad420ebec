/*
 * Runs the fork-stab autoplayer in the real game scene until it has finished two games, then
 * checks its text report against the store. Input is fed before each frame, so that frame acts on
 * it.
 */
using System.Text.RegularExpressions;
using Zelvorin.Game.autoplay;
using Zelvorin.Game.scenes;
using Zelvorin.Tests.Scenes;

namespace Zelvorin.Tests.ForkStab;

public sealed class ForkAutoplayerTests
{
    [Fact]
    public void The_player_gets_past_the_notice_and_plays_games_that_score_reporting_each_and_the_stored_best()
    {
        using var world = new SceneWorld(GameModeChoice.ForkStab);
        world.OpenGameScene();
        var report = new StringWriter();
        var player = Autoplayers.For(GameModeChoice.ForkStab, 2, 1, report)!;

        for (var frame = 0; frame < 60 * 240 && !player.Finished; frame++)
        {
            player.Feed(world.Runtime);
            world.Frames(1);
        }

        Assert.True(player.Finished, "two games within four minutes of play:\n" + report);
        // The optional \r lets the pattern match Windows line ends too, as $ stops only before \n.
        var games = Regex.Matches(report.ToString(), @"^game (\d+) over: score (\d+) best (\d+) coins (\d+)\r?$", RegexOptions.Multiline);
        Assert.Equal(2, games.Count);
        var scores = games.Select(g => int.Parse(g.Groups[2].Value)).ToArray();
        Assert.Contains(scores, s => s > 0);
        Assert.Equal(scores.Max(), int.Parse(games[1].Groups[3].Value));
        Assert.Equal(scores.Max(), world.Runtime.Store.GetInt("ForkStabBest"));
        // Coins add up across games: scores 3 and 5 leave 8.
        Assert.Equal(scores.Sum(), int.Parse(games[1].Groups[4].Value));
    }
}

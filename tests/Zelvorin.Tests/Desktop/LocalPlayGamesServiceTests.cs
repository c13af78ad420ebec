/*
 * Checks LocalPlayGamesService, which keeps leaderboards in the runtime's own store and shows them
 * in an overlay. Scores go in through ReportScore and are read back from the store, from the
 * service or from the texts of the overlay. The overlay tests tick the runtime by hand, since
 * showing the board and clicking its button take effect over frames.
 */
using System.Numerics;
using Zelvorin.Desktop.Platform;
using Zelvorin.Engine;
using Zelvorin.Engine.Storage;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.settings;

namespace Zelvorin.Tests.Desktop;

public class LocalPlayGamesServiceTests
{
    [Fact]
    public void Keeps_the_best_score_of_each_leaderboard_in_the_store()
    {
        var store = new MemoryKeyValueStore();
        using var runtime = new Runtime(new RuntimeOptions { Store = store });
        var service = new LocalPlayGamesService(runtime);
        var answers = new List<bool>();

        service.ReportScore(10, "flip", answers.Add);
        // The later 20 must not replace this 30, yet it is still answered with true: the answer
        // means that the report was taken, not that it was a best.
        service.ReportScore(30, "flip", answers.Add);
        service.ReportScore(20, "flip", answers.Add);
        service.ReportScore(5, "stab", answers.Add);

        Assert.Equal(new[] { true, true, true, true }, answers);
        // The score is stored as text under "Leaderboard_" and the board's id, so changing either
        // would lose the scores already saved.
        Assert.Equal("30", store.GetString("Leaderboard_flip"));
        Assert.Equal(new (string, long)[] { ("flip", 30), ("stab", 5) }, service.Entries());

        // A later session over the same store still knows them.
        using var later = new Runtime(new RuntimeOptions { Store = store });
        Assert.Equal(30, new LocalPlayGamesService(later).Best("flip"));
    }

    [Fact]
    public void The_leaderboard_overlay_lists_the_bests_above_the_game_and_closes_with_its_button()
    {
        using var runtime = new Runtime();
        var service = new LocalPlayGamesService(runtime);
        service.ReportScore(1234, "flip", _ => { });
        service.ShowLeaderboardUI("flip");
        runtime.Tick(1f / 60f);

        var overlay = runtime.Scene.Find(LeaderboardOverlay.ObjectName);
        Assert.NotNull(overlay);
        Assert.Equal(LeaderboardOverlay.SortOrder, overlay!.GetComponent<Canvas>()!.SortOrder);
        var texts = new List<UIText>();
        overlay.GetComponentsInChildren(texts);
        // The score 1234 is shown with a thousands separator.
        Assert.Contains(texts, t => t.Text == "1,234");

        var close = overlay.FindChild("Card")!.FindChild("Close")!.GetComponent<UIButton>()!;
        var centre = close.Rect.ScreenRect.Center;
        // A click is a press and a release at the same point, each followed by a tick so that the
        // runtime sees them in separate frames.
        runtime.Input.Feed(true, centre);
        runtime.Tick(1f / 60f);
        runtime.Input.Feed(false, centre);
        runtime.Tick(1f / 60f);

        // The overlay must be gone from the scene by the end of the tick that saw the release.
        Assert.Null(runtime.Scene.Find(LeaderboardOverlay.ObjectName));
    }

    [Fact]
    public void The_overlay_names_each_mode_board_as_a_player_reads_it_not_by_its_id()
    {
        using var runtime = new Runtime();
        var service = new LocalPlayGamesService(runtime);
        // Gives both boards a score, so that both have an entry to list, although the overlay is
        // opened for only one of them.
        foreach (var board in new[] { ModeLeaderboards.BottleFlip(), ModeLeaderboards.ForkStab() })
            service.ReportScore(3, board.leaderboardAndroid, _ => { });
        service.ShowLeaderboardUI(ModeLeaderboards.BottleFlip().leaderboardAndroid);
        runtime.Tick(1f / 60f);

        var texts = new List<UIText>();
        runtime.Scene.Find(LeaderboardOverlay.ObjectName)!.GetComponentsInChildren(texts);
        foreach (var board in new[] { ModeLeaderboards.BottleFlip(), ModeLeaderboards.ForkStab() })
        {
            Assert.Contains(texts, t => t.Text == board.name);
            // The scores are reported under this id, so it must be turned into the board's name
            // before it is shown.
            Assert.DoesNotContain(texts, t => t.Text == board.leaderboardAndroid);
        }
    }

    [Fact]
    public void Sign_in_succeeds_and_there_are_no_achievements()
    {
        using var runtime = new Runtime();
        var service = new LocalPlayGamesService(runtime);
        // Both results start as null, and the checks below fail on null, so they also prove that
        // the callbacks ran.
        bool? signedIn = null;
        IReadOnlyList<string>? achievements = null;
        service.Authenticate(ok => signedIn = ok);
        service.LoadAchievements(list => achievements = list);
        Assert.True(signedIn);
        Assert.Empty(achievements!);
    }
}

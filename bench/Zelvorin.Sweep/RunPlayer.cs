using Zelvorin.Engine;
using Zelvorin.Engine.Storage;
using Zelvorin.Game.autoplay;
using Zelvorin.Game.content.settings;
using Zelvorin.Game.framework;
using Zelvorin.Game.monetisation.cards;
using Zelvorin.Game.platform;
using Zelvorin.Game.scenes;

namespace Zelvorin.Sweep;

/// <summary>
/// Plays one run in this process, as the headless host does: a fresh runtime over a store filled as the run asks,
/// the game's scenes from the splash on, and frames of 1/60 s with the built-in player fed before each. A level or
/// game that brings no report line within the frame limit stops the run as a stall.
/// </summary>
public static class RunPlayer
{
    public const float FrameSeconds = 1f / 60f;

    /// <param name="run">What to play.</param>
    /// <param name="options">How many levels or games, the frame limit and the coins to start with.</param>
    /// <param name="echo">Where the player's lines are echoed as they come; null keeps them.</param>
    public static RunResult Play(SweepRun run, SweepOptions options, TextWriter? echo)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(StoredKeys.TotalCount, options.Coins);
        if (run.StartLevel is { } level) store.SetInt(ModeLeaderboards.BottleFlip().saveName, level);
        var errors = new LastErrorSink();
        using var runtime = new Runtime(new RuntimeOptions { Store = store, LogSinks = [errors], Seed = run.Seed });
        // The adverts a player meets: cards that close by themselves, as in the game's own built-in runs.
        runtime.Services.Register<IAdvertService>(new AdvertSimulator(runtime, failLoads: false, selfClosing: true));
        GameScenes.Register(runtime, new GameSettings(run.Mode, Control: run.Control));
        runtime.LoadScene(GameScenes.SplashIndex);

        var report = new ReportLines(echo);
        var player = Autoplayers.For(run.Mode, options.PerRun, run.Seed, report, run.Control)
            ?? throw new InvalidOperationException("No built-in player for " + ModeNames.Of(run.Mode));
        IPlayWatch watch = run.Mode == GameModeChoice.ForkStab ? new ForkWatch() : new BottleWatch();

        long frame = 0;
        long lineFrame = 0;
        long worstFrames = 0;
        var linesSeen = 0;
        string? stall = null;
        while (!player.Finished)
        {
            player.Feed(runtime);
            runtime.Tick(FrameSeconds);
            frame++;
            watch.AfterFrame(runtime, frame);
            if (report.Lines.Count > linesSeen)
            {
                worstFrames = Math.Max(worstFrames, frame - lineFrame);
                lineFrame = frame;
                linesSeen = report.Lines.Count;
            }
            else if (frame - lineFrame >= options.FrameLimit)
            {
                stall = StallText(options, report, watch.Describe(runtime, frame, lineFrame), errors.LastError);
                break;
            }
        }

        var lines = report.Lines;
        var worstTries = lines.Select(PlayerLines.Tries).Max() ?? 0;
        var bestScore = lines.Select(PlayerLines.Score).Max() ?? 0;
        return new RunResult(run, lines.Count, options.PerRun, worstTries, bestScore, worstFrames, watch.Houses, stall);
    }

    /// <summary>Why the run stopped; the levels or games done are on the run's line already, so this says where it stood.</summary>
    private static string StallText(SweepOptions options, ReportLines report, string where, string? lastError)
    {
        var text = "after " + options.FrameLimit + " frames without a line: " + where;
        text += report.Lines.Count > 0 ? "; last line \"" + report.Lines[^1] + "\"" : "; no line yet";
        if (lastError != null) text += "; last error \"" + lastError + "\"";
        return text;
    }
}

using System.Diagnostics;
using System.Globalization;
using Zelvorin.Desktop.Hosting;

namespace Zelvorin.Tests.Desktop;

public class FrameClockTests
{
    /// <summary>A clock that moves only when told, in milliseconds.</summary>
    private sealed class ScriptedTime
    {
        public long Now { get; private set; } = 1;
        public void Pass(double ms) => Now += (long)(ms * Stopwatch.Frequency / 1000);
    }

    private static void Frame(FrameClock clock, ScriptedTime time, double tickMs, double drawMs, double showMs)
    {
        clock.BeginFrame();
        time.Pass(tickMs);
        clock.MarkTicked();
        time.Pass(drawMs);
        clock.MarkDrawn();
        time.Pass(showMs);
        clock.Record();
    }

    [Fact]
    public void The_work_of_a_frame_is_its_tick_and_drawing_counted_over_the_budget_apart_from_a_slow_show_and_not_on_the_first_frame()
    {
        var time = new ScriptedTime();
        var clock = new FrameClock(() => time.Now);
        Frame(clock, time, tickMs: 40, drawMs: 10, showMs: 1);  // the first frame: not counted
        Frame(clock, time, tickMs: 6, drawMs: 12, showMs: 1);   // the game's own work runs over
        Frame(clock, time, tickMs: 1, drawMs: 3, showMs: 30);   // only the wait to be shown runs over
        for (var i = 0; i < FrameClock.WarmUpFrames; i++) Frame(clock, time, tickMs: 1, drawMs: 4, showMs: 2);

        Assert.Equal((7.0, 1.0, 4.0, 2.0), clock.LastFrame);
        var frames = FrameClock.WarmUpFrames + 2;
        Assert.Contains("frames-over-budget 2 of " + frames + " after the first (16.7 ms)", clock.Lines());
        var (median, worst, over) = Work(clock);
        Assert.InRange(median, 4.9, 5.1);
        Assert.Equal((18.0, "1 of " + frames), (worst, over));

        // A new scene starts the figures again.
        clock.Restart();
        Frame(clock, time, tickMs: 30, drawMs: 0, showMs: 0);
        for (var i = 0; i < FrameClock.WarmUpFrames; i++) Frame(clock, time, tickMs: 1, drawMs: 1, showMs: 0);
        Assert.Equal((2.0, "0 of " + FrameClock.WarmUpFrames), (Work(clock).Worst, Work(clock).Over));
    }

    private static (double Median, double Worst, string Over) Work(FrameClock clock)
    {
        var parts = clock.Lines().Single(line => line.StartsWith("work-ms tick+draw ", StringComparison.Ordinal)).Split(' ');
        // work-ms tick+draw median M worst W over-budget N of F after the first
        return (double.Parse(parts[3], CultureInfo.InvariantCulture), double.Parse(parts[5], CultureInfo.InvariantCulture),
            parts[7] + " of " + parts[9]);
    }
}

/*
 * Checks when HeapUpkeep collects garbage and trims the heap, using a clock set by hand and
 * actions that only count. AfterFrame is called once per simulated frame and decides from the
 * clock whether upkeep is due. No real collection or trim takes place.
 */
using Zelvorin.Desktop.Hosting;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Tests.Desktop;

public class HeapUpkeepTests
{
    private readonly MemoryLogSink _sink = new();
    private TimeSpan _now;

    private GameLog Log()
    {
        var log = new GameLog();
        log.Attach(_sink);
        return log;
    }

    private (int Collections, int Trims) FramesKeptUp(bool trimAvailable, params double[] frameSeconds)
    {
        var (collections, trims) = (0, 0);
        // One test calls this twice, so the clock left over from the first run has to go back to
        // zero before the new upkeep is built.
        _now = TimeSpan.Zero;
        var upkeep = new HeapUpkeep(Log(), () => _now, () => collections++, () => trims++, trimAvailable);
        foreach (var seconds in frameSeconds)
        {
            _now = TimeSpan.FromSeconds(seconds);
            upkeep.AfterFrame();
        }
        return (collections, trims);
    }

    [Fact]
    public void Keeps_up_once_per_interval_of_frames_and_never_trims_where_the_system_has_no_trim()
    {
        var interval = HeapUpkeep.Interval.TotalSeconds;
        // Frames every 10 s for two and a half intervals: one upkeep at each interval, counted from the last one.
        double[] frames = [0, 10, interval - 1, interval, interval + 10, 2 * interval - 1, 2 * interval, 2.5 * interval];
        // Upkeep falls on the frames at interval and 2 × interval. The frame at 2 × interval - 1
        // is still one second short, and 2.5 × interval is only half an interval after the last.
        Assert.Equal((2, 2), FramesKeptUp(true, frames));
        Assert.Equal((2, 0), FramesKeptUp(false, frames));
    }

    [Fact]
    public void A_c_library_without_the_trim_is_logged_once_and_not_asked_again()
    {
        var (asked, collections) = (0, 0);
        var upkeep = new HeapUpkeep(Log(), () => _now, () => collections++, () =>
        {
            asked++;
            throw new EntryPointNotFoundException("malloc_trim");
        }, trimAvailable: true);
        for (var i = 1; i <= 4; i++)
        {
            // Each frame lands exactly one interval after the previous one, so all four are due:
            // four collections, but a single attempt to trim.
            _now = HeapUpkeep.Interval * i;
            upkeep.AfterFrame();
        }

        Assert.Equal(1, asked);
        Assert.Equal(4, collections);
        Assert.Single(_sink.Lines, l => l.Message.Contains("cannot trim its heap"));
    }
}

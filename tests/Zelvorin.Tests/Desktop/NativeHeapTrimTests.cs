/*
 * Drives NativeHeapTrim with a clock set by hand and a delegate that counts or throws, so no real
 * heap is trimmed. The trimmer reads the time through a closure over _now, so a test moves _now
 * first and then calls AfterFrame. One test counts the trims, the other counts the attempts and
 * reads the log kept in _sink.
 */
using Zelvorin.Desktop.Hosting;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Tests.Desktop;

public class NativeHeapTrimTests
{
    private readonly MemoryLogSink _sink = new();
    private TimeSpan _now;

    private GameLog Log()
    {
        var log = new GameLog();
        log.Attach(_sink);
        return log;
    }

    private int FramesTrimmed(bool available, params double[] frameSeconds)
    {
        var trims = 0;
        var trim = new NativeHeapTrim(Log(), () => _now, () => trims++, available);
        foreach (var seconds in frameSeconds)
        {
            _now = TimeSpan.FromSeconds(seconds);
            trim.AfterFrame();
        }
        return trims;
    }

    [Fact]
    public void Trims_once_per_interval_of_frames_and_never_where_the_system_has_no_trim()
    {
        var interval = NativeHeapTrim.Interval.TotalSeconds;
        // Frames every 10 s for two and a half intervals: one trim at each interval, counted from the last trim.
        Assert.Equal(2, FramesTrimmed(true, 0, 10, interval - 1, interval, interval + 10, 2 * interval - 1, 2 * interval, 2.5 * interval));
        // Three interval marks pass here; with available false the delegate must not be called at
        // any of them.
        Assert.Equal(0, FramesTrimmed(false, 0, interval, 2 * interval, 3 * interval));
    }

    [Fact]
    public void A_c_library_without_the_trim_is_logged_once_and_not_asked_again()
    {
        var asked = 0;
        var trim = new NativeHeapTrim(Log(), () => _now, () =>
        {
            asked++;
            throw new EntryPointNotFoundException("malloc_trim");
        }, available: true);
        // Each pass lands on a fresh interval mark, so a trimmer that kept trying would ask four
        // times.
        for (var i = 1; i <= 4; i++)
        {
            _now = NativeHeapTrim.Interval * i;
            trim.AfterFrame();
        }

        Assert.Equal(1, asked);
        Assert.Single(_sink.Lines, l => l.Message.Contains("cannot trim its heap"));
    }
}

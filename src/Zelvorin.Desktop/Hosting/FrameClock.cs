using System.Diagnostics;
using System.Globalization;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Paces a window's frames and measures them, the same way for the game and for the bare floor program in bench/:
/// busy time per frame (from the frame's start until it is shown, the wait for the next frame excluded), the worst
/// busy frame after the first, and the process's CPU time per frame (all threads, so a software rasteriser's too),
/// both over the frames after a warm-up (which starts again with each scene load), and how many frames after the
/// first went over a 60 Hz frame. A host can mark when its frame finished ticking and drawing, so a long frame can
/// be told apart, and the game's own work (its tick and the drawing handed to GL, the wait for the frame to be shown
/// left out) is measured beside the whole: its median, its worst after the first and how often it alone went over. Pacing sleeps until shortly before the next frame is due and yields the rest, so a frame rate of 0
/// runs flat out. Recording allocates nothing.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Frames left out of the CPU and busy-time figures: start-up work, first uses, JIT.</summary>
    public const int WarmUpFrames = 120;

    /// <summary>A frame of 60 Hz: a frame busy for longer is late at the game's rate.</summary>
    public const double BudgetMs = 1000.0 / 60;

    private const double BinMs = 0.05;
    private const int BinCount = 10_000; // up to 500 ms; slower frames land in the last bin

    private readonly Func<long> _now;
    private readonly int[] _bins = new int[BinCount];
    private readonly int[] _workBins = new int[BinCount];
    private long _frameStart;
    private long _nextDue;
    private long _shown;
    private long _framesSinceRestart;
    private long _steadyFrames;
    private double _steadyBusyMs;
    private double _worstBusyMs;
    private long _overBudget;
    private double _worstWorkMs;
    private long _workOverBudget;
    private long _ticked;
    private long _drawn;
    private long _steadyWallStart;
    private TimeSpan _steadyCpuStart;

    public FrameClock() : this(Stopwatch.GetTimestamp) { }

    /// <param name="now">The time in <see cref="Stopwatch"/> ticks (a test's own clock).</param>
    internal FrameClock(Func<long> now) => _now = now;

    /// <summary>Frames per second to hold; 0 runs without a limiter.</summary>
    public int TargetFps { get; set; }

    /// <summary>Starts the warm-up again (a new scene was loaded): the figures cover the frames after it.</summary>
    public void Restart()
    {
        _framesSinceRestart = 0;
        _steadyFrames = 0;
        _steadyBusyMs = 0;
        _worstBusyMs = 0;
        _overBudget = 0;
        _worstWorkMs = 0;
        _workOverBudget = 0;
        Array.Clear(_bins);
        Array.Clear(_workBins);
    }

    /// <summary>At the top of each frame.</summary>
    public void BeginFrame()
    {
        _frameStart = _now();
        _ticked = _drawn = _frameStart;
    }

    /// <summary>The game's tick of this frame is done.</summary>
    public void MarkTicked() => _ticked = _now();

    /// <summary>The frame's drawing has been handed to GL; what follows is showing it.</summary>
    public void MarkDrawn() => _drawn = _now();

    /// <summary>The last recorded frame: busy in all, then its parts up to the tick's end, the drawing's end and being shown.</summary>
    public (double BusyMs, double TickMs, double DrawMs, double ShowMs) LastFrame { get; private set; }

    /// <summary>Once the frame is shown: records it, then waits until the next one is due.</summary>
    public void EndFrame()
    {
        Record();
        WaitForNext();
    }

    /// <summary>Once the frame is shown: records it; answers whether it was a frame after the first that ran over <see cref="BudgetMs"/>.</summary>
    public bool Record()
    {
        var shown = _now();
        _shown = shown;
        var busyMs = Stopwatch.GetElapsedTime(_frameStart, shown).TotalMilliseconds;
        LastFrame = (busyMs, Stopwatch.GetElapsedTime(_frameStart, _ticked).TotalMilliseconds,
            Stopwatch.GetElapsedTime(_ticked, _drawn).TotalMilliseconds, Stopwatch.GetElapsedTime(_drawn, shown).TotalMilliseconds);
        _framesSinceRestart++;
        var late = _framesSinceRestart > 1 && busyMs > BudgetMs;
        var workMs = LastFrame.TickMs + LastFrame.DrawMs;
        if (_framesSinceRestart > 1)
        {
            _worstBusyMs = Math.Max(_worstBusyMs, busyMs);
            _worstWorkMs = Math.Max(_worstWorkMs, workMs);
            if (workMs > BudgetMs) _workOverBudget++;
        }
        if (late) _overBudget++;
        if (_framesSinceRestart == WarmUpFrames)
        {
            _steadyWallStart = shown;
            _steadyCpuStart = Environment.CpuUsage.TotalTime;
        }
        else if (_framesSinceRestart > WarmUpFrames)
        {
            _steadyFrames++;
            _steadyBusyMs += busyMs;
            _bins[Math.Clamp((int)(busyMs / BinMs), 0, BinCount - 1)]++;
            _workBins[Math.Clamp((int)(workMs / BinMs), 0, BinCount - 1)]++;
        }
        return late;
    }

    /// <summary>After <see cref="Record"/>: waits until the next frame is due.</summary>
    public void WaitForNext()
    {
        if (TargetFps <= 0) return;
        var shown = _shown;
        var period = Stopwatch.Frequency / TargetFps;
        _nextDue = _nextDue == 0 ? shown + period : _nextDue + period;
        // A frame that ran late starts the schedule again from now rather than rushing the following ones to catch up.
        if (_nextDue <= shown)
        {
            _nextDue = shown;
            return;
        }
        var sleepMs = (int)((_nextDue - shown) * 1000 / Stopwatch.Frequency) - 1;
        if (sleepMs > 0) Thread.Sleep(sleepMs);
        while (_now() < _nextDue) Thread.Yield();
    }

    public IEnumerable<string> Lines()
    {
        var c = CultureInfo.InvariantCulture;
        if (_steadyFrames == 0)
        {
            yield return "frame-ms n/a (fewer than " + (WarmUpFrames + 1) + " frames)";
            yield break;
        }
        var wallMs = Stopwatch.GetElapsedTime(_steadyWallStart, _now()).TotalMilliseconds;
        var cpuMs = (Environment.CpuUsage.TotalTime - _steadyCpuStart).TotalMilliseconds;
        yield return string.Format(c, "frame-ms busy mean {0:0.00} median {1:0.00} worst {2:0.00} wall {3:0.00}",
            _steadyBusyMs / _steadyFrames, Percentile(_bins, 0.5), _worstBusyMs, wallMs / _steadyFrames);
        yield return string.Format(c, "cpu-ms-per-frame {0:0.00}", cpuMs / _steadyFrames);
        yield return string.Format(c, "fps {0:0.0} over {1} frames", _steadyFrames * 1000.0 / wallMs, _steadyFrames);
        yield return string.Format(c, "frames-over-budget {0} of {1} after the first ({2:0.0} ms)", _overBudget, _framesSinceRestart - 1, BudgetMs);
        yield return string.Format(c, "work-ms tick+draw median {0:0.00} worst {1:0.00} over-budget {2} of {3} after the first",
            Percentile(_workBins, 0.5), _worstWorkMs, _workOverBudget, _framesSinceRestart - 1);
    }

    private double Percentile(int[] bins, double fraction)
    {
        var rank = (long)Math.Ceiling(_steadyFrames * fraction);
        long seen = 0;
        for (var i = 0; i < BinCount; i++)
        {
            seen += bins[i];
            if (seen >= rank) return (i + 0.5) * BinMs;
        }
        return BinCount * BinMs;
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Gives the C heap's free pages back to the system every half minute. A software GL renderer allocates and frees
/// megabytes of scene memory each frame; glibc keeps the pages it got back, so the window's resident memory crept up
/// about a megabyte a minute although what stays allocated does not grow. Off on other systems, and for good after
/// one log line when the C library has no malloc_trim.
/// </summary>
internal sealed partial class NativeHeapTrim
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(30);

    private readonly GameLog _log;
    private readonly Func<TimeSpan> _clock;
    private readonly Action _trim;
    private bool _available;
    private TimeSpan _last;

    internal NativeHeapTrim(GameLog log, Func<TimeSpan> clock, Action trim, bool available)
    {
        _log = log;
        _clock = clock;
        _trim = trim;
        _available = available;
        _last = clock();
    }

    /// <summary>The trim of this process's C library, on the wall clock (Linux only).</summary>
    public static NativeHeapTrim ForThisProcess(GameLog log)
    {
        var start = Stopwatch.GetTimestamp();
        return new NativeHeapTrim(log, () => Stopwatch.GetElapsedTime(start), () => MallocTrim(0), OperatingSystem.IsLinux());
    }

    /// <summary>Once per frame, after it is shown: trims when the interval has passed since the last trim.</summary>
    public void AfterFrame()
    {
        if (!_available) return;
        var now = _clock();
        if (now - _last < Interval) return;
        _last = now;
        try { _trim(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
            _log.Info("Native heap: this C library cannot trim its heap (" + e.Message + "); memory is left to it");
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

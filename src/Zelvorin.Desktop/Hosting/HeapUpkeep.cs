using System.Diagnostics;
using System.Runtime.InteropServices;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Every half minute, between frames: collects the young managed generation and gives the C heap's free pages back
/// to the system. The collector sizes its young budget by the processor's cache, which can be more than the window
/// allocates in a quarter of an hour of play; until the first young collection each allocated byte is new resident
/// memory, and a young collection of the game's small heap is cheap. The trim gives back what glibc still keeps of the
/// memory the software GL renderer freed. It is Linux only, and off for good after one log line when the C library
/// has no malloc_trim.
/// </summary>
internal sealed partial class HeapUpkeep
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(30);

    private readonly GameLog _log;
    private readonly Func<TimeSpan> _clock;
    private readonly Action _collectYoung;
    private readonly Action _trim;
    private bool _trimAvailable;
    private TimeSpan _last;

    internal HeapUpkeep(GameLog log, Func<TimeSpan> clock, Action collectYoung, Action trim, bool trimAvailable)
    {
        _log = log;
        _clock = clock;
        _collectYoung = collectYoung;
        _trim = trim;
        _trimAvailable = trimAvailable;
        _last = clock();
    }

    /// <summary>The upkeep of this process's heaps, on the wall clock (the trim on Linux only).</summary>
    public static HeapUpkeep ForThisProcess(GameLog log)
    {
        var start = Stopwatch.GetTimestamp();
        return new HeapUpkeep(log, () => Stopwatch.GetElapsedTime(start), () => GC.Collect(0),
            () => MallocTrim(0), OperatingSystem.IsLinux());
    }

    /// <summary>Once per frame, after it is shown: does the upkeep when the interval has passed since the last.</summary>
    public void AfterFrame()
    {
        var now = _clock();
        if (now - _last < Interval) return;
        _last = now;
        _collectYoung();
        if (!_trimAvailable) return;
        try { _trim(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _trimAvailable = false;
            _log.Info("Native heap: this C library cannot trim its heap (" + e.Message + "); memory is left to it");
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

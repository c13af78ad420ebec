using System.Diagnostics;
using Zelvorin.Engine;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Runs the runtime's tick inside a host frame and feeds <see cref="FrameStats"/>: the tick's duration as the
/// game's work, the bytes the whole frame allocated, scene loads (which restart the allocation warm-up) and the
/// time from process start to the first frame shown. A fault that escapes the tick is logged, not thrown.
/// </summary>
internal sealed class FrameMeter
{
    private readonly Runtime _runtime;
    private readonly HostFaults _faults;
    private int _sceneLoads;
    private long _frameAllocStart;
    private double _workMs;

    public FrameMeter(Runtime runtime)
    {
        _runtime = runtime;
        _faults = new HostFaults(runtime.Log);
        _sceneLoads = runtime.SceneLoadCount;
    }

    public FrameStats Stats { get; } = new();

    public void BeginFrame() => _frameAllocStart = GC.GetAllocatedBytesForCurrentThread();

    public void Tick(float realSeconds)
    {
        var start = Stopwatch.GetTimestamp();
        try { _runtime.Tick(realSeconds); }
        catch (Exception e) { _faults.Report("Frame " + (Stats.Frames + 1), e); }
        _workMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (_runtime.SceneLoadCount != _sceneLoads)
        {
            _sceneLoads = _runtime.SceneLoadCount;
            Stats.SceneLoaded();
        }
    }

    /// <summary>After the frame was shown (or, headless, finished).</summary>
    public void EndFrame()
    {
        Stats.Record(_workMs, GC.GetAllocatedBytesForCurrentThread() - _frameAllocStart);
        if (Stats.Frames == 1)
        {
            using var process = Process.GetCurrentProcess();
            Stats.StartupMs = (DateTime.Now - process.StartTime).TotalMilliseconds;
        }
    }
}

using System.Diagnostics;
using Zelvorin.Engine;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Runs the runtime's tick inside a host frame and feeds <see cref="FrameStats"/>: the tick's duration as the
/// game's work, the bytes the whole frame allocated and what the frame was doing (play, a level build, a menu), scene
/// loads (which restart the allocation warm-up), the game time run and the time from process start to the first frame
/// shown. A fault that escapes the tick is logged, not thrown.
/// </summary>
internal sealed class FrameMeter
{
    private readonly Runtime _runtime;
    private readonly HostFaults _faults;
    private int _sceneLoads;
    private int _levelBuilds;
    private FrameKind _kind;
    private float _frameSeconds;
    private long _frameAllocStart;
    private double _workMs;

    public FrameMeter(Runtime runtime)
    {
        _runtime = runtime;
        _faults = new HostFaults(runtime.Log);
        _sceneLoads = runtime.SceneLoadCount;
        _levelBuilds = runtime.LevelBuildCount;
    }

    public FrameStats Stats { get; } = new();

    public void BeginFrame() => _frameAllocStart = GC.GetAllocatedBytesForCurrentThread();

    public void Tick(float realSeconds)
    {
        var menuBefore = _runtime.MenuShowing;
        var start = Stopwatch.GetTimestamp();
        try { _runtime.Tick(realSeconds); }
        catch (Exception e) { _faults.Report("Frame " + (Stats.Frames + 1), e); }
        _workMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _frameSeconds = realSeconds;
        _kind = _runtime.LevelBuildCount != _levelBuilds ? FrameKind.LevelBuild
            : menuBefore || _runtime.MenuShowing ? FrameKind.Menu
            : FrameKind.Play;
        _levelBuilds = _runtime.LevelBuildCount;
        if (_runtime.SceneLoadCount != _sceneLoads)
        {
            _sceneLoads = _runtime.SceneLoadCount;
            Stats.SceneLoaded();
        }
    }

    /// <summary>Seconds since the process started, for the real-time factor of --stats.</summary>
    public static double ProcessSeconds()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    /// <summary>After the frame was shown (or, headless, finished).</summary>
    public void EndFrame()
    {
        Stats.Record(_workMs, GC.GetAllocatedBytesForCurrentThread() - _frameAllocStart, _kind, _frameSeconds);
        if (Stats.Frames == 1)
        {
            Stats.StartupMs = ProcessSeconds() * 1000.0;
        }
    }
}

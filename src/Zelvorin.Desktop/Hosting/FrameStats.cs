using System.Diagnostics;
using System.Globalization;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Frame statistics for --stats: the game's work per frame (the runtime tick, drawing excluded) as mean and 99th
/// percentile, managed bytes allocated per frame in steady play, the start-up time and how many times faster than
/// real time the game ran. Frames that built a level (a load behind the level's start) and frames with a menu over
/// the play are counted apart from play, per build and per menu frame. Work times go into a fixed histogram of 10 µs
/// bins so recording allocates nothing however long the game runs.
/// </summary>
public sealed class FrameStats
{
    private const double BinMs = 0.01;
    private const int BinCount = 20_000; // up to 200 ms; slower frames land in the last bin

    /// <summary>Frames after a scene load that are not steady yet (start-up work, first uses, JIT).</summary>
    public const int WarmUpFrames = 120;

    private readonly int[] _bins = new int[BinCount];
    private double _workSumMs;
    private long _workFrames;
    private int _framesSinceLoad;
    private long _steadyFrames;
    private long _steadyBytes;
    private long _levelBuilds;
    private long _levelBuildBytes;
    private long _menuFrames;
    private long _menuBytes;
    private double _gameSeconds;
    private long _firstFrameEnd;

    public long Frames { get; private set; }
    public double? StartupMs { get; set; }

    /// <summary>A scene was loaded: the allocation count restarts its warm-up.</summary>
    public void SceneLoaded()
    {
        _framesSinceLoad = 0;
        _steadyFrames = 0;
        _steadyBytes = 0;
        _levelBuilds = 0;
        _levelBuildBytes = 0;
        _menuFrames = 0;
        _menuBytes = 0;
    }

    /// <summary>
    /// One frame of <paramref name="gameSeconds"/> doing <paramref name="kind"/>: its tick took <paramref name="workMs"/>;
    /// the whole frame allocated <paramref name="allocatedBytes"/>.
    /// </summary>
    public void Record(double workMs, long allocatedBytes, FrameKind kind = FrameKind.Play, double gameSeconds = 0)
    {
        Frames++;
        _workFrames++;
        _workSumMs += workMs;
        _gameSeconds += gameSeconds;
        if (Frames == 1) _firstFrameEnd = Stopwatch.GetTimestamp();
        var bin = (int)(workMs / BinMs);
        _bins[Math.Clamp(bin, 0, BinCount - 1)]++;
        if (_framesSinceLoad < WarmUpFrames)
        {
            _framesSinceLoad++;
            return;
        }
        switch (kind)
        {
            case FrameKind.LevelBuild:
                _levelBuilds++;
                _levelBuildBytes += allocatedBytes;
                break;
            case FrameKind.Menu:
                _menuFrames++;
                _menuBytes += allocatedBytes;
                break;
            default:
                _steadyFrames++;
                _steadyBytes += allocatedBytes;
                break;
        }
    }

    public double MeanWorkMs => _workFrames == 0 ? 0 : _workSumMs / _workFrames;

    /// <summary>The upper edge of the bin holding the 99th-percentile frame.</summary>
    public double P99WorkMs
    {
        get
        {
            if (_workFrames == 0) return 0;
            var rank = (long)Math.Ceiling(_workFrames * 0.99);
            long seen = 0;
            for (var i = 0; i < BinCount; i++)
            {
                seen += _bins[i];
                if (seen >= rank) return (i + 1) * BinMs;
            }
            return BinCount * BinMs;
        }
    }

    /// <summary>Bytes per steady frame of play; null when the run never got past the warm-up.</summary>
    public double? AllocatedBytesPerFrame => _steadyFrames == 0 ? null : (double)_steadyBytes / _steadyFrames;

    /// <summary>Bytes per level built after the warm-up; null when none was.</summary>
    public double? AllocatedBytesPerLevelBuild => _levelBuilds == 0 ? null : (double)_levelBuildBytes / _levelBuilds;

    /// <summary>Bytes per frame with a menu over the play after the warm-up; null when there was none.</summary>
    public double? AllocatedBytesPerMenuFrame => _menuFrames == 0 ? null : (double)_menuBytes / _menuFrames;

    /// <summary>
    /// Game time over wall time: from process start (start-up included) and from the end of the first frame (its
    /// game time left out too). Null before a second frame.
    /// </summary>
    public (double WholeProcess, double FromFirstFrame)? RealTimeFactor(double processSeconds)
    {
        if (Frames < 2 || _gameSeconds <= 0) return null;
        var sinceFirst = Stopwatch.GetElapsedTime(_firstFrameEnd).TotalSeconds;
        var perFrame = _gameSeconds / Frames;
        return (_gameSeconds / processSeconds, (_gameSeconds - perFrame) / sinceFirst);
    }

    public IEnumerable<string> Lines(double? processSeconds = null)
    {
        var c = CultureInfo.InvariantCulture;
        yield return "frames " + Frames.ToString(c);
        yield return string.Format(c, "work-ms mean {0:0.000} p99 {1:0.000}", MeanWorkMs, P99WorkMs);
        yield return AllocatedBytesPerFrame is { } bytes
            ? string.Format(c, "alloc-bytes-per-frame {0:0.0}", bytes)
            : "alloc-bytes-per-frame n/a (fewer than " + WarmUpFrames + " frames after the last scene load)";
        yield return AllocatedBytesPerLevelBuild is { } build
            ? string.Format(c, "alloc-bytes-per-level-build {0:0} ({1} level builds, not in the figure above)", build, _levelBuilds)
            : "alloc-bytes-per-level-build n/a (no level built after the warm-up)";
        yield return AllocatedBytesPerMenuFrame is { } menu
            ? string.Format(c, "alloc-bytes-per-menu-frame {0:0.0} ({1} frames with a menu over the play, not in the figures above)", menu, _menuFrames)
            : "alloc-bytes-per-menu-frame n/a (no menu after the warm-up)";
        yield return StartupMs is { } ms ? string.Format(c, "startup-ms {0:0}", ms) : "startup-ms n/a";
        if (processSeconds is { } seconds && RealTimeFactor(seconds) is { } speed)
            yield return string.Format(c, "realtime-x {0:0.0} whole process, start-up included; {1:0.0} from the first frame on",
                speed.WholeProcess, speed.FromFirstFrame);
    }
}

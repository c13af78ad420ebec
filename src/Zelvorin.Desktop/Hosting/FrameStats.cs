using System.Globalization;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Frame statistics for --stats: the game's work per frame (the runtime tick, drawing excluded) as mean and 99th
/// percentile, managed bytes allocated per frame in steady play, and the start-up time. Work times go into a fixed
/// histogram of 10 µs bins so recording allocates nothing however long the game runs.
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

    public long Frames { get; private set; }
    public double? StartupMs { get; set; }

    /// <summary>A scene was loaded: the allocation count restarts its warm-up.</summary>
    public void SceneLoaded()
    {
        _framesSinceLoad = 0;
        _steadyFrames = 0;
        _steadyBytes = 0;
    }

    /// <summary>One frame: its tick took <paramref name="workMs"/>; the whole frame allocated <paramref name="allocatedBytes"/>.</summary>
    public void Record(double workMs, long allocatedBytes)
    {
        Frames++;
        _workFrames++;
        _workSumMs += workMs;
        var bin = (int)(workMs / BinMs);
        _bins[Math.Clamp(bin, 0, BinCount - 1)]++;
        if (_framesSinceLoad < WarmUpFrames)
        {
            _framesSinceLoad++;
            return;
        }
        _steadyFrames++;
        _steadyBytes += allocatedBytes;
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

    /// <summary>Bytes per steady frame; null when the run never got past the warm-up.</summary>
    public double? AllocatedBytesPerFrame => _steadyFrames == 0 ? null : (double)_steadyBytes / _steadyFrames;

    public IEnumerable<string> Lines()
    {
        var c = CultureInfo.InvariantCulture;
        yield return "frames " + Frames.ToString(c);
        yield return string.Format(c, "work-ms mean {0:0.000} p99 {1:0.000}", MeanWorkMs, P99WorkMs);
        yield return AllocatedBytesPerFrame is { } bytes
            ? string.Format(c, "alloc-bytes-per-frame {0:0.0}", bytes)
            : "alloc-bytes-per-frame n/a (fewer than " + WarmUpFrames + " frames after the last scene load)";
        yield return StartupMs is { } ms ? string.Format(c, "startup-ms {0:0}", ms) : "startup-ms n/a";
    }
}

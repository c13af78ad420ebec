namespace Zelvorin.Engine.Timing;

/// <summary>
/// Frame time of a runtime. The host advances it once per frame with the real elapsed seconds; game code reads
/// the scaled step (<see cref="DeltaTime"/>) for play and the unscaled one for interface motion.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame, unaffected by <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Frames completed since start; the first frame is frame 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics step in seconds; 1/60 so one physics step matches one display frame.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Frames per second the host aims for; the game sets it to 60.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Multiplier of game time; 0 pauses play, interface motion continues on unscaled time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>The longest real step taken in one frame; a stall of the host does not fling the game forward.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 10f;

    internal void Advance(float realSeconds)
    {
        if (realSeconds < 0f || float.IsNaN(realSeconds)) realSeconds = 0f;
        if (realSeconds > MaximumDeltaTime) realSeconds = MaximumDeltaTime;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * _timeScale;
        Time += DeltaTime;
        UnscaledTime += realSeconds;
        FrameCount++;
    }
}

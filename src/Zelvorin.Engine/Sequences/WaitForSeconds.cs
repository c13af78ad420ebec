using System.Collections.Concurrent;

namespace Zelvorin.Engine.Sequences;

/// <summary>Yielded by a sequence: resume after this many seconds of scaled game time.</summary>
public sealed class WaitForSeconds
{
    // A wait only carries its length, so one of each length serves every sequence (a game uses a handful).
    private static readonly ConcurrentDictionary<float, WaitForSeconds> Shared = new();

    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }

    /// <summary>A wait of <paramref name="seconds"/>, the same object every time: a sequence run in play allocates none.</summary>
    public static WaitForSeconds Of(float seconds) => Shared.GetOrAdd(seconds, static s => new WaitForSeconds(s));
}

/// <summary>Yielded by a sequence: resume after this many seconds of real (unscaled) time.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Yielded by a sequence: resume on the first frame the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

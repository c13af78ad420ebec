using Zelvorin.Engine;

namespace Zelvorin.Sweep;

/// <summary>
/// Looks at a mode's game after every frame, without touching it, so that when a run stalls it can say where the
/// game stood and for how long it had not moved.
/// </summary>
public interface IPlayWatch
{
    /// <summary>Notes the state after frame <paramref name="frame"/> (the first is 1).</summary>
    void AfterFrame(Runtime runtime, long frame);

    /// <summary>
    /// Where the game stands now, in one line, opening with "frozen" when it has hardly changed since frame
    /// <paramref name="quietSince"/>, the last report line.
    /// </summary>
    string Describe(Runtime runtime, long frame, long quietSince);

    /// <summary>The bottle-flip houses met so far; null for fork stab, which has none.</summary>
    HouseTally? Houses { get; }
}

using Zelvorin.Game.scenes;

namespace Zelvorin.Sweep;

/// <summary>
/// How a run went: levels or games finished of those asked, the most tries one level took (bottle flip) or the best
/// score (fork stab), the most frames one took, the houses met, and where it stuck when it did. Its
/// <see cref="Line"/> is the run's report line.
/// </summary>
public sealed record RunResult(SweepRun Run, int Done, int Asked, int WorstTries, int BestScore, long WorstFrames,
    HouseTally? Houses, string? Stall)
{
    public const string StallMark = "STALL";

    public bool Stalled => Stall != null;

    public string Line()
    {
        var line = Run.Name + ": ";
        line += Run.Mode == GameModeChoice.ForkStab
            ? "games " + Done + "/" + Asked + ", best score " + BestScore
            : "levels " + Done + "/" + Asked + ", worst tries " + WorstTries;
        line += ", worst frames " + WorstFrames;
        if (Houses != null) line += ", " + Houses;
        if (Stall != null) line += ", " + StallMark + " " + Stall;
        return line;
    }
}

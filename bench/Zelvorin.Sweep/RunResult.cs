using System.Globalization;
using System.Text.RegularExpressions;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.scenes;

namespace Zelvorin.Sweep;

/// <summary>
/// How a run went: levels or games finished of those asked, the most tries one level took (bottle flip) or the best
/// score (fork stab), the most frames one took, the houses met, and where it stuck when it did. Its
/// <see cref="Line"/> is the run's report line, which <see cref="Parse"/> reads back from a run's own process.
/// </summary>
public sealed partial record RunResult(SweepRun Run, int Done, int Asked, int WorstTries, int BestScore, long WorstFrames,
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

    /// <summary>The result a report line gives; null when the line is not one.</summary>
    public static RunResult? Parse(string line)
    {
        var m = ResultLine().Match(line);
        if (!m.Success || ModeNames.Parse(m.Groups["mode"].Value) is not { } mode) return null;
        var start = m.Groups["start"].Success ? Number(m, "start") : (int?)null;
        var control = m.Groups["control"].Success ? ControlSchemeNames.Parse(m.Groups["control"].Value) : ControlScheme.Tap;
        if (control == null) return null;
        var houses = m.Groups["authored"].Success
            ? new HouseTally(Number(m, "authored"), Number(m, "one"), Number(m, "two"))
            : null;
        return new RunResult(new SweepRun(mode, Number(m, "seed"), start, control.Value), Number(m, "done"), Number(m, "asked"),
            m.Groups["tries"].Success ? Number(m, "tries") : 0, m.Groups["score"].Success ? Number(m, "score") : 0,
            long.Parse(m.Groups["frames"].ValueSpan, CultureInfo.InvariantCulture), houses,
            m.Groups["stall"].Success ? m.Groups["stall"].Value : null);
    }

    private static int Number(Match m, string group) => int.Parse(m.Groups[group].ValueSpan, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^(?<mode>bottle|fork) seed (?<seed>\d+)(?: start (?<start>\d+))?(?: control (?<control>[a-z]+))?: (?:levels|games) (?<done>\d+)/(?<asked>\d+)"
        + @"(?:, worst tries (?<tries>\d+))?(?:, best score (?<score>\d+))?, worst frames (?<frames>\d+)"
        + @"(?:, houses authored (?<authored>\d+) one-floor (?<one>\d+) two-floor (?<two>\d+))?(?:, STALL (?<stall>.*))?$")]
    private static partial Regex ResultLine();
}

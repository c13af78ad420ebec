using Zelvorin.Game.bottleflip;
using Zelvorin.Game.scenes;

namespace Zelvorin.Sweep;

/// <summary>The closing lines of a sweep: runs, stalls and the worst tries (and the same for each ground control when
/// bottle flip was played with several), then the houses met, which show what was covered.</summary>
public static class SweepSummary
{
    public static IEnumerable<string> Lines(IReadOnlyList<RunResult> results, TimeSpan took)
    {
        yield return Tally(results);
        var bottle = results.Where(r => r.Run.Mode == GameModeChoice.BottleFlip).ToList();
        var controls = bottle.Select(r => r.Run.Control).Distinct().ToList();
        if (controls.Count > 1)
            foreach (var control in controls) yield return ControlSchemeNames.Name(control) + ": " + Tally(bottle.Where(r => r.Run.Control == control).ToList());
        var houses = results.Aggregate(HouseTally.None, (sum, r) => r.Houses is { } h ? sum.Plus(h) : sum);
        yield return houses + ", in " + (int)took.TotalSeconds + " s";
    }

    private static string Tally(IReadOnlyList<RunResult> results)
    {
        var stalls = results.Count(r => r.Stalled);
        var worstTries = results.Select(r => r.WorstTries).DefaultIfEmpty(0).Max();
        return "runs " + results.Count + ", stalls " + stalls + ", worst tries " + worstTries;
    }
}

namespace Zelvorin.Sweep;

/// <summary>The closing lines of a sweep: runs, stalls and the worst tries, then the houses met, which show what was covered.</summary>
public static class SweepSummary
{
    public static IEnumerable<string> Lines(IReadOnlyList<RunResult> results, TimeSpan took)
    {
        var stalls = results.Count(r => r.Stalled);
        var worstTries = results.Select(r => r.WorstTries).DefaultIfEmpty(0).Max();
        yield return "runs " + results.Count + ", stalls " + stalls + ", worst tries " + worstTries;
        var houses = results.Aggregate(HouseTally.None, (sum, r) => r.Houses is { } h ? sum.Plus(h) : sum);
        yield return houses + ", in " + (int)took.TotalSeconds + " s";
    }
}

using System.Diagnostics;

namespace Zelvorin.Sweep;

/// <summary>
/// Plays many fresh games with the built-in players and reports the levels and games that never end:
/// <c>dotnet run -c Release --project bench/Zelvorin.Sweep -- --seeds 1-20 --levels 0,5,12,30</c>. One run plays in
/// this process and echoes the player's lines; more are handed to processes of their own.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = SweepCommandLine.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine("zelvorin-sweep: " + error);
            Console.Error.WriteLine(SweepCommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Write(SweepCommandLine.Help);
            return 0;
        }

        var runs = options.Runs();
        var clock = Stopwatch.StartNew();
        IReadOnlyList<RunResult> results;
        if (runs.Count == 1)
        {
            var result = RunPlayer.Play(runs[0], options, Console.Out);
            Console.WriteLine(result.Line());
            results = [result];
        }
        else results = ChildRuns.PlayAll(runs, options, Console.Out);

        foreach (var line in SweepSummary.Lines(results, clock.Elapsed)) Console.WriteLine(line);
        return results.Any(r => r.Stalled) ? 1 : 0;
    }
}

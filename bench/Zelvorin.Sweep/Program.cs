using System.Diagnostics;

namespace Zelvorin.Sweep;

/// <summary>
/// Plays many fresh games with the built-in players and reports the levels and games that never end:
/// <c>dotnet run -c Release --project bench/Zelvorin.Sweep -- --seeds 1-20 --levels 0,5,12,30</c>. One run plays in
/// this process after another, and a lone run echoes the player's lines.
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
        var echo = runs.Count == 1 ? Console.Out : null;
        var results = new List<RunResult>(runs.Count);
        foreach (var run in runs)
        {
            var result = RunPlayer.Play(run, options, echo);
            Console.WriteLine(result.Line());
            results.Add(result);
        }

        foreach (var line in SweepSummary.Lines(results, clock.Elapsed)) Console.WriteLine(line);
        return results.Any(r => r.Stalled) ? 1 : 0;
    }
}

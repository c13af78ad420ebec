using System.Diagnostics;

namespace Zelvorin.Sweep;

/// <summary>
/// Plays runs side by side, each in a process of its own running this sweep on that one run. The game reaches its
/// world through process-wide statics (<c>Runtime.Current</c>, scratch lists such as the main-camera search), so two
/// runtimes cannot tick on two threads of one process; a process of its own also lets a run whose frame never
/// returns be ended once it has gone quiet for longer than its allowance.
/// </summary>
public static class ChildRuns
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(250);

    /// <summary>Plays every run, <see cref="SweepOptions.Jobs"/> at a time, writing each report line to <paramref name="output"/> as it ends.</summary>
    public static IReadOnlyList<RunResult> PlayAll(IReadOnlyList<SweepRun> runs, SweepOptions options, TextWriter output)
    {
        var results = new RunResult[runs.Count];
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
        {
            var result = PlayInChild(runs[i], options);
            results[i] = result;
            lock (output)
            {
                output.WriteLine(result.Line());
                output.Flush();
            }
        });
        return results;
    }

    private static RunResult PlayInChild(SweepRun run, SweepOptions options)
    {
        using var child = new Process { StartInfo = SelfStart(run.Arguments(options)) };
        var lines = new List<string>();
        var errors = new List<string>();
        var sinceLine = Stopwatch.StartNew();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (lines)
            {
                lines.Add(e.Data);
                sinceLine.Restart();
            }
        };
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.Add(e.Data); };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        var quiet = false;
        while (!child.WaitForExit(Poll))
        {
            lock (lines) quiet = sinceLine.Elapsed > options.LevelAllowance;
            if (!quiet) continue;
            child.Kill(entireProcessTree: true);
            break;
        }
        child.WaitForExit();

        var result = lines.Select(RunResult.Parse).FirstOrDefault(r => r != null);
        if (result != null) return result;
        var playerLines = lines.Where(l => l.StartsWith(ReportLines.EchoIndent, StringComparison.Ordinal)).ToList();
        var why = quiet
            ? "no line for " + (int)options.LevelAllowance.TotalSeconds + " s of wall-clock time, so the run was ended (a frame that never returns, or play slower than --level-seconds allows)"
            : "the run's process ended with code " + child.ExitCode + " and no result" + (errors.Count > 0 ? ": " + errors[0] : "");
        why += playerLines.Count > 0 ? "; last line \"" + playerLines[^1].Trim() + "\"" : "; no line yet";
        var worstTries = playerLines.Select(l => PlayerLines.Tries(l.Trim())).Max() ?? 0;
        var bestScore = playerLines.Select(l => PlayerLines.Score(l.Trim())).Max() ?? 0;
        return new RunResult(run, playerLines.Count, options.PerRun, worstTries, bestScore, 0, null, why);
    }

    /// <summary>This sweep again, through the dotnet host when it runs as a library of it rather than from its own launcher.</summary>
    private static ProcessStartInfo SelfStart(IReadOnlyList<string> arguments)
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("The sweep cannot find its own executable");
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(ChildRuns).Assembly.Location);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }
}

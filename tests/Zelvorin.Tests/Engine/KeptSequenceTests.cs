/*
 * Checks step sequences that a component builds once and starts many times, instead of creating a
 * new enumerator for each start. Host owns one such sequence over its Step method, which gets a
 * step number and returns what to wait for. The scenario test starts, restarts, stops, loops and
 * nests it, and reads the steps that ran from the log. The other two measure that starting it
 * allocates nothing, both again and again on one host and for the first time on many.
 */
using System.Collections;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Engine;

public sealed class KeptSequenceTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// One object for the host's lifetime, holding its own position; that is why it can run in
        /// only one place at a time.
        /// </summary>
        public readonly StepSequence Steps;
        public int RestartAtStep = -1;
        public int Loops;
        public int StepsRun;

        public Host() => Steps = new StepSequence(Step);

        /// <summary>Three steps a frame apart, then a short wait; with <see cref="Loops"/> it goes round again.</summary>
        private object? Step(int step)
        {
            StepsRun++;
            // The allocation tests set Loops to int.MaxValue, which silences the log here, since a
            // growing list would allocate.
            if (Loops < 100) Log.Add(step.ToString());
            if (step == RestartAtStep)
            {
                // Reset before the start, so that the new run does not restart itself when it
                // reaches the same step.
                RestartAtStep = -1;
                StartSequence("Run", Steps);
            }
            switch (step)
            {
                case 0:
                case 1: return null;
                case 2: return WaitForSeconds.Of(0.05f);
                default:
                    // Tested before it is decremented: with Loops = 1 the first pass goes round (1
                    // is above 0) and the second ends (0). With Loops = 0 the first pass ends.
                    if (Loops-- <= 0) return Sequence.End;
                    Steps.GoTo(0);
                    return null;
            }
        }

        public IEnumerator Twice()
        {
            Log.Add("outer");
            // The same object is yielded twice, so the second run has to begin at step 0 again and
            // not where the first ended.
            yield return Steps;
            yield return Steps;
            Log.Add("outer ends");
        }
    }

    [Theory]
    [InlineData("once", "0 1 2 3")]
    [InlineData("restart by name", "0 1 0 1 2 3")]
    [InlineData("stop by name", "0 1")]
    [InlineData("other name", "0 1 0 1 2 3")]
    [InlineData("restarts itself", "0 1 0 1 2 3")]
    [InlineData("loops", "0 1 2 3 0 1 2 3")]
    [InlineData("nested twice", "outer 0 1 2 3 0 1 2 3 outer ends")]
    public void A_kept_sequence_starts_from_its_first_step_each_time_and_runs_in_one_place(string scenario, string expected)
    {
        using var world = new GameWorld();
        var host = world.Runtime.Scene.CreateObject("Host").AddComponent<Host>();
        switch (scenario)
        {
            case "nested twice": host.StartSequence("Run", host.Twice()); break;
            case "restarts itself": host.RestartAtStep = 1; host.StartSequence("Run", host.Steps); break;
            case "loops": host.Loops = 1; host.StartSequence("Run", host.Steps); break;
            default: host.StartSequence("Run", host.Steps); break;
        }
        // Step 0 runs within the start and step 1 in this frame, so the interruptions below come
        // after "0 1".
        world.Frames(1);
        switch (scenario)
        {
            case "restart by name": host.StartSequence("Run", host.Steps); break;
            case "stop by name": host.StopSequence("Run"); break;
            // A second name does not give a second run: the first is stopped, the steps begin
            // anew, and a warning names the new start.
            case "other name": host.StartSequence("Other", host.Steps); break;
        }
        world.Frames(30);

        Assert.Equal(expected, string.Join(' ', host.Log));
        Assert.Equal(0, world.Runtime.Sequences.Count);
        Assert.Equal(scenario == "other name", world.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("started again as 'Other'")));
    }

    [Fact]
    public void Starting_a_kept_sequence_again_and_again_allocates_nothing()
    {
        using var world = new GameWorld();
        var host = world.Runtime.Scene.CreateObject("Host").AddComponent<Host>();
        host.Loops = int.MaxValue;
        // Unmeasured rounds first, so that one-time allocations are over before the count begins.
        for (var i = 0; i < 3; i++)
        {
            host.StartSequence("Run", host.Steps);
            world.Frames(10);
        }
        var before = host.StepsRun;
        var allocated = Allocations.OnThisThread(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                host.StartSequence("Run", host.Steps);
                world.Frames(3);
            }
        });

        Assert.Equal(0, allocated);
        // Each of the 50 rounds runs at least steps 0, 1 and 2 (one at the start, two over the
        // frames), so 150 in total. Without this check, a restart that did nothing would also
        // pass.
        Assert.True(host.StepsRun - before >= 150, "the restarted sequence did not run its steps");
    }
    [Fact]
    public void A_burst_of_kept_sequences_started_for_the_first_time_allocates_nothing()
    {
        using var world = new GameWorld();
        var hosts = new List<Host>();
        for (var i = 0; i < 24; i++)
        {
            var host = world.Runtime.Scene.CreateObject("Host" + i).AddComponent<Host>();
            host.Loops = int.MaxValue;
            hosts.Add(host);
        }
        // The process's first sequence makes the sequences' shared statics (the end marker).
        hosts[0].StartSequence("First", hosts[0].Steps);
        hosts[0].StopSequence("First");
        world.Frames(1);

        var allocated = Allocations.OnThisThread(() =>
        {
            foreach (var host in hosts) host.StartSequence("Run", host.Steps);
            world.Frames(1);
        });

        Assert.Equal(0, allocated);
        // Loops is too large to run out, so each host's sequence is still going after the one
        // frame.
        Assert.Equal(hosts.Count, world.Runtime.Sequences.Count);
    }
}

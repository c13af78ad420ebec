/*
 * Checks enumerator-based sequences: naming, waiting, nesting, stopping and failing. Each test
 * starts sequences on a bare host component and runs a number of frames, and the sequences write
 * into a list as they pass each stage. A sequence runs up to its first yield inside StartSequence,
 * which is why the "begins" entries appear before any frame. The frame counts follow from sixty
 * frames to a second: a wait of 0.5 takes about 30 frames.
 */
using System.Collections;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Engine;

public sealed class SequenceTests
{
    private sealed class Host : Component;

    private static Host NewHost(GameWorld world) => world.Runtime.Scene.CreateObject("Host").AddComponent<Host>();

    private static IEnumerator Steps(List<string> log, string label, float wait)
    {
        log.Add(label + " begins");
        yield return new WaitForSeconds(wait);
        log.Add(label + " ends");
    }

    [Fact]
    public void Starting_a_sequence_by_a_running_name_stops_the_first()
    {
        using var world = new GameWorld();
        var host = NewHost(world);
        var log = new List<string>();
        host.StartSequence("Move", Steps(log, "first", 0.5f));
        // Only a third of the first wait has passed, so the restart meets a sequence that is still
        // running; its end must never be logged.
        world.Frames(10);
        host.StartSequence("Move", Steps(log, "second", 0.5f));
        host.StartSequence("Other", Steps(log, "other", 0.5f));
        world.Frames(60);

        Assert.Equal(["first begins", "second begins", "other begins", "second ends", "other ends"], log);
        Assert.False(host.IsSequenceRunning("Move"));
    }

    private static IEnumerator SharedWaits(List<string> log, string label, float wait)
    {
        log.Add(label + " begins");
        yield return WaitForSeconds.Of(wait);
        log.Add(label + " ends");
    }

    [Fact]
    public void A_shared_wait_is_one_object_per_length_and_each_sequence_still_waits_its_own_time()
    {
        using var world = new GameWorld();
        var first = NewHost(world);
        var second = NewHost(world);
        var log = new List<string>();
        first.StartSequence("Wait", SharedWaits(log, "first", 0.5f));
        world.Frames(15);
        second.StartSequence("Wait", SharedWaits(log, "second", 0.5f));
        // The first has now had 31 frames and is done, the second only 16. If the shared wait
        // object held the elapsed time, the second would end along with the first.
        world.Frames(16);
        Assert.Equal(["first begins", "second begins", "first ends"], log);
        world.Frames(15);

        Assert.Equal(["first begins", "second begins", "first ends", "second ends"], log);
        // Equal lengths return the same instance, which spares an allocation per wait.
        Assert.Same(WaitForSeconds.Of(0.5f), WaitForSeconds.Of(0.5f));
        Assert.Equal(0.25f, WaitForSeconds.Of(0.25f).Seconds);
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 60)]
    public void A_wait_lasts_its_seconds_of_scaled_game_time(float timeScale, int framesToResume)
    {
        using var world = new GameWorld();
        var host = NewHost(world);
        var log = new List<string>();
        world.Runtime.Time.TimeScale = timeScale;
        host.StartSequence("Wait", Steps(log, "wait", 0.5f));
        world.Frames(framesToResume - 2);
        Assert.DoesNotContain("wait ends", log);
        world.Frames(2);
        Assert.Contains("wait ends", log);
    }

    [Fact]
    public void Time_scale_zero_holds_game_time_waits_but_not_real_time_waits()
    {
        using var world = new GameWorld();
        var host = NewHost(world);
        var log = new List<string>();
        host.StartSequence("Game", Steps(log, "game", 0.1f));
        host.StartSequence("Real", RealTime(log));
        world.Runtime.Time.TimeScale = 0f;
        // Two seconds of real time, far beyond either wait, yet the game-time wait must not move
        // at all.
        world.Frames(120);
        Assert.Equal(["game begins", "real ends"], log);

        world.Runtime.Time.TimeScale = 1f;
        // A wait of 0.1 is six frames at full speed, and one more is allowed for.
        world.Frames(7);
        Assert.Contains("game ends", log);

        static IEnumerator RealTime(List<string> log)
        {
            yield return new WaitForSecondsRealtime(0.1f);
            log.Add("real ends");
        }
    }

    [Fact]
    public void The_sequences_of_a_deactivated_object_stop_and_do_not_come_back()
    {
        using var world = new GameWorld();
        var host = NewHost(world);
        var log = new List<string>();
        host.StartSequence("Move", Steps(log, "move", 0.2f));
        host.GameObject.SetActive(false);
        // Asked before any frame, so the stop has to take effect within SetActive.
        Assert.False(host.IsSequenceRunning("Move"));
        host.GameObject.SetActive(true);
        // More than the 12 frames the wait needs, so a sequence that was merely paused would have
        // logged its end.
        world.Frames(30);
        Assert.Equal(["move begins"], log);
        Assert.Equal(0, world.Runtime.Sequences.Count);
    }

    [Fact]
    public void A_nested_sequence_runs_to_its_end_before_the_outer_one_goes_on()
    {
        using var world = new GameWorld();
        var host = NewHost(world);
        var log = new List<string>();
        host.StartSequence("Outer", Outer(log));
        // One frame short of the inner wait of 0.1, so the outer sequence must still be held up.
        world.Frames(5);
        Assert.Equal(["outer begins", "inner begins"], log);
        world.Frames(10);
        Assert.Equal(["outer begins", "inner begins", "inner ends", "after the frame", "outer ends"], log);

        static IEnumerator Outer(List<string> log)
        {
            log.Add("outer begins");
            yield return Steps(log, "inner", 0.1f);
            yield return null;
            log.Add("after the frame");
            // Four entries are already logged when this is reached, so the condition holds from
            // its first test.
            yield return new WaitUntil(() => log.Count == 4);
            log.Add("outer ends");
        }
    }

    [Fact]
    public void A_failing_sequence_is_logged_and_stopped_while_the_others_run_on()
    {
        using var world = new GameWorld();
        var host = NewHost(world);
        var log = new List<string>();
        host.StartSequence("Fails", Failing());
        host.StartSequence("Fine", Steps(log, "fine", 0.05f));
        world.Frames(10);

        Assert.Contains("fine ends", log);
        Assert.False(host.IsSequenceRunning("Fails"));
        Assert.Contains(world.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Sequence 'Fails' of 'Host' failed"));

        static IEnumerator Failing()
        {
            // Yields first, so that the exception is thrown during a frame's update and not inside
            // StartSequence.
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }
}

/*
 * Checks that the log's interpolated lines read like ordinary joined text and cost nothing when
 * they are unwanted or already fit the buffer. The first test compares both ways of building one
 * line from many value types, long enough to make the buffer grow. The second attaches one sink
 * that refuses Info lines and one that takes them, and then measures allocations over a hundred
 * rounds. Its sinks keep no text, because storing a line would itself allocate.
 */
using System.Numerics;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Tests.Engine;

public sealed class GameLogTests
{
    /// <summary>Takes warnings and errors only, as the window's console does, and keeps nothing.</summary>
    private sealed class WarningsOnly : ILogSink
    {
        public int Lines;
        public bool Accepts(LogLevel level) => level >= LogLevel.Warning;
        public void Write(LogLevel level, ReadOnlySpan<char> message) => Lines++;
    }

    /// <summary>Takes everything and keeps only the length of the last line, as a console writes and forgets.</summary>
    private sealed class Counting : ILogSink
    {
        public int LastLength;
        public void Write(LogLevel level, ReadOnlySpan<char> message) => LastLength = message.Length;
    }

    [Fact]
    public void An_interpolated_line_reads_as_the_same_line_joined_with_plus()
    {
        var log = new GameLog();
        var sink = new MemoryLogSink();
        log.Attach(sink);
        var distance = -12.375f;
        var target = new Vector3(1f, 2.5f, -3.25f);
        var name = new string('w', 300); // longer than the buffer the log starts with

        log.Info($"ZPos: {distance}_preTarger: {target} {new Vector2(0.5f, 4f)} letter: {true} {LogLevel.Warning} {42} {7L} {0.1} {'x'} {name}");

        var joined = "ZPos: " + distance + "_preTarger: " + target + " " + new Vector2(0.5f, 4f) + " letter: " + true + " " +
                     LogLevel.Warning + " " + 42 + " " + 7L + " " + 0.1 + " " + 'x' + " " + name;
        Assert.Equal([(LogLevel.Info, joined)], sink.Lines);
    }

    [Fact]
    public void A_line_no_sink_wants_is_never_built_and_a_wanted_one_allocates_nothing_once_the_buffer_fits()
    {
        var filtered = new GameLog();
        var warnings = new WarningsOnly();
        filtered.Attach(warnings);
        var shown = new GameLog();
        var console = new Counting();
        shown.Attach(console);
        var evaluated = 0;
        // Counts how often the hole in the message is evaluated. It stays at 0 only if the log
        // asks its sinks before the arguments are worked out, not merely before the text is
        // written.
        int Count() => ++evaluated;
        var camera = new Vector3(0.25f, 9f, -14f);
        shown.Info($"Camera: {camera} frame {0} {LogLevel.Info} {0.5f}"); // first uses: the enum's names are looked up once
        evaluated = 0;

        var bytes = Allocations.OnThisThread(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                filtered.Info($"Camera: {camera} {Count()}");
                shown.Info($"Camera: {camera} frame {i} {LogLevel.Info} {i * 0.5f}");
            }
        });

        Assert.Equal(0, bytes);
        Assert.Equal(0, evaluated);
        Assert.Equal(0, warnings.Lines);
        // Only the length is left to compare; the last round has i = 99, and 99 * 0.5 = 49.5.
        Assert.Equal($"Camera: {camera} frame 99 Info 49.5".Length, console.LastLength);
    }
}

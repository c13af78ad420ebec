/*
 * Checks when MappedLargeBlocks sets the allocator's threshold through mallopt and how it reports
 * the outcome. Apply replaces the system check, the environment and the native call, so the tests
 * run on any system and change no real setting. Calls and log lines are collected in fields.
 */
using Zelvorin.Desktop.Hosting;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Tests.Desktop;

public class MappedLargeBlocksTests
{
    private readonly MemoryLogSink _sink = new();
    private readonly List<(int Option, int Value)> _calls = new();

    private void Apply(bool linux, Dictionary<string, string> environment, Func<int> answer)
    {
        var log = new GameLog();
        log.Attach(_sink);
        // A variable missing from the dictionary reads as null, like one that is not set.
        MappedLargeBlocks.Apply(log, linux, name => environment.GetValueOrDefault(name), (option, value) =>
        {
            _calls.Add((option, value));
            return answer();
        });
    }

    [Theory]
    [InlineData(true, "", "", true)]
    [InlineData(true, "GLIBC_TUNABLES", "glibc.malloc.arena_max=2", true)]
    [InlineData(true, "MALLOC_MMAP_THRESHOLD_", "131072", false)]
    [InlineData(true, "GLIBC_TUNABLES", "glibc.malloc.arena_max=2:glibc.malloc.mmap_threshold=32768", false)]
    [InlineData(false, "", "", false)]
    public void Sets_the_threshold_on_linux_unless_the_environment_already_does(bool linux, string name, string value, bool set)
    {
        var environment = new Dictionary<string, string>();
        // An empty name marks the rows that run with no variable set.
        if (name != "") environment[name] = value;

        Apply(linux, environment, () => 1);

        // GLIBC_TUNABLES alone does not hold the call back: with only arena_max in it the
        // threshold is still set, with mmap_threshold in it no call is made.
        Assert.Equal(set ? new[] { (-3, MappedLargeBlocks.ThresholdBytes) } : Array.Empty<(int, int)>(), _calls);
        // One line whenever the system is one where it applies, none elsewhere.
        Assert.Equal(linux ? 1 : 0, _sink.Lines.Count);
    }

    [Fact]
    public void A_refused_or_missing_setting_is_logged_and_play_goes_on()
    {
        // An answer of 0 counts as a refusal, while the 1 used in the other test counts as
        // success.
        Apply(true, new(), () => 0);
        Assert.Single(_sink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("refused"));

        // Both calls log to the same sink, so the two outcomes are told apart by their wording.
        Apply(true, new(), () => throw new EntryPointNotFoundException("mallopt"));
        Assert.Single(_sink.Lines, l => l.Message.Contains("no mallopt"));
    }
}

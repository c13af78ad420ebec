/*
 * Checks which static initialisers StaticsWarmUp.Run triggers, using nested classes that leave a
 * trace: two add their name to Made and one throws. The test must not read their Field members
 * itself, since that would run the initialisers without the warm-up.
 */
using Zelvorin.Desktop.Hosting;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Tests.Desktop;

public class StaticsWarmUpTests
{
    private static readonly List<string> Made = new();

    private static int Note(string who)
    {
        lock (Made) Made.Add(who);
        return 0;
    }

    private sealed class WithFieldStatics
    {
        public static readonly int Field = Note(nameof(WithFieldStatics));
    }

    private sealed class WithOwnStaticConstructor
    {
        public static readonly int Field;
        /// <summary>
        /// An explicit static constructor must run exactly at first use, while a plain field
        /// initialiser may run earlier; the warm-up has to tell the two apart.
        /// </summary>
        static WithOwnStaticConstructor() => Field = Note(nameof(WithOwnStaticConstructor));
    }

    private sealed class FailingStatics
    {
        /// <summary>
        /// int.Parse throws, so initialising this type fails.
        /// </summary>
        public static readonly int Field = int.Parse("not a number");
    }

    [Fact]
    public void Makes_the_statics_the_runtime_may_make_early_leaves_own_constructors_and_logs_a_failure()
    {
        var sink = new MemoryLogSink();
        var log = new GameLog();
        log.Attach(sink);

        StaticsWarmUp.Run(new[] { typeof(WithFieldStatics), typeof(WithOwnStaticConstructor), typeof(FailingStatics) }, log);

        lock (Made) Assert.Equal(new[] { nameof(WithFieldStatics) }, Made);
        Assert.Contains(sink.Lines, line => line.Message.Contains("Statics not made ahead of first use: " + typeof(FailingStatics).FullName));
        Assert.Contains(sink.Lines, line => line.Message.Contains("Classes with statics made ahead of first use: 1"));
    }
}

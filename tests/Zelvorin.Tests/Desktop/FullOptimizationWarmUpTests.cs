/*
 * Checks that FullOptimizationWarmUp prepares the methods marked AggressiveOptimization that can
 * be compiled without choosing type arguments, and passes over the others without a log line.
 */
using System.Runtime.CompilerServices;
using Zelvorin.Desktop.Hosting;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Tests.Desktop;

public class FullOptimizationWarmUpTests
{
    private sealed class Marked
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static int Plain(int x) => x * 2;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static T Generic<T>(T x) => x;

        public static int Unmarked(int x) => x + 1;
    }

    private sealed class OpenGeneric<T>
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static T Same(T x) => x;
    }

    [Fact]
    public void Compiles_only_marked_methods_that_need_no_type_arguments_and_skips_the_rest_quietly()
    {
        var sink = new MemoryLogSink();
        var log = new GameLog();
        log.Attach(sink);

        // Only Plain counts. Generic needs a type argument of its own, Same needs one for its
        // class, and Unmarked lacks the flag.
        Assert.Equal(1, FullOptimizationWarmUp.Prepare(new[] { typeof(Marked), typeof(OpenGeneric<>) }, log));
        Assert.Empty(sink.Lines);
    }
}

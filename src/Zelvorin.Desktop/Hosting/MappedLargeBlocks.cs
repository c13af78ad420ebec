using System.Runtime.InteropServices;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Sets glibc's mapping threshold to 4 MiB before the window and its GL exist. The software GL renderer takes and
/// frees some 80 scene blocks of 64 KiB and a couple of 2 MiB picture buffers every frame. Left below the threshold
/// they come from the heap, where the same memory serves frame after frame; mapped on their own (as a 64 KiB threshold
/// had them) every frame paid for fresh pages and for unmapping them on every core the renderer's threads run on,
/// some 7 ms of the main thread's frame. Blocks of 4 MiB and up, which are rare, still go back to the system the moment
/// they are freed, and setting the threshold keeps glibc from raising it past them. Linux only; a threshold set in the
/// environment is left as it is.
/// </summary>
internal static partial class MappedLargeBlocks
{
    public const int ThresholdBytes = 4 * 1024 * 1024;

    // M_MMAP_THRESHOLD in glibc's malloc.h.
    private const int MmapThresholdOption = -3;

    /// <summary>Sets the threshold for this process and logs what was done, once.</summary>
    public static void Apply(GameLog log) =>
        Apply(log, OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, MallOpt);

    internal static void Apply(GameLog log, bool linux, Func<string, string?> environment, Func<int, int, int> mallopt)
    {
        if (!linux) return;
        if (!string.IsNullOrEmpty(environment("MALLOC_MMAP_THRESHOLD_"))
            || (environment("GLIBC_TUNABLES") ?? "").Contains("malloc.mmap_threshold", StringComparison.Ordinal))
        {
            log.Info("Native heap: the environment sets glibc's mapping threshold; left as it is");
            return;
        }
        try
        {
            if (mallopt(MmapThresholdOption, ThresholdBytes) != 0)
                log.Info("Native heap: blocks of " + ThresholdBytes / (1024 * 1024) + " MiB and up are mapped on their own; the renderer's per-frame blocks reuse the heap");
            else
                log.Warning("Native heap: the C library refused a mapping threshold of " + ThresholdBytes / (1024 * 1024) + " MiB; its own is used");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info("Native heap: this C library has no mallopt (" + e.Message + "); memory is left to it");
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}

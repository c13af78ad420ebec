using System.Runtime.InteropServices;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// Has glibc map blocks of 64 KiB and up on their own pages, set before the window and its GL exist. A software GL
/// renderer takes and frees hundreds of 64 KiB scene blocks a second; carved from the heap they leave it fragmented
/// and the window's resident memory creeps up for as long as it runs, while mapped blocks go back to the system the
/// moment they are freed. Linux only; a threshold set in the environment is left as it is.
/// </summary>
internal static partial class MappedLargeBlocks
{
    public const int ThresholdBytes = 64 * 1024;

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
                log.Info("Native heap: blocks of " + ThresholdBytes / 1024 + " KiB and up are mapped on their own, so freed renderer memory goes back to the system");
            else
                log.Warning("Native heap: the C library refused a mapping threshold of " + ThresholdBytes / 1024 + " KiB; the window's memory may creep up");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info("Native heap: this C library has no mallopt (" + e.Message + "); memory is left to it");
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}

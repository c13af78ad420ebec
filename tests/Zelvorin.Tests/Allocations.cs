using System.Runtime;

namespace Zelvorin.Tests;

/// <summary>What the game's own work allocates on the test's thread.</summary>
internal static class Allocations
{
    /// <summary>Bytes allocated on this thread while <paramref name="work"/> ran.</summary>
    /// <remarks>
    /// Only this thread is counted: work other tests left running, such as the game's sounds being synthesised on
    /// the thread pool, allocates on threads of its own. The count is exact only without background collections:
    /// one that is under way takes this thread's allocation buffer back, and the buffer's unused rest (up to some
    /// 8 KB) then reads as allocated. The test project turns them off.
    /// </remarks>
    public static long OnThisThread(Action work)
    {
        Assert.True(GCSettings.LatencyMode == GCLatencyMode.Batch, "background collections are on: this thread's count would be off by whatever a collection takes back");
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

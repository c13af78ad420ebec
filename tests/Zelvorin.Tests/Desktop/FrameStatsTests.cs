using Zelvorin.Desktop.Hosting;

namespace Zelvorin.Tests.Desktop;

public class FrameStatsTests
{
    [Fact]
    public void Work_mean_and_99th_percentile_come_from_the_recorded_frames()
    {
        var stats = new FrameStats();
        for (var i = 0; i < 99; i++) stats.Record(1.0, 0);
        stats.Record(50.0, 0);

        Assert.Equal(100, stats.Frames);
        Assert.Equal(1.49, stats.MeanWorkMs, 3);
        Assert.InRange(stats.P99WorkMs, 1.0, 1.02); // the 99th of 100 frames is still a 1 ms one
        stats.Record(50.0, 0);
        Assert.InRange(stats.P99WorkMs, 50.0, 50.02);
    }

    [Fact]
    public void Allocation_counts_only_frames_after_the_warm_up_following_the_last_scene_load()
    {
        var stats = new FrameStats();
        for (var i = 0; i < FrameStats.WarmUpFrames; i++) stats.Record(1, 100_000);
        Assert.Null(stats.AllocatedBytesPerFrame);
        stats.Record(1, 40);
        stats.Record(1, 0);
        Assert.Equal(20.0, stats.AllocatedBytesPerFrame);

        stats.SceneLoaded();
        for (var i = 0; i < FrameStats.WarmUpFrames; i++) stats.Record(1, 100_000);
        stats.Record(1, 8);
        Assert.Equal(8.0, stats.AllocatedBytesPerFrame);
        Assert.Contains("alloc-bytes-per-frame 8.0", stats.Lines());
        Assert.Contains("frames " + (2 * FrameStats.WarmUpFrames + 3), stats.Lines());
    }
}

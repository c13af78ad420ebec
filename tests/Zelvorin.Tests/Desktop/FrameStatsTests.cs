/*
 * Checks the figures FrameStats derives from recorded frames: work time, allocation per kind of
 * frame and game speed against real time. Each test feeds made-up numbers through Record and
 * compares the properties, or the report from Lines, with values worked out by hand. Allocation
 * figures depend on order, since the first WarmUpFrames frames after the start or after
 * SceneLoaded are left out of them.
 */
using Zelvorin.Desktop.Hosting;

namespace Zelvorin.Tests.Desktop;

public class FrameStatsTests
{
    [Fact]
    public void Work_mean_and_99th_percentile_come_from_the_recorded_frames()
    {
        var stats = new FrameStats();
        for (var i = 0; i < 99; i++) stats.Record(1.0, 0);
        // The mean is (99 × 1 + 50) / 100 = 1.49 ms.
        stats.Record(50.0, 0);

        Assert.Equal(100, stats.Frames);
        Assert.Equal(1.49, stats.MeanWorkMs, 3);
        Assert.InRange(stats.P99WorkMs, 1.0, 1.02); // the 99th of 100 frames is still a 1 ms one
        // Of 101 frames the 99th percentile falls at 0.99 × 101 = 99.99, so the 100th in order
        // counts, and that is a 50 ms one.
        stats.Record(50.0, 0);
        Assert.InRange(stats.P99WorkMs, 50.0, 50.02);
    }

    [Fact]
    public void Allocation_counts_only_frames_after_the_warm_up_following_the_last_scene_load()
    {
        var stats = new FrameStats();
        // Warm-up frames allocate far more than the later ones, so counting even one of them would
        // spoil the average.
        for (var i = 0; i < FrameStats.WarmUpFrames; i++) stats.Record(1, 100_000);
        Assert.Null(stats.AllocatedBytesPerFrame);
        stats.Record(1, 40);
        stats.Record(1, 0);
        Assert.Equal(20.0, stats.AllocatedBytesPerFrame);

        // Starts the warm-up and the allocation average again: the 40 and 0 bytes from before no
        // longer count, which leaves 8 / 1 = 8.
        stats.SceneLoaded();
        for (var i = 0; i < FrameStats.WarmUpFrames; i++) stats.Record(1, 100_000);
        stats.Record(1, 8);
        Assert.Equal(8.0, stats.AllocatedBytesPerFrame);
        Assert.Contains("alloc-bytes-per-frame 8.0", stats.Lines());
        // The frame count runs on across the scene load: (WarmUpFrames + 2) + (WarmUpFrames + 1).
        Assert.Contains("frames " + (2 * FrameStats.WarmUpFrames + 3), stats.Lines());
    }

    [Fact]
    public void Level_builds_and_menu_frames_are_counted_apart_from_the_frames_of_play()
    {
        var stats = new FrameStats();
        // Level builds use up the warm-up too, yet these stay out of their own average: only the
        // later two count, (30,000 + 10,000) / 2 = 20,000. Play frames give (0 + 4) / 2 = 2.
        for (var i = 0; i < FrameStats.WarmUpFrames; i++) stats.Record(1, 100_000, FrameKind.LevelBuild);
        stats.Record(1, 0);
        stats.Record(1, 30_000, FrameKind.LevelBuild);
        stats.Record(1, 10_000, FrameKind.LevelBuild);
        stats.Record(1, 12, FrameKind.Menu);
        stats.Record(1, 4);

        Assert.Equal(2.0, stats.AllocatedBytesPerFrame);
        Assert.Equal(20_000.0, stats.AllocatedBytesPerLevelBuild);
        Assert.Equal(12.0, stats.AllocatedBytesPerMenuFrame);
        var lines = stats.Lines().ToList();
        Assert.Contains("alloc-bytes-per-frame 2.0", lines);
        Assert.Contains("alloc-bytes-per-level-build 20000 (2 level builds, not in the figure above)", lines);
    }

    [Fact]
    public void The_real_time_factor_is_game_time_over_the_whole_process_and_over_the_frames_after_the_first()
    {
        var stats = new FrameStats();
        // With no frames recorded the report leaves the line out.
        Assert.DoesNotContain(stats.Lines(processSeconds: 1), l => l.StartsWith("realtime-x"));
        for (var i = 0; i < 600; i++) stats.Record(0.01, 0, gameSeconds: 1.0 / 60);

        var speed = stats.RealTimeFactor(processSeconds: 0.5)!.Value;

        Assert.Equal(20.0, speed.WholeProcess, 6); // 10 s of game in half a second
        Assert.True(speed.FromFirstFrame > speed.WholeProcess); // the frames alone took less than the whole process
        Assert.Single(stats.Lines(processSeconds: 0.5), l => l.StartsWith("realtime-x 20.0 whole process"));
    }
}

/*
 * Drives the game scene through SceneWorld and checks what follows when the app is paused and
 * resumed, and when Resume is called directly. A test opens the scene before it touches the
 * managers, which are reached through static instances. Reachability is set by hand, pauses are
 * raised through the runtime and frames are stepped explicitly, so a delayed effect can be told
 * from an immediate one.
 */
using Zelvorin.Game.framework;
using Zelvorin.Game.platform;
using Zelvorin.Game.services;

namespace Zelvorin.Tests.Scenes;

public sealed class ZGameUpdMgrTests
{
    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.NotReachable, NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    public void Coming_back_refreshes_the_game_managers_online_flag_a_moment_later(
        NetworkReachability before, NetworkReachability after, bool online)
    {
        using var world = new SceneWorld();
        world.Reachability.Reachability = before;
        world.OpenGameScene();
        Assert.Equal(!online, ZGameMgr.instance.isOnline);

        world.Reachability.Reachability = after;
        world.Runtime.SetPaused(true);
        world.Runtime.SetPaused(false);
        // Still the old value: the refresh must wait for a frame, not run inside the resume call.
        Assert.Equal(!online, ZGameMgr.instance.isOnline);

        world.Frames(1);
        Assert.Equal(online, ZGameMgr.instance.isOnline);
    }

    [Fact]
    public void A_start_interrupt_skips_the_refresh_of_one_return_only()
    {
        using var world = new SceneWorld();
        world.OpenGameScene();
        world.Reachability.Reachability = NetworkReachability.NotReachable;
        ZGameUpdMgr.instance.m_startInterrupt = true;

        world.Runtime.SetPaused(true);
        world.Runtime.SetPaused(false);
        // One frame more than a refresh needs, so an unchanged flag means it was skipped and not
        // merely late.
        world.Frames(2);
        Assert.True(ZGameMgr.instance.isOnline);
        Assert.False(ZGameUpdMgr.instance.m_startInterrupt);

        world.Runtime.SetPaused(true);
        world.Runtime.SetPaused(false);
        world.Frames(2);
        Assert.False(ZGameMgr.instance.isOnline);
    }

    [Fact]
    public void Going_to_the_background_asks_for_each_of_the_seven_reminders_once()
    {
        using var world = new SceneWorld();
        world.OpenGameScene();

        world.Runtime.SetPaused(true);

        var minutes = ZNotificationMgr.Instance!.Requests.Select(r => r.AddMinutes).ToArray();
        // The comparison also fixes the order, in which 120 comes before 60.
        Assert.Equal(new[] { 120, 60, 240, 720, 1200, 1680, 2040 }, minutes);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(3f)]
    public void Resume_lets_game_time_run_at_normal_speed_again(float timeScale)
    {
        using var world = new SceneWorld();
        world.OpenGameScene();
        world.Runtime.Time.TimeScale = timeScale;
        ZGameUpdMgr.instance.isPause = true;

        ZGameUpdMgr.instance.Resume();

        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.False(ZGameUpdMgr.instance.isPause);
    }
}

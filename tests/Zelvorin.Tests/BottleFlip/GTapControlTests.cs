using System.Numerics;
using Zelvorin.Game.bottleflip;
using Xunit;

namespace Zelvorin.Tests.BottleFlip;

public sealed class GTapControlTests
{
    [Theory]
    // Level, 4 across: apex 2.5, up and down 0.7071 s each.
    [InlineData(4f, 0f, 2.5f, 1.41421f, 2.82843f, 7.07107f)]
    // The extra climb starts only past 5 across.
    [InlineData(5f, 0f, 2.5f, 1.41421f, 3.53553f, 7.07107f)]
    [InlineData(5.01f, 0f, 4.5f, 1.89737f, 2.6405f, 9.48683f)]
    // 4 above: apex 7.7, 3.7 over the target.
    [InlineData(3f, 4f, 7.7f, 2.1012f, 1.42776f, 12.40967f)]
    // 3 below: the descent covers the extra drop.
    [InlineData(4f, -3f, 2.5f, 1.75592f, 2.27801f, 7.07107f)]
    // Leftward jumps mirror.
    [InlineData(-4f, 0f, 2.5f, 1.41421f, -2.82843f, 7.07107f)]
    public void The_launch_reaches_the_target_through_an_apex_set_by_rise_and_reach(float dx, float dy, float apex, float time, float vx, float vy)
    {
        var from = new Vector3(1f, 2f, 0f);
        var launch = GTapControl.Calculate(from, from + new Vector3(dx, dy, 0f), -10f, out var h);

        Assert.Equal(apex, h, 4);
        Assert.Equal(time, launch.timeToTarget, 4);
        Assert.Equal(vx, launch.initialVelocity.X, 4);
        Assert.Equal(vy, launch.initialVelocity.Y, 4);
        Assert.Equal(0f, launch.initialVelocity.Z);
        // Ballistic check: after the flight time the body is at the target.
        var arrival = launch.initialVelocity * time + 0.5f * new Vector3(0f, -10f, 0f) * time * time;
        Assert.Equal(dx, arrival.X, 3);
        Assert.Equal(dy, arrival.Y, 3);
    }

    [Fact]
    public void Depth_is_crossed_in_the_same_time_as_the_width()
    {
        var launch = GTapControl.Calculate(Vector3.Zero, new Vector3(4f, 0f, -2f), -10f, out _);

        Assert.Equal(-2f / 1.41421f, launch.initialVelocity.Z, 4);
    }

    [Fact]
    public void The_first_release_only_arms_the_controls_and_the_next_press_launches_at_the_target()
    {
        using var w = new BottleWorld();
        w.Platform(0f, 2f);
        w.Platform(4f, 2f);
        w.Bottle.Initialize(w.Mode.path[0], w.Mode.path[1], true);

        w.Frame(true);
        w.Frame(false);
        Assert.True(w.Bottle.delayInitialized);
        Assert.Equal(BOTTLE_STATE.GROUNDED, w.Bottle.curState);
        Assert.True(w.Body.IsKinematic);

        var expected = GTapControl.Calculate(w.Bottle.Transform.Position, w.Mode.path[1].Transform.Position, w.Runtime.Physics3D.Gravity.Y, out _);
        w.Frame(true);

        Assert.Equal(BOTTLE_STATE.IN_AIR, w.Bottle.curState);
        Assert.False(w.Body.IsKinematic);
        // One physics step has not run since the launch: the velocity is the computed one.
        Assert.Equal(expected.initialVelocity.X, w.Body.Velocity.X, 4);
        Assert.Equal(expected.initialVelocity.Y, w.Body.Velocity.Y, 4);
    }
}

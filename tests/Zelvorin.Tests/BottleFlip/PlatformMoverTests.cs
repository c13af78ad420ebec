/*
 * Checks PlatformMover's back-and-forth motion, kind 1 up and down and kind 2 sideways. Setup
 * fixes the post that the legs swing around, StartMoving sets off, and ReturnToPost or cancelling
 * the tweens ends the motion. The tests step whole frames, 60 to the second, and read the local
 * position.
 */
using System.Numerics;
using Zelvorin.Game.bottleflip;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.BottleFlip;

public sealed class PlatformMoverTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1, 0f, -0.05f, new[] { 0.1f, -0.2f, 0.1f })]  // below the centre line: rises first
    [InlineData(1, 0f, 0.05f, new[] { -0.1f, 0.2f, -0.1f })]  // above it: sinks first
    [InlineData(2, 0f, 0f, new[] { 0.1f, -0.1f, 0.1f })]      // exactly on it counts as left: goes right first
    [InlineData(2, 0.3f, 0f, new[] { 0.2f, 0.4f, 0.2f })]     // right of it: heads back toward it
    public void Each_leg_takes_two_seconds_and_the_first_heads_for_the_wall_centre(int kind, float x, float y, float[] legEnds)
    {
        var wall = _world.Runtime.Scene.CreateObject("Wall");
        var platform = _world.Runtime.Scene.CreateObject("Drone", wall);
        platform.Transform.LocalPosition = new Vector3(x, y, -0.025f);
        var mover = platform.AddComponent<PlatformMover>();
        // The legs end 0.15 either side of the post for kind 1 and 0.1 for kind 2. From y -0.05
        // that gives 0.1 and -0.2, and from x 0.3 it gives 0.2 and 0.4.
        mover.Setup(kind, platform.Transform.LocalPosition);

        mover.StartMoving();

        // A leg steps 120 frames; the next one takes its first step on the frame after.
        var ends = new List<float>();
        for (var leg = 0; leg < legEnds.Length; leg++)
        {
            _world.Frames(120);
            var p = platform.Transform.LocalPosition;
            ends.Add(kind == 1 ? p.Y : p.X);
            // The axis the platform does not travel on must keep its starting value.
            Assert.Equal(kind == 1 ? x : y, kind == 1 ? p.X : p.Y, 4);
        }
        Assert.Equal(legEnds, ends.Select(v => MathF.Round(v, 3)));
    }

    /// <summary>Stopped by a landing at the end its first leg heads for, it sets off the other way at once.</summary>
    [Theory]
    [InlineData(2, 0.3f, 0.2f, 0.4f)]
    [InlineData(1, 0.05f, -0.1f, 0.2f)]
    public void A_platform_standing_at_the_end_of_its_first_leg_takes_the_other_leg_first(int kind, float origin, float at, float firstEnd)
    {
        var platform = _world.Runtime.Scene.CreateObject("Drone");
        var mover = platform.AddComponent<PlatformMover>();
        var start = kind == 2 ? new Vector3(origin, 0f, 0f) : new Vector3(0f, origin, 0f);
        platform.Transform.LocalPosition = start;
        mover.Setup(kind, start);
        // Moved after Setup, so the post stays at origin while the platform stands where its first
        // leg would end.
        platform.Transform.LocalPosition = kind == 2 ? new Vector3(at, 0f, 0f) : new Vector3(0f, at, 0f);

        mover.StartMoving();
        _world.Frames(30);
        var p = platform.Transform.LocalPosition;
        // Had it taken that first leg, it would stand still for two seconds, so a quarter of a leg
        // is enough to tell.
        Assert.NotEqual(at, kind == 2 ? p.X : p.Y);
        _world.Frames(90);
        p = platform.Transform.LocalPosition;
        Assert.Equal(firstEnd, kind == 2 ? p.X : p.Y, 3);
    }

    [Fact]
    public void A_platform_landed_on_glides_back_to_its_post_carrying_its_rider_and_lets_go_of_it_there()
    {
        var platform = _world.Runtime.Scene.CreateObject("Drone");
        var mover = platform.AddComponent<PlatformMover>();
        mover.Setup(2, Vector3.Zero);
        mover.StartMoving();
        // Half a leg takes the platform off its post, so the rider starts off centre and only
        // being carried can bring it to x 0.
        _world.Frames(60);
        var rider = _world.Runtime.Scene.CreateObject("Bottle");
        rider.Transform.Position = platform.Transform.Position + new Vector3(0f, 0.5f, 0f);

        mover.ReturnToPost(0.2f, rider);
        // The 0.2 second glide takes 12 frames, and one more lets it finish and release the rider.
        _world.Frames(13);

        Assert.Equal(Vector3.Zero, platform.Transform.LocalPosition);
        Assert.Null(rider.Parent);
        Assert.Equal(0.5f, rider.Transform.Position.Y, 4);
        Assert.Equal(0f, rider.Transform.Position.X, 4);
        // Another two seconds, a full leg, show that the swing does not start again by itself.
        _world.Frames(120);
        Assert.Equal(Vector3.Zero, platform.Transform.LocalPosition);
    }

    [Fact]
    public void Cancelling_the_platforms_tweens_stops_it_where_it_is()
    {
        var platform = _world.Runtime.Scene.CreateObject("Drone");
        var mover = platform.AddComponent<PlatformMover>();
        mover.Setup(1, Vector3.Zero);
        mover.StartMoving();
        _world.Frames(30);

        _world.Runtime.Tweens.CancelAll(platform);
        var stopped = platform.Transform.LocalPosition;
        // Five seconds cover more than two legs, so a next leg still waiting to start would show
        // up as movement.
        _world.Frames(300);

        Assert.Equal(stopped, platform.Transform.LocalPosition);
    }
}

using System.Numerics;
using Zelvorin.Game.bottleflip;
using Xunit;

namespace Zelvorin.Tests.BottleFlip;

/// <summary>Whole jumps in the physics world: the tuning must let a tap, or a well-timed hold, land the bottle upright.</summary>
public sealed class BottleFlightTests : IDisposable
{
    private readonly BottleWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Taps (holding on to spin for <paramref name="heldFrames"/> more frames), lets the flight run its course, and
    /// returns the largest tilt from upright seen on the way, in degrees.
    /// </summary>
    private float Jump(int heldFrames)
    {
        var most = 0f;
        for (var i = 0; i <= heldFrames; i++)
        {
            _w.Frame(true);
            most = MathF.Max(most, _w.Bottle.TiltDegrees());
        }
        for (var i = 0; i < 240 && _w.Bottle.curState == BOTTLE_STATE.IN_AIR; i++)
        {
            _w.Frame(false);
            most = MathF.Max(most, _w.Bottle.TiltDegrees());
        }
        _w.Frames(2);
        return most;
    }

    /// <summary>
    /// Drops of 2 to 16 whole units, short and long (past 5 across the arc climbs higher): the bottle comes down at 10
    /// to 22 units a second, so the step in which its base meets the top would sink it past the base.
    /// </summary>
    public static TheoryData<float, float> Drops()
    {
        var data = new TheoryData<float, float>();
        foreach (var dx in new[] { 1.5f, 4f, 6f })
            for (var drop = 2; drop <= 16; drop++)
                data.Add(dx, -drop);
        return data;
    }

    [Theory]
    [InlineData(4f, 0f)]
    [InlineData(2.6f, -2f)]
    [InlineData(7.4f, 3f)]
    [InlineData(1.5f, 1f)]
    [MemberData(nameof(Drops))]
    public void A_tap_lands_the_bottle_upright_on_the_next_platform(float dx, float dy)
    {
        var from = _w.Platform(0f, 2f);
        var to = _w.Platform(dx, 2f + dy);
        _w.Platform(dx + 4f, 2f);
        _w.Start();
        Assert.Equal(from.GetSpawnPoint().Transform.Position, _w.Bottle.Transform.Position);

        Jump(0);

        Assert.Equal(BOTTLE_STATE.CHECKING, _w.Bottle.curState);
        Assert.Equal(1, _w.Mode.Scores);
        Assert.Same(to, _w.Bottle.curPlatform);
        Assert.True(_w.Bottle.TiltDegrees() < 0.01f);
        var stand = _w.Bottle.Transform.Position;
        Assert.Equal(to.GetSpawnPoint().Transform.Position.Y, stand.Y, 3);
        Assert.InRange(stand.X, dx - BottleWorld.TopWidth / 2f, dx + BottleWorld.TopWidth / 2f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)] // the pulse at its fullest
    [InlineData(11)]
    public void A_tap_during_the_resets_pulse_leaves_the_platform_cleanly(int framesAfterReset)
    {
        _w.Platform(0f, 2f);
        _w.Platform(4f, 2f);
        _w.Start();
        for (var i = 0; i < framesAfterReset; i++) _w.Frame(false);

        Jump(0);

        Assert.Equal(BOTTLE_STATE.CHECKING, _w.Bottle.curState);
    }

    [Theory]
    [InlineData(4f, 0f)]
    [InlineData(6f, 1f)]
    public void A_hold_released_in_time_turns_a_full_flip_and_still_lands(float dx, float dy)
    {
        _w.Platform(0f, 2f);
        _w.Platform(dx, 2f + dy);
        _w.Start();
        var flight = GTapControl.Calculate(_w.Bottle.Transform.Position, new Vector3(dx, 2f + dy, 0f), _w.Runtime.Physics3D.Gravity.Y, out _).timeToTarget;
        // A full turn at the held spin for part of the flight and the released spin for the rest.
        var held = (2f * MathF.PI - AHoldAndRelease.ReleasedSpin * flight) / (AHoldAndRelease.HeldSpin - AHoldAndRelease.ReleasedSpin);

        var most = Jump((int)MathF.Round(held * 60f));

        Assert.True(most > 170f, "the bottle went no further than " + most + "° from upright");
        Assert.Equal(BOTTLE_STATE.CHECKING, _w.Bottle.curState);
        Assert.Equal(1, _w.Mode.Scores);
    }

    [Fact]
    public void A_flight_held_and_released_allocates_nothing_per_frame()
    {
        _w.Platform(0f, 2f);
        _w.Platform(7.4f, 5f);
        _w.Start();
        _w.Frames(30); // past the reset's pulse
        _w.Frame(true);
        _w.Frame(true);

        var allocated = Allocations.OnThisThread(() =>
        {
            for (var i = 0; i < 20; i++) _w.Frame(true);
            _w.Frame(false);
            for (var i = 0; i < 20; i++) _w.Frame(false);
        });

        Assert.Equal(BOTTLE_STATE.IN_AIR, _w.Bottle.curState);
        Assert.Equal(0, allocated);
    }
}

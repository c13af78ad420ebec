/*
 * Tests how holding and releasing the press changes the bottle's spin in flight, and how that
 * relates to the air control's spin sound and collision sweeping. Each Frame call advances the
 * world with the press down or up, so the sequence of true and false is the input under test. The
 * first pressed frame launches the bottle; later ones count as a hold or, after a release, as a
 * new press in the air.
 */
using System.Numerics;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.framework.screens;
using Xunit;

namespace Zelvorin.Tests.BottleFlip;

public sealed class AHoldAndReleaseTests : IDisposable
{
    private readonly BottleWorld _w = new();

    public AHoldAndReleaseTests()
    {
        _w.Platform(0f, 2f);
        _w.Platform(6f, 4f);
        _w.Start();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The sound is repeated by a named sequence on the bottle, so whether that sequence is running
    /// stands for whether the sound is on.
    /// </summary>
    private bool SpinSound => _w.Bottle.IsSequenceRunning(BottleController.RotationSfxSequenceName);

    [Fact]
    public void Holding_on_after_the_launching_tap_spins_fast_without_the_sound_and_letting_go_slows_it()
    {
        _w.Frame(true);
        Assert.Equal(BOTTLE_STATE.IN_AIR, _w.Bottle.curState);

        // Still the same press as the launch: it sets the held spin but is not a new press in the
        // air.
        _w.Frame(true);
        Assert.Equal(new Vector3(0f, 0f, AHoldAndRelease.HeldSpin), _w.Body.AngularVelocity);
        // The air control never saw that press.
        Assert.False(SpinSound);
        Assert.False(_w.Body.ContinuousCollision);

        _w.Frame(false);
        Assert.Equal(new Vector3(0f, 0f, AHoldAndRelease.ReleasedSpin), _w.Body.AngularVelocity);
    }

    [Fact]
    public void A_press_in_flight_starts_the_sound_and_sweeps_collisions_the_hold_spins_and_the_release_stops_the_sound()
    {
        _w.Frame(true);
        // Letting go is what makes the next pressed frame a fresh press in flight.
        _w.Frame(false);
        var launchSpin = _w.Body.AngularVelocity;

        _w.Frame(true);
        Assert.True(SpinSound);
        Assert.True(_w.Body.ContinuousCollision);
        Assert.Equal(launchSpin, _w.Body.AngularVelocity); // the spin starts with the next held frame

        _w.Frame(true);
        Assert.Equal(new Vector3(0f, 0f, AHoldAndRelease.HeldSpin), _w.Body.AngularVelocity);

        _w.Frame(false);
        Assert.False(SpinSound);
        Assert.Equal(new Vector3(0f, 0f, AHoldAndRelease.ReleasedSpin), _w.Body.AngularVelocity);
    }

    [Fact]
    public void A_hold_let_go_while_a_screen_covers_the_play_ends_the_fast_spin()
    {
        var scene = _w.Runtime.Scene;
        scene.CreateObject("Screens").AddComponent(new ScreenStack());
        var pause = scene.CreateObject("Pause");
        // Deactivated before the screen component is added, so the pause screen does not cover the
        // play until the test shows it.
        pause.SetActive(false);
        pause.AddComponent(new GameScreen { ScreenName = ScreenNames.Pause });
        _w.Frame(true);
        _w.Frame(true);
        Assert.Equal(AHoldAndRelease.HeldSpin, _w.Body.AngularVelocity.Z);

        pause.SetActive(true);
        // The release falls in a frame the pause screen covers. The frame after it closes has no
        // release edge of its own, yet must still end the held spin.
        _w.Frame(false);
        pause.SetActive(false);
        _w.Frame(false);

        Assert.Equal(new Vector3(0f, 0f, AHoldAndRelease.ReleasedSpin), _w.Body.AngularVelocity);
        Assert.False(SpinSound);
    }
}

using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Hold to spin: while the player holds the screen the bottle turns fast about the screen's depth axis, and on
/// release it slows to a gentle turn, so timing the release brings it upright for the landing. Without a hold the
/// bottle keeps the spin of its launch.
/// </summary>
public sealed class AHoldAndRelease : AirControls
{
    /// <summary>Spin while held, radians per second about world z.</summary>
    public const float HeldSpin = 7f;
    /// <summary>Spin after the release, radians per second about world z.</summary>
    public const float ReleasedSpin = 3f;

    public RigidBody3D? rb;
    /// <summary>A hold has spun the bottle since the last release.</summary>
    public bool startRotating;
    /// <summary>Scene wiring; this scheme does not drive it.</summary>
    public SceneObject? waterParticleObj;

    public override void Initialize(BottleController p_bottle)
    {
        rb = p_bottle.rb ?? p_bottle.GameObject.GetComponent<RigidBody3D>();
        startRotating = false;
        bottle = p_bottle;
    }

    public override void AUpdate()
    {
        if (rb == null || bottle == null) return;
        if (PlayPointer.Down)
        {
            // The press only starts the sound; the spin begins with the next held frame.
            rb.ContinuousCollision = true;
            bottle.EnableSpinningEffects(true);
        }
        else if (PlayPointer.Held)
        {
            rb.MaxAngularVelocity = HeldSpin;
            rb.AngularVelocity = new Vector3(0f, 0f, HeldSpin);
            startRotating = true;
        }
        else if (startRotating)
        {
            // Let go: seen as the release, or unseen under a screen that took the pointer meanwhile (the pause panel),
            // which must not leave the bottle spinning at the held rate.
            bottle.EnableSpinningEffects(false);
            startRotating = false;
            rb.AngularVelocity = new Vector3(0f, 0f, ReleasedSpin);
        }
    }
}

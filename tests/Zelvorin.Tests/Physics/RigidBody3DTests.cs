/*
 * Tests colliders and rigid bodies through the engine's scene rather than the physics library.
 * Each test builds objects with Box, advances the shared runtime in fixed 1/60 s steps with
 * Frames, and reads the result back from transforms, body properties or raycasts. Changes made by
 * game code are checked only after at least one tick. Expected values come from the geometry or
 * from simple mechanics, with tolerances for the stepped simulation.
 */
using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Tests.Physics;

public sealed class RigidBody3DTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Sixty frames are one simulated second.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _runtime.Tick(Step);
    }

    /// <summary>
    /// Without a kind the object gets a collider and no RigidBody3D, which the tests use for fixed
    /// scenery. The position is local, so under a parent it is an offset from that parent.
    /// </summary>
    private SceneObject Box(string name, Vector3 position, Vector3 size, BodyKind? kind = null, SceneObject? parent = null)
    {
        var obj = _runtime.Scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.AddComponent<BoxCollider3D>().Size = size;
        if (kind is { } k) obj.AddComponent<RigidBody3D>().Kind = k;
        return obj;
    }

    /// <summary>
    /// Only for objects that Box made with a kind; the others have no body to return.
    /// </summary>
    private static RigidBody3D Body(SceneObject obj) => obj.GetComponent<RigidBody3D>()!;

    [Fact]
    public void A_dynamic_box_falls_onto_a_static_box_and_rests_on_top()
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var crate = Box("Crate", new Vector3(0.3f, 3, 0), Vector3.One, BodyKind.Dynamic);

        // The floor's top is at y = 0, so the unit crate should rest with its centre at 0.5. The
        // 2.5 drop takes about 0.7 s of these 3 s, and the rest is time to settle.
        Frames(180);

        Assert.Equal(0.5f, crate.Position.Y, 0.02f);
        Assert.Equal(0.3f, crate.Position.X, 0.01f);
        Assert.True(Body(crate).Velocity.Length() < 0.05f, "still moving at " + Body(crate).Velocity);
    }

    [Fact]
    public void A_pooled_platform_and_crate_switched_off_and_on_again_cost_no_garbage_and_still_collide()
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var platform = Box("Platform", new Vector3(3, 0.25f, 0), new Vector3(1, 0.5f, 1));
        var crate = Box("Crate", new Vector3(3, 2, 0), Vector3.One, BodyKind.Dynamic);
        void Cycle()
        {
            // Ten frames on, ten frames off, then seventy to fall and settle. The drop from 2 to
            // the resting height of 1 takes about 27 frames.
            for (var f = 0; f < 90; f++)
            {
                if (f == 10) { platform.SetActive(false); crate.SetActive(false); }
                if (f == 20)
                {
                    // Position and velocity are reset while the crate is still off, so it comes
                    // back as a fresh drop and not with its old motion.
                    crate.Transform.LocalPosition = new Vector3(3, 2, 0);
                    Body(crate).Velocity = Vector3.Zero;
                    platform.SetActive(true);
                    crate.SetActive(true);
                }
                _runtime.Tick(Step);
            }
        }
        // The library grows its contact lists to the scene's high-water mark in the first rounds.
        for (var i = 0; i < 3; i++) Cycle();

        // Five cycles switch two objects on, ten times in all, so even one small allocation for
        // each switch would add up towards the limit.
        var bytes = Allocations.OnThisThread(() => { for (var i = 0; i < 5; i++) Cycle(); });

        // A library body built per switch-on is a few hundred bytes each time.
        Assert.True(bytes < 400, bytes + " bytes");
        Assert.Equal(1f, crate.Position.Y, 0.03f); // back on the platform it was dropped on
    }

    [Fact]
    public void A_destroyed_collider_and_body_leave_the_world_for_good()
    {
        var floor = Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var crate = Box("Crate", new Vector3(0, 2, 0), Vector3.One, BodyKind.Dynamic);
        Frames(60);
        // The crate has had a second to land by now. In the next second of free fall it drops
        // about 4.9, far past the -1 checked below.
        floor.Destroy();
        Frames(60);

        Assert.True(crate.Position.Y < -1f, "the crate still rests on a destroyed floor at " + crate.Position.Y);
    }

    [Theory]
    [InlineData(ForceMode.Force, 10f / 2f / 60f)]
    [InlineData(ForceMode.Acceleration, 10f / 60f)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_force_mode_changes_velocity_by_its_own_rule(ForceMode mode, float expectedVelocityX)
    {
        var crate = Box("Crate", Vector3.Zero, Vector3.One, BodyKind.Dynamic);
        var body = Body(crate);
        // A mass other than 1 separates the modes: Force gives 10 / 2 / 60 = 0.083, Acceleration
        // 10 / 60 = 0.167, Impulse 10 / 2 = 5, and VelocityChange the full 10.
        body.Mass = 2f;
        body.UseGravity = false;

        body.AddForce(new Vector3(10, 0, 0), mode);
        Frames(1);

        Assert.Equal(expectedVelocityX, body.Velocity.X, 1e-4f);
        Frames(1);
        Assert.Equal(expectedVelocityX, body.Velocity.X, 1e-4f); // a push counts once
    }

    [Fact]
    public void Without_drag_a_launch_lands_where_the_ballistic_formula_says()
    {
        var crate = Box("Crate", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f), BodyKind.Dynamic);
        var body = Body(crate);
        body.Velocity = new Vector3(3, 6, 0);
        var previous = crate.Position;

        // The && binds before the ||, so the first frame runs whatever the height. The loop stops
        // at the first position below the launch height, or after 200 frames, leaving the position
        // before it in previous.
        for (var i = 0; i < 200 && crate.Position.Y >= 0f || i == 0; i++)
        {
            previous = crate.Position;
            Frames(1);
        }

        var current = crate.Position;
        // Interpolates linearly to where the path crosses y = 0. With heights of 0.06 before and
        // -0.02 after, the crossing lies 0.06 / 0.08 = three quarters of the way between the two x
        // values.
        var landingX = previous.X + (current.X - previous.X) * previous.Y / (previous.Y - current.Y);
        // Flight time is 2 · 6 / 9.81 = 1.22 s, which at a horizontal speed of 3 gives about 3.67.
        var analyticX = 3f * 2f * 6f / 9.81f;
        // A fixed 1/60 s step traces the parabola within g·dt·t/2 in height: a few centimetres at the landing.
        // Library damping (0.2 % a step) would put it about 20 cm short.
        Assert.Equal(analyticX, landingX, 0.06f);
        Assert.Equal(0f, current.Z, 1e-4f);
    }

    [Fact]
    public void Game_code_moving_a_dynamic_body_teleports_it()
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var crate = Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, BodyKind.Dynamic);
        Frames(30);

        // The body has its own simulated position at the floor. If the tick wrote that back over
        // the transform, the crate would return to x = 0.
        crate.Position = new Vector3(20, 5, 0);
        Frames(1);

        Assert.Equal(20f, crate.Position.X, 1e-3f);
        // One step of gravity from rest lowers the crate by only about 0.003, so it must still be
        // just under 5.
        Assert.InRange(crate.Position.Y, 4.9f, 5f);
    }

    [Fact]
    public void A_kinematic_body_holds_against_gravity_and_falls_once_made_dynamic()
    {
        var crate = Box("Crate", new Vector3(0, 3, 0), Vector3.One, BodyKind.Kinematic);
        Frames(30);
        Assert.Equal(3f, crate.Position.Y, 1e-4f);

        // Half a second of falling covers a little over 1.2, which takes the crate from 3 to below
        // 2.
        Body(crate).IsKinematic = false;
        Frames(30);

        Assert.True(crate.Position.Y < 2f, "did not fall: y = " + crate.Position.Y);
    }

    [Fact]
    public void A_kinematic_platform_under_a_moving_parent_carries_what_rests_on_it()
    {
        var mover = _runtime.Scene.CreateObject("Mover");
        Box("Platform", Vector3.Zero, new Vector3(4, 0.2f, 4), BodyKind.Kinematic, mover);
        // The platform's top is at 0.1 and the crate's half height is 0.25, so it starts exactly
        // at its resting height of 0.35.
        var crate = Box("Crate", new Vector3(0, 0.35f, 0), new Vector3(0.5f, 0.5f, 0.5f), BodyKind.Dynamic);
        Body(crate).Friction = 1f;
        Frames(30);

        for (var i = 1; i <= 60; i++)
        {
            // Only the parent moves; the platform's local position stays zero. The platform has to
            // take a speed of 1 per second from the change in its world position for friction to
            // drag the crate along.
            mover.Transform.LocalPosition = new Vector3(i / 60f, 0, 0); // as a tween would, once a frame
            Frames(1);
        }
        Frames(10);

        Assert.Equal(1f, crate.Position.X, 0.1f);
        Assert.Equal(0.35f, crate.Position.Y, 0.03f);
    }

    [Fact]
    public void A_static_collider_under_a_moved_parent_is_hit_where_the_parent_put_it()
    {
        var wall = _runtime.Scene.CreateObject("Wall");
        Box("Platform", Vector3.Zero, Vector3.One, parent: wall);
        // A tick before the move, so that the test covers an existing collider being moved and not
        // one first seen at its final place.
        Frames(1);

        wall.Transform.LocalPosition = new Vector3(10, 0, 0);
        Frames(1);

        // The old place must be empty as well, or a stale collider at x = 0 would go unnoticed.
        Assert.False(_runtime.Physics3D.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 20f, out _));
        Assert.True(_runtime.Physics3D.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, 20f, out var hit));
        Assert.Equal("Platform", hit.Collider.Name);
        // From y = 5 down to the top face at 0.5.
        Assert.Equal(4.5f, hit.Distance, 1e-3f);
    }

    [Fact]
    public void A_collider_is_sized_by_the_world_scale_of_its_parent_and_follows_a_rescale()
    {
        var wall = _runtime.Scene.CreateObject("Wall");
        Box("Platform", Vector3.Zero, Vector3.One, parent: wall);
        Frames(1);
        // The unscaled box reaches only x = 0.5, so a ray at 1.5 misses. With a scale of 4 it
        // reaches x = 2 and the same ray hits.
        Assert.False(_runtime.Physics3D.Raycast(new Vector3(1.5f, 5, 0), -Vector3.UnitY, 20f, out _), "hit beyond the unscaled box");

        wall.Transform.LocalScale = new Vector3(4, 2, 1);
        Frames(1);

        Assert.True(_runtime.Physics3D.Raycast(new Vector3(1.5f, 5, 0), -Vector3.UnitY, 20f, out var hit));
        Assert.Equal(4f, hit.Distance, 1e-3f); // top face at y = 1 with height 2
        Assert.Equal(1f, hit.Normal.Y, 1e-4f);
    }

    [Theory]
    [InlineData(7f, 7f)]
    [InlineData(50f, 20f)]
    public void Spin_is_held_to_the_maximum_angular_velocity(float maximum, float expected)
    {
        var crate = Box("Crate", Vector3.Zero, Vector3.One, BodyKind.Dynamic);
        var body = Body(crate);
        body.UseGravity = false;
        // With no drag, only the limit can lower the spin: a maximum of 7 cuts 20 to 7, while 50
        // leaves it at 20.
        body.AngularDrag = 0f;
        body.MaxAngularVelocity = maximum;
        body.AngularVelocity = new Vector3(0, 0, 20);

        Frames(10);

        Assert.Equal(expected, body.AngularVelocity.Z, 1e-3f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-0.9f, true)]
    public void A_lowered_centre_of_mass_rights_a_body_that_would_topple(float centreOfMassY, bool rightsItself)
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        // Turned by 25 degrees, the lowest corner lies about 1.033 below the centre, so a centre
        // at 1.04 starts just clear of the floor.
        var bottle = Box("Bottle", new Vector3(0, 1.04f, 0), new Vector3(0.6f, 2f, 0.6f), BodyKind.Dynamic);
        bottle.Transform.LocalEulerAngles = new Vector3(0, 0, 25); // past the tipping angle of a uniform box
        // A body rights itself while its centre of mass is inside the supporting edge. At the
        // box's centre that holds up to atan(0.3 / 1), about 17 degrees; lowered by 0.9 it holds
        // up to atan(0.3 / 0.1), about 72 degrees.
        Body(bottle).CenterOfMass = new Vector3(0, centreOfMassY, 0);

        Frames(300);

        // The y part of the unit up vector is the cosine of the tilt. Rounding can push it
        // slightly past 1, where Acos would return NaN, hence the clamp.
        var tilt = MathF.Acos(Math.Clamp(bottle.Transform.Up.Y, -1f, 1f)) * 180f / MathF.PI;
        if (rightsItself) Assert.True(tilt < 2f, "still tilted by " + tilt + " degrees");
        else Assert.True(tilt > 80f, "did not topple: tilt " + tilt + " degrees");
    }
}

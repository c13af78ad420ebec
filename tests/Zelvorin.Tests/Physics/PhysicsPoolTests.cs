/*
 * Checks that filling the physics libraries' pools ahead of time leaves a simulation's outcome
 * unchanged and keeps stepping free of allocations. The 2D tests share one fixed scenario,
 * PlayPile, which runs in a world given by the caller and returns the final positions. The 3D
 * tests warm the world before creating any body, play one unmeasured round, and then measure the
 * later rounds through Allocations.OnThisThread.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using nkast.Aether.Physics2D.Dynamics;
using Zelvorin.Engine.Physics2D;
using Zelvorin.Engine.Physics3D;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using JitterWorld = Jitter2.World;

namespace Zelvorin.Tests.Physics;

public sealed class PhysicsPoolTests
{
    private const float Step = 1f / 60f;

    /// <summary>A tray's worth of rolls dropped in a heap on a plate; every fifth frame one is taken off and put back
    /// elsewhere, as pooled rolls are.</summary>
    private static List<AetherVector2> PlayPile(AetherWorld world, int frames, long[]? stepBytes = null)
    {
        // As the engine runs rolls: without the library's sweep.
        var sweep = nkast.Aether.Physics2D.Settings.ContinuousPhysics;
        // The setting is static and applies to every 2D world in the process, so the value read
        // above is put back before the method returns.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        var plate = world.CreateBody(new AetherVector2(0f, -1f), 0f, BodyType.Static);
        plate.CreateRectangle(12f, 1f, 1f, AetherVector2.Zero);
        var rolls = new List<Body>();
        for (var i = 0; i < 40; i++)
        {
            // Seven columns centred on zero, with integer division giving the row. The small drift
            // in x keeps the rows from stacking exactly: i = 16 gives column -1 and row 2, so x =
            // -0.47 + 0.208 = -0.262 and y = 1.
            var roll = world.CreateBody(new AetherVector2((i % 7 - 3) * 0.47f + i * 0.013f, i / 7 * 0.5f), i * 0.3f, BodyType.Dynamic);
            if (i % 3 == 0) roll.CreateRectangle(0.4f, 0.3f, 1f, AetherVector2.Zero);
            else roll.CreateCircle(0.22f, 1f);
            rolls.Add(roll);
        }
        for (var f = 0; f < frames; f++)
        {
            if (f % 5 == 4)
            {
                // Frame 4 takes roll 0, frame 9 roll 1, and so on. Over 240 frames there are 48
                // moves, so the index wraps and rolls 0 to 7 are moved twice.
                var roll = rolls[f / 5 % rolls.Count];
                world.Remove(roll);
                roll.Position = new AetherVector2(f % 3 - 1f, 4f);
                roll.LinearVelocity = AetherVector2.Zero;
                world.Add(roll);
            }
            // Read after the remove and add, so only the step itself is counted. Frame 0 is left
            // out of the total.
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(Step);
            if (stepBytes != null && f > 0) stepBytes[0] += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = sweep;
        // Positions come back in creation order, which lets two runs be compared index by index.
        return rolls.ConvertAll(r => r.Position);
    }

    [Fact]
    public void A_2d_world_whose_pools_were_grown_plays_exactly_as_a_new_one()
    {
        var fresh = new AetherWorld(new AetherVector2(0f, -9.81f));
        var grown = new AetherWorld(new AetherVector2(0f, -9.81f));
        PoolWarmUp2D.Run(grown);

        // The positions are compared without a tolerance, so even a rounding difference caused by
        // the grown pools would fail.
        Assert.Equal(PlayPile(fresh, 240), PlayPile(grown, 240));
    }

    [Fact]
    public void A_crowded_tray_in_a_grown_2d_world_steps_without_allocating()
    {
        var world = new AetherWorld(new AetherVector2(0f, -9.81f));
        PoolWarmUp2D.Run(world);
        // A one-element array lets PlayPile add up the bytes while its return value stays the
        // positions.
        var stepping = new long[1];
        PlayPile(world, 240, stepping);

        Assert.Equal(0, stepping[0]);
    }

    [Fact]
    public void A_body_landing_on_platform_after_platform_allocates_nothing_once_the_pools_are_filled()
    {
        // Bodies never go to sleep, so each step keeps doing the full contact work.
        var world = new JitterWorld { AllowDeactivation = false };
        PoolWarmUp3D.Run(world);
        var platforms = new List<RigidBody>();
        for (var i = 0; i < 6; i++)
        {
            var platform = world.CreateRigidBody();
            PoolWarmUp3D.ReserveContacts(platform);
            platform.AddShape(new BoxShape(1f));
            // Platforms stand 10 apart and are 1 wide, so the bottle can touch only one at a time
            // and each landing makes a new pair.
            platform.Position = new JVector(i * 10f, 0f, 0f);
            platform.MotionType = MotionType.Static;
            platforms.Add(platform);
        }
        var bottle = world.CreateRigidBody();
        PoolWarmUp3D.ReserveContacts(bottle);
        bottle.AddShape(new BoxShape(0.5f));

        void Land(int platform)
        {
            bottle.Position = platforms[platform].Position + new JVector(0f, 1.5f, 0f);
            bottle.Velocity = JVector.Zero;
            // Single-threaded stepping keeps the work on the calling thread, the one whose
            // allocations are counted.
            for (var k = 0; k < 60; k++) world.Step(Step, false);
        }

        Land(0); // the first deep touch builds the library's solver tables, once per process
        var allocated = Allocations.OnThisThread(() =>
        {
            for (var i = 1; i < platforms.Count; i++) Land(i);
        });

        Assert.Equal(0, allocated);
        // The bottle starts at 1.5 and rests at 0.5 + 0.25 = 0.75. Being below 1.3 shows that it
        // really fell, so the zero above was not measured on an idle body.
        Assert.True(bottle.Position.Y < 1.3f, "the bottle did not come to rest on the last platform");
        world.Dispose();
    }
    [Fact]
    public void A_swept_body_thrown_into_a_crowd_of_shapes_allocates_nothing_once_the_pools_are_filled()
    {
        var world = new JitterWorld { AllowDeactivation = false };
        PoolWarmUp3D.Run(world);
        // A corner of furniture: sixteen pieces close together on a floor.
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(20f, 1f, 20f));
        floor.MotionType = MotionType.Static;
        for (var i = 0; i < 16; i++)
        {
            var piece = world.CreateRigidBody();
            PoolWarmUp3D.ReserveContacts(piece);
            piece.AddShape(new BoxShape(0.6f));
            // A grid of 4 by 2 by 2 with 0.1 gaps between boxes of 0.6. Piece 13 has column 1,
            // layer 13 / 4 % 2 = 1 and depth 1, which puts it at (0.7, 1.5, 0.7).
            piece.Position = new JVector(i % 4 * 0.7f, 0.8f + i / 4 % 2 * 0.7f, i / 8 * 0.7f);
            piece.MotionType = MotionType.Static;
        }
        var bottle = world.CreateRigidBody();
        PoolWarmUp3D.ReserveContacts(bottle);
        bottle.AddShape(new BoxShape(0.3f, 0.9f, 0.3f));
        bottle.EnableCcd = true;

        void Throw(int turn)
        {
            bottle.Position = new JVector(-6f, 4f + turn * 0.1f, 0.3f);
            // At 40 per second the bottle covers about 0.67 in a step, more than a piece is wide.
            // The starting height differs by turn, so the throws do not repeat the same path.
            bottle.Velocity = new JVector(40f, -20f, 0f);
            bottle.AngularVelocity = new JVector(0f, 0f, 12f);
            for (var k = 0; k < 45; k++) world.Step(Step, false);
        }

        Throw(0); // the first deep touch builds the library's solver tables, once per process
        var allocated = Allocations.OnThisThread(() =>
        {
            for (var turn = 1; turn < 5; turn++) Throw(turn);
        });

        Assert.Equal(0, allocated);
        world.Dispose();
    }
}

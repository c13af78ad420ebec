/*
 * Covers the 2D physics on a real Runtime: settling on a plate, fast falls, memory use, rescaled
 * shapes, circle queries, contact callbacks, forces and gravity. Plate and Roll build the usual
 * scene, Frames ticks it in steps of 1/60 second, and the checks read positions, velocities or
 * ContactRecorder entries. Many expected heights follow from one sum: the plate's top at 0.1 plus
 * half a roll, 0.25, puts a resting roll's centre at 0.35. The library's own shapes are inspected
 * only where a rescaled box is compared with a new one.
 */
using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Physics2D;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Tests.Physics;

public sealed class Physics2DTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _runtime.Tick(Step);
    }

    /// <summary>
    /// The position is local, so under a parent x and y are offsets from it.
    /// </summary>
    private SceneObject Obj(string name, float x, float y, SceneObject? parent = null)
    {
        var obj = _runtime.Scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        return obj;
    }

    /// <summary>A static plate: a unit box scaled 4 × 0.2, top face at y = 0.1.</summary>
    private SceneObject Plate()
    {
        var plate = Obj("Plate", 0, 0);
        plate.Transform.LocalScale = new Vector3(4, 0.2f, 1);
        plate.AddComponent<BoxCollider2D>();
        return plate;
    }

    /// <summary>A dynamic roll at scale 0.5, as the tray lays them: world size 0.5.</summary>
    private SceneObject Roll(string shape, float x, float y, string name = "Roll")
    {
        var roll = Obj(name, x, y);
        roll.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        // Each shape reaches 0.5 below its centre before scaling, hence 0.25 in the world, so one
        // resting height fits all three. Any text other than "circle" or "polygon" gives a box.
        if (shape == "circle") roll.AddComponent<CircleCollider2D>();
        else if (shape == "polygon") roll.AddComponent<PolygonCollider2D>().Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.6f, 0.2f), new(0f, 0.5f), new(-0.6f, 0.2f)];
        else roll.AddComponent<BoxCollider2D>();
        roll.AddComponent<RigidBody2D>();
        return roll;
    }

    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    [InlineData("polygon")]
    public void A_falling_shape_settles_on_a_static_plate(string shape)
    {
        Plate();
        var roll = Roll(shape, 0.4f, 2f);

        Frames(180);

        Assert.Equal(0.35f, roll.Position.Y, 0.02f);
        Assert.True(roll.GetComponent<RigidBody2D>()!.Velocity.Length() < 0.02f);
        // 2D motion must leave the object's depth alone.
        Assert.Equal(0f, roll.Position.Z);
    }

    [Theory]
    [InlineData("box", 30f)]
    [InlineData("circle", 30f)]
    [InlineData("box", 80f)]
    public void A_fast_roll_thrown_at_the_plate_lands_on_it_rather_than_passing_through(string shape, float speed)
    {
        Plate();
        var roll = Roll(shape, 0f, 3f);
        // At speed 30 a step covers 0.5, and at 80 about 1.33. The plate and a roll are together
        // only 0.7 high, so at 80 the roll could jump from clear above to clear below between two
        // steps.
        roll.GetComponent<RigidBody2D>()!.Velocity = new Vector2(0f, -speed);

        Frames(180);

        Assert.Equal(0.35f, roll.Position.Y, 0.05f);
    }

    [Fact]
    public void Steady_play_of_a_pile_with_a_pooled_roll_and_a_trigger_switched_on_and_off_allocates_nothing()
    {
        Plate();
        // Six rolls stand side by side from x = -1.25 to 1.25, alternately at y = 0.35 and 0.85,
        // so every second one first has to drop.
        for (var i = 0; i < 6; i++) Roll("box", -1.25f + i * 0.5f, 0.35f + (i % 2) * 0.5f);
        var pooled = Roll("box", 1.5f, 1.5f, "Pooled");
        var zone = Obj("Zone", 0f, 0.5f);
        // The unit-sized zone covers y 0 to 1 across the middle of the pile, so switching it
        // starts and ends several trigger touches at once.
        var trigger = zone.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        void Cycle()
        {
            for (var f = 0; f < 60; f++)
            {
                // Roll and zone are off for ten of the 60 frames. The roll is put back at its
                // start while inactive, so every cycle drops it from the same place.
                if (f == 10) { pooled.SetActive(false); zone.SetActive(false); }
                if (f == 20)
                {
                    pooled.Transform.LocalPosition = new Vector3(1.5f, 1.5f, 0f);
                    pooled.SetActive(true);
                    zone.SetActive(true);
                }
                _runtime.Tick(Step);
            }
        }
        // The library grows its contact and solver lists to the pile's high-water mark, a few cycles in.
        for (var i = 0; i < 5; i++) Cycle();

        // Measures ten further cycles, that is 600 steps with ten switch-offs and ten switch-ons
        // of both objects.
        var bytes = Allocations.OnThisThread(() => { for (var i = 0; i < 10; i++) Cycle(); });

        // Its contact pool may still reach a new high now and then (a few hundred bytes); a body or fixture built per
        // switch-on, or garbage per touching pair and step, would be kilobytes.
        Assert.True(bytes < 600, bytes + " bytes");
    }

    [Fact]
    public void A_resting_roll_mirrored_back_and_forth_keeps_its_shape_without_rebuilding_it()
    {
        Plate();
        var roll = Roll("box", 0f, 0.35f);
        // Lets the roll come to rest first, so that the measured frames contain only the
        // mirroring.
        Frames(60);
        var bytes = Allocations.OnThisThread(() =>
        {
            for (var i = 0; i < 40; i++)
            {
                // Only the sign of the y scale changes between frames. The box keeps its size, so
                // neither a new shape nor a shift in height is justified.
                roll.Transform.LocalScale = new Vector3(0.5f, i % 2 == 0 ? -0.5f : 0.5f, 0.5f);
                Frames(1);
            }
        });

        // Unlike the pile test, this one allows no allocation at all: the contact with the plate
        // stays the same throughout.
        Assert.Equal(0, bytes);
        Assert.Equal(0.35f, roll.Position.Y, 0.02f);
    }

    [Theory]
    [InlineData(0f, 0.2f, 0.45f)]
    [InlineData(30f, 1f, 2.5f)]
    [InlineData(100f, 0.7f, 0.3f)]
    [InlineData(225f, 1.5f, 1.5f)]
    [InlineData(-60f, 3f, 0.01f)]
    public void A_box_rescaled_in_place_matches_one_built_at_its_new_size(float turnDegrees, float fromScale, float toScale)
    {
        // Builds a turned, offset box as a child of a body. The size is 2 × 0.5 before scaling, so
        // going from 0.2 to 0.45 widens it from 0.4 to 0.9.
        BoxCollider2D Build(float scale)
        {
            var body = Obj("Body", 1f, 2f);
            // Kinematic bodies neither fall nor push each other, so the two builds can stand at
            // the same place without disturbing the comparison.
            body.AddComponent<RigidBody2D>().Kind = BodyKind2D.Kinematic;
            var part = Obj("Part", 0.3f, -0.2f, body);
            part.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnDegrees * MathF.PI / 180f);
            part.Transform.LocalScale = new Vector3(scale, 1f, 1f);
            part.SetActive(false); // so the shape is first built by the library from the settings below
            var box = part.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2f, 0.5f);
            box.Offset = new Vector2(0.25f, 0.1f);
            part.SetActive(true);
            return box;
        }
        var rescaled = Build(fromScale);
        // The frame comes before the new scale so that the box has been through a step at its old
        // size, and the change then acts on an existing shape.
        Frames(1);
        rescaled.Transform.LocalScale = new Vector3(toScale, 1f, 1f);
        Frames(1);
        var fresh = Build(toScale);
        Frames(1);

        // Compares the library's own polygons. Vertices, normals and mass data must be equal
        // without a tolerance, so the rescaling has to give the same floating-point results as a
        // fresh build, even at a scale of 0.01.
        var a = (nkast.Aether.Physics2D.Collision.Shapes.PolygonShape)rescaled.Fixture!.Shape;
        var b = (nkast.Aether.Physics2D.Collision.Shapes.PolygonShape)fresh.Fixture!.Shape;
        Assert.Equal(b.Vertices, a.Vertices);
        Assert.Equal(b.Normals, a.Normals);
        Assert.Equal(b.MassData.Centroid, a.MassData.Centroid);
        Assert.Equal(b.MassData.Mass, a.MassData.Mass);
        Assert.Equal(b.MassData.Inertia, a.MassData.Inertia);
    }

    [Fact]
    public void Stacked_rolls_settle_one_on_the_other()
    {
        Plate();
        var lower = Roll("box", 0f, 0.6f, "Lower");
        var upper = Roll("box", 0f, 1.6f, "Upper");

        Frames(240);

        Assert.Equal(0.35f, lower.Position.Y, 0.02f);
        // One roll height above the lower one: 0.35 + 0.5 = 0.85. The tolerance is wider because
        // the small errors of two contacts add up.
        Assert.Equal(0.85f, upper.Position.Y, 0.04f);
        Assert.Equal(0f, upper.Position.X, 0.02f);
    }

    [Fact]
    public void OverlapCircle_finds_the_colliders_whose_shapes_reach_into_the_circle()
    {
        Obj("NearCircle", 1f, 0f).AddComponent<CircleCollider2D>().Radius = 0.25f;   // edge 0.75 away
        Obj("FarCircle", 1.3f, 0f).AddComponent<CircleCollider2D>().Radius = 0.25f;  // edge 1.05 away
        Obj("NearBox", 0f, 1.2f).AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f); // edge 0.95 away
        Obj("CornerIn", 0.75f, 0.75f).AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f); // corner 0.92 away
        Obj("CornerOut", 0.9f, 0.9f).AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f); // corner 1.13 away
        // Its centre is 0.5 away, well inside the circle; it is there to show that the query
        // returns triggers as well as solid colliders.
        var sensor = Obj("Sensor", 0f, -0.5f).AddComponent<CircleCollider2D>();
        sensor.Radius = 0.1f;
        sensor.IsTrigger = true;
        Obj("Far", 5f, 5f).AddComponent<CircleCollider2D>();
        Frames(1);
        var found = new List<Collider2D>();

        var count = _runtime.Physics2D.OverlapCircle(new Vector2(0f, 0f), 1f, found);

        Assert.Equal(4, count);
        // The names are sorted because the order of the results is not part of what is tested.
        Assert.Equal(["CornerIn", "NearBox", "NearCircle", "Sensor"], found.Select(c => c.Name).Order());
    }

    [Fact]
    public void A_collider_under_a_moved_parent_is_found_where_the_parent_put_it()
    {
        var tray = Obj("Tray", 0f, 0f);
        Obj("Plate", 0f, 0f, tray).AddComponent<BoxCollider2D>();
        Frames(1);
        // Only the parent moves; the plate's own local position stays the same. The next frame has
        // to carry the new world position into the physics.
        tray.Transform.LocalPosition = new Vector3(6, 0, 0);
        Frames(1);
        var found = new List<Collider2D>();

        Assert.Equal(0, _runtime.Physics2D.OverlapCircle(Vector2.Zero, 0.2f, found));
        Assert.Equal(1, _runtime.Physics2D.OverlapCircle(new Vector2(6, 0), 0.2f, found));
    }

    [Fact]
    public void A_sensor_reports_a_roll_passing_through_it_flagged_as_a_trigger()
    {
        Plate();
        // The zone spans y 1.35 to 1.65. The roll, of radius 0.25, is out of it once its centre is
        // below 1.1, so the exit comes before the landing at 0.35.
        var zone = Obj("Zone", 0f, 1.5f);
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 0.3f);
        box.IsTrigger = true;
        var roll = Roll("circle", 0f, 3f);
        var recorder = roll.AddComponent<ContactRecorder>();

        Frames(150);

        Assert.Equal(["enter Roll-Zone trigger", "exit Roll-Zone trigger", "enter Roll-Plate"], recorder.Events);
        Assert.Equal(0.35f, roll.Position.Y, 0.02f);
        // Index 2 is the landing, after the zone's enter and exit. The normal points up, from the
        // plate to the roll.
        Assert.Equal(1f, recorder.Contacts[2].Normal.Y, 0.001f);
    }

    [Fact]
    public void A_bodyless_collider_switched_on_over_a_resting_roll_reports_the_touch_to_both()
    {
        Plate();
        var roll = Roll("box", 0f, 0.35f);
        var onRoll = roll.AddComponent<ContactRecorder>();
        var fork = Obj("Fork", 0f, 2f);
        var prong = Obj("ForkCollider", 0f, -1.5f, fork); // world y 0.5, inside the roll's top
        // Centred at y = 0.5 and 0.4 tall, the prong spans 0.3 to 0.7, so it overlaps the roll,
        // whose top is at 0.6, and stays clear of the plate at 0.1.
        prong.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.4f);
        var onProng = prong.AddComponent<ContactRecorder>();
        prong.SetActive(false);
        Frames(120);
        // Drops the entry for the roll landing on the plate, so only the touch with the prong
        // remains to be compared.
        onRoll.Events.Clear();

        prong.SetActive(true);
        Frames(1);

        Assert.Equal(["enter ForkCollider-Roll"], onProng.Events);
        Assert.Equal(["enter Roll-ForkCollider"], onRoll.Events);
        Assert.Same(roll.GetComponent<RigidBody2D>(), onProng.Contacts[0].OtherRigidBody);
        // Neither the prong nor the fork has a body, so the prong's own side is null, while the
        // other side names the roll's body.
        Assert.Null(onProng.Contacts[0].RigidBody);
    }

    [Fact]
    public void A_roll_speared_in_a_contact_callback_becomes_kinematic_and_travels_with_the_fork()
    {
        Plate();
        var roll = Roll("box", 0f, 0.35f);
        var fork = Obj("Fork", 0f, 2f);
        var prong = Obj("ForkCollider", 0f, -1.5f, fork);
        prong.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.4f);
        prong.AddComponent<Spear>();
        prong.SetActive(false);
        Frames(60);

        prong.SetActive(true);
        Frames(1);
        // The prong was on for a single frame. Switching it off must not let go of the roll, which
        // by now belongs to the fork.
        prong.SetActive(false);
        // The offset is taken once the roll is held. The fork then moves without turning or
        // scaling, so the same offset must hold at its new place.
        var held = roll.Position - fork.Position;
        fork.Transform.LocalPosition = new Vector3(1f, 4f, 0);
        Frames(2);

        Assert.True(roll.GetComponent<RigidBody2D>()!.IsKinematic);
        Assert.Same(fork, roll.Transform.Parent!.Owner);
        Assert.Equal(fork.Position.X + held.X, roll.Position.X, 1e-3f);
        Assert.Equal(fork.Position.Y + held.Y, roll.Position.Y, 1e-3f);
        // The roll is carried by its parent's transform, and being moved that way must not leave
        // it with a speed.
        Assert.Equal(0f, roll.GetComponent<RigidBody2D>()!.Velocity.Length(), 1e-3f);
    }

    [Fact]
    public void Disabling_the_plate_ends_the_touch_and_the_roll_falls()
    {
        var plate = Plate();
        // Starts 0.01 above its resting height, so the touch begins within the first frames.
        var roll = Roll("circle", 0f, 0.36f);
        var recorder = roll.AddComponent<ContactRecorder>();
        Frames(30);

        plate.SetActive(false);
        Frames(30);

        Assert.Equal(["enter Roll-Plate", "exit Roll-Plate"], recorder.Events);
        Assert.True(roll.Position.Y < 0f, "the roll still rests on a disabled plate");
        // Only the roll's collider is left, because disabling the plate takes its own out of the
        // world.
        Assert.Equal(1, _runtime.Physics2D.ColliderCount);
    }

    [Theory]
    [InlineData(ForceMode2D.Force, BodyKind2D.Dynamic, 750f, 750f / 2f / 60f)]
    [InlineData(ForceMode2D.Impulse, BodyKind2D.Dynamic, 5f, 5f / 2f)]
    [InlineData(ForceMode2D.Force, BodyKind2D.Kinematic, 750f, 0f)]
    public void A_push_changes_velocity_by_its_mode_and_mass(ForceMode2D mode, BodyKind2D kind, float push, float expectedVelocityY)
    {
        var roll = Roll("box", 0f, 0f);
        var body = roll.GetComponent<RigidBody2D>()!;
        body.Mass = 2f;
        // Without gravity, the push is the only thing that can change the velocity.
        body.GravityScale = 0f;
        body.Kind = kind;

        body.AddForce(new Vector2(0f, push), mode);
        Frames(1);

        Assert.Equal(expectedVelocityY, body.Velocity.Y, 1e-3f);
        Frames(1);
        Assert.Equal(expectedVelocityY, body.Velocity.Y, 1e-3f); // a push counts once
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_pulls_each_body_by_its_gravity_scale(float scale)
    {
        var body = Roll("circle", 0f, 0f).GetComponent<RigidBody2D>()!;
        body.GravityScale = scale;

        Frames(60);

        // 60 steps make one second of free fall, so the speed equals the acceleration: 0, -9.81 or
        // -19.62. Damping by default would show up here as a smaller value.
        Assert.Equal(-9.81f * scale, body.Velocity.Y, 0.01f);
    }

    /// <summary>What the fork's collider does to a roll it touches: hold it, kinematic, under the fork.</summary>
    private sealed class Spear : Component
    {
        /// <summary>
        /// Expects the touched object to have a body. In the test the prong reaches only the roll,
        /// never the bodyless plate.
        /// </summary>
        protected internal override void OnContactEnter2D(Contact2D contact)
        {
            var body = contact.OtherRigidBody!;
            body.IsKinematic = true;
            // The new parent is the fork, not the prong that carries this component. Under the
            // prong, the roll would become inactive as soon as the prong is switched off.
            contact.OtherObject.SetParent(GameObject.Parent);
        }
    }
}

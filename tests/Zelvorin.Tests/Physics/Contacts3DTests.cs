/*
 * Covers 3D contact reporting on a real Runtime without a game world: which objects a touch names,
 * when callbacks arrive, and what ends a touch. Small builders place a floor with its top at y = 0
 * and drop a unit crate or a scaled compound bottle on it. Frames then ticks the runtime in fixed
 * steps, and ContactRecorder components turn the callbacks into strings to compare. One test
 * drives Physics3D by hand to separate stepping from dispatching.
 */
using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Tests.Physics;

public sealed class Contacts3DTests : IDisposable
{
    /// <summary>
    /// Frame counts turn into time through this step: Frames(120) is two seconds. The fast falls
    /// also derive their start heights from it.
    /// </summary>
    private const float Step = 1f / 60f;
    private readonly MemoryLogSink _log = new();
    private readonly Runtime _runtime;

    public Contacts3DTests() => _runtime = new Runtime(new RuntimeOptions { LogSinks = [_log] });

    public void Dispose() => _runtime.Dispose();

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _runtime.Tick(Step);
    }

    private SceneObject Box(string name, Vector3 localPosition, Vector3 size, SceneObject? parent = null)
    {
        var obj = _runtime.Scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        // The size is in local units, so the scale of the object and its parents multiplies it.
        obj.AddComponent<BoxCollider3D>().Size = size;
        return obj;
    }

    /// <summary>A floor whose collider is a unit box under a parent scaled to 10 × 1 × 10; top face at y = 0.</summary>
    private SceneObject Floor()
    {
        var ground = _runtime.Scene.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(10, 1, 10);
        return Box("Floor", new Vector3(0, -0.5f, 0), Vector3.One, ground);
    }

    /// <summary>
    /// The given y is the centre of a unit box, so a crate at rest on the floor has y = 0.5.
    /// </summary>
    private SceneObject Crate(float y)
    {
        var crate = Box("Crate", new Vector3(0, y, 0), Vector3.One);
        crate.AddComponent<RigidBody3D>();
        return crate;
    }

    /// <summary>
    /// One body on a root scaled 30, as the game's bottle: parts "Body", "Top" and "Bottom" as child colliders laid
    /// along the model's long axis. A model built along z stands upright at Euler (-90, 0, 0), as the game's do.
    /// </summary>
    private SceneObject Bottle(float y, bool builtAlongZ)
    {
        var bottle = _runtime.Scene.CreateObject("Bottle");
        bottle.Transform.LocalPosition = new Vector3(0, y, 0);
        bottle.Transform.LocalScale = new Vector3(30, 30, 30);
        if (builtAlongZ) bottle.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        bottle.AddComponent<RigidBody3D>();
        // Puts the long side on z or y. The -90 degree turn about x carries +z to world up, so
        // both builds stand the same way.
        Vector3 Along(float length, float across) => builtAlongZ ? new Vector3(across, across, length) : new Vector3(across, length, across);
        // At scale 30 the parts stack without gaps, measured from the bottle's origin: Bottom
        // spans -0.6 to -0.45, Body -0.45 to 0.45 and Top 0.45 to 1.05. Body therefore ends only
        // 0.15 above the lowest face, which is why a fast fall could make it touch too.
        Box("Body", Vector3.Zero, Along(0.03f, 0.02f), bottle);
        Box("Top", Along(0.025f, 0f), Along(0.02f, 0.01f), bottle);
        Box("Bottom", Along(-0.0175f, 0f), Along(0.005f, 0.02f), bottle); // lowest face 0.6 below the origin
        return bottle;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_compound_body_names_the_child_that_touched_and_the_other_object(bool builtAlongZ)
    {
        var floor = Floor();
        var bottle = Bottle(2f, builtAlongZ);
        var onBottle = bottle.AddComponent<ContactRecorder>();
        var onBottom = bottle.FindChild("Bottom")!.AddComponent<ContactRecorder>();
        var onBody = bottle.FindChild("Body")!.AddComponent<ContactRecorder>();
        var onFloor = floor.AddComponent<ContactRecorder>();

        Frames(120);

        // The root receives the callback for its child's collider, and the entry names the child.
        // The single entry also shows that the touch neither flickers nor repeats while the bottle
        // rests.
        Assert.Equal(["enter Bottom-Floor"], onBottle.Events);
        Assert.Equal(["enter Bottom-Floor"], onBottom.Events);
        Assert.Empty(onBody.Events);
        Assert.Equal(["enter Floor-Bottom"], onFloor.Events);
        Assert.Equal(0.6f, bottle.Position.Y, 0.02f); // rests on the scaled, offset bottom part

        var hit = onBottle.Collisions[0];
        Assert.Same(bottle.GetComponent<RigidBody3D>(), hit.RigidBody);
        // The floor has a collider but no body, so the other side's body is null.
        Assert.Null(hit.OtherRigidBody);
        // The normal points from the other object towards the own one, here up from the floor; the
        // floor's record holds the opposite direction.
        Assert.Equal(1f, hit.Normal.Y, 0.001f);
        // The velocity is that of the own side relative to the other, so a fall is negative. It
        // has to be the speed before the impact, as the bottle is at rest by the time of this
        // check.
        Assert.True(hit.RelativeVelocity.Y < -3f, "impact speed " + hit.RelativeVelocity);
        Assert.Equal(0f, hit.Point.Y, 0.02f);
        Assert.Equal(-hit.Normal, onFloor.Collisions[0].Normal);
    }

    /// <summary>
    /// Falls that cover more than the bottle's 0.15-tall bottom part in one 1/60 s step, each started so that the last
    /// step before the touch ends a given fraction of a step's travel above the floor, with the sweep off and on.
    /// </summary>
    public static TheoryData<float, float, bool> FastFalls()
    {
        var data = new TheoryData<float, float, bool>();
        // At 12 units a second a step covers 0.2 and at 30 it covers 0.5, both more than the 0.15
        // of the bottom part. Four speeds, three phases and two sweep settings make 24 cases.
        foreach (var speed in new[] { 12f, 18f, 24f, 30f })
            foreach (var phase in new[] { 0.05f, 0.5f, 0.95f })
                foreach (var continuous in new[] { false, true })
                    data.Add(speed, phase, continuous);
        return data;
    }

    [Theory]
    [MemberData(nameof(FastFalls))]
    public void A_fast_compound_body_touches_with_its_leading_part_alone(float speed, float phase, bool continuous)
    {
        Floor();
        var travel = speed * Step;
        // The bottle's lowest face starts 10 + phase steps of travel above the floor. For speed 12
        // and phase 0.5, travel is 0.2 and the start height 2.7; after ten steps the face is 0.1
        // above the floor, and an unhindered eleventh step would put it 0.1 below.
        var bottle = Bottle(0.6f + (10f + phase) * travel, builtAlongZ: true);
        var body = bottle.GetComponent<RigidBody3D>()!;
        // Gravity would add speed in each step and spoil the computed phase.
        body.UseGravity = false;
        body.ContinuousCollision = continuous;
        body.Velocity = new Vector3(0, -speed, 0);
        var onBottle = bottle.AddComponent<ContactRecorder>();

        // About ten steps bring the bottle to the floor; the rest let the contact push it back to
        // its resting height.
        Frames(20);

        // The sweep's predicted touch may end once the body stops just short of the floor: only enters count here.
        Assert.Equal(["enter Bottom-Floor"], onBottle.Events.Where(e => e.StartsWith("enter")).Distinct());
        Assert.Equal(0.6f, bottle.Position.Y, 0.05f);
    }

    [Fact]
    public void Contacts_are_queued_during_the_step_and_delivered_only_by_the_dispatch()
    {
        Floor();
        // The crate starts 0.02 above its resting height, so it lands well within the ten steps.
        var crate = Crate(0.52f);
        var recorder = crate.AddComponent<ContactRecorder>();

        // Stepping the physics directly leaves out the dispatch that a runtime tick performs, so
        // the touch stays queued.
        for (var i = 0; i < 10; i++) _runtime.Physics3D.Step(Step);
        Assert.Empty(recorder.Events);

        _runtime.Physics3D.DispatchContacts();
        Assert.Equal(["enter Crate-Floor"], recorder.Events);
        // The first dispatch emptied the queue, so a second one must not deliver the same touch
        // again.
        _runtime.Physics3D.DispatchContacts();
        Assert.Single(recorder.Events);
    }

    [Fact]
    public void A_contact_callback_may_change_the_bodies_it_reports()
    {
        Floor();
        var crate = Crate(1f);
        // The callback makes the crate kinematic while its own contact is being delivered. It has
        // to stay where it touched, and no error may be logged.
        crate.AddComponent<FreezeOnTouch>();

        Frames(60);

        Assert.True(crate.GetComponent<RigidBody3D>()!.IsKinematic);
        Assert.Equal(0.5f, crate.Position.Y, 0.02f);
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("Floor", "Crate")]
    [InlineData("Crate", "Floor")]
    public void Disabling_either_object_ends_the_touch_and_takes_it_out_of_the_world(string disabled, string remaining)
    {
        var floor = Floor();
        var crate = Crate(0.5f);
        var recorders = new Dictionary<string, ContactRecorder>
        {
            ["Floor"] = floor.AddComponent<ContactRecorder>(),
            ["Crate"] = crate.AddComponent<ContactRecorder>(),
        };
        var objects = new Dictionary<string, SceneObject> { ["Floor"] = floor, ["Crate"] = crate };
        Frames(10);
        // Counted while both objects are active; disabling one must take exactly its single
        // collider out of the world.
        var collidersBefore = _runtime.Physics3D.ColliderCount;

        objects[disabled].SetActive(false);
        Frames(30);

        // Only the object that stays active is checked, and it must hear of the exit although its
        // partner is gone. For the case "Floor", "Crate" the entries are "enter Crate-Floor" and
        // "exit Crate-Floor".
        Assert.Equal(["enter " + remaining + "-" + disabled, "exit " + remaining + "-" + disabled], recorders[remaining].Events);
        Assert.Equal(collidersBefore - 1, _runtime.Physics3D.ColliderCount);
        if (disabled == "Floor") Assert.True(crate.Position.Y < 0f, "the crate still stands on a disabled floor");
    }

    [Theory]
    [InlineData(BodyKind.Kinematic)]
    [InlineData(BodyKind.Static)]
    public void A_body_stopped_on_the_ground_leaves_the_touch_and_touches_again_when_dynamic(BodyKind stopped)
    {
        Floor();
        var crate = Crate(0.5f);
        var recorder = crate.AddComponent<ContactRecorder>();
        Frames(10);

        // The crate does not move, but the floor has no body, so no dynamic body is left in the
        // pair and the touch ends. Going back to dynamic starts a new one.
        crate.GetComponent<RigidBody3D>()!.Kind = stopped;
        Frames(10);
        crate.GetComponent<RigidBody3D>()!.Kind = BodyKind.Dynamic;
        Frames(10);

        Assert.Equal(["enter Crate-Floor", "exit Crate-Floor", "enter Crate-Floor"], recorder.Events);
    }

    [Fact]
    public void A_trigger_reports_a_body_passing_through_without_stopping_it()
    {
        Floor();
        // The zone spans y 2.75 to 3.25, and the crate's lower face starts at 4.5. The crate has
        // left the zone once its centre is below 2.25, long before it lands at 0.5, which fixes
        // the order of the three events.
        var zone = Box("Zone", new Vector3(0, 3, 0), new Vector3(4, 0.5f, 4));
        zone.GetComponent<BoxCollider3D>()!.IsTrigger = true;
        var crate = Crate(5f);
        var recorder = crate.AddComponent<ContactRecorder>();

        Frames(150);

        Assert.Equal(["enter Crate-Zone trigger", "exit Crate-Zone trigger", "enter Crate-Floor"], recorder.Events);
        Assert.Equal(0.5f, crate.Position.Y, 0.02f);
    }

    /// <summary>
    /// Needs a body on its own side of the contact, so it belongs on an object like the crate and
    /// not on the floor.
    /// </summary>
    private sealed class FreezeOnTouch : Component
    {
        protected internal override void OnCollisionEnter(Collision3D collision) =>
            collision.RigidBody!.IsKinematic = true;
    }
}

/*
 * Pins down the conventions of Transform: how a child's pose is built from its parent's, in which
 * order Euler angles turn, and which way a positive angle goes. Each test builds its own
 * GameWorld, sets a pose and reads the result at once, without running a frame. Expected vectors
 * are worked out by hand from quarter turns, so a changed sign or order shows up as a different
 * axis, and comparisons go through VectorAssert.Near to allow for rounding.
 */
using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Engine;

public sealed class TransformTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;
    private static readonly Vector3 Left = -Vector3.UnitX;
    private static readonly Vector3 Back = -Vector3.UnitZ;

    [Fact]
    public void A_child_follows_its_parents_position_rotation_and_scale()
    {
        using var world = new GameWorld();
        var parent = world.Runtime.Scene.CreateObject("Parent");
        var child = world.Runtime.Scene.CreateObject("Child", parent);
        parent.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        child.Transform.LocalPosition = Vector3.UnitX;
        child.Transform.LocalScale = new Vector3(1f, 3f, 1f);

        // A quarter turn about y takes +x to -z; the parent's scale doubles the offset.
        VectorAssert.Near(new Vector3(1f, 2f, 1f), child.Transform.Position);
        // The child has no rotation of its own, so this is the parent's yaw alone, which takes +z
        // to +x.
        VectorAssert.Near(Vector3.UnitX, child.Transform.Forward);
        // Scales multiply axis by axis: 2 * 1, 2 * 3 and 2 * 1.
        VectorAssert.Near(new Vector3(2f, 6f, 2f), child.Transform.LossyScale);

        parent.Transform.LocalPosition = Vector3.Zero;
        VectorAssert.Near(new Vector3(0f, 0f, -2f), child.Transform.Position, what: "after the parent moved:");

        // The setter has to undo the parent's pose: the parent is at the origin and its yaw leaves
        // y alone, so a world height of 4 divided by the scale of 2 is stored as 2.
        child.Transform.Position = new Vector3(0f, 4f, 0f);
        VectorAssert.Near(new Vector3(0f, 2f, 0f), child.Transform.LocalPosition, what: "world position set under a scaled parent:");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_pose_only_when_asked(bool keepWorldPose)
    {
        using var world = new GameWorld();
        var parent = world.Runtime.Scene.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var obj = world.Runtime.Scene.CreateObject("Obj");
        obj.Transform.LocalPosition = new Vector3(1f, 1f, 1f);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var worldRotation = obj.Transform.Rotation;

        obj.SetParent(parent, keepWorldPose);

        if (keepWorldPose)
        {
            VectorAssert.Near(new Vector3(1f, 1f, 1f), obj.Transform.Position);
            // A quaternion and its negative are the same rotation, so a dot product near -1 counts
            // as unchanged too.
            Assert.True(Quaternion.Dot(worldRotation, obj.Transform.Rotation) is > 0.9999f or < -0.9999f, "world rotation changed");
            VectorAssert.Near(Vector3.One, obj.Transform.LossyScale);
            // The local scale makes up for the parent's: 2 * 0.5 gives back the world scale of 1.
            VectorAssert.Near(new Vector3(0.5f, 0.5f, 0.5f), obj.Transform.LocalScale);
        }
        else
        {
            VectorAssert.Near(new Vector3(1f, 1f, 1f), obj.Transform.LocalPosition);
            // The local values stay and the parent's pose is put on top: the roll takes (1, 1, 1)
            // to (-1, 1, 1), the scale makes it (-2, 2, 2), and the parent's position adds 5 to x.
            VectorAssert.Near(new Vector3(3f, 2f, 2f), obj.Transform.Position);
        }
    }

    /// <summary>
    /// Only the rows with two angles can tell the order. For (90, 90, 0) the pitch first takes
    /// forward from +z to -y, which the yaw leaves alone; with the yaw first, forward would end at
    /// +x.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Axes() => new()
    {
        // Euler degrees → right, up, forward. Rolls (z) come first, then pitch (x), then yaw (y).
        { new Vector3(0f, 90f, 0f), Back, Vector3.UnitY, Vector3.UnitX },
        { new Vector3(90f, 0f, 0f), Vector3.UnitX, Vector3.UnitZ, Down },
        { new Vector3(0f, 0f, 90f), Vector3.UnitY, Left, Vector3.UnitZ },
        { new Vector3(90f, 90f, 0f), Back, Vector3.UnitX, Down },
        { new Vector3(90f, 0f, 90f), Vector3.UnitZ, Left, Down },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void Euler_angles_turn_z_then_x_then_y(Vector3 euler, Vector3 right, Vector3 up, Vector3 forward)
    {
        using var world = new GameWorld();
        var t = world.Runtime.Scene.CreateObject("Obj").Transform;
        t.LocalEulerAngles = euler;
        VectorAssert.Near(right, t.Right, what: "right:");
        VectorAssert.Near(up, t.Up, what: "up:");
        VectorAssert.Near(forward, t.Forward, what: "forward:");
    }

    [Theory]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 200f, 10f)]
    [InlineData(0f, 270f, 180f)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        using var world = new GameWorld();
        var t = world.Runtime.Scene.CreateObject("Obj").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        // The angles are compared as numbers, so 350 has to come back as 350 and not as the equal
        // turn of -10. The wider tolerance is in degrees.
        VectorAssert.Near(new Vector3(x, y, z), t.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_keeping_up_above()
    {
        using var world = new GameWorld();
        var t = world.Runtime.Scene.CreateObject("Obj").Transform;
        t.Position = new Vector3(1f, 1f, 1f);
        t.LookAt(new Vector3(3f, 1f, 1f));
        VectorAssert.Near(Vector3.UnitX, t.Forward);
        VectorAssert.Near(Vector3.UnitY, t.Up);
        // Right is up cross forward, and y cross x is -z.
        VectorAssert.Near(Back, t.Right);

        // The offset to the target is (0, 2, 2), a climb of 45 degrees, so up has to lean back yet
        // keep a positive y.
        t.LookAt(new Vector3(1f, 3f, 3f));
        VectorAssert.Near(Vector3.Normalize(new Vector3(0f, 1f, 1f)), t.Forward);
        Assert.True(t.Up.Y > 0f, "up turned below the horizon: " + t.Up);
    }

    [Fact]
    public void RotateAround_orbits_a_point_and_turns_the_object_with_it()
    {
        using var world = new GameWorld();
        var t = world.Runtime.Scene.CreateObject("Obj").Transform;
        t.Position = new Vector3(2f, 0f, 0f);
        t.RotateAround(new Vector3(1f, 0f, 0f), Vector3.UnitY, 90f);
        // The offset from the pivot is (1, 0, 0), the quarter turn makes it (0, 0, -1), and adding
        // the pivot gives (1, 0, -1).
        VectorAssert.Near(new Vector3(1f, 0f, -1f), t.Position);
        VectorAssert.Near(Vector3.UnitX, t.Forward);
    }

    [Fact]
    public void Rotate_turns_about_own_axes_or_world_axes()
    {
        using var world = new GameWorld();
        var local = world.Runtime.Scene.CreateObject("Local").Transform;
        var global = world.Runtime.Scene.CreateObject("World").Transform;
        local.LocalEulerAngles = global.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        // After a yaw the object's own x is the world's -z, so a pitch about it differs from a world pitch.
        local.Rotate(new Vector3(90f, 0f, 0f));
        global.Rotate(new Vector3(90f, 0f, 0f), worldSpace: true);
        VectorAssert.Near(Down, local.Forward, what: "own axis:");
        // The yaw has already turned forward to +x, the very axis of the world pitch, so that
        // pitch leaves it where it is.
        VectorAssert.Near(Vector3.UnitX, global.Forward, what: "world axis:");
    }
}

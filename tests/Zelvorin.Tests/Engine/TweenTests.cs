/*
 * Checks tweens from start to end: targets, easing, loops, delays, cancelling, time scale, handles
 * and failing callbacks. Each test makes its own GameWorld, starts tweens through SceneObject
 * extensions or Runtime.Tweens, and moves time on with Frames, where 60 frames make one second.
 * Durations are chosen to end on whole frames, so a test can look at the halfway value and again
 * at the end. Tests share no state, and nothing moves between calls to Frames.
 */
using System.Numerics;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Engine;

public sealed class TweenTests
{
    private static SceneObject NewObject(GameWorld world, string name = "Obj", SceneObject? parent = null) =>
        world.Runtime.Scene.CreateObject(name, parent);

    [Fact]
    public void MoveTo_reaches_the_world_target_under_a_turned_and_scaled_parent_and_MoveLocalTo_the_local_one()
    {
        using var world = new GameWorld();
        var parent = NewObject(world, "Parent");
        parent.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var a = NewObject(world, "A", parent);
        var b = NewObject(world, "B", parent);
        // Both tweens get the same numbers, but a takes them as a world position and b as an
        // offset within the parent.
        a.MoveTo(new Vector3(1f, 2f, 3f), 0.5f);
        b.MoveLocalTo(new Vector3(1f, 2f, 3f), 0.5f);

        world.Frames(15);
        // Its local position is zero, so a starts at the parent's (3, 0, 0), and halfway to (1, 2,
        // 3) is (2, 1, 1.5).
        VectorAssert.Near(new Vector3(2f, 1f, 1.5f), a.Transform.Position, 1e-3f, "halfway, linear:");
        world.Frames(15);
        VectorAssert.Near(new Vector3(1f, 2f, 3f), a.Transform.Position);
        VectorAssert.Near(new Vector3(1f, 2f, 3f), b.Transform.LocalPosition);
        // Finished tweens leave the count without being cancelled.
        Assert.Equal(0, world.Runtime.Tweens.Count);
    }

    [Theory]
    [InlineData('x', false)]
    [InlineData('y', false)]
    [InlineData('z', false)]
    [InlineData('x', true)]
    [InlineData('y', true)]
    [InlineData('z', true)]
    public void A_single_axis_tween_moves_only_that_axis(char axis, bool local)
    {
        using var world = new GameWorld();
        var parent = NewObject(world, "Parent");
        parent.Transform.LocalPosition = new Vector3(10f, 20f, 30f);
        var obj = NewObject(world, "Obj", parent);
        obj.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        // Read in the space the tween works in: (11, 22, 33) in the world or (1, 2, 3) within the
        // parent. Mixing the two up would miss the target of -5.
        var start = local ? obj.Transform.LocalPosition : obj.Transform.Position;
        switch (axis, local)
        {
            case ('x', false): obj.MoveX(-5f, 0.2f); break;
            case ('y', false): obj.MoveY(-5f, 0.2f); break;
            case ('z', false): obj.MoveZ(-5f, 0.2f); break;
            case ('x', true): obj.MoveLocalX(-5f, 0.2f); break;
            case ('y', true): obj.MoveLocalY(-5f, 0.2f); break;
            default: obj.MoveLocalZ(-5f, 0.2f); break;
        }
        world.Frames(12);

        // The other two components keep their start values, so a tween that disturbs them fails as
        // well.
        var expected = axis switch
        {
            'x' => start with { X = -5f },
            'y' => start with { Y = -5f },
            _ => start with { Z = -5f },
        };
        VectorAssert.Near(expected, local ? obj.Transform.LocalPosition : obj.Transform.Position);
    }

    [Fact]
    public void Two_single_axis_tweens_of_one_object_run_side_by_side()
    {
        using var world = new GameWorld();
        var obj = NewObject(world);
        obj.MoveLocalX(1f, 0.5f);
        obj.MoveLocalY(2f, 1f);
        // The x tween ends at frame 30 and the y tween at frame 60. If the y tween wrote back a
        // whole position remembered from its start, x would return to 0.
        world.Frames(60);
        VectorAssert.Near(new Vector3(1f, 2f, 0f), obj.Transform.LocalPosition);
    }

    [Fact]
    public void Rotation_tweens_turn_to_an_angle_by_an_angle_and_about_an_axis()
    {
        using var world = new GameWorld();
        var to = NewObject(world, "To");
        var by = NewObject(world, "By");
        var around = NewObject(world, "Around");
        to.RotateTo(new Vector3(0f, 90f, 0f), 1f);
        by.RotateBy(new Vector3(0f, 0f, -360f), 1f);
        around.RotateAround(Vector3.UnitZ, -360f, 1f);

        world.Frames(30);
        // Half of the 90 degrees is a yaw of 45, which puts forward midway between +z and +x.
        VectorAssert.Near(Vector3.Normalize(new Vector3(1f, 0f, 1f)), to.Transform.Forward, 1e-3f, "to, halfway:");
        // Halfway through a whole turn the object is upside down: a short-way blend would never leave the start.
        VectorAssert.Near(-Vector3.UnitY, by.Transform.Up, 1e-3f, "by, halfway:");
        VectorAssert.Near(-Vector3.UnitY, around.Transform.Up, 1e-3f, "around, halfway:");
        world.Frames(15);
        // This tells the direction, which the halfway check cannot: -270 degrees about z takes up
        // to -x, while +270 would take it to +x.
        VectorAssert.Near(-Vector3.UnitX, around.Transform.Up, 1e-3f, "around, three quarters:");

        world.Frames(15);
        VectorAssert.Near(Vector3.UnitX, to.Transform.Forward, 1e-3f, "to, end:");
        VectorAssert.Near(Vector3.UnitY, by.Transform.Up, 1e-3f, "by, end:");
        VectorAssert.Near(Vector3.UnitY, around.Transform.Up, 1e-3f, "around, end:");
    }

    /// <summary>
    /// The least a colour tween needs, so fades can be checked without a renderer.
    /// </summary>
    private sealed class Tinted : IHasColor
    {
        public Color Color { get; set; }
    }

    [Fact]
    public void Scale_fade_colour_and_value_tweens_reach_their_targets()
    {
        using var world = new GameWorld();
        var obj = NewObject(world);
        var faded = new Tinted { Color = new Color(0.2f, 0.4f, 0.6f, 1f) };
        var blended = new Tinted { Color = Color.White };
        var values = new List<float>();
        obj.ScaleTo(new Vector3(2f, 3f, 4f), 0.5f);
        obj.FadeTo(faded, 0f, 0.5f);
        obj.ColorTo(blended, new Color(0f, 0.5f, 1f, 0.5f), 0.5f);
        // The list's own Add is the callback, so it records one entry for each time the tween
        // reports a value.
        world.Runtime.Tweens.Value(10f, 20f, 0.5f, values.Add).SetEase(Ease.InQuad);

        world.Frames(15);
        Assert.Equal(0.5f, faded.Color.A, 3);
        Assert.Equal(0.5f, blended.Color.R, 3);
        Assert.Equal(0.75f, blended.Color.A, 3);
        // InQuad squares the progress: 0.5 becomes 0.25, and 10 + 10 * 0.25 is 12.5.
        Assert.Equal(12.5f, values[^1], 3);
        world.Frames(15);

        VectorAssert.Near(new Vector3(2f, 3f, 4f), obj.Transform.LocalScale);
        // Fading touches alpha alone; red, green and blue must come through exactly.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), faded.Color);
        Assert.Equal(new Color(0f, 0.5f, 1f, 0.5f), blended.Color);
        // One report for each of the 30 frames, and the last is exactly the target, not merely
        // near it.
        Assert.Equal(30, values.Count);
        Assert.Equal(20f, values[^1]);
    }

    [Theory]
    [InlineData(1, LoopType.Restart, 1f)]
    [InlineData(2, LoopType.Restart, 1f)]
    [InlineData(2, LoopType.PingPong, 0f)]
    [InlineData(3, LoopType.PingPong, 1f)]
    public void Loops_end_where_their_last_pass_ends_and_complete_once(int loops, LoopType type, float endY)
    {
        using var world = new GameWorld();
        var obj = NewObject(world);
        var completions = 0;
        obj.MoveLocalY(1f, 0.1f).SetLoops(loops, type).OnComplete(() => completions++);

        // A pass of 0.1 s takes 6 frames, so this stops one frame short of the end: frame 17 for
        // three loops.
        world.Frames(6 * loops - 1);
        Assert.Equal(0, completions);
        world.Frames(1);
        Assert.Equal(1, completions);
        // Compared without tolerance, so the last frame has to land on the end value itself.
        // Ping-pong ends back at 0 after an even number of passes and at 1 after an odd one.
        Assert.Equal(endY, obj.Transform.LocalPosition.Y);
        // Runs on well past the end to show that the tween neither completes again nor moves the
        // object.
        world.Frames(30);
        Assert.Equal(1, completions);
        Assert.Equal(endY, obj.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_ping_pong_pass_back_runs_the_curve_in_reverse()
    {
        using var world = new GameWorld();
        var obj = NewObject(world);
        obj.MoveLocalX(1f, 0.5f).SetEase(Ease.InQuad).SetLoops(2, LoopType.PingPong);
        world.Frames(15);
        Assert.Equal(0.25f, obj.Transform.LocalPosition.X, 3);
        // Now at frame 45, halfway through the pass back. The reversed curve gives 0.25 again,
        // whereas easing the way back afresh from 1 to 0 would give 0.75.
        world.Frames(30);
        Assert.Equal(0.25f, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Endless_loops_keep_going_and_never_complete()
    {
        using var world = new GameWorld();
        var pong = NewObject(world, "Pong");
        var orbit = NewObject(world, "Orbit");
        var completed = false;
        var pongTween = pong.ScaleTo(new Vector3(2f, 2f, 2f), 0.25f).SetLoops(-1, LoopType.PingPong).OnComplete(() => completed = true);
        orbit.RotateAround(Vector3.UnitY, 360f, 1f).SetLoops(-1);

        world.Frames(600 + 15);
        Assert.False(completed);
        Assert.True(pongTween.IsActive);
        // Endless tweens stay in the count until they are cancelled or their object is destroyed.
        Assert.Equal(2, world.Runtime.Tweens.Count);
        // Ten and a quarter seconds is forty-one passes of the pulse, so it is at its peak; the orbit is a quarter round.
        Assert.Equal(2f, pong.Transform.LocalScale.X, 3);
        VectorAssert.Near(Vector3.UnitX, orbit.Transform.Forward, 1e-3f);
    }

    [Fact]
    public void CancelAll_stops_every_tween_of_that_object_where_it_is_and_leaves_others_running()
    {
        using var world = new GameWorld();
        var a = NewObject(world, "A");
        var b = NewObject(world, "B");
        var calls = new List<string>();
        var move = a.MoveLocalX(1f, 1f).OnComplete(() => calls.Add("a moved"));
        a.ScaleTo(Vector3.Zero, 1f);
        // The last argument ties the call to a, which is what lets CancelAll(a) drop it.
        world.Runtime.Tweens.DelayedCall(0.75f, () => calls.Add("a called"), a);
        b.MoveLocalX(1f, 1f).OnComplete(() => calls.Add("b moved"));

        // Stops at 0.5 s, before the delayed call is due at 0.75 s and with both tweens of a
        // halfway.
        world.Frames(30);
        world.Runtime.Tweens.CancelAll(a);
        var stoppedAt = a.Transform.LocalPosition;
        Assert.False(move.IsActive);
        world.Frames(60);

        // Cancelling runs no completion callback, so only b, which ends at frame 60 of the 90,
        // reports.
        Assert.Equal(["b moved"], calls);
        Assert.Equal(stoppedAt, a.Transform.LocalPosition);
        Assert.Equal(0.5f, stoppedAt.X, 3);
        Assert.Equal(0.5f, a.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Destroying_an_object_drops_its_tweens_and_those_of_its_children()
    {
        using var world = new GameWorld();
        var parent = NewObject(world, "Parent");
        var child = NewObject(world, "Child", parent);
        var renderer = child.AddComponent<MeshRenderer>();
        var calls = 0;
        parent.MoveLocalX(1f, 0.5f).OnComplete(() => calls++);
        child.FadeTo(renderer, 0f, 0.5f).OnComplete(() => calls++);
        world.Runtime.Tweens.DelayedCall(0.5f, () => calls++, child);
        world.Frames(10);

        parent.Destroy();
        // Read before another frame runs, so destroying has to remove the tweens at once, the
        // child's included.
        Assert.Equal(0, world.Runtime.Tweens.Count);
        world.Frames(60);
        Assert.Equal(0, calls);
        // Starting a tween here does not throw; it hands back a handle that is not active.
        Assert.False(parent.MoveLocalX(2f, 0.5f).IsActive, "a destroyed object starts no tween");
    }

    [Fact]
    public void A_delayed_call_fires_once_after_its_seconds_of_game_time()
    {
        using var world = new GameWorld();
        var calls = 0;
        world.Runtime.Tweens.DelayedCall(0.5f, () => calls++);
        // Two frames short of the 30 that make 0.5 s, which leaves room for rounding in the summed
        // frame times.
        world.Frames(28);
        Assert.Equal(0, calls);
        world.Frames(2);
        Assert.Equal(1, calls);
        world.Frames(60);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void With_time_scale_zero_only_unscaled_tweens_move()
    {
        using var world = new GameWorld();
        var game = NewObject(world, "Game");
        var menu = NewObject(world, "Menu");
        var called = false;
        game.MoveLocalX(1f, 0.5f);
        menu.MoveLocalX(1f, 0.5f).SetUnscaled();
        world.Runtime.Tweens.DelayedCall(0.25f, () => called = true).SetUnscaled();
        // Set after the tweens were started, so they have to follow the scale as it is in each
        // frame.
        world.Runtime.Time.TimeScale = 0f;

        world.Frames(30);
        Assert.Equal(0f, game.Transform.LocalPosition.X);
        // Thirty unscaled frames are the full 0.5 s, so the menu object arrives while game time
        // stands still.
        Assert.Equal(1f, menu.Transform.LocalPosition.X);
        Assert.True(called);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_its_start_value_is_read_when_it_starts()
    {
        using var world = new GameWorld();
        var obj = NewObject(world);
        var tween = obj.MoveLocalY(2f, 0.5f).SetDelay(0.5f);
        world.Frames(15);
        // Moved in the middle of the delay, which a waiting tween must not overwrite.
        obj.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        world.Frames(15);
        Assert.Equal(1f, obj.Transform.LocalPosition.Y, 3);
        Assert.True(tween.IsActive);

        world.Frames(15);
        // Halfway from 1 to 2. Had the start been read when the tween was made, at height 0, this
        // would be 1.
        Assert.Equal(1.5f, obj.Transform.LocalPosition.Y, 3);
        world.Frames(15);
        Assert.Equal(2f, obj.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_dip_restarted_halfway_returns_to_the_height_it_restarted_from()
    {
        using var world = new GameWorld();
        var camera = NewObject(world, "Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 5f, 0f);

        // Aims from the height at the moment of the call, so it has to cancel first; otherwise the
        // old dip would go on writing the same height.
        void Dip()
        {
            world.Runtime.Tweens.CancelAll(camera);
            camera.MoveLocalY(camera.Transform.LocalPosition.Y - 0.1f, 0.1f).SetLoops(2, LoopType.PingPong);
        }

        Dip();
        // Half of the first 6-frame pass, from 5 towards 4.9.
        world.Frames(3);
        var displaced = camera.Transform.LocalPosition.Y;
        Assert.Equal(4.95f, displaced, 3);
        Dip();
        world.Frames(6);
        // The second dip started at 4.95, so its lowest point is 4.85.
        Assert.Equal(4.85f, camera.Transform.LocalPosition.Y, 3);
        world.Frames(6);
        // The way back ends at 4.95, where the second dip began, and not at the first height of 5.
        Assert.Equal(displaced, camera.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void An_old_handle_cannot_touch_the_tween_that_reuses_its_pooled_object()
    {
        using var world = new GameWorld();
        var obj = NewObject(world);
        var first = obj.MoveLocalX(1f, 0.1f);
        // Runs the first tween to its end, after which its pooled object is free for the next one.
        world.Frames(6);
        Assert.False(first.IsActive);

        var completed = false;
        var second = obj.MoveLocalX(3f, 0.5f).OnComplete(() => completed = true);
        // Each call in this chain has to be ignored yet still return a handle, or the chain would
        // break before it reaches Cancel.
        first.SetEase(Ease.OutBounce).SetLoops(-1).OnComplete(() => { }).Cancel();
        Assert.True(second.IsActive);

        world.Frames(15);
        // Halfway from 1 to 3 with linear easing; had the stale handle's bounce taken hold, the
        // value would differ.
        Assert.Equal(2f, obj.Transform.LocalPosition.X, 3);
        world.Frames(15);
        // Shows that the loops and the callback set through the old handle did not take either:
        // endless loops would never complete, and a replaced callback would leave this false.
        Assert.True(completed);
        // A default handle belongs to no tween, and setting it up has to be harmless.
        Assert.False(default(Tween).SetDelay(1f).IsActive);
    }

    [Fact]
    public void A_failing_callback_is_logged_ends_its_tween_and_the_others_run_on()
    {
        using var world = new GameWorld();
        var obj = NewObject(world, "Bad");
        var done = false;
        // Throws on its first report. The other tween belongs to the same object, so the failure
        // must end this tween alone.
        world.Runtime.Tweens.Value(0f, 1f, 0.5f, _ => throw new InvalidOperationException("broken"), obj);
        obj.MoveLocalX(1f, 0.5f).OnComplete(() => done = true);
        world.Frames(30);

        Assert.True(done);
        // Exactly one such line: a tween that stayed alive after failing would log again on later
        // frames.
        Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Tween Value of 'Bad' failed"));
    }
}

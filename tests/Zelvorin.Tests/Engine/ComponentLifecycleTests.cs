/*
 * Pins the order in which the scene calls a component's lifecycle hooks as it is added, enabled,
 * updated, disabled and destroyed. Each test puts recorders into a fresh world, drives it frame by
 * frame and compares the list the recorders share with the exact expected order. Many tests clear
 * that list after a settling frame, so that only the calls under test remain. The last test goes
 * further and asks the garbage collector whether a removed component is still referenced.
 */
using System.Runtime.CompilerServices;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Engine;

public sealed class ComponentLifecycleTests
{
    /// <summary>
    /// The list and label are set before AddComponent because Awake and OnEnable run inside that
    /// call on an active object; set later, those two calls would miss the shared list.
    /// </summary>
    private static LifecycleRecorder Recorder(Zelvorin.Engine.Scene.SceneObject obj, List<string> calls, string label = "")
    {
        var r = new LifecycleRecorder { Calls = calls, Label = label };
        return obj.AddComponent(r);
    }

    [Fact]
    public void Awake_and_OnEnable_run_when_added_then_Start_before_the_first_Update()
    {
        using var world = new GameWorld();
        var calls = new List<string>();
        Recorder(world.Runtime.Scene.CreateObject("Obj"), calls);
        Assert.Equal(["Awake", "OnEnable"], calls);

        world.Frames(2);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate"], calls);
    }

    [Fact]
    public void An_inactive_object_defers_Awake_until_it_becomes_active_in_the_hierarchy()
    {
        using var world = new GameWorld();
        var calls = new List<string>();
        var parent = world.Runtime.Scene.CreateObject("Parent");
        parent.SetActive(false);
        var child = world.Runtime.Scene.CreateObject("Child", parent);
        Recorder(child, calls);
        world.Frames(1);
        Assert.Empty(calls);

        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], calls);
        world.Frames(1);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], calls);
    }

    [Fact]
    public void Disabling_stops_updates_and_enabling_resumes_them_without_a_second_Awake_or_Start()
    {
        using var world = new GameWorld();
        var calls = new List<string>();
        var parent = world.Runtime.Scene.CreateObject("Parent");
        var recorder = Recorder(world.Runtime.Scene.CreateObject("Child", parent), calls);
        world.Frames(1);
        calls.Clear();

        recorder.Enabled = false;
        world.Frames(1);
        recorder.Enabled = true;
        world.Frames(1);
        // Switching off the parent disables the child's component although its own Enabled stays
        // true.
        parent.SetActive(false);
        world.Frames(1);
        Assert.Equal(["OnDisable", "OnEnable", "Update", "LateUpdate", "OnDisable"], calls);
    }

    [Fact]
    public void Destroying_an_object_disables_and_destroys_its_components_and_its_childrens()
    {
        using var world = new GameWorld();
        var calls = new List<string>();
        var parent = world.Runtime.Scene.CreateObject("Parent");
        var child = world.Runtime.Scene.CreateObject("Child", parent);
        Recorder(parent, calls, "P.");
        Recorder(child, calls, "C.");
        var sleeper = world.Runtime.Scene.CreateObject("Sleeper", parent);
        // Switched off before its recorder is added, so that component never gets Awake and has
        // nothing to undo when destroyed.
        sleeper.SetActive(false);
        Recorder(sleeper, calls, "S.");
        world.Frames(1);
        calls.Clear();

        // OnDisable runs from the parent down, OnDestroy from the children up, so a parent's
        // component is destroyed after those below it.
        parent.Destroy();
        world.Frames(1);

        // The never-woken component on the inactive child gets no callbacks at all.
        Assert.Equal(["P.OnDisable", "C.OnDisable", "C.OnDestroy", "P.OnDestroy"], calls);
        Assert.True(child.IsDestroyed && sleeper.IsDestroyed);
        Assert.Empty(world.Runtime.Scene.Roots);
    }

    [Fact]
    public void A_component_enabled_after_idle_frames_starts_before_its_first_Update()
    {
        using var world = new GameWorld();
        var calls = new List<string>();
        var recorder = Recorder(world.Runtime.Scene.CreateObject("Obj"), calls);
        recorder.Enabled = false;
        // The idle frames show that Start is owed, not lost: it waits until the component is
        // enabled, however many frames pass.
        world.Frames(3);
        calls.Clear();

        recorder.Enabled = true;
        world.Frames(1);
        Assert.Equal(["OnEnable", "Start", "Update", "LateUpdate"], calls);
    }

    [Fact]
    public void A_component_added_during_Update_wakes_at_once_and_starts_next_frame()
    {
        using var world = new GameWorld();
        var calls = new List<string>();
        var obj = world.Runtime.Scene.CreateObject("Obj");
        var adder = Recorder(obj, calls, "A.");
        adder.OnUpdate = () =>
        {
            // Cleared first so that B is added only once; otherwise the next frame's Update would
            // add another.
            adder.OnUpdate = null;
            Recorder(obj, calls, "B.");
        };
        world.Frames(1);
        // B wakes inside AddComponent, but takes no part in the rest of this frame: even its
        // LateUpdate is missing.
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "B.Awake", "B.OnEnable", "A.LateUpdate"], calls);

        calls.Clear();
        world.Frames(1);
        // Pending starts run before any Update of the frame, so B.Start comes ahead of A.Update
        // although A was added first.
        Assert.Equal(["B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], calls);
    }

    [Fact]
    public void An_exception_in_Update_is_logged_and_every_other_component_still_updates()
    {
        using var world = new GameWorld();
        var calls = new List<string>();
        var obj = world.Runtime.Scene.CreateObject("Obj");
        // The recorder notes its call before it runs OnUpdate, so A.Update is still listed. The
        // component is not switched off by the failure: it throws again in the second frame, hence
        // two errors.
        Recorder(obj, calls, "A.").OnUpdate = () => throw new InvalidOperationException("boom");
        Recorder(obj, calls, "B.");
        world.Frames(2);

        Assert.Equal(2, calls.Count(c => c == "B.Update"));
        Assert.Equal(2, calls.Count(c => c == "A.LateUpdate"));
        Assert.Equal(2, world.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("Update on 'Obj' failed") && l.Message.Contains("boom")));
    }

    [Fact]
    public void A_component_removed_from_a_living_object_is_let_go_by_the_scene()
    {
        using var world = new GameWorld();
        var obj = world.Runtime.Scene.CreateObject("Pooled");
        var calls = new List<string>();
        var removed = AddAndRemove(obj, calls);
        // A frame after the removal gives the scene the chance to drop the component from its own
        // lists before the collector runs.
        world.Frames(1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"], calls);
        Assert.False(removed.IsAlive, "the scene still holds the removed component");
    }

    /// <summary>
    /// Kept out of line so that the only strong local reference dies with this method's stack
    /// frame. Inlined into the test, it could keep the recorder alive through the collection and
    /// fail the test wrongly.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference AddAndRemove(Zelvorin.Engine.Scene.SceneObject obj, List<string> calls)
    {
        var recorder = Recorder(obj, calls);
        obj.Runtime.Tick(GameWorld.Frame);
        recorder.Destroy();
        return new WeakReference(recorder);
    }
}

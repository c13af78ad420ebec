/*
 * Checks that the per-frame walk finds the right components in the right order, and that the
 * stored active state follows changes in the tree. Small private components cover the cases a walk
 * could miss: an Update inherited from a base class, a Start with no per-frame hook, and an
 * OnEnable that looks at its object's state. The first two tests run frames and compare recorded
 * calls. The last one runs no frame, so the active state has to be right as soon as each change
 * returns.
 */
using Zelvorin.Engine.Scene;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Engine;

/// <summary>The scene walks only components with per-frame hooks, and keeps "active in the hierarchy" without walking.</summary>
public sealed class FrameWalkTests
{
    /// <summary>Updates through its base class's override only.</summary>
    private sealed class InheritsUpdate : UpdateBase;

    private class UpdateBase : Component
    {
        public List<string> Calls { get; set; } = new();
        /// <summary>
        /// Notes the runtime type, so an inherited override appears under the derived class's name,
        /// InheritsUpdate.
        /// </summary>
        protected internal override void Update() => Calls.Add(GetType().Name);
    }

    /// <summary>Starts, but has nothing to do per frame.</summary>
    private sealed class StartOnly : Component
    {
        public List<string> Calls { get; set; } = new();
        protected internal override void Start() => Calls.Add("StartOnly.Start");
    }

    [Fact]
    public void Updates_run_in_the_order_added_for_inherited_overrides_and_components_added_during_an_update()
    {
        using var world = new GameWorld();
        var calls = new List<string>();
        var scene = world.Runtime.Scene;
        var first = scene.CreateObject("First").AddComponent(new LifecycleRecorder { Calls = calls, Label = "A." });
        scene.CreateObject("Second").AddComponent(new StartOnly { Calls = calls });
        scene.CreateObject("Third").AddComponent(new InheritsUpdate { Calls = calls });
        var addedOnce = false;
        first.OnUpdate = () =>
        {
            // The hook runs in both frames, but must add the late object only in the first.
            if (addedOnce) return;
            addedOnce = true;
            scene.CreateObject("Late").AddComponent(new LifecycleRecorder { Calls = calls, Label = "B." });
        };
        world.Frames(1);
        // Drops the first frame, including StartOnly.Start and the calls from B's waking, so the
        // list below holds the second frame alone.
        calls.Clear();

        world.Frames(1);
        // B was added last and so updates last, after InheritsUpdate, even though it was created
        // while A was updating. StartOnly has had its Start and does not appear again.
        Assert.Equal(["B.Start", "A.Update", "InheritsUpdate", "B.Update", "A.LateUpdate", "B.LateUpdate"],
            calls.Where(c => !c.EndsWith("Awake") && !c.EndsWith("OnEnable")));
    }

    [Fact]
    public void A_component_destroyed_or_started_late_joins_and_leaves_the_walks()
    {
        using var world = new GameWorld();
        var calls = new List<string>();
        var scene = world.Runtime.Scene;
        var parent = scene.CreateObject("Parent");
        parent.SetActive(false);
        var waiting = scene.CreateObject("Waiting", parent).AddComponent(new LifecycleRecorder { Calls = calls });
        // Under an inactive parent nothing may run, however many frames pass; the hooks then come
        // in full order once the parent is on.
        world.Frames(2);
        Assert.Empty(calls);

        parent.SetActive(true);
        world.Frames(1);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], calls);

        calls.Clear();
        waiting.GameObject.Destroy();
        // Two frames with no further Update show that the destroyed component has left the walk.
        world.Frames(2);
        Assert.Equal(["OnDisable", "OnDestroy"], calls);
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_change_of_flag_parent_and_destruction_down_the_tree()
    {
        using var world = new GameWorld();
        var scene = world.Runtime.Scene;
        var off = scene.CreateObject("Off");
        off.SetActive(false);
        var on = scene.CreateObject("On");
        var child = scene.CreateObject("Child", on);
        var grandchild = scene.CreateObject("Grandchild", child);
        var seenInOnEnable = new List<bool>();
        // The probe's properties are set before it is added because OnEnable runs inside
        // AddComponent and reads Watched at once.
        grandchild.AddComponent(new ActivationProbe { Seen = seenInOnEnable, Watched = grandchild });

        // The grandchild's own flag and its direct parent's stay on throughout this move; only an
        // ancestor two levels up is off, so the change has to be carried down the tree.
        child.SetParent(off);
        Assert.False(grandchild.ActiveInHierarchy, "moved under an inactive parent");
        off.SetActive(true);
        Assert.True(grandchild.ActiveInHierarchy, "its new parent was activated");
        child.SetActive(false);
        child.SetActive(true);
        Assert.True(grandchild.ActiveInHierarchy);
        Assert.All(seenInOnEnable, Assert.True); // each OnEnable saw the state it was enabled for

        // Checked without running a frame: the state must turn false at once, not when the scene
        // next tidies up.
        child.Destroy();
        Assert.False(grandchild.ActiveInHierarchy, "destroyed with its parent");
    }

    private sealed class ActivationProbe : Component
    {
        public List<bool> Seen { get; set; } = new();
        public SceneObject? Watched { get; set; }
        protected override void OnEnable() => Seen.Add(Watched!.ActiveInHierarchy);
    }
}

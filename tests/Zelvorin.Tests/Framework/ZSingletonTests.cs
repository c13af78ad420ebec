/*
 * Checks how ZSingleton answers Instance: with a component already in the scene, with a newly
 * created persistent object, or with null once an instance has been destroyed. Each test works in
 * its own GameWorld and judges the outcome by the returned reference, the scene's root objects and
 * the exact log text. Counting log lines before and after an access shows whether it searched and
 * reported again or answered from what was already known.
 */
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.framework;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Framework;

public sealed class ZSingletonTests : IDisposable
{
    /// <summary>
    /// Probe and Other close the generic base over different types, so each has its own static
    /// state, and claiming one says nothing about the other.
    /// </summary>
    public sealed class Probe : ZSingleton<Probe> { }
    public sealed class Other : ZSingleton<Other> { }

    private const string QuitWarning = "[Singleton] Instance 'Probe' already destroyed on application quit. Won't create again - returning null.";

    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void First_access_creates_one_persistent_object_and_says_so_then_later_accesses_are_silent()
    {
        var first = Probe.Instance;
        // The count is taken between the two accesses, so an equal count at the end proves that
        // the second one logged nothing.
        var linesAfterFirst = _world.Log.Lines.Count;
        var second = Probe.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        var created = _world.Runtime.Scene.Roots.Where(o => o.Name == "(singleton) Probe").ToList();
        Assert.Single(created);
        Assert.True(created[0].PersistAcrossScenes);
        Assert.Equal(1, _world.Log.Count("[Singleton] An instance of Probe is needed in the scene, so '(singleton) Probe' was created with PersistAcrossScenes."));
        Assert.Equal(linesAfterFirst, _world.Log.Lines.Count);
    }

    [Fact]
    public void An_instance_already_in_the_scene_is_used_and_named()
    {
        var placed = _world.Runtime.Scene.CreateObject("Managers").AddComponent<Probe>();

        Assert.Same(placed, Probe.Instance);
        // The message names the object that carries the component, not the singleton's type.
        Assert.True(_world.Log.Contains("[Singleton] Using instance already created: Managers"));
    }

    [Fact]
    public void Claiming_a_scene_searches_for_its_active_singletons_then_and_leaves_inactive_ones_to_the_first_ask()
    {
        var placed = _world.Runtime.Scene.CreateObject("Managers").AddComponent<Probe>();
        var hidden = _world.Runtime.Scene.CreateObject("Hidden");
        hidden.AddComponent<Other>();
        // Other sits on an inactive object, which ClaimAll must pass over without logging its
        // name.
        hidden.SetActive(false);

        ISceneSingleton.ClaimAll(_world.Runtime.Scene);
        var linesAfterClaim = _world.Log.Lines.Count;

        Assert.True(_world.Log.Contains("[Singleton] Using instance already created: Managers"));
        Assert.False(_world.Log.Contains("[Singleton] Using instance already created: Hidden"));
        Assert.Same(placed, Probe.Instance);
        // Probe was claimed above, so asking for it again adds no line.
        Assert.Equal(linesAfterClaim, _world.Log.Lines.Count);
    }

    [Fact]
    public void Two_instances_in_the_scene_are_reported_and_one_of_them_answers()
    {
        var a = _world.Runtime.Scene.CreateObject("A").AddComponent<Probe>();
        var b = _world.Runtime.Scene.CreateObject("B").AddComponent<Probe>();

        var answer = Probe.Instance;

        // Which of the two answers is left open; only a third, newly created instance would be
        // wrong.
        Assert.True(answer == a || answer == b);
        Assert.Contains(_world.Log.Lines, l => l.Level == LogLevel.Error &&
            l.Message == "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
    }

    [Fact]
    public void After_an_instance_is_destroyed_every_access_answers_null_with_the_quit_warning()
    {
        // The first access creates the instance, and destroying it takes effect at once: the next
        // line expects null without a frame in between.
        Probe.Instance!.GameObject.Destroy();

        Assert.Null(Probe.Instance);
        Assert.Null(Probe.Instance);
        // The warning is repeated on each access, so two accesses give two lines.
        Assert.Equal(2, _world.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message == QuitWarning));
        Assert.DoesNotContain(_world.Runtime.Scene.Roots, o => o.Name == "(singleton) Probe");
    }
}

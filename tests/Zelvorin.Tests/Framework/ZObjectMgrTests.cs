/*
 * Exercises the object pool ZObjectMgr, and PooledObjects on top of it, inside a GameWorld that
 * xUnit's new class instance per test case creates afresh. A template goes into the runtime's
 * resources first, then AddNewObject fills a named ring of inactive copies from it, and Spawn3D,
 * Spawn2D, ChangeParent or GetObj hand copies out. The tests read the pool's two maps directly:
 * objectContainer holds the ring for a name and objectCountContainer the index of its next copy.
 * Messages are checked through the world's log.
 */
using System.Numerics;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.framework;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Framework;

public sealed class ZObjectMgrTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly ZObjectMgr _pools;

    public ZObjectMgrTests()
    {
        // These paths are what registration looks up: "Prefabs/", then an optional folder, then
        // the name. A template has to be in place before AddNewObject asks for it, or the ring
        // stays empty.
        AddTemplate("Prefabs/Coin", "Coin");
        AddTemplate("Prefabs/Walls/Wall", "Wall");
        // Field initialisers run before this body, so the world already exists when the pool
        // instance is asked for.
        _pools = ZObjectMgr.Instance!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The factory runs again for each object built, so extra is applied to every pooled copy and
    /// not once to a shared one.
    /// </summary>
    private ObjectTemplate AddTemplate(string path, string name, Action<SceneObject>? extra = null)
    {
        var template = new ObjectTemplate(name, scene =>
        {
            var obj = scene.CreateObject(name);
            extra?.Invoke(obj);
            return obj;
        });
        _world.Runtime.Resources.AddTemplate(path, template);
        return template;
    }

    [Fact]
    public void Registration_makes_inactive_numbered_copies_at_the_origin_under_the_parent()
    {
        var parent = _world.Runtime.Scene.CreateObject("Coins");
        parent.Transform.Position = new Vector3(4f, 0f, 0f);

        // The parent is given by name here, so the pool has to find the "Coins" object in the
        // scene; other tests pass the object itself, or an empty string for no parent.
        _pools.AddNewObject("Coin", 3, "Coins");

        var ring = _pools.objectContainer["Coin"];
        Assert.Equal(new[] { "Coin0", "Coin1", "Coin2" }, ring.Select(c => c.Name));
        Assert.All(ring, c =>
        {
            Assert.False(c.ActiveSelf);
            Assert.Same(parent, c.Parent);
            // This is the world position. With the parent at x = 4, a copy at the world origin has
            // local x = -4, so a copy placed at its parent's origin would fail here.
            Assert.Equal(Vector3.Zero, c.Transform.Position);
        });
        Assert.Equal(3, _world.Log.Count("Create Prefab : Coin"));
        // Registration fills the ring without handing anything out, so the next index starts at 0.
        Assert.Equal(0, _pools.objectCountContainer["Coin"]);
    }

    [Fact]
    public void A_folder_is_part_of_the_template_path_but_not_of_the_ring_name()
    {
        // The folder joins the path as "Prefabs/" + "Walls/" + "Wall", while the ring is stored
        // under "Wall" alone.
        _pools.AddNewObject("Wall", "Walls/", 2, "", null);

        Assert.Equal(2, _pools.objectContainer["Wall"].Count);
    }

    [Fact]
    public void Hand_outs_go_round_the_ring_reactivating_and_moving_the_oldest_copy()
    {
        _pools.AddNewObject("Coin", 3, "");
        var ring = _pools.objectContainer["Coin"];

        var handed = new List<SceneObject?>();
        // Four hand-outs from three copies wrap round: i = 0, 1, 2 take ring[0] to ring[2], and i
        // = 3 takes ring[0] again and moves it from (0, 1, 0) to (3, 1, 0), although it is still
        // in use.
        for (var i = 0; i < 4; i++) handed.Add(_pools.Spawn3D("Coin", new Vector3(i, 1f, 0f)));

        Assert.Equal(new[] { ring[0], ring[1], ring[2], ring[0] }, handed);
        Assert.True(ring[0].ActiveSelf);
        Assert.Equal(new Vector3(3f, 1f, 0f), ring[0].Transform.Position);
    }

    [Fact]
    public void Spawn3D_detaches_and_stops_a_body_while_Spawn2D_keeps_the_parent_and_sets_the_local_position()
    {
        AddTemplate("Prefabs/Crate", "Crate", o => o.AddComponent<RigidBody3D>());
        var parent = _world.Runtime.Scene.CreateObject("Tray");
        parent.Transform.Position = new Vector3(0f, 2f, 0f);
        _pools.AddNewObject("Crate", 2, parent);
        // This is the body of copy 0, the one Spawn3D will hand out; Spawn2D then gets copy 1. The
        // leftover speed set below stands for motion from an earlier use.
        var body = _pools.objectContainer["Crate"][0].GetComponent<RigidBody3D>()!;
        body.Velocity = new Vector3(3f, 0f, 0f);

        var spawned3D = _pools.Spawn3D("Crate", new Vector3(1f, 1f, 1f))!;
        var spawned2D = _pools.Spawn2D("Crate", new Vector2(0.5f, -0.5f))!;

        Assert.Null(spawned3D.Parent);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Same(parent, spawned2D.Parent);
        // The offset is local: under the tray at y = 2 the copy's world y is 1.5. The 2D point
        // gets z = 0.
        Assert.Equal(new Vector3(0.5f, -0.5f, 0f), spawned2D.Transform.LocalPosition);
        Assert.True(spawned2D.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChangeParent_puts_the_next_copy_under_the_parent_and_activates_it_at_its_origin_only_when_asked(bool isEnabled)
    {
        _pools.AddNewObject("Coin", 2, "");
        var parent = _world.Runtime.Scene.CreateObject("Hand");
        parent.Transform.Position = new Vector3(0f, 3f, 0f);

        var copy = _pools.ChangeParent("Coin", "Hand", isEnabled)!;

        Assert.Same(parent, copy.Parent);
        Assert.Equal(isEnabled, copy.ActiveSelf);
        // The copy starts at the world origin. When it is not enabled, it keeps that place under a
        // parent at y = 3, so its local y is -3; when it is enabled, it moves to the parent's own
        // origin.
        Assert.Equal(isEnabled ? Vector3.Zero : new Vector3(0f, -3f, 0f), copy.Transform.LocalPosition);
    }

    [Fact]
    public void Registering_a_name_again_extends_its_ring_and_keeps_the_next_index()
    {
        _pools.AddNewObject("Coin", 5, "");
        _pools.Spawn3D("Coin", Vector3.Zero);
        _pools.Spawn3D("Coin", Vector3.Zero);

        // Two copies are out, so the index is 2. The second registration appends five copies to
        // the five present and leaves the index alone, so the next hand-out would be ring[2].
        _pools.AddNewObject("Coin", 5, "");

        Assert.Equal(10, _pools.objectContainer["Coin"].Count);
        Assert.Equal(2, _pools.objectCountContainer["Coin"]);
    }

    [Fact]
    public void ResetAll_hides_and_detaches_every_copy_and_hand_outs_continue_from_the_stored_index()
    {
        var parent = _world.Runtime.Scene.CreateObject("Coins");
        _pools.AddNewObject("Coin", 3, parent);
        var ring = _pools.objectContainer["Coin"];
        _pools.ChangeParent("Coin", parent, true);
        // The second hand-out leaves the stored index at 2, which the last assertion relies on.
        _pools.ChangeParent("Coin", parent, true);

        _pools.ResetAll();

        Assert.All(ring, c =>
        {
            Assert.False(c.ActiveSelf);
            Assert.Null(c.Parent);
        });
        // ResetAll does not rewind the index: had it done so, ring[0] would come back here.
        Assert.Same(ring[2], _pools.Spawn3D("Coin", Vector3.Zero));
    }

    [Fact]
    public void DestroyAll_destroys_the_copies_and_empties_both_maps()
    {
        _pools.AddNewObject("Coin", 2, "");
        // The copy has to be fetched before DestroyAll, because the ring can no longer be reached
        // through the map afterwards.
        var copy = _pools.objectContainer["Coin"][0];

        _pools.DestroyAll();

        Assert.True(copy.IsDestroyed);
        Assert.Empty(_pools.objectContainer);
        Assert.Empty(_pools.objectCountContainer);
        // An unknown name gives null and a logged message rather than an exception.
        Assert.Null(_pools.Spawn3D("Coin", Vector3.Zero));
        Assert.True(_world.Log.Contains("Prefab Missing , Please add object to list via AddObject, Name : Coin"));
    }

    [Fact]
    public void A_missing_template_is_reported_and_leaves_an_empty_ring()
    {
        _pools.AddNewObject("Ghost", 3, "");
        // Passing a template object does not help when the resources hold none under its name: the
        // lookup still goes by name, so this fails like "Ghost" but with its own message.
        _pools.AddNewObject(new ObjectTemplate("Phantom", s => s.CreateObject("Phantom")), 3, "");

        Assert.Contains(_world.Log.Lines, l => l.Level == LogLevel.Error &&
            l.Message == " ObjectMgr : Error Instantiating Prefab, please put your prefab to Resources/Prefabs folder, Name : Ghost");
        Assert.Contains(_world.Log.Lines, l => l.Level == LogLevel.Error &&
            l.Message == " ObjectMgr : Error Instantiating Prefab, pls fix your prefab object > Name : Phantom");
        Assert.Empty(_pools.objectContainer["Ghost"]);
        Assert.Empty(_pools.objectContainer["Phantom"]);
    }

    [Fact]
    public void Registration_by_template_copies_the_one_in_the_resources_without_a_line_per_copy()
    {
        var inResources = AddTemplate("Prefabs/Roof", "Roof", o => o.Tag = "from resources");
        // This one has the same name but sets no tag, so the tag on the pooled copies tells which
        // of the two templates built them.
        var passed = new ObjectTemplate("Roof", s => s.CreateObject("Roof"));

        _pools.AddNewObject(passed, 2, "");

        Assert.All(_pools.objectContainer["Roof"], c => Assert.Equal("from resources", c.Tag));
        Assert.Equal(0, _world.Log.Count("Create Prefab : Roof"));
        Assert.NotSame(inResources, passed);
    }

    [Fact]
    public void GetObj_of_a_splash_still_playing_restarts_it_at_the_origin()
    {
        AddTemplate("Prefabs/WaterSplashEffect", PooledObjects.WaterSplashName, o =>
        {
            var emitter = o.AddComponent<ParticleEmitter>();
            emitter.BurstCount = 8;
            emitter.RateOverTime = 30f;
            // Equal bounds fix the lifetime at 2 seconds, so particle ages and counts do not
            // depend on chance.
            emitter.LifetimeMin = emitter.LifetimeMax = 2f;
        });
        // With a ring of one, the second GetObj has to return the copy that is still playing.
        _pools.AddNewObject(PooledObjects.WaterSplashName, 1, "");
        var effects = PooledObjects.Instance!;
        var splash = effects.GetObj(PoolObjType.WATER_SPLASH)!;
        var emitter = splash.GetComponent<ParticleEmitter>()!;
        _world.Frames(30);
        splash.Transform.Position = new Vector3(2f, 2f, 2f);
        // Guards the set-up: more than the burst of 8 must be alive, or the later count of 8 would
        // not show that a restart took place.
        Assert.True(emitter.ParticleCount > 8 && emitter.IsPlaying, "the first splash should still be playing");

        var again = effects.GetObj(PoolObjType.WATER_SPLASH);

        Assert.Same(splash, again);
        Assert.Equal(Vector3.Zero, splash.Transform.Position);
        Assert.True(emitter.IsPlaying);
        // Exactly the new burst is left. Particles from the first run would raise the count, and
        // they would also have an age above 0.
        Assert.Equal(8, emitter.ParticleCount);
        Assert.All(emitter.Particles.ToArray(), p => Assert.Equal(0f, p.Age));
    }

    [Fact]
    public void GetObj_of_a_reaction_text_shows_it_under_the_expression_parent()
    {
        AddTemplate("Prefabs/UIExpression", PooledObjects.ExpressionName);
        _pools.AddNewObject(PooledObjects.ExpressionName, 2, "");
        var effects = PooledObjects.Instance!;
        // GetObj reads this parent when it hands out a reaction text, so it is set before the
        // call.
        effects.ExpressionTextParent = _world.Runtime.Scene.CreateObject("Reactions");

        var text = effects.GetObj(PoolObjType.UI_EXPRESSION)!;

        Assert.Same(effects.ExpressionTextParent, text.Parent);
        // This needs both the text and its parent to be active, so it checks more than the text's
        // own flag.
        Assert.True(text.ActiveInHierarchy);
    }
}

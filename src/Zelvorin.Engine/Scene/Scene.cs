namespace Zelvorin.Engine.Scene;

/// <summary>
/// The objects of the loaded scene and the per-frame walk over their components. Loading another scene
/// clears it, keeping objects marked to persist. Components added while a
/// phase walks the list are queued and join after it, so no list changes while it is walked.
/// The per-frame phases walk their own lists: components not started yet, and those whose class overrides
/// <c>Update</c> or <c>LateUpdate</c> (most components do neither), each in the order the components were added.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _added = new();
    private readonly List<Component> _unstarted = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    // Components by a type asked for through FindComponents (the renderer asks for a few every frame): built on the
    // first question, then kept up to date as components join and leave, so a question costs what it finds.
    private readonly List<(Type Type, List<Component> Members)> _byType = new();
    private bool _walking;
    private bool _hasDestroyed;
    // Most unstarted components sit in pooled copies that are switched off: the list is walked only in a frame after
    // some component joined or was switched on, not every frame.
    private bool _startsPending;

    internal Scene(Runtime runtime, int buildIndex, string name)
    {
        Runtime = runtime;
        BuildIndex = buildIndex;
        Name = name;
    }

    public Runtime Runtime { get; }
    public int BuildIndex { get; private set; }
    public string Name { get; private set; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Creates an active object at the root, or under <paramref name="parent"/> at its local origin.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        _roots.Add(obj);
        if (parent != null) obj.SetParent(parent, keepWorldPose: false);
        return obj;
    }

    /// <summary>The first object with that name, searched depth first from the roots; active ones only unless asked.</summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i];
            if (!includeInactive && !root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            var found = FindBelow(root, name, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindBelow(SceneObject obj, string name, bool includeInactive)
    {
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!includeInactive && !c.ActiveInHierarchy) continue;
            if (c.Name == name) return c;
            var found = FindBelow(c, name, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every live component of type T, in the order they were added.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        AppendMatching(MembersOf(typeof(T)), results, includeInactive);
        AppendMatching(_added, results, includeInactive);
    }

    private List<Component> MembersOf(Type type)
    {
        for (var i = 0; i < _byType.Count; i++)
            if (_byType[i].Type == type) return _byType[i].Members;
        var members = new List<Component>();
        for (var i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i])) members.Add(_components[i]);
        _byType.Add((type, members));
        return members;
    }

    private static void AppendMatching<T>(List<Component> source, List<T> results, bool includeInactive) where T : class
    {
        for (var i = 0; i < source.Count; i++)
        {
            var c = source[i];
            if (c.IsDestroyed || c is not T t) continue;
            if (!includeInactive && !c.GameObject.ActiveInHierarchy) continue;
            results.Add(t);
        }
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        var found = FindIn<T>(MembersOf(typeof(T)), includeInactive);
        return found ?? FindIn<T>(_added, includeInactive);
    }

    private static T? FindIn<T>(List<Component> source, bool includeInactive) where T : class
    {
        for (var i = 0; i < source.Count; i++)
        {
            var c = source[i];
            if (c.IsDestroyed || c is not T t) continue;
            if (!includeInactive && !c.GameObject.ActiveInHierarchy) continue;
            return t;
        }
        return null;
    }

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal void Register(Component component)
    {
        if (_walking) _added.Add(component);
        else Join(component);
    }

    private void Join(Component component)
    {
        _components.Add(component);
        _unstarted.Add(component);
        _startsPending = true;
        var (update, lateUpdate) = FrameHooks.Of(component.GetType());
        if (update) _updaters.Add(component);
        if (lateUpdate) _lateUpdaters.Add(component);
        for (var i = 0; i < _byType.Count; i++)
            if (_byType[i].Type.IsInstanceOfType(component)) _byType[i].Members.Add(component);
    }

    internal void NoteDestroyed() => _hasDestroyed = true;

    /// <summary>A component not started yet became active and enabled: the next frame starts it.</summary>
    internal void NoteStartPending() => _startsPending = true;

    internal void RunStarts()
    {
        if (!_startsPending) return;
        _startsPending = false;
        if (_unstarted.Count == 0) return;
        _walking = true;
        var started = false;
        for (var i = 0; i < _unstarted.Count; i++)
        {
            var c = _unstarted[i];
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            started = true;
            try { c.Start(); }
            catch (Exception e) { LogFailure(c, "Start", e); }
        }
        if (started) _unstarted.RemoveAll(static c => c.Started);
        EndWalk();
    }

    /// <summary>Makes now, not in play, what the runtime makes at the first use of this scene's component types: room
    /// in its type-check cache and their default comparers.</summary>
    internal void WarmUpComponentTypes()
    {
        TypeCheckWarmUp.Run(_components);
        ComparerWarmUp.Run(_components);
    }

    internal void RunUpdates()
    {
        _walking = true;
        for (var i = 0; i < _updaters.Count; i++)
        {
            var c = _updaters[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.Update(); }
            catch (Exception e) { LogFailure(c, "Update", e); }
        }
        EndWalk();
    }

    internal void RunLateUpdates()
    {
        _walking = true;
        for (var i = 0; i < _lateUpdaters.Count; i++)
        {
            var c = _lateUpdaters[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.LateUpdate(); }
            catch (Exception e) { LogFailure(c, "LateUpdate", e); }
        }
        EndWalk();
    }

    internal void BroadcastPause(bool paused)
    {
        _walking = true;
        for (var i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsDestroyed || !c.Awoken) continue;
            try { c.OnApplicationPause(paused); }
            catch (Exception e) { LogFailure(c, "OnApplicationPause", e); }
        }
        EndWalk();
    }

    internal void BroadcastFocus(bool focused)
    {
        _walking = true;
        for (var i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsDestroyed || !c.Awoken) continue;
            try { c.OnApplicationFocus(focused); }
            catch (Exception e) { LogFailure(c, "OnApplicationFocus", e); }
        }
        EndWalk();
    }

    private void EndWalk()
    {
        _walking = false;
        if (_added.Count > 0)
        {
            foreach (var c in _added) Join(c);
            _added.Clear();
        }
    }

    /// <summary>Drops destroyed components from the walk list; called once at the end of a frame.</summary>
    internal void Compact()
    {
        if (!_hasDestroyed) return;
        _hasDestroyed = false;
        _components.RemoveAll(static c => c.IsDestroyed);
        _unstarted.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        foreach (var (_, members) in _byType) members.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Destroys every root object (except those kept across scenes, when <paramref name="keepPersistent"/>),
    /// then takes the new scene's identity.</summary>
    internal void Reset(int buildIndex, string name, bool keepPersistent = true)
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
            if (!keepPersistent || !_roots[i].PersistAcrossScenes) _roots[i].Destroy();
        Compact();
        BuildIndex = buildIndex;
        Name = name;
    }

    private void LogFailure(Component c, string what, Exception e) =>
        Runtime.Log.Error(c.GetType().Name + "." + what + " on '" + c.GameObject.Name + "' failed: " + e);
}

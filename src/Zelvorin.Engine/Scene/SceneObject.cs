using System.Collections;
using System.Numerics;

namespace Zelvorin.Engine.Scene;

/// <summary>
/// A node of the scene graph: a name, an active flag, a transform, children and components.
/// Created through <see cref="Scene.CreateObject"/>; destroyed through <see cref="Destroy"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    // Kept up to date on every change of the flag, the parent or destruction, so asking is one read, not a walk to
    // the root (the renderer and the update loops ask for every component every frame).
    private bool _activeInHierarchy = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }
    public Runtime Runtime => Scene.Runtime;
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Kept when another scene is loaded.</summary>
    public bool PersistAcrossScenes { get; set; }

    public IReadOnlyList<SceneObject> Children => _children;
    internal List<SceneObject> ChildList => _children;

    /// <summary>Makes room for <paramref name="more"/> children beyond those it has, so that hanging them on in play
    /// allocates nothing.</summary>
    public void MakeRoomForChildren(int more) => _children.EnsureCapacity(_children.Count + more);
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        RefreshActiveInHierarchy();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) PropagateActivation(isActive);
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the root). With <paramref name="keepWorldPose"/>
    /// the local pose is re-derived so the object stays where it is in the world.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed) return;
        if (parent != null && (parent == this || parent.IsDescendantOf(this)))
        {
            Runtime.Log.Error("SetParent: '" + Name + "' cannot become a child of its own descendant '" + parent.Name + "'");
            return;
        }
        var wasActive = ActiveInHierarchy;
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        var worldScale = Transform.LossyScale;

        if (Parent != null) Parent._children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent._children.Add(this);
        else Scene.AddRoot(this);

        if (keepWorldPose) Transform.KeepWorldPoseUnder(parent?.Transform, worldPos, worldRot, worldScale);
        else Transform.MarkDirty();

        RefreshActiveInHierarchy();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) PropagateActivation(isActive);
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a constructed component; it is awoken now when the object is active, else on activation.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Scene.Register(component);
        if (ActiveInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found != null;
    }

    /// <summary>First component of type T on this object or its descendants (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < _children.Count; i++)
        {
            var found = _children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
        for (var i = 0; i < _children.Count; i++) _children[i].GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Direct or deeper child by name, depth first; null when none has it.</summary>
    public SceneObject? FindChild(string name)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i].Name == name) return _children[i];
            var deeper = _children[i].FindChild(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    /// <summary>Destroys this object, its children and their components (disable, then destroy callbacks).</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy) PropagateActivation(false);
        DestroyTree();
        if (Parent != null) Parent._children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = null;
    }

    private void DestroyTree()
    {
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].DestroyTree();
        for (var i = 0; i < _components.Count; i++) _components[i].DestroyInternal();
        IsDestroyed = true;
        _activeInHierarchy = false;
        Runtime.OnObjectDestroyed(this);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Before any enable or disable callback runs, so each sees the whole subtree's new state.</summary>
    private void RefreshActiveInHierarchy()
    {
        var now = _activeSelf && !IsDestroyed && (Parent == null || Parent._activeInHierarchy);
        if (now == _activeInHierarchy) return; // the children follow this object, so they are right already
        _activeInHierarchy = now;
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActiveInHierarchy();
    }

    private void PropagateActivation(bool active)
    {
        // Components first, then children, as a parent's enable precedes its children's.
        for (var i = 0; i < _components.Count; i++)
        {
            if (active) _components[i].Activate();
            else _components[i].Deactivate();
        }
        for (var i = 0; i < _children.Count; i++)
            if (_children[i]._activeSelf) _children[i].PropagateActivation(active);
    }

    public override string ToString() => Name;

    /// <summary>Convenience for tests and scene code: world position shortcut.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }
}

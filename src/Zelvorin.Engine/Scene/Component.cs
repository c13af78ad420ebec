using System.Collections;
using Zelvorin.Engine.Physics2D;
using Zelvorin.Engine.Physics3D;

namespace Zelvorin.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Lifecycle, called by the engine on the main thread:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is added to an active object or its object first becomes active;</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled in an active hierarchy;</item>
/// <item><see cref="Start"/> once, in the first frame after it was enabled, before that frame's updates;</item>
/// <item><see cref="Update"/> then <see cref="LateUpdate"/> every frame while enabled and active;</item>
/// <item><see cref="OnDisable"/> when disabled or its object deactivates; <see cref="OnDestroy"/> when destroyed.</item>
/// </list>
/// Application pause and focus, and physics contacts (dispatched after each physics step), arrive through
/// the remaining virtual methods. Sequences of a disabled or destroyed component stop.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _object;

    public SceneObject GameObject => _object ?? throw new InvalidOperationException("Component is not attached");
    public Transform Transform => GameObject.Transform;
    public Runtime Runtime => GameObject.Runtime;
    public string Name => GameObject.Name;

    internal bool Awoken { get; private set; }
    internal bool Started { get; set; }
    internal bool IsActiveAndEnabledInternal { get; private set; }
    public bool IsDestroyed { get; private set; }

    public bool IsActiveAndEnabled => IsActiveAndEnabledInternal && !IsDestroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_object == null || !_object.ActiveInHierarchy) return;
            if (value) Activate();
            else Deactivate();
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>A collider of this object (or of this object's body) began touching another; called after the physics step.</summary>
    protected internal virtual void OnCollisionEnter(Collision3D collision) { }

    /// <summary>A touch reported by <see cref="OnCollisionEnter"/> ended, or one of its colliders left the world.</summary>
    protected internal virtual void OnCollisionExit(Collision3D collision) { }

    /// <summary>A 2D collider of this object (or of this object's body) began touching another; called after the physics step.</summary>
    protected internal virtual void OnContactEnter2D(Contact2D contact) { }

    /// <summary>A touch reported by <see cref="OnContactEnter2D"/> ended, or one of its colliders left the world.</summary>
    protected internal virtual void OnContactExit2D(Contact2D contact) { }

    /// <summary>Starts a stepwise sequence, first stopping a running one of the same name on this component.</summary>
    public void StartSequence(string name, IEnumerator routine) => Runtime.Sequences.Start(this, name, routine);

    public void StopSequence(string name) => Runtime.Sequences.Stop(this, name);

    public bool IsSequenceRunning(string name) => Runtime.Sequences.IsRunning(this, name);

    public void StopAllSequences() => Runtime.Sequences.StopAll(this);

    internal void Attach(SceneObject owner)
    {
        if (_object != null) throw new InvalidOperationException("Component already attached");
        _object = owner;
    }

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            SafeCall(Hook.Awake);
        }
        if (!_enabled || IsActiveAndEnabledInternal || IsDestroyed) return;
        IsActiveAndEnabledInternal = true;
        if (!Started) _object!.Scene.NoteStartPending();
        SafeCall(Hook.OnEnable);
    }

    internal void Deactivate()
    {
        if (!IsActiveAndEnabledInternal) return;
        IsActiveAndEnabledInternal = false;
        Runtime.Sequences.StopAll(this);
        SafeCall(Hook.OnDisable);
    }

    internal void DestroyInternal()
    {
        if (IsDestroyed) return;
        Deactivate();
        IsDestroyed = true;
        Runtime.Sequences.StopAll(this);
        // Only components that woke get their destroy callback, as with engines that never ran them.
        if (Awoken) SafeCall(Hook.OnDestroy);
    }

    /// <summary>Removes this component from its object.</summary>
    public void Destroy()
    {
        if (_object == null) return;
        DestroyInternal();
        _object.RemoveComponent(this);
        // The frame's walk list still holds it; pooled objects outlive their components, so compact for this one too.
        _object.Scene.NoteDestroyed();
    }

    private enum Hook { Awake, OnEnable, OnDisable, OnDestroy }

    /// <summary>
    /// Game code never throws at the player: an escaping exception is logged and the frame goes on. Called by hook
    /// rather than through a delegate, which would be allocated anew on every enable and disable of pooled objects.
    /// </summary>
    private void SafeCall(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: Awake(); break;
                case Hook.OnEnable: OnEnable(); break;
                case Hook.OnDisable: OnDisable(); break;
                case Hook.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception e) { Runtime.Log.Error(GetType().Name + "." + hook + " on '" + _object?.Name + "' failed: " + e); }
    }
}

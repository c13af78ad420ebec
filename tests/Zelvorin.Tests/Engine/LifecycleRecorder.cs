/*
 * Records lifecycle calls so that tests can compare their exact order. Several recorders may write
 * into one list, and the label then tells their entries apart. Calls and Label need setting before
 * the component is added, since Awake can run during the adding.
 */
using Zelvorin.Engine.Scene;

namespace Zelvorin.Tests.Engine;

/// <summary>Writes each lifecycle call it receives, prefixed with its label, into a shared list.</summary>
internal sealed class LifecycleRecorder : Component
{
    public List<string> Calls { get; set; } = new();
    public string Label { get; set; } = "";
    public Action? OnUpdate { get; set; }

    protected override void Awake() => Calls.Add(Label + "Awake");
    protected override void OnEnable() => Calls.Add(Label + "OnEnable");
    protected internal override void Start() => Calls.Add(Label + "Start");

    protected internal override void Update()
    {
        // Noted before the hook runs, so the call is recorded even if OnUpdate throws.
        Calls.Add(Label + "Update");
        OnUpdate?.Invoke();
    }

    protected internal override void LateUpdate() => Calls.Add(Label + "LateUpdate");
    protected override void OnDisable() => Calls.Add(Label + "OnDisable");
    protected override void OnDestroy() => Calls.Add(Label + "OnDestroy");
}

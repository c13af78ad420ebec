using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;

namespace Zelvorin.Game.effects;

/// <summary>
/// Beats the object's scale like a heart: up to <see cref="scaleUp"/> and back, then a pause, again and again,
/// from the moment it is enabled. Disabled, it snaps back to <see cref="defaultScale"/> so a hidden button never
/// reappears stuck mid-beat.
/// </summary>
public sealed class ZHeartbeatAnim : Component
{
    public float scaleUp = 1.3f;
    public float defaultScale = 1f;

    /// <summary>Seconds of each half of a beat (up, then down).</summary>
    public float timeScale = 0.2f;

    /// <summary>Seconds of rest between beats.</summary>
    public float timeHeartbeat = 2f;

    // Cached so that a beat allocates nothing.
    private Action? _beat;
    private Action? _beatDown;
    private Action? _rest;

    protected override void Awake()
    {
        _beat = Beat;
        _beatDown = BeatDown;
        _rest = Rest;
    }

    protected override void OnEnable()
    {
        Runtime.Tweens.CancelAll(GameObject);
        Transform.LocalScale = new Vector3(defaultScale);
        Beat();
    }

    protected override void OnDisable()
    {
        Runtime.Log.Info("Rewards Disabled");
        Transform.LocalScale = new Vector3(defaultScale);
        Runtime.Tweens.CancelAll(GameObject);
    }

    private void Beat() => GameObject.ScaleTo(new Vector3(scaleUp), timeScale).OnComplete(_beatDown!);

    private void BeatDown() => GameObject.ScaleTo(new Vector3(defaultScale), timeScale).OnComplete(_rest!);

    private void Rest() => Runtime.Tweens.DelayedCall(timeHeartbeat, _beat!, GameObject);
}

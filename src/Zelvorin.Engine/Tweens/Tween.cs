namespace Zelvorin.Engine.Tweens;

/// <summary>
/// Handle of a started tween, for setting it up fluently right after starting it and for cancelling it later.
/// A handle stays safe to use after its tween has ended: every call then does nothing. The default handle
/// (answered when a tween could not start) behaves the same way.
/// </summary>
public readonly struct Tween
{
    private readonly TweenState? _state;
    private readonly int _version;

    internal Tween(TweenState state)
    {
        _state = state;
        _version = state.Version;
    }

    /// <summary>The tween is running or waiting out its delay.</summary>
    public bool IsActive => _state != null && _state.Version == _version && _state.Live;

    /// <summary>Sets the easing curve of each pass (linear unless set).</summary>
    public Tween SetEase(Ease ease)
    {
        if (IsActive) _state!.Ease = ease;
        return this;
    }

    /// <summary>
    /// Runs <paramref name="count"/> passes of the duration each: with <see cref="LoopType.PingPong"/> a count of 2
    /// is one trip out and one back; -1 loops without end (and never completes). A count of 0 means one pass.
    /// </summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (!IsActive) return this;
        _state!.Loops = count < 0 ? -1 : Math.Max(count, 1);
        _state.LoopType = type;
        return this;
    }

    /// <summary>Waits this many seconds before starting; the start value is read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        if (IsActive) _state!.DelayLeft = seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Runs on real time, so it moves while the time scale is 0 (interface motion during a pause).</summary>
    public Tween SetUnscaled()
    {
        if (IsActive) _state!.Unscaled = true;
        return this;
    }

    /// <summary>Called once, after the last pass has written its end value; not called when cancelled.</summary>
    public Tween OnComplete(Action onComplete)
    {
        if (IsActive) _state!.OnComplete = onComplete;
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion callback.</summary>
    public void Cancel()
    {
        if (IsActive) _state!.Engine.End(_state);
    }
}

using System.Numerics;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Tweens;

/// <summary>
/// Runs every tween of a runtime. Tweens of scene objects are started with the <see cref="TweenExtensions"/>
/// (<c>obj.MoveTo(..)</c>, ...), value tweens and delayed calls here. The runtime advances them once per frame,
/// after the sequences and before <c>LateUpdate</c>; a tween started before that in a frame takes its first
/// step in the same frame. Tween objects are pooled, so steady play allocates nothing.
/// </summary>
public sealed class TweenEngine
{
    private const float Deg2Rad = MathF.PI / 180f;

    // Frames of 1/60 s summed in float miss round durations by a few millionths; a pass that is that close is over.
    private const float EndTolerance = 1e-5f;

    private readonly List<TweenState> _tweens = new(64);
    private readonly Stack<TweenState> _free = new();
    private readonly GameLog _log;

    public TweenEngine(GameLog log)
    {
        _log = log;
        // The states of as many tweens as the list first holds are made with the engine, not as play first needs them.
        for (var i = 0; i < _tweens.Capacity; i++) _free.Push(new TweenState(this));
    }

    /// <summary>Tweens running or waiting out their delay.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Tweens a number from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds,
    /// handing each step's value to <paramref name="onUpdate"/>. With an <paramref name="owner"/>, cancelling or
    /// destroying that object ends it.
    /// </summary>
    public Tween Value(float from, float to, float duration, Action<float> onUpdate, SceneObject? owner = null)
    {
        var s = Begin(TweenKind.Value, owner, duration);
        if (s == null) return default;
        s.FromValue = from;
        s.ToValue = to;
        s.OnValue = onUpdate;
        return new Tween(s);
    }

    /// <summary>
    /// Calls <paramref name="call"/> once after <paramref name="seconds"/> of game time (real time with
    /// <see cref="Tween.SetUnscaled"/>). With an <paramref name="owner"/>, cancelling or destroying that object drops it.
    /// </summary>
    public Tween DelayedCall(float seconds, Action call, SceneObject? owner = null)
    {
        var s = Begin(TweenKind.Call, owner, seconds);
        if (s == null) return default;
        s.Call = call;
        return new Tween(s);
    }

    /// <summary>Stops every tween of <paramref name="obj"/> where it is, without completion callbacks.</summary>
    public void CancelAll(SceneObject obj)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Live && t.Owner == obj) End(t);
        }
    }

    /// <summary>Takes a pooled tween object (or a new one) for a tween of <paramref name="owner"/>; null when it cannot start.</summary>
    internal TweenState? Begin(TweenKind kind, SceneObject? owner, float duration)
    {
        if (owner is { IsDestroyed: true })
        {
            _log.Warning("Tween not started: '" + owner.Name + "' is destroyed");
            return null;
        }
        var s = _free.Count > 0 ? _free.Pop() : new TweenState(this);
        s.Reset(kind, owner, duration);
        _tweens.Add(s);
        Count++;
        return s;
    }

    internal void End(TweenState s)
    {
        if (!s.Live) return;
        s.Live = false;
        s.Version++;
        Count--;
    }

    internal void OnObjectDestroyed(SceneObject obj) => CancelAll(obj);

    /// <summary>Steps every tween by its frame time. Called once per frame by the runtime.</summary>
    internal void Advance(float scaledDelta, float realDelta)
    {
        // Tweens started by callbacks during this walk take their first step next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.Live) continue;
            try
            {
                Step(t, t.Unscaled ? realDelta : scaledDelta);
            }
            catch (Exception e)
            {
                _log.Error("Tween " + t.Kind + " of '" + t.Owner?.Name + "' failed: " + e);
                End(t);
            }
        }
        Compact();
    }

    private void Step(TweenState t, float dt)
    {
        if (t.DelayLeft > 0f)
        {
            t.DelayLeft -= dt;
            if (t.DelayLeft > EndTolerance) return;
            dt = -t.DelayLeft;
            t.DelayLeft = 0f;
        }
        if (t.ColorTarget is Component { IsDestroyed: true })
        {
            End(t);
            return;
        }
        if (!t.Started)
        {
            t.Started = true;
            ReadStart(t);
        }

        t.Elapsed += dt;
        if (t.Duration <= 0f)
        {
            t.PassesDone = t.Loops < 0 ? 1 : t.Loops;
            Finish(t);
            return;
        }
        while (t.Elapsed >= t.Duration - EndTolerance)
        {
            t.PassesDone++;
            if (t.Loops >= 0 && t.PassesDone >= t.Loops)
            {
                Finish(t);
                return;
            }
            t.Elapsed = MathF.Max(0f, t.Elapsed - t.Duration);
        }
        Apply(t, Progress(t, t.Elapsed / t.Duration));
    }

    /// <summary>Eased progress within the current pass; a ping-pong pass back runs the curve in reverse.</summary>
    private static float Progress(TweenState t, float fraction)
    {
        var back = t.LoopType == LoopType.PingPong && (t.PassesDone & 1) == 1;
        return Easing.Evaluate(t.Ease, back ? 1f - fraction : fraction);
    }

    private void Finish(TweenState t)
    {
        // The last pass was number PassesDone - 1: a ping-pong ends back at the start after an even count.
        var endsBack = t.LoopType == LoopType.PingPong && (t.PassesDone & 1) == 0;
        Apply(t, endsBack ? 0f : 1f);
        var call = t.Call;
        var onComplete = t.OnComplete;
        End(t);
        call?.Invoke();
        onComplete?.Invoke();
    }

    private static void ReadStart(TweenState t)
    {
        var tr = t.Owner?.Transform;
        switch (t.Kind)
        {
            case TweenKind.Position: t.FromVector = tr!.Position; break;
            case TweenKind.LocalPosition: t.FromVector = tr!.LocalPosition; break;
            case TweenKind.PositionX: t.FromValue = tr!.Position.X; break;
            case TweenKind.PositionY: t.FromValue = tr!.Position.Y; break;
            case TweenKind.PositionZ: t.FromValue = tr!.Position.Z; break;
            case TweenKind.LocalPositionX: t.FromValue = tr!.LocalPosition.X; break;
            case TweenKind.LocalPositionY: t.FromValue = tr!.LocalPosition.Y; break;
            case TweenKind.LocalPositionZ: t.FromValue = tr!.LocalPosition.Z; break;
            case TweenKind.RotationTo:
            case TweenKind.RotationAround: t.FromRotation = tr!.Rotation; break;
            case TweenKind.RotationBy: t.FromVector = tr!.EulerAnglesWorld; break;
            case TweenKind.LocalScale: t.FromVector = tr!.LocalScale; break;
            case TweenKind.Alpha: t.FromValue = t.ColorTarget!.Color.A; break;
            case TweenKind.Color: t.FromColor = t.ColorTarget!.Color; break;
        }
    }

    private static void Apply(TweenState t, float e)
    {
        var tr = t.Owner?.Transform;
        var value = t.FromValue + (t.ToValue - t.FromValue) * e;
        switch (t.Kind)
        {
            case TweenKind.Position: tr!.Position = Vector3.Lerp(t.FromVector, t.ToVector, e); break;
            case TweenKind.LocalPosition: tr!.LocalPosition = Vector3.Lerp(t.FromVector, t.ToVector, e); break;
            case TweenKind.PositionX: tr!.Position = tr.Position with { X = value }; break;
            case TweenKind.PositionY: tr!.Position = tr.Position with { Y = value }; break;
            case TweenKind.PositionZ: tr!.Position = tr.Position with { Z = value }; break;
            case TweenKind.LocalPositionX: tr!.LocalPosition = tr.LocalPosition with { X = value }; break;
            case TweenKind.LocalPositionY: tr!.LocalPosition = tr.LocalPosition with { Y = value }; break;
            case TweenKind.LocalPositionZ: tr!.LocalPosition = tr.LocalPosition with { Z = value }; break;
            case TweenKind.RotationTo: tr!.Rotation = Quaternion.Slerp(t.FromRotation, t.ToRotation, e); break;
            case TweenKind.RotationBy: tr!.Rotation = EulerAngles.ToQuaternion(t.FromVector + t.ToVector * e); break;
            case TweenKind.RotationAround:
                tr!.Rotation = Quaternion.CreateFromAxisAngle(t.ToVector, t.ToValue * e * Deg2Rad) * t.FromRotation;
                break;
            case TweenKind.LocalScale: tr!.LocalScale = Vector3.Lerp(t.FromVector, t.ToVector, e); break;
            case TweenKind.Alpha: t.ColorTarget!.Color = t.ColorTarget.Color.WithAlpha(value); break;
            case TweenKind.Color: t.ColorTarget!.Color = Color.Lerp(t.FromColor, t.ToColor, e); break;
            case TweenKind.Value: t.OnValue!(value); break;
        }
    }

    /// <summary>Drops ended tweens, keeping the rest in start order so a later tween of the same value wins.</summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.Live)
            {
                _tweens[write++] = t;
                continue;
            }
            t.Clear();
            _free.Push(t);
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}

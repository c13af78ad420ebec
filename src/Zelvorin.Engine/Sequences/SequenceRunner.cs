using System.Collections;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Sequences;

/// <summary>
/// Runs stepwise sequences: C# iterators or kept <see cref="Sequence"/>s that yield null (next frame), a
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/> or a nested
/// sequence. A sequence is named per owning component: starting one stops a running one of the same name. A
/// sequence starts running at once, up to its first wait, and resumes each frame after the updates. Sequences
/// started in play are kept ones, so a start allocates nothing.
/// </summary>
public sealed class SequenceRunner
{
    private sealed class Running
    {
        public Component Owner = null!;
        public string Name = "";
        public readonly Stack<IEnumerator> Stack = new(NestingRoom);
        public float WaitScaled;
        public float WaitReal;
        public Func<bool>? WaitCondition;
        public bool Stopped;
    }

    /// <summary>Runs made with the runner: more than play keeps going at once (a burst of hit labels, a game over's
    /// screens), so a start in play takes one from the pool rather than making it.</summary>
    private const int Room = 64;
    /// <summary>Nesting each run has room for: a sequence inside a sequence inside a sequence.</summary>
    private const int NestingRoom = 4;

    private readonly List<Running> _running = new(Room);
    private readonly Stack<Running> _free = new(Room);
    private readonly GameLog _log;
    private int _walks; // sequences being stepped (a frame's walk, or a start's first step): stopped runs are swept after

    public SequenceRunner(GameLog log)
    {
        _log = log;
        for (var i = 0; i < Room; i++) _free.Push(new Running());
    }

    public int Count => _running.Count;

    public void Start(Component owner, string name, IEnumerator routine)
    {
        Stop(owner, name);
        if (!owner.IsActiveAndEnabled)
        {
            _log.Warning("Sequence '" + name + "' not started: '" + owner.GameObject.Name + "' is inactive");
            return;
        }
        if (routine is Sequence kept)
        {
            StopElsewhere(kept, owner, name);
            routine.Reset();
        }
        var r = _free.Count > 0 ? _free.Pop() : new Running();
        r.Owner = owner;
        r.Name = name;
        r.Stack.Clear();
        r.Stack.Push(routine);
        r.WaitScaled = r.WaitReal = 0f;
        r.WaitCondition = null;
        r.Stopped = false;
        _running.Add(r);
        _walks++;
        try { Step(r); }
        finally { _walks--; }
        if (_walks == 0) Sweep();
    }

    public void Stop(Component owner, string name)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.Stopped && r.Owner == owner && r.Name == name) r.Stopped = true;
        }
        if (_walks == 0) Sweep();
    }

    public void StopAll(Component owner)
    {
        for (var i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner) _running[i].Stopped = true;
        if (_walks == 0) Sweep();
    }

    public bool IsRunning(Component owner, string name)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.Stopped && r.Owner == owner && r.Name == name) return true;
        }
        return false;
    }

    /// <summary>Resumes every sequence whose wait is over. Called once per frame by the runtime.</summary>
    internal void Advance(float scaledDelta, float realDelta)
    {
        _walks++;
        // Sequences started during this walk were already stepped once; they wait for the next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.Stopped) continue;
            if (r.WaitScaled > 0f) { r.WaitScaled -= scaledDelta; if (r.WaitScaled > 1e-6f) continue; }
            if (r.WaitReal > 0f) { r.WaitReal -= realDelta; if (r.WaitReal > 1e-6f) continue; }
            if (r.WaitCondition != null)
            {
                bool ready;
                try { ready = r.WaitCondition(); }
                catch (Exception e) { Fail(r, e); continue; }
                if (!ready) continue;
                r.WaitCondition = null;
            }
            Step(r);
        }
        _walks--;
        if (_walks == 0) Sweep();
    }

    private void Step(Running r)
    {
        while (!r.Stopped && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) { Fail(r, e); return; }
            if (r.Stopped) return;
            if (!moved) { r.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: return;
                case WaitForSeconds w: r.WaitScaled = w.Seconds; if (w.Seconds > 0f) return; break;
                case WaitForSecondsRealtime w: r.WaitReal = w.Seconds; if (w.Seconds > 0f) return; break;
                case WaitUntil w: r.WaitCondition = w.Condition; return;
                case IEnumerator nested:
                    if (nested is Sequence kept) { StopElsewhere(kept, r.Owner, r.Name); nested.Reset(); }
                    r.Stack.Push(nested);
                    break;
                default: return;
            }
        }
        if (r.Stack.Count == 0) r.Stopped = true;
    }

    /// <summary>A kept sequence has one place in time: started again elsewhere, its earlier run stops.</summary>
    private void StopElsewhere(Sequence kept, Component owner, string name)
    {
        var stopped = false;
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.Stopped || !Holds(r, kept)) continue;
            r.Stopped = stopped = true;
            if (r.Owner != owner || r.Name != name)
                _log.Warning("Sequence '" + r.Name + "' of '" + r.Owner.GameObject.Name + "' stopped: the sequence it ran was started again as '" + name + "'");
        }
        if (stopped && _walks == 0) Sweep();
    }

    private static bool Holds(Running r, Sequence kept)
    {
        foreach (var routine in r.Stack)
            if (ReferenceEquals(routine, kept)) return true;
        return false;
    }

    private void Fail(Running r, Exception e)
    {
        _log.Error("Sequence '" + r.Name + "' of '" + r.Owner.GameObject.Name + "' failed: " + e);
        r.Stopped = true;
    }

    private void Sweep()
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var r = _running[i];
            if (!r.Stopped) continue;
            _running.RemoveAt(i);
            r.Stack.Clear();
            r.WaitCondition = null;
            _free.Push(r);
        }
    }
}

using System.Collections;

namespace Zelvorin.Engine.Sequences;

/// <summary>
/// A sequence written as numbered steps, kept by its owner and started again and again: an iterator method makes a
/// new object at every call, a kept sequence none. The runner rewinds it to step 0 at each start (and when it is
/// yielded as a nested sequence). Each step does its work and returns what to wait for before the next step, as an
/// iterator yields it (null for the next frame, a wait, a nested sequence), or <see cref="End"/> to finish. A step
/// that loops sends the sequence back with <see cref="GoTo"/>. A kept sequence runs in one place at a time; one
/// that keeps its state in its owner can be a <see cref="StepSequence"/>.
/// </summary>
public abstract class Sequence : IEnumerator
{
    /// <summary>Returned by a step: the sequence is over.</summary>
    public static readonly object End = new();

    private int _next;
    private int _starts;
    private object? _current;

    /// <summary>Runs step <paramref name="step"/>; returns what to wait for before the next, or <see cref="End"/>.</summary>
    protected abstract object? Step(int step);

    /// <summary>Makes <paramref name="step"/> the step that runs after the current step's wait.</summary>
    public void GoTo(int step) => _next = step;

    object? IEnumerator.Current => _current;

    bool IEnumerator.MoveNext()
    {
        if (_next < 0) return false;
        var start = _starts;
        var wait = Step(_next++);
        // The step started this sequence again: the new start owns it now, and this run is stopped.
        if (start != _starts) return false;
        if (ReferenceEquals(wait, End))
        {
            _next = -1;
            _current = null;
            return false;
        }
        _current = wait;
        return true;
    }

    /// <summary>Back to step 0; the runner calls it at each start.</summary>
    void IEnumerator.Reset()
    {
        _next = 0;
        _current = null;
        _starts++;
    }
}

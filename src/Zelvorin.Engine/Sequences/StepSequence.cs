namespace Zelvorin.Engine.Sequences;

/// <summary>
/// A kept sequence whose steps are one method of its owner (a switch on the step number), with the state the steps
/// share in the owner's fields.
/// </summary>
public sealed class StepSequence : Sequence
{
    private readonly Func<int, object?> _steps;

    public StepSequence(Func<int, object?> steps) => _steps = steps;

    protected override object? Step(int step) => _steps(step);
}

namespace Zelvorin.Engine.Tweens;

/// <summary>How a looping tween begins its next pass.</summary>
public enum LoopType
{
    /// <summary>Every pass runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Passes alternate: out to the end value, then back to the start value.</summary>
    PingPong,
}

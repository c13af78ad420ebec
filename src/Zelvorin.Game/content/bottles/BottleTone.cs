namespace Zelvorin.Game.content.bottles;

/// <summary>Which of a bottle's colours a part of its model wears.</summary>
public enum BottleTone
{
    /// <summary>The bottle's own colour.</summary>
    Glass,
    /// <summary>Its darker shade: base, rings, the deeper parts.</summary>
    Shade,
    Cap,
    /// <summary>Paper labels and bands, always cream.</summary>
    Label,
}

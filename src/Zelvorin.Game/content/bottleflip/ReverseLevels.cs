namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// Generated levels walked the other way round. Generation starts at level 10; past the last entry every sixth
/// level is reversed, so the two lists join without a long stretch in one direction.
/// </summary>
public static class ReverseLevels
{
    public static List<int> Create() => new() { 11, 15, 20 };
}

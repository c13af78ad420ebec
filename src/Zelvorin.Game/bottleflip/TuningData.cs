namespace Zelvorin.Game.bottleflip;

/// <summary>
/// The layout of one level's house. Entry 4·f + k of <see cref="listOfWallTuning"/> belongs to floor f, wall k
/// (0..3) of that floor.
/// </summary>
public sealed class TuningData
{
    public List<GameTune> listOfWallTuning = new();
    /// <summary>Walls are visited in decreasing order and laid out from their other edge; corners turn the other way.</summary>
    public bool isReverse;
    /// <summary>Floor count; the generator truncates a draw from it.</summary>
    public RangeVal numberOfFloors = new(1f, 1f);
    /// <summary>House width along world x (walls 0 and 2).</summary>
    public RangeVal houseSizeX = new(10f, 10f);
    /// <summary>House depth along world z (walls 1 and 3).</summary>
    public RangeVal houseSizeZ = new(8f, 8f);
    /// <summary>One wall per floor.</summary>
    public bool isSpecial;
}

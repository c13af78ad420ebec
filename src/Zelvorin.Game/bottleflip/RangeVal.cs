namespace Zelvorin.Game.bottleflip;

/// <summary>A span of values; consumers draw uniformly from it with both ends possible. Generated levels use min = max.</summary>
public sealed record RangeVal(float min, float max);

namespace Zelvorin.Engine.Physics3D;

/// <summary>An unordered pair of physics shape ids, stored smaller first so either order finds it.</summary>
internal readonly record struct ShapePair
{
    public ShapePair(ulong first, ulong second)
    {
        A = Math.Min(first, second);
        B = Math.Max(first, second);
    }

    public ulong A { get; }
    public ulong B { get; }
}

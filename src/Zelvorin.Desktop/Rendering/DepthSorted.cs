namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// A drawable with its sort keys: lower order first, then farther first. Comparable itself so that sorting a list
/// of these needs no comparer delegate (and allocates nothing).
/// </summary>
internal readonly struct DepthSorted<T>(T item, int order, float distanceSquared) : IComparable<DepthSorted<T>>
{
    public T Item { get; } = item;
    public int Order { get; } = order;
    public float DistanceSquared { get; } = distanceSquared;

    public int CompareTo(DepthSorted<T> other)
    {
        if (Order != other.Order) return Order.CompareTo(other.Order);
        return other.DistanceSquared.CompareTo(DistanceSquared);
    }
}

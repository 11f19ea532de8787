namespace Yaftam.Platform.Physics;

/// <summary>
/// Where a picture sits in the drawing order: the rank of its sorting layer (later layers draw on top), then its
/// order inside that layer (higher draws on top). Larger keys are drawn above smaller ones.
/// </summary>
public readonly record struct SortKey(int LayerRank, int Order) : IComparable<SortKey>
{
    public int CompareTo(SortKey other)
    {
        int byLayer = LayerRank.CompareTo(other.LayerRank);
        return byLayer != 0 ? byLayer : Order.CompareTo(other.Order);
    }
}

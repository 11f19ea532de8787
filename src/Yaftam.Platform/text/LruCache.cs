namespace Yaftam.Platform.Text;

/// <summary>
/// Values by key, least recently used dropped first once their summed cost passes a cap. A value costing more than
/// the whole cap is not kept. One thread only.
/// </summary>
public sealed class LruCache<TKey, TValue>(long capacity, Func<TValue, long> cost) where TKey : notnull
{
    readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value, long Cost)>> index = new();
    readonly LinkedList<(TKey Key, TValue Value, long Cost)> recency = new();

    public long Capacity { get; } = Math.Max(0, capacity);

    /// <summary>Summed cost of what is held, never above <see cref="Capacity"/>.</summary>
    public long Size { get; private set; }

    public int Count => index.Count;

    public bool TryGet(TKey key, out TValue value)
    {
        if (index.TryGetValue(key, out var node))
        {
            recency.Remove(node);
            recency.AddFirst(node);
            value = node.Value.Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(TKey key, TValue value)
    {
        long price = cost(value);
        if (index.Remove(key, out var old))
        {
            recency.Remove(old);
            Size -= old.Value.Cost;
        }
        if (price > Capacity) return;
        while (Size + price > Capacity && recency.Last is { } oldest)
        {
            recency.RemoveLast();
            index.Remove(oldest.Value.Key);
            Size -= oldest.Value.Cost;
        }
        index[key] = recency.AddFirst((key, value, price));
        Size += price;
    }

    public void Clear()
    {
        index.Clear();
        recency.Clear();
        Size = 0;
    }
}

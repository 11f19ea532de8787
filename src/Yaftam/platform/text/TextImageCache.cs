namespace Yaftam.Platform.Text;

/// <summary>
/// Rendered texts by their whole request, least recently used dropped first once the pixels held pass a byte cap.
/// An image larger than the whole cap is handed out but not kept.
/// </summary>
public sealed class TextImageCache(long capacityBytes)
{
    readonly Dictionary<TextRequest, LinkedListNode<(TextRequest Key, TextImage Image)>> index = new();
    readonly LinkedList<(TextRequest Key, TextImage Image)> recency = new();

    public long CapacityBytes { get; } = Math.Max(0, capacityBytes);
    public long SizeBytes { get; private set; }
    public int Count => index.Count;

    public bool TryGet(TextRequest request, out TextImage image)
    {
        if (index.TryGetValue(request, out var node))
        {
            recency.Remove(node);
            recency.AddFirst(node);
            image = node.Value.Image;
            return true;
        }
        image = null!;
        return false;
    }

    public void Add(TextRequest request, TextImage image)
    {
        long bytes = image.Texture.Pixels.LongLength;
        if (bytes > CapacityBytes) return;
        if (index.Remove(request, out var old))
        {
            recency.Remove(old);
            SizeBytes -= old.Value.Image.Texture.Pixels.LongLength;
        }
        while (SizeBytes + bytes > CapacityBytes && recency.Last is { } oldest)
        {
            recency.RemoveLast();
            index.Remove(oldest.Value.Key);
            SizeBytes -= oldest.Value.Image.Texture.Pixels.LongLength;
        }
        index[request] = recency.AddFirst((request, image));
        SizeBytes += bytes;
    }

    public void Clear()
    {
        index.Clear();
        recency.Clear();
        SizeBytes = 0;
    }
}

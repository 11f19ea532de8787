namespace Yaftam.Platform.Text;

/// <summary>Puts the pieces of one line into visual order from their embedding levels.</summary>
public static class BidiReorder
{
    /// <summary>
    /// Indices of <paramref name="levels"/> from the leftmost piece to the rightmost: from the highest level down
    /// to the lowest odd one, every stretch at that level or above is reversed.
    /// </summary>
    public static int[] VisualOrder(IReadOnlyList<byte> levels)
    {
        var order = new int[levels.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        if (order.Length < 2) return order;
        byte highest = 0, lowestOdd = byte.MaxValue;
        foreach (var level in levels)
        {
            highest = Math.Max(highest, level);
            if ((level & 1) == 1) lowestOdd = Math.Min(lowestOdd, level);
        }
        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (int i = 0; i < order.Length; i++)
            {
                if (levels[order[i]] < level) continue;
                int end = i;
                while (end < order.Length && levels[order[end]] >= level) end++;
                Array.Reverse(order, i, end - i);
                i = end;
            }
        }
        return order;
    }
}

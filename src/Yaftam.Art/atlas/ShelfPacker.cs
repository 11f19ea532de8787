namespace Yaftam.Art.Atlas;

/// <summary>
/// Places rectangles on pages row by row, tallest first. Simple and good enough for our mix of a few
/// screen-sized backgrounds (one a page, smaller pictures filling the strip below) and many small sprites.
/// </summary>
internal static class ShelfPacker
{
    internal readonly record struct Slot(int Index, int Page, int X, int Y);

    /// <summary>Returns a slot for each size (in the input order) and the used width and height of each page.</summary>
    public static (Slot[] Slots, List<(int Width, int Height)> PageSizes) Pack(IReadOnlyList<(int W, int H)> sizes, int pageSize, int padding)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].H).ThenByDescending(i => sizes[i].W).ThenBy(i => i).ToList();
        var slots = new Slot[sizes.Count];
        var shelves = new List<(int Page, int Y, int Height, int X)>();
        var pageHeights = new List<int>();
        var pageWidths = new List<int>();
        foreach (int i in order)
        {
            int w = sizes[i].W + padding * 2, h = sizes[i].H + padding * 2;
            if (w > pageSize || h > pageSize)
                throw new ArgumentException($"A {sizes[i].W}×{sizes[i].H} picture does not fit a {pageSize} atlas page.");
            int s = shelves.FindIndex(sh => sh.Height >= h && sh.X + w <= pageSize);
            if (s < 0)
            {
                // First page with room for a new shelf: the strip under a background fills with small pictures.
                int page = pageHeights.FindIndex(used => used + h <= pageSize);
                if (page < 0) { pageHeights.Add(0); pageWidths.Add(0); page = pageHeights.Count - 1; }
                shelves.Add((page, pageHeights[page], h, 0));
                pageHeights[page] += h;
                s = shelves.Count - 1;
            }
            var shelf = shelves[s];
            slots[i] = new Slot(i, shelf.Page, shelf.X + padding, shelf.Y + padding);
            shelves[s] = shelf with { X = shelf.X + w };
            pageWidths[shelf.Page] = Math.Max(pageWidths[shelf.Page], shelf.X + w);
        }
        return (slots, pageWidths.Zip(pageHeights).ToList());
    }
}

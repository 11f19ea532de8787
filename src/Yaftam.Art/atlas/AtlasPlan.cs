namespace Yaftam.Art.Atlas;

/// <summary>
/// Where every picture of an atlas goes, worked out before anything is drawn: the page sizes, each picture's slot
/// and the sheet each page belongs to. Drawing a page needs nothing but the plan, so pages can be drawn in any order.
/// </summary>
internal sealed class AtlasPlan
{
    const int Padding = 2;

    readonly ShelfPacker.Slot[] slots;
    readonly Dictionary<string, int> indexByName;

    AtlasPlan(IReadOnlyList<SpriteSource> sources, ShelfPacker.Slot[] slots, List<(int Width, int Height)> sizes, List<string> sheets)
    {
        Sources = sources;
        this.slots = slots;
        Sizes = sizes;
        Sheets = sheets;
        indexByName = new Dictionary<string, int>(sources.Count, StringComparer.Ordinal);
        for (int i = 0; i < sources.Count; i++) indexByName[sources[i].Name] = i;
    }

    public IReadOnlyList<SpriteSource> Sources { get; }

    public IReadOnlyList<(int Width, int Height)> Sizes { get; }

    /// <summary>The sheet of each page.</summary>
    public IReadOnlyList<string> Sheets { get; }

    public int MaxPageBytes => Sizes.Max(s => s.Width * s.Height * 4);

    public static AtlasPlan Of(IReadOnlyList<SpriteSource> sources, int pageSize)
    {
        var duplicate = sources.GroupBy(s => s.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new ArgumentException($"Two pictures are named '{duplicate.Key}'.");
        var slots = new ShelfPacker.Slot[sources.Count];
        var sizes = new List<(int Width, int Height)>();
        var sheets = new List<string>();
        // Each sheet is packed on pages of its own, in the order the sheets first appear.
        foreach (var sheet in sources.Select((source, index) => (source, index)).GroupBy(s => s.source.Sheet, StringComparer.Ordinal))
        {
            var members = sheet.ToList();
            var (packed, used) = ShelfPacker.Pack(members.Select(m => (m.source.Width, m.source.Height)).ToList(), pageSize, Padding);
            foreach (var slot in packed)
                slots[members[slot.Index].index] = slot with { Index = members[slot.Index].index, Page = slot.Page + sizes.Count };
            // Pages are only as large as they are used (rounded up), so a small sheet wastes little memory.
            sizes.AddRange(used.Select(u => (RoundUp(u.Width, pageSize), RoundUp(u.Height, pageSize))));
            sheets.AddRange(used.Select(_ => sheet.Key));
        }
        return new AtlasPlan(sources, slots, sizes, sheets);
    }

    public IEnumerable<ShelfPacker.Slot> SlotsOn(int page) => slots.Where(s => s.Page == page);

    /// <summary>The picture's index in <see cref="Sources"/> and its page; false for a name the atlas does not hold.</summary>
    public bool TryLocate(string name, out int index, out int page)
    {
        page = -1;
        if (!indexByName.TryGetValue(name, out index)) return false;
        page = slots[index].Page;
        return true;
    }

    /// <summary>Pages in the order to draw them: those of <paramref name="first"/> (in its order), then the rest as planned.</summary>
    public IReadOnlyList<int> DrawingOrder(IReadOnlyList<string> first)
    {
        var rank = first.Select((sheet, i) => (sheet, i)).GroupBy(x => x.sheet, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First().i, StringComparer.Ordinal);
        return Enumerable.Range(0, Sizes.Count).OrderBy(p => rank.TryGetValue(Sheets[p], out int r) ? r : int.MaxValue).ThenBy(p => p).ToList();
    }

    static int RoundUp(int used, int pageSize) => Math.Min(pageSize, (used + 63) / 64 * 64);
}

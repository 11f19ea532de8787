using Yaftam.Platform.Rendering;

namespace Yaftam.Platform.Text;

/// <summary>
/// Shared pages for rendered texts, so an interface full of labels draws them from a few textures instead of one
/// each. A text gets a cell on a page (its picture plus a transparent margin that keeps neighbours from bleeding
/// into each other when scaled); the page's texture is streamed: the host uploads a page whole by drawing every
/// text on it, then only the cells added since. A page none of whose texts were drawn for a while is emptied
/// and reused; its texts are marked released so whoever still holds one asks again.
/// </summary>
/// <remarks>One thread only, like the renderer that owns it.</remarks>
public sealed class TextAtlas
{
    public const int PageSize = 1024;
    public const int MaxPages = 4;

    /// <summary>Frames without any of its texts drawn after which a full page may be emptied for new ones.</summary>
    public const int IdleFrames = 120;

    const int Margin = 2;

    // A white block in each page's top-left corner, its inner part the page's white patch: an interface's plain
    // colour boxes are drawn from it and batch with the texts. The rows above the first shelf keep it apart.
    const int WhiteSide = 4, WhiteRows = WhiteSide + Margin;

    readonly List<Page> pages = new();
    long now;

    /// <summary>
    /// A cell for a picture of this size, drawn by <paramref name="draw"/> (exactly width × height pixels) when the
    /// host needs it; null when it is larger than a page, or every page is full and was emptied only just now.
    /// </summary>
    public Slot? Place(int width, int height, Func<byte[]> draw)
    {
        if (width <= 0 || height <= 0 || width + 2 * Margin > PageSize || height + 2 * Margin > PageSize) return null;
        foreach (var page in pages)
            if (page.TryPlace(width, height, draw, now) is { } slot) return slot;
        if (pages.Count < MaxPages)
        {
            var fresh = new Page(this, $"texts-{pages.Count}");
            pages.Add(fresh);
            return fresh.TryPlace(width, height, draw, now);
        }
        // Every page is full: empty the one the screen uses least. Its texts still on the screen are drawn again
        // once, where there is room; a page is emptied at most once in a while, so texts that cannot all fit fall
        // back to textures of their own rather than churn.
        long recent = now - IdleFrames;
        var emptied = pages.Where(p => p.EmptiedAt < recent).OrderBy(p => p.CountDrawnSince(recent)).ThenBy(p => p.LastDrawn).FirstOrDefault();
        if (emptied is null) return null;
        emptied.Empty(now);
        return emptied.TryPlace(width, height, draw, now);
    }

    internal void Drawn(Slot slot, long frame)
    {
        slot.LastDrawn = frame;
        if (frame > now) now = frame;
    }

    /// <summary>A text's cell: where on which page its picture is.</summary>
    public sealed class Slot
    {
        internal Slot(TextAtlas owner, Texture page, PixelRect area, Func<byte[]> draw, long placed)
        {
            Owner = owner;
            Page = page;
            Area = area;
            Draw = draw;
            LastDrawn = placed;
        }

        internal TextAtlas Owner { get; }
        public Texture Page { get; }

        /// <summary>The picture's pixels on the page (the cell is this plus the margin).</summary>
        public PixelRect Area { get; }

        internal Func<byte[]> Draw { get; }
        internal long LastDrawn { get; set; }

        /// <summary>Set once the page was emptied: the cell may now hold another text.</summary>
        public bool Released { get; internal set; }

        public void MarkDrawn(long frame) => Owner.Drawn(this, frame);

        /// <summary>The picture's own pixels, drawn now.</summary>
        public byte[] DrawPicture() => Draw();
    }

    sealed class Page
    {
        readonly List<Slot> slots = new();
        readonly List<(int Y, int Height, int X)> shelves = new();
        readonly TextAtlas owner;
        int usedHeight = WhiteRows;

        public Page(TextAtlas owner, string name)
        {
            this.owner = owner;
            Texture = new Texture(name, PageSize, PageSize, Compose) { WhiteTexels = new PixelRect(1, 1, WhiteSide - 2, WhiteSide - 2) };
        }

        public Texture Texture { get; }

        public long LastDrawn => slots.Count == 0 ? long.MinValue : slots.Max(s => s.LastDrawn);

        public long EmptiedAt { get; private set; } = long.MinValue;

        public int CountDrawnSince(long frame) => slots.Count(s => s.LastDrawn >= frame);

        public Slot? TryPlace(int width, int height, Func<byte[]> draw, long now)
        {
            int w = width + 2 * Margin, h = height + 2 * Margin;
            // A shelf not much taller than the cell, so short labels do not use up the tall rows.
            int s = shelves.FindIndex(sh => sh.Height >= h && sh.Height <= h + h / 2 + 4 && sh.X + w <= PageSize);
            if (s < 0)
            {
                if (usedHeight + h > PageSize) return null;
                shelves.Add((usedHeight, h, 0));
                usedHeight += h;
                s = shelves.Count - 1;
            }
            var shelf = shelves[s];
            shelves[s] = shelf with { X = shelf.X + w };
            var cell = new PixelRect(shelf.X, shelf.Y, w, h);
            var slot = new Slot(owner, Texture, new PixelRect(cell.X + Margin, cell.Y + Margin, width, height), draw, now);
            slots.Add(slot);
            Texture.Patch(cell, () => CellPixels(slot, cell));
            return slot;
        }

        public void Empty(long frame)
        {
            EmptiedAt = frame;
            foreach (var slot in slots) slot.Released = true;
            slots.Clear();
            shelves.Clear();
            usedHeight = WhiteRows;
        }

        static byte[] CellPixels(Slot slot, PixelRect cell)
        {
            var cellPixels = new byte[cell.Width * cell.Height * 4];
            if (slot.Released) return cellPixels;
            Copy(slot.Draw(), slot.Area.Width, slot.Area.Height, cellPixels, cell.Width, Margin, Margin);
            return cellPixels;
        }

        // The whole page, for a host that holds no copy (the first upload, or after letting go of an unused page),
        // into the host's buffer. Texts not drawn for a while are released rather than drawn again: they ask anew
        // if they come back.
        void Compose(Span<byte> page)
        {
            page.Clear();
            for (int row = 0; row < WhiteSide; row++) page.Slice(row * PageSize * 4, WhiteSide * 4).Fill(255);
            long recent = owner.now - IdleFrames;
            foreach (var slot in slots)
            {
                if (slot.LastDrawn < recent) { slot.Released = true; continue; }
                Copy(slot.Draw(), slot.Area.Width, slot.Area.Height, page, PageSize, slot.Area.X, slot.Area.Y);
            }
            slots.RemoveAll(s => s.Released);
        }

        static void Copy(byte[] source, int width, int height, Span<byte> target, int targetWidth, int x, int y)
        {
            for (int row = 0; row < height; row++)
                source.AsSpan(row * width * 4, width * 4).CopyTo(target[(((y + row) * targetWidth + x) * 4)..]);
        }
    }
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Yaftam.Art.Atlas;

/// <summary>Draws sprite sources straight into packed atlas pages, a few pages side by side.</summary>
public static class AtlasBuilder
{
    public const int DefaultPageSize = 2048;
    const int Padding = 2;

    // A few pages at a time: drawing straight to the disk then holds only those, and it is nearly as fast.
    static readonly ParallelOptions Parallelism = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };

    /// <summary>Draws the whole atlas into pages held in memory.</summary>
    public static SpriteAtlas Build(IReadOnlyList<SpriteSource> sources, int pageSize = DefaultPageSize)
    {
        var sizes = new List<(int Width, int Height)>();
        var pages = new AtlasPage?[0];
        var regions = Draw(sources, pageSize, plan => { sizes = plan; pages = new AtlasPage?[plan.Count]; },
            (index, pixels) => pages[index] = new AtlasPage(sizes[index].Width, sizes[index].Height, pixels));
        return new SpriteAtlas(pages.Select(p => p!).ToList(), regions);
    }

    /// <summary>
    /// Draws the atlas page by page: <paramref name="planned"/> hears the page sizes first, then each page is
    /// handed to <paramref name="drawn"/> (from the drawing threads, in any order) and not kept, so drawing holds
    /// only the pages in progress. Returns the regions.
    /// </summary>
    public static IReadOnlyList<AtlasRegion> Draw(IReadOnlyList<SpriteSource> sources, int pageSize,
        Action<List<(int Width, int Height)>> planned, Action<int, byte[]> drawn)
    {
        var duplicate = sources.GroupBy(s => s.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new ArgumentException($"Two pictures are named '{duplicate.Key}'.");
        var slots = new ShelfPacker.Slot[sources.Count];
        var sizes = new List<(int Width, int Height)>();
        // Each sheet is packed on pages of its own, in the order the sheets first appear.
        foreach (var sheet in sources.Select((source, index) => (source, index)).GroupBy(s => s.source.Sheet, StringComparer.Ordinal))
        {
            var members = sheet.ToList();
            var (packed, used) = ShelfPacker.Pack(members.Select(m => (m.source.Width, m.source.Height)).ToList(), pageSize, Padding);
            foreach (var slot in packed)
                slots[members[slot.Index].index] = slot with { Index = members[slot.Index].index, Page = slot.Page + sizes.Count };
            // Pages are only as large as they are used (rounded up), so a small sheet wastes little memory.
            sizes.AddRange(used.Select(u => (RoundUp(u.Width, pageSize), RoundUp(u.Height, pageSize))));
        }
        planned(sizes);
        var regions = new AtlasRegion[sources.Count];
        Parallel.For(0, sizes.Count, Parallelism, p =>
        {
            var page = new AtlasPage(sizes[p].Width, sizes[p].Height, new byte[sizes[p].Width * sizes[p].Height * 4]);
            DrawPage(page, sources, slots.Where(s => s.Page == p).ToList(), regions);
            drawn(p, page.Pixels);
        });
        return regions;
    }

    static int RoundUp(int used, int pageSize) => Math.Min(pageSize, (used + 63) / 64 * 64);

    static bool IsOpaque(byte[] pixels, int pageWidth, int x, int y, int width, int height)
    {
        for (int row = y; row < y + height; row++)
            for (int i = (row * pageWidth + x) * 4 + 3, end = i + width * 4; i < end; i += 4)
                if (pixels[i] != 255) return false;
        return true;
    }

    static void DrawPage(AtlasPage page, IReadOnlyList<SpriteSource> sources, List<ShelfPacker.Slot> slots, AtlasRegion[] regions)
    {
        var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(page.Pixels, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            foreach (var slot in slots)
            {
                var src = sources[slot.Index];
                canvas.Save();
                canvas.Translate(slot.X, slot.Y);
                canvas.ClipRect(new SKRect(0, 0, src.Width, src.Height));
                src.Draw(canvas);
                canvas.Restore();
                canvas.Flush();
                var outline = src.TraceOutline
                    ? OutlineTracer.Trace(page.Pixels, page.Width, slot.X, slot.Y, src.Width, src.Height)
                    : Array.Empty<OutlinePoint>();
                regions[slot.Index] = new AtlasRegion(src.Name, slot.Page, slot.X, slot.Y, src.Width, src.Height, src.PivotX, src.PivotY)
                {
                    Slice = src.Slice,
                    Outline = outline,
                    Opaque = IsOpaque(page.Pixels, page.Width, slot.X, slot.Y, src.Width, src.Height),
                };
            }
        }
        finally
        {
            handle.Free();
        }
    }
}

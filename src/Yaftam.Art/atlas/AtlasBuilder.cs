using System.Runtime.InteropServices;
using SkiaSharp;

namespace Yaftam.Art.Atlas;

/// <summary>Draws sprite sources straight into packed atlas pages, one thread per page.</summary>
public static class AtlasBuilder
{
    public const int DefaultPageSize = 2048;
    const int Padding = 2;

    public static SpriteAtlas Build(IReadOnlyList<SpriteSource> sources, int pageSize = DefaultPageSize)
    {
        var duplicate = sources.GroupBy(s => s.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new ArgumentException($"Two pictures are named '{duplicate.Key}'.");
        var slots = new ShelfPacker.Slot[sources.Count];
        var pages = new List<AtlasPage>();
        // Each sheet is packed on pages of its own, in the order the sheets first appear.
        foreach (var sheet in sources.Select((source, index) => (source, index)).GroupBy(s => s.source.Sheet, StringComparer.Ordinal))
        {
            var members = sheet.ToList();
            var (packed, sizes) = ShelfPacker.Pack(members.Select(m => (m.source.Width, m.source.Height)).ToList(), pageSize, Padding);
            foreach (var slot in packed)
                slots[members[slot.Index].index] = slot with { Index = members[slot.Index].index, Page = slot.Page + pages.Count };
            // Pages are only as large as they are used (rounded up), so a small sheet wastes little memory.
            pages.AddRange(sizes.Select(s => (Width: RoundUp(s.Width, pageSize), Height: RoundUp(s.Height, pageSize)))
                .Select(s => new AtlasPage(s.Width, s.Height, new byte[s.Width * s.Height * 4])));
        }
        var regions = new AtlasRegion[sources.Count];
        Parallel.For(0, pages.Count, p => DrawPage(pages[p], sources, slots.Where(s => s.Page == p).ToList(), regions));
        return new SpriteAtlas(pages, regions);
    }

    static int RoundUp(int used, int pageSize) => Math.Min(pageSize, (used + 63) / 64 * 64);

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
                };
            }
        }
        finally
        {
            handle.Free();
        }
    }
}

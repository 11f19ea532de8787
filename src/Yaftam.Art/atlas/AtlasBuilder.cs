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
        var (slots, heights) = ShelfPacker.Pack(sources.Select(s => (s.Width, s.Height)).ToList(), pageSize, Padding);
        // Pages are only as tall as they are used (rounded up), so the last page wastes little memory.
        var pages = heights.Select(h => new AtlasPage(pageSize, Math.Min(pageSize, (h + 63) / 64 * 64), new byte[pageSize * Math.Min(pageSize, (h + 63) / 64 * 64) * 4])).ToArray();
        var regions = new AtlasRegion[sources.Count];
        Parallel.For(0, pages.Length, p => DrawPage(pages[p], sources, slots.Where(s => s.Page == p).ToList(), regions));
        return new SpriteAtlas(pages, regions);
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
                };
            }
        }
        finally
        {
            handle.Free();
        }
    }
}

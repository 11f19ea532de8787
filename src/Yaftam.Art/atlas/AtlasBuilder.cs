using System.Runtime.InteropServices;

namespace Yaftam.Art.Atlas;

/// <summary>Draws sprite sources straight into packed atlas pages, a few pages side by side.</summary>
public static class AtlasBuilder
{
    public const int DefaultPageSize = 2048;

    // A few pages at a time: drawing straight to the disk then holds only those, and it is nearly as fast.
    internal static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    static readonly ParallelOptions Parallelism = new() { MaxDegreeOfParallelism = Workers };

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
        var plan = AtlasPlan.Of(sources, pageSize);
        planned(plan.Sizes.ToList());
        var regions = new AtlasRegion[sources.Count];
        Parallel.For(0, plan.Sizes.Count, Parallelism, p =>
        {
            var pixels = new byte[plan.Sizes[p].Width * plan.Sizes[p].Height * 4];
            DrawPage(plan, p, pixels, regions);
            drawn(p, pixels);
        });
        return regions;
    }

    /// <summary>
    /// Draws page <paramref name="page"/> of the plan into <paramref name="pixels"/> (at least the page's bytes; the
    /// rest is left alone) and fills in the regions on it.
    /// </summary>
    internal static void DrawPage(AtlasPlan plan, int page, byte[] pixels, AtlasRegion[] regions)
    {
        var (width, height) = plan.Sizes[page];
        pixels.AsSpan(0, width * height * 4).Clear();
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            foreach (var slot in plan.SlotsOn(page))
            {
                var src = plan.Sources[slot.Index];
                canvas.Save();
                canvas.Translate(slot.X, slot.Y);
                canvas.ClipRect(new SKRect(0, 0, src.Width, src.Height));
                src.Draw(canvas);
                canvas.Restore();
                canvas.Flush();
                var outline = src.TraceOutline
                    ? OutlineTracer.Trace(pixels, width, slot.X, slot.Y, src.Width, src.Height)
                    : Array.Empty<OutlinePoint>();
                regions[slot.Index] = new AtlasRegion(src.Name, slot.Page, slot.X, slot.Y, src.Width, src.Height, src.PivotX, src.PivotY)
                {
                    Slice = src.Slice,
                    Outline = outline,
                    Opaque = IsOpaque(pixels, width, slot.X, slot.Y, src.Width, src.Height),
                };
            }
        }
        finally
        {
            handle.Free();
        }
    }

    static bool IsOpaque(byte[] pixels, int pageWidth, int x, int y, int width, int height)
    {
        for (int row = y; row < y + height; row++)
            for (int i = (row * pageWidth + x) * 4 + 3, end = i + width * 4; i < end; i += 4)
                if (pixels[i] != 255) return false;
        return true;
    }
}

using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

/// <summary>
/// Fonts loaded once for all text tests (read-only, safe to share across the parallel test classes), and small
/// helpers. Bidi resolvers and renderers are single-threaded, so every test gets its own.
/// </summary>
static class TextTestKit
{
    public static readonly MemoryLogSink FontLog = new();
    static readonly Lazy<FontProvider> fonts = new(() => new FontProvider(new Log(null, FontLog)));

    public static FontProvider Fonts => fonts.Value;

    public static IBidiResolver Resolver(string name) => name == "icu" ? new IcuBidiResolver() : new SimpleBidiResolver();

    public static TextLayouter Layouter(string resolver = "icu") => new(Fonts, Resolver(resolver));

    public static (SkiaTextRenderer Renderer, MemoryLogSink Log) Renderer(long cacheBytes = SkiaTextRenderer.DefaultCacheBytes)
    {
        var sink = new MemoryLogSink();
        return (new SkiaTextRenderer(Fonts, new Log(null, sink), new IcuBidiResolver(), cacheBytes), sink);
    }

    /// <summary>A line's non-space runs, left to right, as "R:text" or "L:text" (text in logical order).</summary>
    public static string Visual(TextLine line) =>
        string.Join(" | ", line.Runs.Select(r => r.Run).Where(r => r.Text.Trim().Length > 0)
            .Select(r => (r.RightToLeft ? "R:" : "L:") + r.Text.Trim()));

    /// <summary>Bounding box of the inked pixels in the box's own pixels, or null when nothing is inked.</summary>
    public static (int Left, int Top, int Right, int Bottom)? InkInBox(TextImage image) =>
        Ink(image) is { } ink
            ? (ink.Left + image.OffsetX, ink.Top + image.OffsetY, ink.Right + image.OffsetX, ink.Bottom + image.OffsetY)
            : null;

    /// <summary>Bounding box of a text picture's pixels with any alpha, in the picture's own pixels; null when empty.</summary>
    public static (int Left, int Top, int Right, int Bottom)? Ink(TextImage image) =>
        Ink(image.ReadPixels(), image.Source.Width, image.Source.Height);

    /// <summary>Bounding box of pixels with any alpha, or null when the texture is empty.</summary>
    public static (int Left, int Top, int Right, int Bottom)? Ink(Texture texture) => Ink(texture.Pixels, texture.Width, texture.Height);

    static (int Left, int Top, int Right, int Bottom)? Ink(byte[] pixels, int width, int height)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                if (pixels[(y * width + x) * 4 + 3] > 0)
                {
                    left = Math.Min(left, x); right = Math.Max(right, x);
                    top = Math.Min(top, y); bottom = Math.Max(bottom, y);
                }
        return right < 0 ? null : (left, top, right, bottom);
    }
}

using Yaftam.Platform.Rendering;

namespace Yaftam.Platform.Text;

/// <summary>
/// The game's <see cref="ITextRenderer"/>: lays text out with <see cref="TextLayouter"/>, gives a picture of just the
/// part of the box the words ink — a cell of a shared page (<see cref="TextAtlas"/>), or a texture of its own when it
/// does not fit one — that Skia draws when the host uploads it, and keeps the result by its whole request. One thread only.
/// </summary>
public sealed class SkiaTextRenderer : ITextRenderer, IDisposable
{
    /// <summary>Rendered texts kept for reuse, in bytes of their pixels on the GPU.</summary>
    public const long DefaultCacheBytes = 64L * 1024 * 1024;

    /// <summary>Largest box side drawn; bigger asks are refused with a warning rather than allocating gigabytes.</summary>
    public const int MaxTextureSide = 8192;

    readonly Log log;
    readonly Task<TextLayouter> making;
    readonly LruCache<TextRequest, TextImage> cache;
    readonly TextAtlas atlas = new();
    readonly LruCache<LayoutKey, TextLayout> layouts = new(LayoutCacheCount, _ => 1);

    /// <summary>Layouts kept so widgets may measure every frame and auto-size may retry sizes cheaply.</summary>
    public const int LayoutCacheCount = 512;

    readonly record struct LayoutKey(string Text, float Size, float MaxWidth, bool RichText, bool Bold);

    /// <param name="fonts">Faces to shape and draw with.</param>
    /// <param name="log">Gets one line per refused request.</param>
    /// <param name="bidi">Bidirectional algorithm; <see cref="BidiResolvers.Create"/> (ICU, else built-in) by default.</param>
    /// <param name="cacheBytes">Byte cap of the rendered-text cache.</param>
    public SkiaTextRenderer(FontProvider fonts, Log log, IBidiResolver? bidi = null, long cacheBytes = DefaultCacheBytes)
        : this(Task.FromResult(new TextLayouter(fonts, bidi ?? BidiResolvers.Create(log))), log, cacheBytes)
    {
    }

    SkiaTextRenderer(Task<TextLayouter> making, Log log, long cacheBytes)
    {
        this.log = log;
        this.making = making;
        cache = new LruCache<TextRequest, TextImage>(cacheBytes, image => 4L * image.Source.Width * image.Source.Height);
    }

    /// <summary>
    /// A renderer whose fonts are read on a worker thread, so the font files and the shaping library load while the
    /// rest of the start goes on; the first text measured or drawn waits for them.
    /// </summary>
    /// <param name="fonts">Makes the faces; <see cref="FontProvider"/> never throws for lack of a font.</param>
    public static SkiaTextRenderer LoadingFontsInBackground(Func<FontProvider> fonts, Log log, IBidiResolver bidi, long cacheBytes = DefaultCacheBytes) =>
        new(Task.Run(() => new TextLayouter(fonts(), bidi)), log, cacheBytes);

    /// <summary>The layouter, waiting for the fonts if they are still being read.</summary>
    public TextLayouter Layouter => making.GetAwaiter().GetResult();

    /// <summary>Rendered images; the cost of each is its pixel bytes.</summary>
    public LruCache<TextRequest, TextImage> Cache => cache;

    /// <summary>How many requests were drawn rather than served from the cache.</summary>
    public int RenderCount { get; private set; }

    public TextImage? Render(TextRequest request)
    {
        if (string.IsNullOrEmpty(request.Text)) return null;
        if (!(request.BoxWidth > 0 && request.BoxHeight > 0)) return null; // also refuses NaN
        // A cached picture whose shared cell went to another text is drawn again.
        if (cache.TryGet(request, out var cached) && !cached.IsReleased) return cached;
        if (!Valid(request)) return null;

        var layout = request.AutoSize ? Fit(request) : Layout(request, request.FontSize);
        int width = (int)MathF.Ceiling(request.BoxWidth), height = (int)MathF.Ceiling(request.BoxHeight);
        // Only the part of the box the text inks, and streamed: drawn when the host uploads it, so the pixels live
        // on the GPU only, and a label in a wide box costs little more than its words.
        var part = TextRasterizer.InkBounds(layout, width, height, request.Alignment, request.VerticalAlignment);
        Func<byte[]> draw = () => TextRasterizer.Rasterize(layout, width, height, request.Color, request.Alignment, request.VerticalAlignment, part);
        // On a shared page when there is room, so texts batch together; a texture of its own otherwise.
        var slot = atlas.Place(part.Width, part.Height, draw);
        var image = new TextImage(slot?.Page ?? new Texture(TextureName(request.Text), part.Width, part.Height, draw),
            layout.Width, layout.Height, layout.FontSize)
        {
            OffsetX = part.X, OffsetY = part.Y, BoxWidth = width, BoxHeight = height,
            Source = slot?.Area ?? default, Slot = slot,
        };
        RenderCount++;
        cache.Add(request, image);
        return image;
    }

    /// <inheritdoc/>
    /// <remarks>A <paramref name="maxWidth"/> of zero, less, or NaN means no wrapping. Layouts are cached.</remarks>
    public (float Width, float Height) Measure(string text, float fontSize, float maxWidth, bool richText = true)
    {
        if (string.IsNullOrEmpty(text) || !(fontSize > 0) || float.IsInfinity(fontSize)) return (0, 0);
        float wrap = maxWidth > 0 ? maxWidth : float.PositiveInfinity;
        var layout = Layout(new LayoutKey(text, fontSize, wrap, richText, false));
        return (layout.Width, layout.Height);
    }

    TextLayout Layout(TextRequest request, float size) =>
        Layout(new LayoutKey(request.Text, size, request.Wrap ? request.BoxWidth : float.PositiveInfinity, request.RichText, request.Bold));

    TextLayout Layout(LayoutKey key)
    {
        if (layouts.TryGet(key, out var layout)) return layout;
        layout = Layouter.Layout(key.Text, new TextLayoutOptions(key.Size, key.MaxWidth, key.RichText, key.Bold));
        layouts.Add(key, layout);
        return layout;
    }

    /// <summary>The largest whole size (or the maximum itself) between the two bounds whose layout fits the box.</summary>
    TextLayout Fit(TextRequest request)
    {
        float min = request.MinFontSize, max = Math.Clamp(request.MaxFontSize, min, MaxTextureSide);
        int steps = (int)MathF.Ceiling(max - min);
        float SizeAt(int k) => Math.Min(max, min + k);
        TextLayout? best = null;
        int lo = 0, hi = steps;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var layout = Layout(request, SizeAt(mid));
            if (layout.Width <= request.BoxWidth + 0.01f && layout.Height <= request.BoxHeight + 0.01f) { best = layout; lo = mid + 1; }
            else hi = mid - 1;
        }
        return best ?? Layout(request, min);
    }

    bool Valid(TextRequest request)
    {
        string? problem = null;
        if (request.BoxWidth > MaxTextureSide || request.BoxHeight > MaxTextureSide)
            problem = $"box {request.BoxWidth}×{request.BoxHeight} is larger than {MaxTextureSide} pixels a side";
        else if (!request.AutoSize && !(request.FontSize > 0 && float.IsFinite(request.FontSize)))
            problem = $"font size {request.FontSize} is not a positive number";
        else if (request.AutoSize && !(request.MinFontSize > 0 && float.IsFinite(request.MinFontSize) && float.IsFinite(request.MaxFontSize)))
            problem = $"auto-size range {request.MinFontSize}–{request.MaxFontSize} is not positive";
        if (problem is null) return true;
        log.Warning($"Text \"{TextureName(request.Text)}\" not drawn: {problem}.");
        return false;
    }

    static string TextureName(string text) => text.Length <= 24 ? text : text[..24] + "…";

    public void Dispose() => Layouter.Dispose();
}

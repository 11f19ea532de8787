/*
 * Wraps a bitmap and its canvas for building one review sheet. Callers create it at full size,
 * draw with Region, Sliced and Label in the order things should overlap, call Save, then dispose
 * it. Both region methods view an atlas page's pixel array as a Skia bitmap while it is pinned,
 * and cut the named rectangle from it. Labels depend on one font file; without it the sheet is
 * still made, only without text.
 */
using System.Runtime.InteropServices;
using SkiaSharp.HarfBuzz;
using Yaftam.Art.Atlas;

namespace Yaftam.Art.Sheets;

/// <summary>Drawing helpers for contact sheets: atlas regions, labels (Persian shaped with HarfBuzz) and saving.</summary>
internal sealed class SheetCanvas : IDisposable
{
    const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    /// <summary>
    /// Null, like the shaper, when the font file is absent; Label checks for this.
    /// </summary>
    readonly SKTypeface? typeface;
    readonly SKShaper? shaper;

    public SheetCanvas(int width, int height, IArtLog log)
    {
        Bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(Bitmap);
        Canvas.Clear(new SKColor(0xF7, 0xEE, 0xE0));
        if (File.Exists(FontPath))
        {
            typeface = SKTypeface.FromFile(FontPath);
            shaper = new SKShaper(typeface);
        }
        else log.Warning($"No font at '{FontPath}'; contact sheet labels are left out.");
    }

    public SKBitmap Bitmap { get; }
    public SKCanvas Canvas { get; }

    public void Region(SpriteAtlas atlas, string name, SKRect dest)
    {
        if (!atlas.TryGetRegion(name, out var r)) return;
        var page = atlas.Pages[r.Page];
        // The bitmap below uses the page's array by address without copying it, so the array must
        // not move until drawing is done. The using variables inside the try are disposed before
        // finally frees the pin.
        var handle = GCHandle.Alloc(page.Pixels, GCHandleType.Pinned);
        try
        {
            using var bmp = new SKBitmap();
            // No row stride is given, so page rows must be tightly packed, 4 bytes a pixel, in
            // premultiplied RGBA.
            bmp.InstallPixels(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul), handle.AddrOfPinnedObject());
            using var image = SKImage.FromBitmap(bmp);
            Canvas.DrawImage(image, new SKRect(r.X, r.Y, r.X + r.Width, r.Y + r.Height), dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        }
        finally { handle.Free(); }
    }

    /// <summary>Draws a region stretched to <paramref name="dest"/> by its 9-slice borders, as the interface will.</summary>
    public void Sliced(SpriteAtlas atlas, string name, SKRect dest)
    {
        // A region without slice borders is stretched whole; a missing one also goes to Region,
        // which draws nothing.
        if (!atlas.TryGetRegion(name, out var r) || r.Slice is not NineSlice s) { Region(atlas, name, dest); return; }
        var page = atlas.Pages[r.Page];
        var handle = GCHandle.Alloc(page.Pixels, GCHandleType.Pinned);
        try
        {
            using var bmp = new SKBitmap();
            bmp.InstallPixels(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul), handle.AddrOfPinnedObject());
            // The nine-patch call takes a whole image and no source rectangle, so the region is
            // first cut out of its page.
            using var sub = new SKBitmap();
            if (!bmp.ExtractSubset(sub, new SKRectI(r.X, r.Y, r.X + r.Width, r.Y + r.Height))) return;
            using var image = SKImage.FromBitmap(sub);
            // The centre patch is in the region's own coordinates: a 192 × 192 region with borders
            // of 40 gives (40, 40, 152, 152). Corners keep their size while the centre stretches.
            Canvas.DrawImageNinePatch(image, new SKRectI(s.Left, s.Top, r.Width - s.Right, r.Height - s.Bottom), dest, SKFilterMode.Linear);
        }
        finally { handle.Free(); }
    }

    public void Label(string text, float centreX, float baseline, float size, SKColor color)
    {
        if (typeface is null || shaper is null) return;
        using var font = new SKFont(typeface, size);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        Canvas.DrawShapedText(shaper, text, centreX, baseline, SKTextAlign.Center, font, paint);
    }

    public void Save(string path)
    {
        Canvas.Flush();
        // GetFullPath gives a bare file name a parent folder to create; an existing folder is
        // fine, and File.Create replaces an existing file.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = Bitmap.Encode(SKEncodedImageFormat.Png, 90);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// Users go before what they use: the shaper before its typeface, the canvas before its bitmap.
    /// </summary>
    public void Dispose()
    {
        shaper?.Dispose();
        typeface?.Dispose();
        Canvas.Dispose();
        Bitmap.Dispose();
    }
}

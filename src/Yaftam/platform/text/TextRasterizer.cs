using System.Runtime.InteropServices;
using SkiaSharp;

namespace Yaftam.Platform.Text;

/// <summary>Draws a laid-out text, anti-aliased, into premultiplied RGBA pixels the size of its box.</summary>
public static class TextRasterizer
{
    /// <summary>Pixels top row first; the text is placed in the box by the two alignments.</summary>
    public static byte[] Rasterize(TextLayout layout, int width, int height, Color color,
        TextAlignment alignment, TextVerticalAlignment vertical)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Skia draws straight into the texture's own (zeroed, so transparent) array: no second buffer, no copy.
        var pixels = new byte[info.BytesSize];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes);
            if (surface is null) return pixels;
            // Drawn opaque and faded afterwards: joined Persian letters overlap, and drawing each glyph translucent
            // would leave darker seams where they meet.
            using var paint = new SKPaint { IsAntialias = true, Color = ToSkia(color with { A = 1 }) };
            float top = TextLayout.Top(layout.Height, height, vertical);
            for (int i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                float left = TextLayout.LineLeft(line.Width, width, alignment);
                float baseline = top + layout.Baseline(i);
                foreach (var placed in line.Runs) DrawRun(surface.Canvas, paint, placed.Run, left + placed.X, baseline);
            }
            surface.Flush();
        }
        finally
        {
            pin.Free();
        }
        Fade(pixels, color.ToBytes().A);
        return pixels;
    }

    /// <summary>Scales premultiplied pixels by an alpha, which keeps them premultiplied.</summary>
    static void Fade(byte[] pixels, byte alpha)
    {
        if (alpha == 255) return;
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)((pixels[i] * alpha + 127) / 255);
    }

    static void DrawRun(SKCanvas canvas, SKPaint paint, ShapedRun run, float left, float baseline)
    {
        if (run.Glyphs.Length == 0 || run.IsSpace) return;
        using var font = run.Face.CreateFont(run.FontSize);
        var points = new SKPoint[run.Glyphs.Length];
        for (int g = 0; g < points.Length; g++) points[g] = new SKPoint(left + run.X[g], baseline + run.Y[g]);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs, font, points);
        using var blob = builder.Build();
        if (blob is not null) canvas.DrawText(blob, 0, 0, paint);
    }

    static SKColor ToSkia(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new SKColor(r, g, b, a);
    }
}

using System.Runtime.InteropServices;
using SkiaSharp;
using Yaftam.Platform.Rendering;

namespace Yaftam.Platform.Text;

/// <summary>Draws a laid-out text, anti-aliased, into premultiplied RGBA pixels of the part of its box it inks.</summary>
public static class TextRasterizer
{
    /// <summary>
    /// Pixels of the part <paramref name="part"/> of a box of width × height, top row first; the text is placed in
    /// the box by the two alignments.
    /// </summary>
    public static byte[] Rasterize(TextLayout layout, int width, int height, Color color,
        TextAlignment alignment, TextVerticalAlignment vertical, PixelRect part)
    {
        var info = new SKImageInfo(part.Width, part.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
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
            surface.Canvas.Translate(-part.X, -part.Y);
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

    /// <summary>
    /// The part of a box a laid-out text can ink: its lines' boxes where the alignments put them, widened by a
    /// margin for glyphs that reach past their advance (tails of final letters, marks above and below), kept inside
    /// the box. Lines that overflow the box reach past it, as an overflowing label does: cutting them at the box
    /// would shave dots and tails off their letters and leave words that read as other words.
    /// </summary>
    /// <remarks>Only a text far larger than any screen is cut, to keep its picture within <see cref="MaxSide"/>.</remarks>
    public static PixelRect InkBounds(TextLayout layout, int width, int height, TextAlignment alignment, TextVerticalAlignment vertical)
    {
        if (layout.Lines.Count == 0) return new PixelRect(0, 0, 1, 1);
        float margin = MathF.Ceiling(layout.FontSize * 0.35f) + 2;
        float left = float.MaxValue, right = float.MinValue;
        foreach (var line in layout.Lines)
        {
            float x = TextLayout.LineLeft(line.Width, width, alignment);
            left = Math.Min(left, x);
            right = Math.Max(right, x + line.Width);
        }
        float top = TextLayout.Top(layout.Height, height, vertical);
        var (x0, x1) = Span(left, right, margin, width);
        var (y0, y1) = Span(top, top + layout.Height, margin, height);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Largest side of a text's picture.</summary>
    public const int MaxSide = 8192;

    // The lines' span widened by the margin, in whole pixels: kept to the box at an edge the lines stay inside,
    // past it where they overflow; at least one pixel, no more than MaxSide, keeping the part over the box.
    static (int Start, int End) Span(float start, float end, float margin, int box)
    {
        int from = (int)MathF.Floor(start < 0 ? start - margin : Math.Max(0, start - margin));
        int to = (int)MathF.Ceiling(end > box ? end + margin : Math.Min(box, end + margin));
        from = Math.Min(from, box - 1);
        to = Math.Max(to, from + 1);
        if (to - from <= MaxSide) return (from, to);
        from = Math.Clamp(from, Math.Min(0, box - MaxSide), 0);
        return (from, from + MaxSide);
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

namespace Yaftam.Art.Drawing;

/// <summary>
/// The drawing vocabulary: every shape is filled with a soft top-to-bottom gradient, given a clean
/// dark outline and, where it is round or glossy, a highlight. Callers build paths; Ink paints them.
/// </summary>
/// <remarks>Each call makes its own paints, so separate canvases may be drawn on different threads.</remarks>
public static class Ink
{
    /// <summary>Outline width in the 100-unit space objects are drawn in.</summary>
    public const float Line = 2.6f;

    /// <summary>The standard look: gradient body, outline, optional highlight.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, float line = Line, bool shine = true)
    {
        Gradient(canvas, path, Palette.Lighten(color, 0.22f), Palette.Darken(color, 0.18f));
        if (shine) Highlight(canvas, path);
        Outline(canvas, path, Palette.OutlineFor(color), line);
    }

    /// <summary>A flat fill with an outline: for small details where a gradient would be mud.</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor color, float line = Line)
    {
        Fill(canvas, path, color);
        if (line > 0) Outline(canvas, path, Palette.OutlineFor(color), line);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Vertical gradient over the path's own bounds.</summary>
    public static void Gradient(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left, b.Bottom),
            new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Radial gradient, light off-centre toward the top left: makes fruit and balls round.</summary>
    public static void Ball(SKCanvas canvas, SKPath path, SKColor color, float line = Line)
    {
        var b = path.Bounds;
        var centre = new SKPoint(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.32f);
        using var shader = SKShader.CreateRadialGradient(centre, Math.Max(b.Width, b.Height) * 0.8f,
            new[] { Palette.Lighten(color, 0.45f), color, Palette.Darken(color, 0.3f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
        Outline(canvas, path, Palette.OutlineFor(color), line);
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width = Line)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    public static void Segment(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor color, float width = Line)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>A glossy crescent on the upper left of the path, clipped to it.</summary>
    public static void Highlight(SKCanvas canvas, SKPath path, float strength = 0.45f)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)(255 * strength)) };
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1f, b.Width * 0.04f));
        paint.MaskFilter = blur;
        canvas.DrawOval(new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.08f, b.Left + b.Width * 0.42f, b.Top + b.Height * 0.36f), paint);
        canvas.Restore();
    }

    /// <summary>A soft blurred shadow of the path, offset; draw it before the shape.</summary>
    public static void SoftShadow(SKCanvas canvas, SKPath path, float dx, float dy, float blur, byte alpha = 70)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Ink.WithAlpha(alpha) };
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        paint.MaskFilter = mask;
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A blurred ellipse on the ground under a standing thing.</summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, byte alpha = 60)
    {
        using var path = Shapes.Ellipse(cx, cy, rx, ry);
        SoftShadow(canvas, path, 0, 0, ry * 0.5f + 1, alpha);
    }
}

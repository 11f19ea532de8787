/*
 * Draws the moving-effect art: curtain halves, a shine, particles, and a paint band with its
 * brush. Each drawing works in fixed coordinates from the top left of its own canvas and keeps no
 * state between calls. Most draw straight onto the canvas they are given; Curtain instead returns
 * a drawing action for the chosen side. Soft edges come from blur masks and from gradients that
 * fade to transparent, so layers are painted from the back forwards.
 */
using SkiaSharp;
using Yaftam.Art.Drawing;
using static Yaftam.Art.Drawing.Shapes;

namespace Yaftam.Art.Skin;

/// <summary>Curtains that close over the screen, the shine overlay and particle sprites.</summary>
internal static class EffectDrawings
{
    public const int CurtainWidth = 512, CurtainHeight = 1080;

    /// <summary>
    /// The side is captured now and the drawing happens when the returned action is run. Only the
    /// fringe depends on it; the folds are the same for both halves.
    /// </summary>
    public static Action<SKCanvas> Curtain(bool left) => c =>
    {
        var red = Palette.Pomegranate;
        const int folds = 6;
        float fw = CurtainWidth / (float)folds;
        for (int i = 0; i < folds; i++)
        {
            // Folds are 512 / 6 ≈ 85.33 wide, so their edges fall between pixels; the extra unit
            // overlaps the next fold and hides the seam.
            using var fold = Rect(i * fw, 0, fw + 1, CurtainHeight);
            // Dark, light, dark across a single fold makes it look rounded. The gradient's end
            // points move with i, so each fold gets the full sweep.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(i * fw, 0), new SKPoint((i + 1) * fw, 0),
                new[] { Palette.Darken(red, 0.35f), Palette.Lighten(red, 0.15f), Palette.Darken(red, 0.3f) }, SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = shader };
            c.DrawPath(fold, p);
        }
        // The inner edge (toward the screen centre) carries a gold fringe.
        float edge = left ? CurtainWidth - 30 : 0;
        using (var band = Rect(edge, 0, 30, CurtainHeight)) Ink.Gradient(c, band, Palette.Gold, Palette.Amber);
        for (float y = 10; y < CurtainHeight; y += 40)
            using (var tassel = Star(edge + 15, y, 4, 9, 4)) Ink.Fill(c, tassel, Palette.Darken(Palette.Gold, 0.3f));
        // Painted last so that it covers the tops of the folds and the fringe, including the
        // tassels at y = 10 and 50.
        using (var valance = Rect(0, 0, CurtainWidth, 60)) Ink.Gradient(c, valance, Palette.Darken(red, 0.2f), Palette.Darken(red, 0.45f));
    };

    public static void Shine(SKCanvas c)
    {
        // The light falls quickly from alpha 230 to 90 by 35% of the radius, then fades to nothing
        // at 128, so the circle shows no hard rim.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128,
            new[] { SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(90), SKColors.Transparent }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(128, 128, 128, p);
        using var rays = Star(128, 128, 8, 126, 20);
        // The blur softens the eight-pointed star, whose points reach 126 of the 128 units
        // available.
        using var rp = new SKPaint { Color = SKColors.White.WithAlpha(90), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        c.DrawPath(rays, rp);
    }

    public static void Sparkle(SKCanvas c)
    {
        // The glow is laid down first, so the white star stays crisp on top.
        using var glow = new SKPaint { Color = Palette.Saffron.WithAlpha(120), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        c.DrawCircle(32, 32, 14, glow);
        using var star = Star(32, 32, 4, 30, 6);
        Ink.Fill(c, star, SKColors.White);
    }

    public static void Burst(SKCanvas c)
    {
        // A stroke of 10 at radius 50 covers radii 45 to 55 before blurring, just outside the
        // rays, which stop at 42.
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Palette.Saffron.WithAlpha(200), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        c.DrawCircle(64, 64, 50, ring);
        for (int i = 0; i < 12; i++)
        {
            // Rays are 30 degrees apart. With y pointing down, i = 3 gives a ray straight down,
            // from (64, 88) to (64, 106).
            float a = i * MathF.PI / 6;
            Ink.Segment(c, 64 + MathF.Cos(a) * 24, 64 + MathF.Sin(a) * 24, 64 + MathF.Cos(a) * 42, 64 + MathF.Sin(a) * 42, SKColors.White, 5);
        }
    }

    public static void Trail(SKCanvas c)
    {
        // Clear at the left and white at the right, so the streak's head is at x = 124 and its
        // tail fades out towards x = 0.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(128, 0),
            new[] { SKColors.Transparent, Palette.Saffron.WithAlpha(160), SKColors.White }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        using var streak = new SKPath();
        streak.MoveTo(0, 16); streak.QuadTo(90, 2, 124, 16); streak.QuadTo(90, 30, 0, 16); streak.Close();
        c.DrawPath(streak, p);
    }

    /// <summary>A brush of wet paint: a ragged band, darker along its edges, with drips below.</summary>
    public static void PaintBand(SKCanvas c)
    {
        // The colour runs down the band's thickness, with Rose at both edges and Saffron in the
        // middle.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 44),
            new[] { Palette.Rose, Palette.Saffron, Palette.Rose }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        using var band = new SKPath();
        band.MoveTo(6, 10);
        // Builds the ragged top edge in steps of 20, left to right, with the control point
        // alternating between y = 8 (x = 20) and y = 2 (x = 40). The last step ends at x = 240,
        // and the next line goes on to the right end.
        for (int x = 20; x <= 250; x += 20) band.QuadTo(x - 10, x % 40 == 0 ? 2 : 8, x, 6);
        band.LineTo(250, 40);
        // Returns right to left along the bottom, so that Close joins the outline back to its
        // start.
        for (int x = 230; x >= 6; x -= 20) band.QuadTo(x + 10, x % 40 == 0 ? 48 : 42, x, 44);
        band.Close();
        c.DrawPath(band, p);
        using var drip = new SKPaint { Color = Palette.Rose, IsAntialias = true };
        // Drips start at y = 38, inside the band, and share the Rose of its lower edge, so they
        // seem to run out of it.
        c.DrawOval(new SKRect(60, 38, 70, 56), drip);
        c.DrawOval(new SKRect(170, 38, 178, 52), drip);
    }

    /// <summary>The brush that lays the band: a wooden handle, a steel ferrule and a wet tip.</summary>
    public static void Pen(SKCanvas c)
    {
        c.Save();
        // The brush is drawn upright below and turned 40 degrees anticlockwise about (50, 50),
        // which swings the tip from the bottom to the lower right, near (80, 86). Restore undoes
        // the turn for the caller.
        c.RotateDegrees(-40, 50, 50);
        using var handle = new SKPaint { Color = new SKColor(0x9b, 0x5e, 0x32), IsAntialias = true };
        using var ferrule = new SKPaint { Color = new SKColor(0xb8, 0xbf, 0xc6), IsAntialias = true };
        using var tip = new SKPaint { Color = Palette.Rose, IsAntialias = true };
        using var line = new SKPaint { Color = new SKColor(0x4a, 0x2c, 0x18), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        var stick = new SKRoundRect(new SKRect(42, 4, 58, 58), 7);
        c.DrawRoundRect(stick, handle); c.DrawRoundRect(stick, line);
        // The ferrule starts at 56, over the handle's end at 58, and stops at 70 where the
        // bristles begin, so no gap shows.
        var band = new SKRect(40, 56, 60, 70);
        c.DrawRect(band, ferrule); c.DrawRect(band, line);
        using var bristles = new SKPath();
        bristles.MoveTo(40, 70); bristles.LineTo(60, 70); bristles.QuadTo(62, 88, 50, 97); bristles.QuadTo(38, 88, 40, 70); bristles.Close();
        c.DrawPath(bristles, tip); c.DrawPath(bristles, line);
        c.Restore();
    }
}

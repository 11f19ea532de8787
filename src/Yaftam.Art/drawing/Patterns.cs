/*
 * Paints repeating decoration onto a Skia canvas, building small paths with Shapes, filling them
 * through Ink and shifting colours with Palette. Nothing is kept between calls, so a picture
 * depends on the arguments alone, including the seed for planks. The public methods stack layers
 * from back to front, so the order of calls inside them decides what covers what. Cell, plank and
 * spacing sizes drive the loops and must be above zero, or a loop would not advance. The tile
 * field, planks and wallpaper overshoot their area and rely on a clip; the carpet sets none.
 */
namespace Yaftam.Art.Drawing;

/// <summary>Repeating ornaments: star-and-cross tiles, carpet borders and medallions, wood and wallpaper.</summary>
public static class Patterns
{
    /// <summary>One eight-pointed tile star with its inner rosette.</summary>
    public static void TileStar(SKCanvas canvas, float cx, float cy, float r, SKColor star, SKColor inner, SKColor line)
    {
        // Tips start 22.5° off vertical, so a valley faces straight up. The core keeps the default
        // -90° start, which lines its tips up with these valleys; at 0.55 r they stay inside the
        // valley radius of 0.72 r.
        using var outer = Shapes.Star(cx, cy, 8, r, r * 0.72f, -90 + 22.5f);
        Ink.Fill(canvas, outer, star);
        Ink.Outline(canvas, outer, line, Math.Max(1f, r * 0.06f));
        using var core = Shapes.Star(cx, cy, 8, r * 0.55f, r * 0.32f);
        Ink.Fill(canvas, core, inner);
        Ink.Outline(canvas, core, line, Math.Max(0.8f, r * 0.04f));
        using var dot = Shapes.Circle(cx, cy, r * 0.14f);
        Ink.Fill(canvas, dot, star);
    }

    /// <summary>A field of eight-point stars with cross shapes between them, clipped to the rectangle.</summary>
    public static void TileField(SKCanvas canvas, SKRect area, float cell, SKColor ground, SKColor star, SKColor inner, SKColor line)
    {
        canvas.Save();
        canvas.ClipRect(area);
        using (var bg = new SKPaint { Color = ground }) canvas.DrawRect(area, bg);
        // Star centres start on the top left corner itself, so edge stars are cut by the clip.
        // Running up to one cell past the far edges keeps those edges covered when the area is not
        // a whole number of cells.
        for (float y = area.Top; y < area.Bottom + cell; y += cell)
            for (float x = area.Left; x < area.Right + cell; x += cell)
            {
                TileStar(canvas, x, y, cell * 0.42f, star, inner, line);
                // The -45° turn points the four arms at the surrounding star centres, 0.71 cell
                // away. An arm reaches 0.3 cell and meets a star valley of 0.42 × 0.72 = 0.30
                // cell, so about 0.1 cell of ground shows between them.
                using var cross = Shapes.Star(x + cell / 2, y + cell / 2, 4, cell * 0.3f, cell * 0.1f, -45);
                Ink.Fill(canvas, cross, inner);
            }
        canvas.Restore();
    }

    /// <summary>A rug seen from above: border bands, a field with small motifs and a central medallion.</summary>
    public static void Carpet(SKCanvas canvas, SKRect r, SKColor field, SKColor border, SKColor accent)
    {
        using var body = Shapes.Rect(r.Left, r.Top, r.Width, r.Height, Math.Min(r.Width, r.Height) * 0.03f);
        Ink.SoftShadow(canvas, body, 0, r.Height * 0.02f, r.Height * 0.03f, 60);
        Ink.Fill(canvas, body, border);
        // The band width comes from the shorter side and sets the scale of the motifs and fringe.
        // Both sides must be above zero, as the steps below are multiples of it.
        float b = Math.Min(r.Width, r.Height) * 0.11f;
        var inner = new SKRect(r.Left + b, r.Top + b, r.Right - b, r.Bottom - b);
        using (var f = Shapes.Rect(inner.Left, inner.Top, inner.Width, inner.Height)) Ink.Fill(canvas, f, field);
        // Border motifs: small diamonds running around the band.
        float step = b * 0.9f;
        // Diamonds are 0.6 b wide at 0.9 b spacing. The last centre can pass the inner corner by
        // under 0.45 b and its tip by under 0.75 b, so it still lands on the border band.
        for (float x = r.Left + b; x < r.Right - b; x += step)
        {
            Diamond(canvas, x + step / 2, r.Top + b / 2, b * 0.3f, accent);
            Diamond(canvas, x + step / 2, r.Bottom - b / 2, b * 0.3f, accent);
        }
        for (float y = r.Top + b; y < r.Bottom - b; y += step)
        {
            Diamond(canvas, r.Left + b / 2, y + step / 2, b * 0.3f, accent);
            Diamond(canvas, r.Right - b / 2, y + step / 2, b * 0.3f, accent);
        }
        // Field: scattered small flowers, then the medallion.
        var flower = Palette.Mix(field, accent, 0.5f);
        float fs = b * 1.4f;
        for (float y = inner.Top + fs / 2; y < inner.Bottom; y += fs)
            for (float x = inner.Left + fs / 2; x < inner.Right; x += fs)
                Diamond(canvas, x, y, b * 0.16f, flower);
        float cx = r.MidX, cy = r.MidY;
        // The medallion follows the proportions of the field and is painted after the flowers, so
        // it hides those beneath it.
        float mw = inner.Width * 0.3f, mh = inner.Height * 0.38f;
        using (var med = Shapes.Poly(cx, cy - mh, cx + mw, cy, cx, cy + mh, cx - mw, cy)) { Ink.Fill(canvas, med, border); }
        using (var med2 = Shapes.Poly(cx, cy - mh * 0.7f, cx + mw * 0.7f, cy, cx, cy + mh * 0.7f, cx - mw * 0.7f, cy)) { Ink.Fill(canvas, med2, accent); }
        // With a radius of 0.45 of the shorter half-axis the star fits inside the accent diamond,
        // whose nearest edge is at least 0.7 × 0.707 = 0.49 of that half-axis from the centre.
        TileStar(canvas, cx, cy, Math.Min(mw, mh) * 0.45f, field, border, Palette.Darken(border, 0.3f));
        // Fringe on the short ends.
        using var fringe = new SKPaint { Color = Palette.Cream, StrokeWidth = Math.Max(1, b * 0.06f), IsAntialias = true };
        // Threads go on the left and right sides whatever the rug's proportions, and reach 0.35 b
        // outside the rectangle, so the caller has to leave room for them.
        for (float y = r.Top + 2; y < r.Bottom - 2; y += b * 0.2f)
        {
            canvas.DrawLine(r.Left, y, r.Left - b * 0.35f, y, fringe);
            canvas.DrawLine(r.Right, y, r.Right + b * 0.35f, y, fringe);
        }
    }

    static void Diamond(SKCanvas canvas, float cx, float cy, float s, SKColor c)
    {
        using var d = Shapes.Poly(cx, cy - s, cx + s, cy, cx, cy + s, cx - s, cy);
        Ink.Fill(canvas, d, c);
    }

    /// <summary>Horizontal wooden planks with grain lines.</summary>
    public static void Planks(SKCanvas canvas, SKRect area, float plank, SKColor wood, int seed)
    {
        // One generator serves tone, grain and joints in turn. Adding or removing a draw, or
        // widening the area so that more grain waves are needed, changes the planks that follow.
        var rnd = new Random(seed);
        canvas.Save();
        canvas.ClipRect(area);
        int row = 0;
        for (float y = area.Top; y < area.Bottom; y += plank, row++)
        {
            var c = Palette.Mix(wood, Palette.Darken(wood, 0.25f), (float)rnd.NextDouble() * 0.5f);
            using (var p = new SKPaint { Color = c }) canvas.DrawRect(area.Left, y, area.Width, plank, p);
            using var grain = new SKPaint { Color = Palette.Darken(wood, 0.3f).WithAlpha(70), StrokeWidth = 1.5f, IsAntialias = true, Style = SKPaintStyle.Stroke };
            for (int g = 0; g < 3; g++)
            {
                float gy = y + plank * (0.25f + g * 0.25f);
                using var path = new SKPath();
                path.MoveTo(area.Left, gy);
                // Each wave returns to the line after 120 units. A quadratic curve reaches only
                // half its control offset, so ±3 bends the grain by at most 1.5. The last wave may
                // overshoot the area and is clipped.
                for (float x = area.Left; x < area.Right; x += 120) path.QuadTo(x + 60, gy + (float)(rnd.NextDouble() * 6 - 3), x + 120, gy);
                canvas.DrawPath(path, grain);
            }
            using var seam = new SKPaint { Color = Palette.Darken(wood, 0.55f), StrokeWidth = 2 };
            canvas.DrawLine(area.Left, y, area.Right, y, seam);
            // Joints repeat every 460 and odd rows start 230 later. Even rows begin at 0–80 and
            // odd ones at 230–310, so joints in neighbouring rows stay at least 150 apart.
            float off = (row % 2) * 230 + (float)rnd.NextDouble() * 80;
            for (float x = area.Left + off; x < area.Right; x += 460) canvas.DrawLine(x, y, x, y + plank, seam);
        }
        canvas.Restore();
    }

    /// <summary>Wallpaper: soft vertical stripes with small repeated motifs.</summary>
    public static void Wallpaper(SKCanvas canvas, SKRect area, SKColor ground, SKColor motif, float spacing)
    {
        canvas.Save();
        canvas.ClipRect(area);
        using (var p = new SKPaint { Color = ground }) canvas.DrawRect(area, p);
        using var stripe = new SKPaint { Color = Palette.Darken(ground, 0.06f) };
        for (float x = area.Left; x < area.Right; x += spacing) canvas.DrawRect(x, area.Top, spacing * 0.3f, area.Height, stripe);
        int row = 0;
        // Stripes fill the first 0.3 of each spacing, so 0.65 is the middle of the gap. Odd rows
        // move on by half a spacing, to the middle of a stripe: at spacing 40, even rows start at
        // 26 and odd rows at 46, within the stripe from 40 to 52.
        for (float y = area.Top + spacing / 2; y < area.Bottom; y += spacing, row++)
            for (float x = area.Left + (row % 2) * spacing / 2 + spacing * 0.65f; x < area.Right; x += spacing)
            {
                using var m = Shapes.Star(x, y, 4, spacing * 0.12f, spacing * 0.04f);
                Ink.Fill(canvas, m, motif);
            }
        canvas.Restore();
    }
}

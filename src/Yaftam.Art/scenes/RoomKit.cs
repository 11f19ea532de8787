/*
 * Draws the fixed parts of a 1920×1080 room: wall coverings down to the floor line, floors from
 * there to the bottom, and the window, curtains and light. A scene calls a wall and a floor first,
 * then the fittings and furniture, and Light at the end, since the helpers just paint over what is
 * there. Nothing is kept between calls, so that order is the caller's duty. The shared floor line
 * is what makes walls and floors meet.
 */
namespace Yaftam.Art.Scenes;

/// <summary>Walls, floors, windows and light: the shell every indoor scene is built in (1920×1080 pixels).</summary>
internal abstract class RoomKit
{
    private protected RoomKit() { }

    /// <summary>
    /// The y of the line between wall and floor. Scenes also place furniture with literal numbers
    /// that add up to 760, so changing this value alone would leave those pieces off the line.
    /// </summary>
    public const float Floor = 760;

    public static void Wallpaper(SKCanvas c, SKColor ground, SKColor motif) =>
        Patterns.Wallpaper(c, new SKRect(0, 0, 1920, Floor), ground, motif, 90);

    public static void TileWall(SKCanvas c, SKColor ground, SKColor star, SKColor inner) =>
        Patterns.TileField(c, new SKRect(0, 0, 1920, Floor), 110, ground, star, inner, Palette.Darken(ground, 0.35f));

    public static void Plaster(SKCanvas c, SKColor top, SKColor bottom)
    {
        using var wall = Rect(0, 0, 1920, Floor);
        Ink.Gradient(c, wall, top, bottom);
    }

    public static void WoodFloor(SKCanvas c, SKColor wood, int seed) =>
        Patterns.Planks(c, new SKRect(0, Floor, 1920, 1080), 54, wood, seed);

    public static void TileFloor(SKCanvas c, SKColor a, SKColor b)
    {
        // Rows start at 760, 840, 920 and 1000, and 24 columns of 80 px fill 1920 exactly.
        for (int row = 0; row * 80 + Floor < 1080; row++)
            for (int col = 0; col < 24; col++)
            {
                using var t = Rect(col * 80, Floor + row * 80, 80, 80);
                // Even row plus column takes a and odd takes b, which gives the chequer pattern.
                Ink.Fill(c, t, (row + col) % 2 == 0 ? a : b);
                Ink.Outline(c, t, Palette.Darken(a, 0.3f), 2);
            }
    }

    /// <summary>A wainscot band and skirting where wall meets floor.</summary>
    public static void Skirting(SKCanvas c, SKColor wood)
    {
        using var board = Rect(0, Floor - 34, 1920, 34);
        Ink.Gradient(c, board, Palette.Lighten(wood, 0.1f), Palette.Darken(wood, 0.2f));
        Ink.Segment(c, 0, Floor - 34, 1920, Floor - 34, Palette.Darken(wood, 0.5f), 3);
        // This line straddles the floor edge, so the floor must already be drawn or it would cover
        // the lower half.
        Ink.Segment(c, 0, Floor, 1920, Floor, Palette.Darken(wood, 0.55f), 4);
    }

    /// <summary>An arched window with a view of sky and far hills, and a tiled sill.</summary>
    public static void Window(SKCanvas c, float x, float y, float w, float h, SKColor frame, bool night = false)
    {
        using var opening = Arch(x, y, w, h, y + w * 0.5f);
        Ink.SoftShadow(c, opening, 6, 10, 12, 80);
        // The gradient uses canvas coordinates, so its ends must follow the window's own y and h.
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + h),
            night ? new[] { new SKColor(0x1E, 0x24, 0x5A), new SKColor(0x4A, 0x3C, 0x7A) } : new[] { new SKColor(0x7C, 0xC4, 0xEC), new SKColor(0xE8, 0xF4, 0xF0) }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = sky, IsAntialias = true }) c.DrawPath(opening, p);
        c.Save();
        // Hills run 40 px past both sides and rely on this clip to stay inside the arch. Restore
        // has to come before the frame strokes, which extend outside the opening.
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        using (var hills = Smooth(x - 40, y + h, x - 20, y + h * 0.72f, x + w * 0.3f, y + h * 0.62f, x + w * 0.7f, y + h * 0.74f, x + w + 40, y + h * 0.66f, x + w + 40, y + h))
            Ink.Fill(c, hills, night ? new SKColor(0x2A, 0x2A, 0x50) : new SKColor(0x8E, 0xBE, 0x7A));
        if (night) using (var moon = Circle(x + w * 0.7f, y + h * 0.3f, w * 0.08f)) Ink.Fill(c, moon, Palette.Cream);
        else using (var sun = Circle(x + w * 0.72f, y + h * 0.34f, w * 0.07f)) Ink.Fill(c, sun, Palette.Lighten(Palette.Saffron, 0.4f));
        c.Restore();
        // The wider stroke goes first, and the 16 px frame over it leaves a thin rim of the
        // outline colour on both sides.
        Ink.Outline(c, opening, Palette.OutlineFor(frame), 22);
        Ink.Outline(c, opening, frame, 16);
        Ink.Segment(c, x + w / 2, y + 8, x + w / 2, y + h, frame, 10);
        Ink.Segment(c, x, y + h * 0.55f, x + w, y + h * 0.55f, frame, 10);
        using var sill = Rect(x - 24, y + h - 6, w + 48, 26, 4);
        Ink.Shape(c, sill, Palette.Lighten(frame, 0.2f), 3, false);
    }

    /// <summary>Full-length curtain hanging in folds, tied back.</summary>
    public static void Curtain(SKCanvas c, float x, float top, float w, float h, SKColor color, bool left)
    {
        using var cloth = new SKPath();
        // The cloth is gathered at 55 percent of its height, towards its outer side: 35 percent of
        // the width for a left curtain and 65 for a right one. With x = 670 and w = 170, a left
        // curtain narrows to 729.5.
        float tie = top + h * 0.55f, narrow = left ? x + w * 0.35f : x + w * 0.65f;
        cloth.MoveTo(x, top); cloth.LineTo(x + w, top);
        // A left curtain curves on its right edge and hangs straight on its left, and the other
        // branch mirrors this. Both keep one continuous outline, so the right one goes down the
        // straight side first.
        if (left) { cloth.QuadTo(x + w * 0.8f, tie - 80, narrow, tie); cloth.QuadTo(x + w * 0.7f, tie + 100, x + w * 0.9f, top + h); cloth.LineTo(x, top + h); }
        else { cloth.LineTo(x + w, top + h); cloth.LineTo(x + w * 0.1f, top + h); cloth.QuadTo(x + w * 0.3f, tie + 100, narrow, tie); cloth.QuadTo(x + w * 0.2f, tie - 80, x, top); }
        cloth.Close();
        Ink.Shape(c, cloth, color, 3, false);
        // Three folds start at quarters of the width and meet within 6 px of the tie point, where
        // the band drawn last hides their ends.
        for (int i = 1; i < 4; i++)
            Ink.Segment(c, x + w * i / 4f, top + 10, left ? narrow + (i - 2) * 6 : narrow + (i - 2) * 6, tie, Palette.Darken(color, 0.25f), 3);
        using var band = Ellipse(narrow, tie, 18, 10);
        Ink.Flat(c, band, Palette.Gold, 2);
    }

    public static void CurtainRod(SKCanvas c, float x0, float x1, float y)
    {
        Ink.Segment(c, x0, y, x1, y, Palette.Darken(Palette.Gold, 0.3f), 12);
        // The thinner bright stroke is raised 2 px, so more of the dark one shows below and the
        // rod looks round.
        Ink.Segment(c, x0, y - 2, x1, y - 2, Palette.Gold, 6);
        foreach (var x in new[] { x0, x1 }) using (var knob = Circle(x, y, 14)) Ink.Ball(c, knob, Palette.Gold, 2);
    }

    /// <summary>Warm light falling on the scene from the top left, and a soft darkening at the edges.</summary>
    public static void Light(SKCanvas c)
    {
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(560, 240), 1100, new[] { SKColors.White.WithAlpha(40), SKColors.Transparent }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader }) c.DrawRect(0, 0, 1920, 1080, p);
        // The middle stop keeps the picture clear up to 0.6 × 1150 = 690 px from the centre, which
        // includes the middle of the top and bottom edges. The corners are about 1101 px away and
        // get roughly 72 of the full 80 alpha.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(960, 540), 1150, new[] { SKColors.Transparent, SKColors.Transparent, Palette.Ink.WithAlpha(80) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader }) c.DrawRect(0, 0, 1920, 1080, p);
    }
}

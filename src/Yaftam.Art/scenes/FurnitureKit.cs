/*
 * Draws furniture and small goods from plain paths, scaled to the sizes the caller passes. Within
 * a piece, later parts cover the joints of earlier ones, so the order of the calls is part of the
 * design. Bookcase fills its shelves through Books and Jars, and these take the caller's
 * generator, so several rows can share one random sequence. Bookcase and PottedPlant take a seed
 * instead and repeat exactly for the same arguments. Calls that rotate the canvas restore it
 * before they return.
 */
namespace Yaftam.Art.Scenes;

/// <summary>Furniture and clutter, each drawn standing on its bottom edge at the given rectangle.</summary>
internal abstract class FurnitureKit : RoomKit
{
    /// <summary>
    /// Limits subclasses to this assembly. The class is abstract rather than static so that others
    /// can derive from it and call the helpers by their bare names.
    /// </summary>
    private protected FurnitureKit() { }

    static readonly SKColor[] BookColours =
    {
        Palette.Pomegranate, Palette.Lapis, Palette.Cypress, Palette.Amber, Palette.Plum, Palette.Turquoise, Palette.Walnut, Palette.Saffron, Palette.Indigo, Palette.Terracotta,
    };

    /// <summary>A row of books standing on a shelf line from x0 to x1, some leaning.</summary>
    public static void Books(SKCanvas c, float x0, float x1, float shelfY, float maxH, Random rnd)
    {
        float x = x0;
        while (x < x1 - 20)
        {
            float w = 16 + (float)rnd.NextDouble() * 18, h = maxH * (0.65f + (float)rnd.NextDouble() * 0.35f);
            if (x + w > x1) break;
            var col = BookColours[rnd.Next(BookColours.Length)];
            bool lean = rnd.Next(7) == 0;
            c.Save();
            // A clockwise turn about the lower right corner keeps that corner on the shelf and
            // lifts the left one. The gold bands are drawn under the same rotation so that they
            // stay on the spine.
            if (lean) c.RotateDegrees(12, x + w, shelfY);
            using (var book = Rect(x, shelfY - h, w, h, 2)) Ink.Shape(c, book, col, 2.4f, false);
            Ink.Segment(c, x + 3, shelfY - h * 0.8f, x + w - 3, shelfY - h * 0.8f, Palette.Gold, 2);
            Ink.Segment(c, x + 3, shelfY - h * 0.2f, x + w - 3, shelfY - h * 0.2f, Palette.Gold, 2);
            c.Restore();
            // A leaning book tips to the right, so it gets 14 px of room instead of 1.
            x += w + (lean ? 14 : 1);
            // About one book in nine is followed by a gap of 30 to 69 px.
            if (rnd.Next(9) == 0) x += 30 + rnd.Next(40);
        }
    }

    public static void Bookcase(SKCanvas c, float x, float y, float w, float h, int shelves, SKColor wood, int seed)
    {
        var rnd = new Random(seed);
        using var body = Rect(x, y, w, h, 6);
        Ink.SoftShadow(c, body, 10, 12, 16, 90);
        Ink.Shape(c, body, wood, 4, false);
        using (var back = Rect(x + 18, y + 22, w - 36, h - 40)) Ink.Fill(c, back, Palette.Darken(wood, 0.45f));
        // The usable height is split evenly: 620 px with 4 shelves gives 580 / 4 = 145 px each.
        // The last shelf line then falls at y + h - 18, the lower edge of the dark back panel.
        float step = (h - 40) / shelves;
        for (int i = 1; i <= shelves; i++)
        {
            float sy = y + 22 + step * i;
            // One generator picks the kind of shelf and fills it, so a change to one shelf alters
            // those below.
            if (rnd.Next(4) == 0) Jars(c, x + 24, x + w - 24, sy - 8, step - 30, rnd);
            else Books(c, x + 24, x + w - 24, sy - 8, step - 26, rnd);
            // Drawn after the goods, so the board hides the lowest 2 px of their bases.
            using var plank = Rect(x + 10, sy - 10, w - 20, 14);
            Ink.Shape(c, plank, Palette.Lighten(wood, 0.08f), 2.5f, false);
        }
        using (var crown = Rect(x - 12, y - 6, w + 24, 26, 4)) Ink.Shape(c, crown, Palette.Lighten(wood, 0.1f), 3, false);
    }

    /// <summary>Jars and pots of varied shapes along a shelf.</summary>
    public static void Jars(SKCanvas c, float x0, float x1, float shelfY, float maxH, Random rnd)
    {
        float x = x0 + 10;
        while (x < x1 - 50)
        {
            float w = 40 + rnd.Next(40), h = maxH * (0.5f + (float)rnd.NextDouble() * 0.45f);
            if (x + w > x1) break;
            var col = new[] { Palette.Turquoise, Palette.Terracotta, Palette.Lapis, Palette.Sand, Palette.Cream }[rnd.Next(5)];
            // The points go round the jar from the neck, which is 40 percent of the width, to the
            // belly at full width 45 percent of the way up, and then to a foot of 60 percent.
            using (var jar = Smooth(x + w * 0.3f, shelfY - h, x + w * 0.7f, shelfY - h, x + w * 0.75f, shelfY - h * 0.85f, x + w, shelfY - h * 0.45f, x + w * 0.8f, shelfY, x + w * 0.2f, shelfY, x, shelfY - h * 0.45f, x + w * 0.25f, shelfY - h * 0.85f))
                Ink.Shape(c, jar, col, 2.5f);
            x += w + 12 + rnd.Next(30);
        }
    }

    /// <summary>
    /// Here y is the top of the table and y + h the ground under the legs. Without a cloth colour
    /// the wood stays bare.
    /// </summary>
    public static void Table(SKCanvas c, float x, float y, float w, float h, SKColor wood, SKColor? cloth = null)
    {
        Ink.GroundShadow(c, x + w / 2, y + h, w * 0.55f, 18);
        foreach (var lx in new[] { x + 30, x + w - 52 })
            using (var leg = Rect(lx, y + 20, 22, h - 20, 4)) Ink.Shape(c, leg, Palette.Darken(wood, 0.1f), 3, false);
        using (var top = Rect(x, y, w, 30, 6)) Ink.Shape(c, top, wood, 3, false);
        if (cloth is SKColor cl)
        {
            using var drape = new SKPath();
            drape.MoveTo(x + 20, y - 4); drape.LineTo(x + w - 20, y - 4); drape.LineTo(x + w - 40, y + 90);
            // The hem runs back in 40 px scallops that sag to y + 100. It ends exactly at x + 40
            // when the width is a multiple of 40, as with 800 or 520.
            for (float px = x + w - 40; px > x + 40; px -= 40) drape.QuadTo(px - 20, y + 110, px - 40, y + 90);
            drape.Close();
            Ink.Shape(c, drape, cl, 3, false);
            for (float px = x + 60; px < x + w - 60; px += 80)
                using (var m = Star(px, y + 40, 8, 14, 7)) Ink.Fill(c, m, Palette.Lighten(cl, 0.4f));
        }
    }

    public static void Cabinet(SKCanvas c, float x, float y, float w, float h, SKColor wood, int drawers)
    {
        using var body = Rect(x, y, w, h, 6);
        Ink.SoftShadow(c, body, 8, 10, 14, 80);
        Ink.Shape(c, body, wood, 4, false);
        // Each drawer gets an equal share, less a 12 px gap. A 300 px cabinet with 2 drawers gives
        // 135, so the fronts are 123 px high and start at y + 16 and y + 151. With 0 drawers the
        // loop draws none.
        float dh = (h - 30) / drawers;
        for (int i = 0; i < drawers; i++)
        {
            using var d = Rect(x + 16, y + 16 + i * dh, w - 32, dh - 12, 4);
            Ink.Shape(c, d, Palette.Lighten(wood, 0.1f), 2.5f, false);
            using var knob = Circle(x + w / 2, y + 16 + i * dh + (dh - 12) / 2, 8);
            Ink.Ball(c, knob, Palette.Gold, 2);
        }
        using (var top = Rect(x - 10, y - 8, w + 20, 18, 4)) Ink.Shape(c, top, Palette.Lighten(wood, 0.15f), 3, false);
    }

    public static void Sofa(SKCanvas c, float x, float y, float w, float h, SKColor fabric)
    {
        Ink.GroundShadow(c, x + w / 2, y + h, w * 0.52f, 20);
        // The back comes first because the seat and then the arms overlap it. The seat starts at
        // 48 percent of the height while the back reaches 60, which leaves no gap between them.
        using (var back = Rect(x + 30, y, w - 60, h * 0.6f, 40)) Ink.Shape(c, back, fabric, 4);
        using (var seat = Rect(x + 20, y + h * 0.48f, w - 40, h * 0.34f, 20)) Ink.Shape(c, seat, Palette.Lighten(fabric, 0.1f), 4, false);
        foreach (var ax in new[] { x, x + w - 80 })
            using (var arm = Rect(ax, y + h * 0.3f, 80, h * 0.6f, 36)) Ink.Shape(c, arm, fabric, 4);
        foreach (var lx in new[] { x + 40, x + w - 64 })
            using (var leg = Rect(lx, y + h * 0.88f, 24, h * 0.12f, 4)) Ink.Flat(c, leg, Palette.Walnut, 3);
        for (int i = 0; i < 3; i++)
            using (var b = Circle(x + w * (0.3f + i * 0.2f), y + h * 0.24f, 6)) Ink.Fill(c, b, Palette.Darken(fabric, 0.3f));
    }

    public static void PottedPlant(SKCanvas c, float cx, float baseY, float size, SKColor pot, int seed)
    {
        var rnd = new Random(seed);
        Ink.GroundShadow(c, cx, baseY, size * 0.5f, size * 0.08f);
        for (int i = 0; i < 11; i++)
        {
            // Leaves spread from -160 to -20 degrees, which is upward, each shifted by -6 to 5
            // degrees.
            float angle = -160 + i * 14 + rnd.Next(-6, 6);
            float len = size * (0.7f + (float)rnd.NextDouble() * 0.5f);
            // All leaves turn about a point half the size above the ground. The pot reaches 0.55
            // of the size and is drawn later, so it hides where they meet.
            c.Save(); c.RotateDegrees(angle, cx, baseY - size * 0.5f);
            using var leaf = new SKPath();
            float lx = cx, ly = baseY - size * 0.5f;
            leaf.MoveTo(lx, ly); leaf.QuadTo(lx + len * 0.5f, ly - len * 0.22f, lx + len, ly); leaf.QuadTo(lx + len * 0.5f, ly + len * 0.2f, lx, ly); leaf.Close();
            Ink.Shape(c, leaf, i % 2 == 0 ? Palette.Leaf : Palette.Cypress, 2.5f, false);
            c.Restore();
        }
        using var body = Poly(cx - size * 0.36f, baseY - size * 0.55f, cx + size * 0.36f, baseY - size * 0.55f, cx + size * 0.27f, baseY, cx - size * 0.27f, baseY);
        Ink.Shape(c, body, pot, 3);
        using var rim = Rect(cx - size * 0.4f, baseY - size * 0.6f, size * 0.8f, size * 0.1f, 4);
        Ink.Shape(c, rim, Palette.Lighten(pot, 0.15f), 3, false);
    }

    /// <summary>A framed picture: a little landscape with a dome.</summary>
    public static void Frame(SKCanvas c, float x, float y, float w, float h, SKColor frame)
    {
        using var outer = Rect(x, y, w, h, 4);
        Ink.SoftShadow(c, outer, 6, 8, 10, 80);
        Ink.Shape(c, outer, frame, 3);
        // The picture is inset 16 px on each side, so w and h must exceed 32 for it to have any
        // area.
        var inner = new SKRect(x + 16, y + 16, x + w - 16, y + h - 16);
        using (var sky = Rect(inner.Left, inner.Top, inner.Width, inner.Height)) Ink.Gradient(c, sky, Palette.Sky, Palette.Cream);
        using (var ground = Rect(inner.Left, inner.Bottom - inner.Height * 0.3f, inner.Width, inner.Height * 0.3f)) Ink.Fill(c, ground, Palette.Pistachio);
        // The dome stands on the top edge of the ground strip and takes its scale from the
        // picture's width: a 250 px frame has 218 px inside, so dw is about 48.
        float dx = inner.MidX, dw = inner.Width * 0.22f, dy = inner.Bottom - inner.Height * 0.3f;
        using (var dome = Smooth(dx - dw, dy, dx - dw, dy - dw * 0.9f, dx, dy - dw * 1.9f, dx + dw, dy - dw * 0.9f, dx + dw, dy)) Ink.Flat(c, dome, Palette.Turquoise, 2);
        // Painted over the foot of the dome to hide its base line.
        using (var drum = Rect(dx - dw * 1.1f, dy - dw * 0.3f, dw * 2.2f, dw * 0.3f)) Ink.Flat(c, drum, Palette.Sand, 2);
    }

    public static void FloorLamp(SKCanvas c, float cx, float baseY, float h)
    {
        using (var glow = Circle(cx, baseY - h + 40, 160))
        using (var p = new SKPaint { Color = Palette.Saffron.WithAlpha(50), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 60) }) c.DrawPath(glow, p);
        // The pole ends 60 px below the lamp's top, inside the shade that covers it later. For h =
        // 420 on a base of 820 it runs from 810 up to 460.
        Ink.Segment(c, cx, baseY - 10, cx, baseY - h + 60, Palette.Charcoal, 8);
        using (var foot = Ellipse(cx, baseY - 6, 50, 12)) Ink.Shape(c, foot, Palette.Charcoal, 3, false);
        using (var shade = Poly(cx - 50, baseY - h, cx + 50, baseY - h, cx + 80, baseY - h + 80, cx - 80, baseY - h + 80)) Ink.Shape(c, shade, Palette.Saffron, 3);
    }

    public static void Crate(SKCanvas c, float x, float y, float w, float h, SKColor wood)
    {
        using var box = Rect(x, y, w, h, 4);
        Ink.SoftShadow(c, box, 6, 8, 10, 80);
        Ink.Shape(c, box, wood, 3, false);
        // Seams fall at one and two thirds of the height. The - 4 in the bound keeps a third line
        // off the bottom edge.
        for (float py = y + h / 3; py < y + h - 4; py += h / 3) Ink.Segment(c, x + 4, py, x + w - 4, py, Palette.Darken(wood, 0.4f), 2.5f);
        Ink.Segment(c, x + 8, y + 8, x + w - 8, y + h - 8, Palette.Darken(wood, 0.2f), 8);
    }

    /// <summary>
    /// Unlike the box-shaped pieces, this is placed by its centre.
    /// </summary>
    public static void Cushion(SKCanvas c, float cx, float cy, float w, float h, SKColor fabric)
    {
        // The middles of the sides are pulled in to 42 and 44 percent while the corners stay at
        // 50, which gives the pinched corners.
        using var cushion = Smooth(cx - w / 2, cy - h / 2, cx, cy - h * 0.42f, cx + w / 2, cy - h / 2, cx + w * 0.44f, cy, cx + w / 2, cy + h / 2, cx, cy + h * 0.42f, cx - w / 2, cy + h / 2, cx - w * 0.44f, cy);
        Ink.Shape(c, cushion, fabric, 3);
        Patterns.TileStar(c, cx, cy, Math.Min(w, h) * 0.22f, Palette.Gold, Palette.Lighten(fabric, 0.3f), Palette.Darken(fabric, 0.4f));
    }
}

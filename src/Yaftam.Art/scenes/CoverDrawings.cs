/*
 * Draws the small foreground pieces that CoverCatalog registers as delegates. Coordinates are
 * absolute within its 220×160 sprite, with the origin at the top left, so changing that size means
 * reworking the numbers here. Cushion and Crate reuse the furniture drawings, while the rest build
 * their own paths. Rotated parts are wrapped in Save and Restore so that a turn does not carry
 * over to the next shape.
 */
namespace Yaftam.Art.Scenes;

/// <summary>The cover pieces, each filling its own sprite rectangle.</summary>
internal static class CoverDrawings
{
    public static void Fern(SKCanvas c)
    {
        // Fronds fan out from the bottom centre and reach the sprite's edges, so the piece hides what its box says.
        for (int i = 0; i < 11; i++)
        {
            // Angles run from -172 to -172 + 10 × 16.4 = -8 degrees, symmetric about straight up.
            // The frond is drawn pointing right, 140 px long, and turned about its own root at
            // (110, 158).
            c.Save(); c.RotateDegrees(-172 + i * 16.4f, 110, 158);
            using var frond = new SKPath();
            frond.MoveTo(110, 158); frond.QuadTo(170, 124, 250, 158); frond.QuadTo(170, 184, 110, 158); frond.Close();
            Ink.Shape(c, frond, i % 2 == 0 ? Palette.Leaf : Palette.Cypress, 2.5f, false);
            c.Restore();
        }
    }

    public static void Cushion(SKCanvas c) => FurnitureKit.Cushion(c, 100, 70, 180, 120, Palette.Plum);

    public static void Cloth(SKCanvas c)
    {
        // A folded embroidered napkin lying in soft folds, fringe along the bottom.
        using var cloth = new SKPath();
        cloth.MoveTo(10, 40); cloth.QuadTo(60, 18, 110, 30); cloth.QuadTo(160, 14, 210, 36);
        cloth.QuadTo(200, 90, 206, 140); cloth.LineTo(14, 140); cloth.QuadTo(22, 90, 10, 40); cloth.Close();
        Ink.Shape(c, cloth, Palette.Rose, 3, false);
        using (var fold = new SKPath()) { fold.MoveTo(70, 30); fold.QuadTo(60, 90, 78, 140); fold.MoveTo(150, 26); fold.QuadTo(162, 90, 146, 140); Ink.Outline(c, fold, Palette.Darken(Palette.Rose, 0.3f), 3); }
        using (var border = new SKPath()) { border.MoveTo(18, 124); border.LineTo(204, 124); Ink.Outline(c, border, Palette.Cream, 5); }
        for (int i = 0; i < 3; i++) Patterns.TileStar(c, 44 + i * 66, 80, 16, Palette.Cream, Palette.Darken(Palette.Rose, 0.15f), Palette.Darken(Palette.Rose, 0.45f));
        // The fringe starts at 141, just under the lower edge of the cloth at 140.
        for (float x = 18; x < 206; x += 9) Ink.Segment(c, x, 141, x + 1, 154, Palette.Cream, 2.5f);
    }

    public static void Books(SKCanvas c)
    {
        var colours = new[] { Palette.Lapis, Palette.Pomegranate, Palette.Cypress, Palette.Amber };
        for (int i = 0; i < 4; i++)
        {
            // Books are stacked from the bottom up, 28 px apart and 26 px thick, and get narrower.
            // For i = 3 the book starts at 38, is 128 wide and has its top at 36. The colours
            // array must have as many entries as there are books.
            using var book = Rect(20 + i * 6, 120 - i * 28, 170 - i * 14, 26, 3);
            Ink.Shape(c, book, colours[i], 2.5f, false);
            Ink.Segment(c, 28 + i * 6, 133 - i * 28, 182 - i * 8, 133 - i * 28, Palette.Paper, 3);
        }
    }

    public static void Basket(SKCanvas c)
    {
        // The arc is the upper half of its oval and ends at y = 65, below the basket's rim at 60.
        // Drawing the body afterwards hides those ends.
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(40, 10, 180, 120), 180, 180); Ink.Outline(c, handle, Palette.Oak, 9); }
        using var body = Poly(16, 60, 204, 60, 180, 150, 40, 150);
        Ink.Shape(c, body, Palette.Oak, 3, false);
        // Each band is 8 px shorter at both ends than the one above, following the taper of the
        // sides.
        for (int i = 0; i < 3; i++) Ink.Segment(c, 22 + i * 8, 82 + i * 24, 198 - i * 8, 82 + i * 24, Palette.Darken(Palette.Oak, 0.35f), 3);
        for (int i = 0; i < 8; i++) Ink.Segment(c, 36 + i * 21, 62, 48 + i * 18, 148, Palette.Darken(Palette.Oak, 0.25f), 2);
    }

    public static void Pot(SKCanvas c)
    {
        using var pot = Smooth(70, 10, 150, 10, 150, 30, 200, 80, 170, 150, 50, 150, 20, 80, 70, 30);
        Ink.Shape(c, pot, Palette.Terracotta);
        Ink.Segment(c, 40, 80, 180, 80, Palette.Cream, 5);
    }

    public static void Crate(SKCanvas c) => FurnitureKit.Crate(c, 10, 10, 200, 140, Palette.Oak);

    public static void Leaves(SKCanvas c)
    {
        // The fixed seed gives the same pile on each call. Adding or reordering a Next call
        // changes the leaves that follow.
        var rnd = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            // Centres fall in 30 to 189 across and 30 to 129 down. The leaf tips lie 30 px from
            // the centre, so they stay within 220×160 at any rotation.
            float x = 30 + rnd.Next(160), y = 30 + rnd.Next(100);
            c.Save(); c.RotateDegrees(rnd.Next(360), x, y);
            using var leaf = Smooth(x - 30, y, x, y - 12, x + 30, y, x, y + 12);
            Ink.Shape(c, leaf, i % 3 == 0 ? Palette.Pistachio : Palette.Leaf, 2f, false);
            c.Restore();
        }
    }

    public static void Rag(SKCanvas c)
    {
        // A crumpled work cloth: a lumpy outline and fold creases radiating from where it was grabbed.
        var cloth = new SKColor(0xC9, 0xB2, 0x8A);
        using var rag = Smooth(8, 96, 30, 50, 74, 34, 110, 14, 150, 34, 196, 30, 212, 80, 196, 128, 150, 150, 100, 136, 54, 152, 16, 136);
        Ink.Shape(c, rag, cloth, 3, false);
        foreach (var (x, y) in new[] { (40f, 70f), (100f, 40f), (170f, 60f), (190f, 116f), (120f, 140f), (40f, 130f) })
            Ink.Segment(c, 110, 90, x + (110 - x) * 0.35f, y + (90 - y) * 0.35f, Palette.Darken(cloth, 0.3f), 3);
        using (var stripe = new SKPath()) { stripe.MoveTo(20, 110); stripe.QuadTo(110, 86, 204, 104); Ink.Outline(c, stripe, Palette.Lapis, 6); }
    }
}

/*
 * Paints animals, plants, the moon and an umbrella in the same 100-unit square as the other
 * drawing classes, one independent static method per picture. Parts are laid from back to front,
 * so tails, stems and handles come before the bodies that cover their ends, and eyes and veins
 * come after. Rotation and mirroring are done on the canvas matrix inside Save and Restore, which
 * lets the coordinates be written for an upright or one-sided figure. The paths are disposed
 * before each method returns; the canvas belongs to the caller.
 */
namespace Yaftam.Art.Objects;

/// <summary>Animals, plants and the sky.</summary>
internal static class NatureDrawings
{
    public static void Fish(SKCanvas c)
    {
        var body = Palette.Amber;
        // The tail begins at x 70 while the body reaches 76, so the body must be painted later to
        // hide the root.
        using (var tail = Poly(70, 50, 96, 28, 92, 50, 96, 72)) Ink.Shape(c, tail, body, shine: false);
        using (var fin = Poly(40, 30, 56, 18, 62, 34)) Ink.Flat(c, fin, Palette.Darken(body, 0.15f), 2);
        using (var fish = Smooth(6, 50, 30, 28, 60, 30, 76, 50, 60, 70, 30, 72)) Ink.Shape(c, fish, body);
        using (var eye = Circle(22, 46, 4.5f)) Ink.Flat(c, eye, Palette.Cream, 1.5f);
        using (var pupil = Circle(22, 46, 2)) Ink.Fill(c, pupil, Palette.Ink);
        using (var gill = new SKPath()) { gill.MoveTo(34, 38); gill.QuadTo(40, 50, 34, 62); Ink.Outline(c, gill, Palette.OutlineFor(body), 2); }
    }

    public static void Bird(SKCanvas c)
    {
        var body = Palette.Lapis;
        using (var tail = Poly(18, 56, 2, 44, 4, 64)) Ink.Shape(c, tail, body, shine: false);
        using (var bird = Smooth(14, 58, 40, 40, 62, 40, 76, 28, 90, 38, 80, 52, 70, 74, 40, 78)) Ink.Shape(c, bird, body);
        using (var belly = Smooth(40, 70, 60, 60, 70, 70, 50, 78)) Ink.Fill(c, belly, Palette.Cream);
        using (var wing = Smooth(30, 54, 50, 46, 62, 58, 44, 64)) Ink.Shape(c, wing, Palette.Darken(body, 0.2f), 2, false);
        using (var beak = Poly(88, 34, 99, 38, 88, 42)) Ink.Flat(c, beak, Palette.Amber, 1.5f);
        using (var eye = Circle(80, 34, 3)) Ink.Fill(c, eye, Palette.Ink);
        Ink.Segment(c, 50, 78, 46, 90, Palette.Amber, 3); Ink.Segment(c, 60, 76, 60, 90, Palette.Amber, 3);
    }

    public static void Butterfly(SKCanvas c)
    {
        foreach (var flip in new[] { 1f, -1f })
        {
            // A scale of -1 about x 50 maps x to 100 - x, so the spot at 80 lands at 20 on the
            // second pass. Without the Restore at the end of the pass, the mirrored matrix would
            // also apply to the body and to later drawing.
            c.Save(); c.Scale(flip, 1, 50, 50);
            using (var top = Smooth(52, 44, 70, 10, 96, 16, 90, 44)) Ink.Shape(c, top, Palette.Amber);
            using (var low = Smooth(52, 52, 84, 54, 80, 84, 58, 78)) Ink.Shape(c, low, Palette.Rose);
            using (var spot = Circle(80, 28, 5)) Ink.Fill(c, spot, Palette.Cream);
            c.Restore();
        }
        // Covers x 45 to 55, and with it the gap between the wing roots at 52 and their mirror
        // images at 48.
        using (var body = Ellipse(50, 52, 5, 26)) Ink.Flat(c, body, Palette.Ink, 0);
        Ink.Segment(c, 49, 28, 40, 12, Palette.Ink, 2); Ink.Segment(c, 51, 28, 60, 12, Palette.Ink, 2);
    }

    public static void Tulip(SKCanvas c)
    {
        // The stem ends at y 44, inside the cup that reaches down to 52, so the cup has to be
        // painted over it.
        using (var stem = new SKPath()) { stem.MoveTo(50, 96); stem.QuadTo(46, 70, 50, 44); Ink.Outline(c, stem, Palette.Cypress, 5); }
        using (var leaf = Smooth(48, 92, 24, 64, 30, 52, 50, 80)) Ink.Shape(c, leaf, Palette.Leaf, 2, false);
        using var cup = new SKPath();
        cup.MoveTo(28, 14); cup.LineTo(40, 26); cup.LineTo(50, 8); cup.LineTo(60, 26); cup.LineTo(72, 14);
        cup.CubicTo(76, 40, 70, 52, 50, 52); cup.CubicTo(30, 52, 24, 40, 28, 14); cup.Close();
        Ink.Shape(c, cup, Palette.Pomegranate);
    }

    public static void Leaf(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(-35, 50, 50);
        using var leaf = new SKPath();
        leaf.MoveTo(50, 4); leaf.CubicTo(86, 30, 80, 74, 50, 90); leaf.CubicTo(20, 74, 14, 30, 50, 4); leaf.Close();
        Ink.Shape(c, leaf, new SKColor(0xE0, 0x8A, 0x2A));
        // Runs to y 98, 8 units past the leaf's base at 90; that extra length is the stalk.
        Ink.Segment(c, 50, 10, 50, 98, Palette.Walnut, 3);
        for (int i = 0; i < 4; i++)
        {
            // Side veins leave the midrib at y 30, 44, 58 and 72 and end 8 units higher, 14 units
            // out to the left and right.
            Ink.Segment(c, 50, 30 + i * 14, 36, 22 + i * 14, Palette.Walnut, 1.6f);
            Ink.Segment(c, 50, 30 + i * 14, 64, 22 + i * 14, Palette.Walnut, 1.6f);
        }
        c.Restore();
    }

    public static void Feather(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(35, 50, 50);
        using (var vane = Smooth(50, 4, 66, 30, 62, 70, 50, 84, 38, 70, 34, 30)) Ink.Shape(c, vane, Palette.Turquoise);
        // Barbs sit on the right half only and shorten by one unit each, ending at x 60 down to
        // 56. The eye and shaft follow, so they cover the barbs' inner ends.
        for (int i = 0; i < 5; i++) Ink.Segment(c, 50, 20 + i * 12, 60 - i, 14 + i * 12, Palette.Lighten(Palette.Turquoise, 0.5f), 1.5f);
        using (var eye = Ellipse(50, 30, 7, 10)) Ink.Flat(c, eye, Palette.Lapis, 1.5f);
        Ink.Segment(c, 50, 10, 50, 98, Palette.Cream, 2.5f);
        c.Restore();
    }

    public static void Moon(SKCanvas c)
    {
        using var full = Circle(48, 50, 40);
        using var bite = Circle(68, 40, 34);
        // Subtracting the off-centre circle leaves a crescent open to the upper right. The centres
        // are about 22.4 apart, so its thickest part is 40 + 22.4 - 34, about 28 units.
        using var moon = full.Op(bite, SKPathOp.Difference);
        Ink.Shape(c, moon, Palette.Saffron);
        using (var star = Star(76, 72, 5, 10, 4)) Ink.Shape(c, star, Palette.Gold, 1.8f, false);
    }

    public static void Umbrella(SKCanvas c)
    {
        // The arc begins at angle 0 of its oval, the point (50, 84) where the line stops, so the
        // hook continues without a jog through the bottom to (36, 84).
        using (var handle = new SKPath()) { handle.MoveTo(50, 40); handle.LineTo(50, 84); handle.ArcTo(new SKRect(36, 76, 50, 92), 0, 180, false); Ink.Outline(c, handle, Palette.Walnut, 5); }
        using var canopy = new SKPath();
        canopy.MoveTo(4, 50); canopy.CubicTo(8, 6, 92, 6, 96, 50);
        // Four scallops run right to left with corners at x 96, 72, 50, 28 and 4. With the control
        // points at y 42, each curve rises only to 46, halfway from 50.
        canopy.QuadTo(84, 42, 72, 50); canopy.QuadTo(61, 42, 50, 50); canopy.QuadTo(39, 42, 28, 50); canopy.QuadTo(16, 42, 4, 50); canopy.Close();
        Ink.Shape(c, canopy, Palette.Plum);
        using (var stripe = new SKPath()) { stripe.MoveTo(50, 14); stripe.QuadTo(36, 30, 28, 48); stripe.MoveTo(50, 14); stripe.QuadTo(64, 30, 72, 48); Ink.Outline(c, stripe, Palette.Darken(Palette.Plum, 0.4f), 2); }
        using (var tip = Circle(50, 13, 3)) Ink.Flat(c, tip, Palette.Gold, 1.5f);
    }

    public static void Cactus(SKCanvas c)
    {
        using (var pot = Poly(26, 70, 74, 70, 68, 96, 32, 96)) Ink.Shape(c, pot, Palette.Terracotta);
        using (var arm1 = Smooth(30, 54, 22, 40, 24, 26, 32, 28, 36, 46)) Ink.Shape(c, arm1, Palette.Leaf, 2, false);
        using (var arm2 = Smooth(66, 48, 78, 34, 80, 20, 72, 20, 64, 40)) Ink.Shape(c, arm2, Palette.Leaf, 2, false);
        using (var body = Rect(38, 12, 24, 60, 12)) Ink.Shape(c, body, Palette.Leaf);
        using (var flower = Star(50, 12, 5, 7, 3)) Ink.Flat(c, flower, Palette.Rose, 1.5f);
    }
}

/*
 * Paints kitchen things onto the canvas it is given, one static method per thing, using
 * coordinates in a 100 by 100 square with y pointing down. ObjectCatalog keeps these methods as
 * delegates and scales the canvas before calling one, so nothing here deals with pixels. Painting
 * runs from back to front: later shapes cover the joins of earlier ones, so statement order is
 * part of the picture. Methods that tilt their object do it between Save and Restore, which gives
 * the caller its matrix back. No state is kept between calls.
 */
namespace Yaftam.Art.Objects;

/// <summary>Things from the kitchen and the tea cloth, in the 100-unit object square.</summary>
internal static class KitchenDrawings
{
    public static void Teapot(SKCanvas c)
    {
        var body = Palette.Turquoise;
        using (var handle = new SKPath())
        {
            // Angles start at the right and grow clockwise, so a sweep of 180 from 90 runs from
            // the bottom through the left side to the top, giving the left half of the oval.
            handle.AddArc(new SKRect(8, 40, 36, 72), 90, 180);
            // The stroke of 9 under one of 5 leaves a darker rim of (9 - 5) / 2 = 2 units along
            // both sides of the handle.
            Ink.Outline(c, handle, Palette.OutlineFor(body), 9);
            Ink.Outline(c, handle, body, 5);
        }
        using (var spout = Poly(70, 62, 94, 34, 98, 38, 80, 74)) Ink.Shape(c, spout, body, shine: false);
        using (var pot = Ellipse(50, 62, 30, 25)) Ink.Shape(c, pot, body);
        using (var band = Rect(22, 58, 56, 6)) Ink.Flat(c, band, Palette.Gold, 1.5f);
        using (var lid = Ellipse(50, 38, 17, 8)) Ink.Shape(c, lid, body, shine: false);
        using (var knob = Circle(50, 28, 5)) Ink.Ball(c, knob, Palette.Gold);
    }

    public static void TeaGlass(SKCanvas c)
    {
        using (var saucer = Ellipse(50, 86, 36, 8)) Ink.Shape(c, saucer, Palette.Cream, shine: false);
        using (var tea = Poly(32, 40, 68, 40, 62, 62, 68, 84, 32, 84, 38, 62)) Ink.Gradient(c, tea, Palette.Amber, Palette.Pomegranate);
        using var glass = Poly(28, 18, 72, 18, 62, 62, 70, 86, 30, 86, 38, 62);
        // Alpha 70 of 255 is about 27% white, so the tea painted earlier still shows through. Tea
        // and glass share the waist at x 38 and 62, y 62, and have to move together.
        Ink.Fill(c, glass, SKColors.White.WithAlpha(70));
        Ink.Highlight(c, glass, 0.6f);
        Ink.Outline(c, glass, Palette.Charcoal, 2.4f);
        using (var rim = Ellipse(50, 18, 22, 4)) Ink.Outline(c, rim, Palette.Charcoal, 2f);
    }

    public static void Cup(SKCanvas c)
    {
        using (var saucer = Ellipse(48, 82, 40, 9)) Ink.Shape(c, saucer, Palette.Lapis, shine: false);
        using (var handle = Ellipse(78, 52, 12, 13)) { Ink.Outline(c, handle, Palette.OutlineFor(Palette.Cream), 9); Ink.Outline(c, handle, Palette.Cream, 5); }
        using var cup = new SKPath();
        cup.MoveTo(16, 36); cup.LineTo(80, 36); cup.CubicTo(80, 66, 68, 80, 48, 80); cup.CubicTo(28, 80, 16, 66, 16, 36); cup.Close();
        Ink.Shape(c, cup, Palette.Cream);
        using (var band = Rect(18, 44, 60, 6)) Ink.Flat(c, band, Palette.Lapis, 0);
        // Spans 48 ± 32, so 16 to 80, which is the cup's straight top edge; the oval sits on that
        // line and turns it into a round rim.
        using (var coffee = Ellipse(48, 36, 32, 6)) Ink.Flat(c, coffee, Palette.Walnut, 2);
    }

    public static void Spoon(SKCanvas c)
    {
        // The spoon is laid out upright and turned about the centre of the square. The bowl
        // reaches y 44 and the stem starts at 38, so they overlap by 6 units.
        c.Save(); c.RotateDegrees(-35, 50, 50);
        using (var stem = Rect(46, 38, 8, 56, 4)) Ink.Shape(c, stem, Palette.Steel, shine: false);
        using (var bowl = Ellipse(50, 24, 14, 20)) Ink.Shape(c, bowl, Palette.Steel);
        c.Restore();
    }

    public static void Fork(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(30, 50, 50);
        using (var stem = Rect(45, 44, 10, 52, 5)) Ink.Shape(c, stem, Palette.Steel, shine: false);
        using (var head = Poly(34, 28, 66, 28, 62, 46, 38, 46)) Ink.Shape(c, head, Palette.Steel, shine: false);
        // Tines start at x 34, 43, 52 and 61. The last ends at 61 + 5 = 66, flush with the head's
        // right edge, so a new count or width needs a new step.
        for (int i = 0; i < 4; i++)
            using (var tine = Rect(34 + i * 9, 4, 5, 28, 2)) Ink.Shape(c, tine, Palette.Steel, 2f, false);
        c.Restore();
    }

    public static void Knife(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(-40, 50, 50);
        using (var blade = new SKPath())
        {
            blade.MoveTo(44, 54); blade.LineTo(44, 10); blade.QuadTo(58, 18, 57, 54); blade.Close();
            Ink.Shape(c, blade, Palette.Steel);
        }
        using (var handle = Rect(42, 52, 17, 40, 6)) Ink.Shape(c, handle, Palette.Walnut);
        using (var rivet = Circle(50.5f, 64, 2.5f)) Ink.Flat(c, rivet, Palette.Gold, 1);
        using (var rivet2 = Circle(50.5f, 80, 2.5f)) Ink.Flat(c, rivet2, Palette.Gold, 1);
        c.Restore();
    }

    public static void Jug(SKCanvas c)
    {
        using (var handle = new SKPath())
        {
            handle.MoveTo(70, 30); handle.CubicTo(96, 30, 96, 70, 68, 72);
            Ink.Outline(c, handle, Palette.OutlineFor(Palette.Terracotta), 10); Ink.Outline(c, handle, Palette.Terracotta, 6);
        }
        using var body = new SKPath();
        body.MoveTo(30, 16); body.LineTo(66, 16); body.LineTo(62, 30); body.CubicTo(84, 46, 80, 84, 64, 92);
        // The detour to (22, 20) before closing at (30, 16) pushes the left side out into a
        // pouring lip; the right side has none.
        body.LineTo(36, 92); body.CubicTo(20, 84, 16, 46, 38, 30); body.LineTo(22, 20); body.Close();
        Ink.Shape(c, body, Palette.Terracotta);
        using (var band = Rect(26, 58, 50, 5)) Ink.Flat(c, band, Palette.Cream, 0);
        for (int i = 0; i < 5; i++) using (var dot = Circle(32 + i * 9, 70, 2.2f)) Ink.Flat(c, dot, Palette.Cream, 0);
    }

    public static void Bottle(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(42, 8); body.LineTo(58, 8); body.LineTo(58, 30); body.CubicTo(74, 38, 74, 44, 74, 56);
        body.LineTo(74, 90); body.LineTo(26, 90); body.LineTo(26, 56); body.CubicTo(26, 44, 26, 38, 42, 30); body.Close();
        Ink.Shape(c, body, Palette.Cypress);
        using (var label = Rect(30, 56, 40, 22, 3)) Ink.Flat(c, label, Palette.Paper, 1.5f);
        // Centred on the label: 30 + 40 / 2 = 50 and 56 + 22 / 2 = 67.
        using (var star = Star(50, 67, 8, 7, 4)) Ink.Flat(c, star, Palette.Pomegranate, 0);
        using (var cork = Rect(42, 2, 16, 9, 2)) Ink.Flat(c, cork, Palette.Oak, 1.5f);
    }

    public static void Kettle(SKCanvas c)
    {
        using (var arc = new SKPath())
        {
            arc.AddArc(new SKRect(26, 8, 74, 52), 180, 180);
            Ink.Outline(c, arc, Palette.Charcoal, 6);
        }
        // Both base corners, (24, 56) and (30, 50), lie inside the body, which is painted
        // afterwards and hides them.
        using (var spout = Poly(24, 56, 4, 36, 10, 32, 30, 50)) Ink.Shape(c, spout, Palette.Pomegranate, shine: false);
        using var body = new SKPath();
        body.MoveTo(28, 32); body.LineTo(72, 32); body.CubicTo(92, 60, 90, 88, 78, 90); body.LineTo(22, 90); body.CubicTo(10, 88, 8, 60, 28, 32); body.Close();
        Ink.Shape(c, body, Palette.Pomegranate);
        using (var lid = Ellipse(50, 32, 20, 5)) Ink.Flat(c, lid, Palette.Charcoal, 1.5f);
    }

    public static void Bread(SKCanvas c)
    {
        using var loaf = Smooth(10, 62, 18, 36, 50, 26, 82, 36, 90, 62, 80, 76, 20, 76);
        Ink.Shape(c, loaf, Palette.Amber);
        for (int i = 0; i < 3; i++) Ink.Segment(c, 30 + i * 18, 42, 38 + i * 18, 58, Palette.Lighten(Palette.Amber, 0.5f), 4);
    }
}

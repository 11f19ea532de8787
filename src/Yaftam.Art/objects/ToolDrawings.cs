/*
 * Paints tools and small hardware in the shared 100-unit square, one static method per object,
 * each independent of the others. Simple objects are stacks of overlapping shapes painted from
 * back to front. Key and Anchor instead merge their parts with path operations first, so that the
 * result is painted as one shape with no inner edges. Rings and bars are made from two strokes on
 * the same path, a wide one in the outline colour and a narrower one in the object's colour.
 * Tilted objects are laid out upright and turned about (50, 50) between Save and Restore.
 */
namespace Yaftam.Art.Objects;

/// <summary>Tools, keys and small hardware.</summary>
internal static class ToolDrawings
{
    public static void Key(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(-35, 50, 50);
        using var key = new SKPath();
        key.AddCircle(50, 22, 17);
        key.AddRect(new SKRect(45, 36, 55, 94));
        key.AddRect(new SKRect(55, 72, 68, 79));
        key.AddRect(new SKRect(55, 84, 64, 91));
        // The shaft starts at y 36 while the circle reaches 39. Winding keeps that overlap filled;
        // with even-odd it would become a gap.
        key.FillType = SKPathFillType.Winding;
        using var hole = Circle(50, 22, 7);
        // Cuts the hole and also merges the circle, shaft and teeth into one contour. The ring
        // left around the hole is 17 - 7 = 10 units thick.
        using var shape = key.Op(hole, SKPathOp.Difference);
        Ink.Shape(c, shape, Palette.Gold);
        c.Restore();
    }

    public static void Scissors(SKCanvas c)
    {
        var steel = Palette.Steel;
        using (var a = Poly(46, 56, 84, 6, 90, 10, 56, 60)) Ink.Shape(c, a, steel, shine: false);
        // The mirror image of the first blade, with each x replaced by 100 - x: 46 becomes 54 and
        // 84 becomes 16. Change both together, or the blades no longer cross under the pin at x
        // 50.
        using (var b = Poly(54, 56, 16, 6, 10, 10, 44, 60)) Ink.Shape(c, b, steel, shine: false);
        foreach (var x in new[] { 30f, 70f })
        {
            using var ring = Circle(x, 76, 14);
            Ink.Outline(c, ring, Palette.OutlineFor(Palette.Pomegranate), 9);
            Ink.Outline(c, ring, Palette.Pomegranate, 5.5f);
        }
        Ink.Segment(c, 40, 64, 46, 58, Palette.Pomegranate, 7); Ink.Segment(c, 60, 64, 54, 58, Palette.Pomegranate, 7);
        using (var pin = Circle(50, 56, 4)) Ink.Flat(c, pin, Palette.Gold, 1.5f);
    }

    public static void Hammer(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(-30, 50, 50);
        using (var handle = Rect(45, 30, 11, 66, 4)) Ink.Shape(c, handle, Palette.Oak, shine: false);
        // Reaches down to y 34 and so covers the top 4 units of the handle, which starts at 30.
        using (var head = Poly(18, 12, 76, 12, 84, 20, 76, 34, 18, 34, 14, 24)) Ink.Shape(c, head, Palette.Charcoal);
        c.Restore();
    }

    public static void Screwdriver(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(40, 50, 50);
        using (var shaft = Rect(47, 50, 6, 40)) Ink.Shape(c, shaft, Palette.Steel, 2f, false);
        using (var tip = Poly(45, 88, 55, 88, 52, 97, 48, 97)) Ink.Flat(c, tip, Palette.Steel, 1.8f);
        using (var grip = Smooth(40, 8, 60, 8, 64, 30, 60, 52, 40, 52, 36, 30)) Ink.Shape(c, grip, Palette.Saffron);
        // Grip lines stand at x 44, 50 and 56, evenly spaced about the centre line.
        for (int i = 0; i < 3; i++) Ink.Segment(c, 44 + i * 6, 16, 44 + i * 6, 46, Palette.Darken(Palette.Saffron, 0.35f), 2);
        c.Restore();
    }

    public static void Padlock(SKCanvas c)
    {
        using (var shackle = new SKPath())
        {
            // The arc starts at (30, 30), passes over the top at (50, 10) and comes down at (70,
            // 30). Both legs end at y 48, below the body's top edge at 44, so the body hides their
            // ends.
            shackle.MoveTo(30, 48); shackle.LineTo(30, 32); shackle.ArcTo(new SKRect(30, 10, 70, 50), 180, 180, false); shackle.LineTo(70, 48);
            Ink.Outline(c, shackle, Palette.OutlineFor(Palette.Steel), 12); Ink.Outline(c, shackle, Palette.Steel, 7);
        }
        using (var body = Rect(18, 44, 64, 48, 8)) Ink.Shape(c, body, Palette.Gold);
        using (var hole = Circle(50, 62, 6)) Ink.Fill(c, hole, Palette.Ink);
        // Starts at y 64, inside the circle that ends at 68, so the two fills read as one keyhole.
        using (var slot = Rect(47, 64, 6, 14, 2)) Ink.Fill(c, slot, Palette.Ink);
    }

    public static void Magnet(SKCanvas c)
    {
        using var u = new SKPath();
        // The sweep is negative so that the arc dips through (50, 66) to (62, 54); a positive one
        // would go over the top instead.
        u.MoveTo(14, 14); u.LineTo(38, 14); u.LineTo(38, 54); u.ArcTo(new SKRect(38, 42, 62, 66), 180, -180, false);
        // The outer arc shares the centre (50, 54) with the inner one. Radii 36 and 12 make the
        // bend 24 units thick, the same as the legs, 38 - 14.
        u.LineTo(62, 14); u.LineTo(86, 14); u.LineTo(86, 54); u.ArcTo(new SKRect(14, 18, 86, 90), 0, 180, false); u.Close();
        Ink.Shape(c, u, Palette.Pomegranate);
        using (var t1 = Rect(14, 14, 24, 14)) Ink.Flat(c, t1, Palette.Steel, 2);
        using (var t2 = Rect(62, 14, 24, 14)) Ink.Flat(c, t2, Palette.Steel, 2);
    }

    public static void Pencil(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(-45, 50, 50);
        using (var body = Rect(42, 22, 16, 58)) Ink.Shape(c, body, Palette.Saffron, shine: false);
        Ink.Segment(c, 47.5f, 24, 47.5f, 78, Palette.Darken(Palette.Saffron, 0.25f), 1.5f);
        using (var wood = Poly(42, 80, 58, 80, 50, 98)) Ink.Flat(c, wood, Palette.Sand, 2);
        // At y 92 the wooden cone is about 5.3 units wide, so a lead 6 units wide colours the
        // whole tip.
        using (var lead = Poly(47, 92, 53, 92, 50, 98)) Ink.Fill(c, lead, Palette.Ink);
        using (var band = Rect(42, 14, 16, 8)) Ink.Flat(c, band, Palette.Steel, 2);
        using (var eraser = Rect(42, 3, 16, 12, 4)) Ink.Flat(c, eraser, Palette.Rose, 2);
        c.Restore();
    }

    public static void Brush(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(40, 50, 50);
        using (var handle = Smooth(46, 44, 54, 44, 56, 96, 44, 96)) Ink.Shape(c, handle, Palette.Pomegranate, shine: false);
        using (var ferrule = Rect(43, 32, 14, 14, 2)) Ink.Shape(c, ferrule, Palette.Steel, 2, false);
        using (var bristle = Smooth(43, 34, 57, 34, 56, 16, 50, 2, 44, 16)) Ink.Shape(c, bristle, Palette.Walnut, 2, false);
        using (var paint = Smooth(45, 16, 55, 16, 50, 3)) Ink.Fill(c, paint, Palette.Lapis);
        c.Restore();
    }

    public static void Bucket(SKCanvas c)
    {
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(18, 8, 82, 64), 180, 180); Ink.Outline(c, handle, Palette.Charcoal, 4); }
        using (var body = Poly(14, 34, 86, 34, 76, 92, 24, 92)) Ink.Shape(c, body, Palette.Lapis);
        using (var rim = Ellipse(50, 34, 36, 6)) Ink.Flat(c, rim, Palette.Lighten(Palette.Lapis, 0.3f), 2.4f);
        // The sides slope inward, and at y 60 the body runs from about 18.5 to 81.5, so 19 to 81
        // stays just inside it.
        Ink.Segment(c, 19, 60, 81, 60, Palette.Darken(Palette.Lapis, 0.3f), 2);
    }

    public static void Ladder(SKCanvas c)
    {
        var wood = Palette.Oak;
        using (var l = Rect(22, 4, 9, 92, 3)) Ink.Shape(c, l, wood, 2.2f, false);
        using (var r = Rect(69, 4, 9, 92, 3)) Ink.Shape(c, r, wood, 2.2f, false);
        // Rungs span x 30 to 70 and overlap each rail by one unit. Their tops go from y 14 to 86
        // in steps of 18, so the last ends at 92.
        for (int i = 0; i < 5; i++) using (var rung = Rect(30, 14 + i * 18, 40, 6, 2)) Ink.Shape(c, rung, wood, 2f, false);
    }

    public static void Anchor(SKCanvas c)
    {
        var iron = Palette.Indigo;
        using (var ring = Circle(50, 14, 8)) { Ink.Outline(c, ring, Palette.OutlineFor(iron), 8); Ink.Outline(c, ring, iron, 4.5f); }
        using var body = new SKPath();
        body.AddRect(new SKRect(46, 20, 54, 86));
        body.AddRect(new SKRect(30, 30, 70, 37));
        using var arc = new SKPath();
        arc.AddArc(new SKRect(12, 36, 88, 90), 20, 140);
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 8 };
        // Path operations work on filled areas, and the arc is only a line. This turns it into the
        // outline of a band 8 units wide that can be joined to the body; the paint serves only as
        // the stroke description.
        using var arcFill = stroke.GetFillPath(arc);
        using var all = body.Op(arcFill, SKPathOp.Union);
        Ink.Shape(c, all, iron);
        using (var t1 = Poly(10, 58, 22, 54, 20, 68)) Ink.Flat(c, t1, iron, 2);
        using (var t2 = Poly(90, 58, 78, 54, 80, 68)) Ink.Flat(c, t2, iron, 2);
    }

    public static void Dice(SKCanvas c)
    {
        using (var side = Poly(70, 30, 90, 18, 90, 70, 70, 88)) Ink.Shape(c, side, Palette.Sand, shine: false);
        using (var top = Poly(12, 30, 34, 14, 90, 18, 70, 30)) Ink.Shape(c, top, Palette.Cream, shine: false);
        using (var face = Rect(12, 30, 58, 58, 6)) Ink.Shape(c, face, Palette.Cream);
        // Flat list of x, y pairs, read two at a time, so its length must stay even. The middle
        // pip (41, 59) is the centre of the face, 12 + 29 and 30 + 29, and the others are 15 units
        // away on both axes.
        float[] pips = { 26, 44, 56, 44, 41, 59, 26, 74, 56, 74 };
        for (int i = 0; i < pips.Length; i += 2) using (var p = Circle(pips[i], pips[i + 1], 5)) Ink.Fill(c, p, Palette.Pomegranate);
    }

    public static void Button(SKCanvas c)
    {
        using (var b = Circle(50, 50, 40)) Ink.Ball(c, b, Palette.Rose);
        using (var inner = Circle(50, 50, 28)) Ink.Outline(c, inner, Palette.Darken(Palette.Rose, 0.35f), 2.4f);
        // The holes sit 8 units from the centre on both axes and are painted in a darker tone, not
        // cut out of the button.
        foreach (var (x, y) in new[] { (42f, 42f), (58f, 42f), (42f, 58f), (58f, 58f) })
            using (var h = Circle(x, y, 4.5f)) Ink.Fill(c, h, Palette.Darken(Palette.Rose, 0.55f));
    }
}

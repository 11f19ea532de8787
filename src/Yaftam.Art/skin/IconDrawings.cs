/*
 * Paints small pictures on a canvas handed in by the caller, with fixed coordinates in a square
 * from 0 to 100, y growing downwards. SkinCatalog wraps these methods as draw delegates and scales
 * the canvas first, so nothing here knows the final pixel size. A method builds paths with Shapes,
 * hands them to Ink with a Palette colour, and disposes them. No state is shared, so methods can
 * run in any order, but within one the order of calls is the stacking order: later shapes cover
 * earlier ones.
 */
using SkiaSharp;
using Yaftam.Art.Drawing;
using static Yaftam.Art.Drawing.Shapes;

namespace Yaftam.Art.Skin;

/// <summary>Icons in a 100-unit square: currency, power-ups, boosters and small symbols.</summary>
internal static class IconDrawings
{
    public static void Coin(SKCanvas c)
    {
        // Same radius as the face but 6 units lower: the edge reaches down to y = 96 and the face
        // to 90, so a dark crescent stays visible below and gives the coin its thickness. It must
        // be painted before the face.
        using (var edge = Circle(50, 54, 42)) Ink.Fill(c, edge, Palette.Darken(Palette.Gold, 0.35f));
        using var face = Circle(50, 48, 42);
        Ink.Ball(c, face, Palette.Gold, 3);
        Patterns.TileStar(c, 50, 48, 22, Palette.Lighten(Palette.Gold, 0.3f), Palette.Amber, Palette.Darken(Palette.Gold, 0.5f));
    }

    public static void StarIcon(SKCanvas c)
    {
        using var star = Star(50, 54, 5, 46, 21);
        Ink.Shape(c, star, Palette.Saffron, 3.5f);
    }

    public static void HeartIcon(SKCanvas c)
    {
        using var heart = Heart(50, 54, 36);
        Ink.Ball(c, heart, Palette.Pomegranate, 3.5f);
    }

    public static void Magnifier(SKCanvas c)
    {
        // The handle is drawn twice on the same line, 16 wide in the outline colour and then 11
        // wide in walnut, which leaves a dark rim. Its start at (62, 62) is about 28 units from
        // the lens centre, just inside the radius of 30, so the gold ring drawn later hides the
        // joint.
        Ink.Segment(c, 62, 62, 90, 90, Palette.OutlineFor(Palette.Walnut), 16);
        Ink.Segment(c, 62, 62, 90, 90, Palette.Walnut, 11);
        using var lens = Circle(42, 42, 30);
        // Alpha 170 of 255 keeps the glass see-through, so what is already on the canvas shows
        // through it.
        Ink.Fill(c, lens, Palette.Sky.WithAlpha(170));
        Ink.Highlight(c, lens, 0.7f);
        Ink.Outline(c, lens, Palette.OutlineFor(Palette.Gold), 12);
        Ink.Outline(c, lens, Palette.Gold, 8);
    }

    public static void Compass(SKCanvas c)
    {
        using (var body = Circle(50, 50, 44)) Ink.Ball(c, body, Palette.Gold, 3);
        using (var face = Circle(50, 50, 34)) Ink.Flat(c, face, Palette.Cream, 2);
        // Both needle halves share the base from x = 42 to 58 at y = 50, with tips 32 units above
        // and below. The pin comes last, to sit on top of the join.
        using (var north = Poly(50, 18, 58, 50, 42, 50)) Ink.Flat(c, north, Palette.Pomegranate, 1.5f);
        using (var south = Poly(50, 82, 58, 50, 42, 50)) Ink.Flat(c, south, Palette.Lapis, 1.5f);
        using (var pin = Circle(50, 50, 4)) Ink.Fill(c, pin, Palette.Ink);
    }

    public static void Three(SKCanvas c)
    {
        foreach (var (x, y) in new[] { (50f, 28f), (26f, 70f), (74f, 70f) })
        {
            using var ring = Circle(x, y, 20);
            Ink.Ball(c, ring, Palette.Turquoise, 3);
            using var dot = Circle(x, y, 7);
            Ink.Flat(c, dot, Palette.Cream, 2);
        }
    }

    public static void Darts(SKCanvas c)
    {
        var rings = new[] { Palette.Pomegranate, Palette.Cream, Palette.Pomegranate, Palette.Cream };
        // Radii run 42, 32, 22, 12, largest first, since a bigger disc painted later would hide
        // the smaller ones. The step of 10 leaves room for five rings at most: a sixth would get
        // radius -8.
        for (int i = 0; i < rings.Length; i++)
            using (var r = Circle(46, 54, 42 - i * 10)) Ink.Flat(c, r, rings[i], 2);
        // The shaft runs from the board's centre to (86, 14), the corner that both fletches share,
        // so these points must move together.
        Ink.Segment(c, 46, 54, 86, 14, Palette.Charcoal, 5);
        using (var fletch = Poly(86, 14, 96, 8, 92, 22)) Ink.Flat(c, fletch, Palette.Turquoise, 2);
        using (var fletch2 = Poly(86, 14, 80, 4, 94, 6)) Ink.Flat(c, fletch2, Palette.Turquoise, 2);
    }

    public static void OneDouble(SKCanvas c)
    {
        using (var back = Rect(36, 12, 52, 64, 10)) Ink.Shape(c, back, Palette.Plum, 3);
        using (var front = Rect(12, 28, 52, 64, 10)) Ink.Shape(c, front, Palette.Rose, 3);
        using (var plus = new SKPath())
        {
            // Two bars crossing at (38, 61) in a single path. With the path's default winding fill
            // their overlap is filled too; an even-odd fill would leave a hole in the middle.
            plus.AddRect(new SKRect(32, 46, 44, 76)); plus.AddRect(new SKRect(23, 55, 53, 67));
            Ink.Fill(c, plus, Palette.Cream);
        }
    }

    public static void TimeBooster(SKCanvas c)
    {
        using (var body = Circle(46, 54, 38)) Ink.Ball(c, body, Palette.Turquoise, 3);
        using (var face = Circle(46, 54, 28)) Ink.Flat(c, face, Palette.Cream, 2);
        Ink.Segment(c, 46, 54, 46, 34, Palette.Ink, 4); Ink.Segment(c, 46, 54, 60, 60, Palette.Ink, 4);
        using var plus = new SKPath();
        plus.AddRect(new SKRect(78, 6, 88, 36)); plus.AddRect(new SKRect(68, 16, 98, 26));
        Ink.Flat(c, plus, Palette.Leaf, 2.5f);
    }

    public static void Camera(SKCanvas c)
    {
        // Painted before the body, which starts at y = 28 and so covers the lower 6 units of this
        // block, making the two look joined.
        using (var top = Rect(30, 18, 28, 16, 4)) Ink.Flat(c, top, Palette.Charcoal, 2.5f);
        using (var body = Rect(8, 28, 84, 56, 10)) Ink.Shape(c, body, Palette.Charcoal, 3);
        using (var lens = Circle(52, 56, 20)) Ink.Ball(c, lens, Palette.Lapis, 3);
        using (var flash = Rect(72, 34, 12, 8, 2)) Ink.Fill(c, flash, Palette.Saffron);
    }

    public static void Paint(SKCanvas c)
    {
        using (var spill = Smooth(14, 80, 40, 70, 70, 84, 88, 92, 50, 96, 16, 94)) Ink.Shape(c, spill, Palette.Rose, 2.5f);
        // Only the can and its label tilt, 25 degrees anticlockwise about the centre; the spill is
        // already painted and stays level. Restore must pair with this Save, or the rotation would
        // carry over to whatever is drawn next on the canvas.
        c.Save(); c.RotateDegrees(-25, 50, 50);
        using (var can = Rect(28, 22, 44, 52, 6)) Ink.Shape(c, can, Palette.Steel, 3);
        using (var label = Rect(28, 38, 44, 20)) Ink.Flat(c, label, Palette.Rose, 2);
        c.Restore();
    }

    public static void Combo(SKCanvas c)
    {
        using var bolt = Poly(58, 4, 20, 56, 46, 56, 36, 96, 80, 40, 54, 40, 66, 4);
        Ink.Shape(c, bolt, Palette.Saffron, 3.5f);
    }

    public static void Unlimited(SKCanvas c)
    {
        using var loop = new SKPath();
        // A figure of eight that starts, crosses and ends at (50, 50). The left lobe mirrors the
        // right one (x becomes 100 - x), and the control points on both sides of the crossing lie
        // on one straight line, such as (66, 74) and (34, 26), so the stroke passes through
        // without a kink. Move them as a pair.
        loop.MoveTo(50, 50);
        loop.CubicTo(66, 26, 94, 30, 94, 50); loop.CubicTo(94, 70, 66, 74, 50, 50);
        loop.CubicTo(34, 26, 6, 30, 6, 50); loop.CubicTo(6, 70, 34, 74, 50, 50);
        Ink.Outline(c, loop, Palette.OutlineFor(Palette.Gold), 15);
        Ink.Outline(c, loop, Palette.Gold, 9);
    }

    public static void Clock(SKCanvas c)
    {
        using (var body = Circle(50, 50, 44)) Ink.Ball(c, body, Palette.Lapis, 3);
        using (var face = Circle(50, 50, 34)) Ink.Flat(c, face, Palette.Cream, 2);
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns from the right: the ticks land at (77, 50), (50, 77), (23, 50) and
            // (50, 23). At distance 27 with radius 3 they reach 30, inside the face's radius of
            // 34.
            float a = i * MathF.PI / 2;
            using var tick = Circle(50 + MathF.Cos(a) * 27, 50 + MathF.Sin(a) * 27, 3);
            Ink.Fill(c, tick, Palette.Ink);
        }
        Ink.Segment(c, 50, 50, 50, 26, Palette.Ink, 4); Ink.Segment(c, 50, 50, 66, 58, Palette.Pomegranate, 4);
    }

    public static void Gift(SKCanvas c)
    {
        using (var box = Rect(14, 44, 72, 50, 6)) Ink.Shape(c, box, Palette.Pomegranate, 3);
        using (var lid = Rect(8, 32, 84, 18, 5)) Ink.Shape(c, lid, Palette.Darken(Palette.Pomegranate, 0.05f), 3, false);
        // Spans y = 32 to 94, from the top of the lid to the bottom of the box, so it has to
        // follow both. The bows then start from its top centre at (50, 32).
        using (var ribbon = Rect(44, 32, 12, 62)) Ink.Flat(c, ribbon, Palette.Gold, 2);
        using (var bowL = Smooth(50, 32, 30, 10, 22, 28)) Ink.Shape(c, bowL, Palette.Gold, 2.5f, false);
        using (var bowR = Smooth(50, 32, 70, 10, 78, 28)) Ink.Shape(c, bowR, Palette.Gold, 2.5f, false);
    }

    /// <summary>A mouse with its wheel lit and arrows up and down: the zoom lesson's hint.</summary>
    public static void MouseWheel(SKCanvas c)
    {
        using (var body = Rect(30, 22, 40, 66, 20)) Ink.Shape(c, body, Palette.Cream, 3);
        // The line between the buttons ends at y = 46, beneath the wheel painted next, which
        // covers y = 30 to 48 and hides the line's lower end.
        Ink.Segment(c, 50, 23, 50, 46, Palette.Stone, 2.5f);
        using (var wheel = Rect(45, 30, 10, 18, 5)) Ink.Flat(c, wheel, Palette.Gold, 2);
        using (var up = Poly(50, 4, 60, 15, 40, 15)) Ink.Flat(c, up, Palette.Leaf, 1.5f);
        using (var down = Poly(50, 99, 60, 90, 40, 90)) Ink.Flat(c, down, Palette.Leaf, 1.5f);
    }
}

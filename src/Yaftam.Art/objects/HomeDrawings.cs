/*
 * Draws household objects with SkiaSharp, one method per picture, in coordinates that run from
 * about 0 to 100 with y pointing down. The methods keep no state and do not call each other; they
 * build paths, hand them to the Ink helpers and dispose of them. Parts are painted back to front,
 * and many joints are hidden just by a later part overlapping an earlier one, so moving a shape or
 * a call can uncover them.
 */
namespace Yaftam.Art.Objects;

/// <summary>Household things: lights, clocks, books, clothes.</summary>
internal static class HomeDrawings
{
    public static void Hourglass(SKCanvas c)
    {
        // The six points pinch the glass to x 46–54 at y 50. The path stays open for the whole
        // block because highlight and outline must go over the sand, and the lid and foot then
        // cover the ends of the glass.
        using (var glass = Poly(26, 14, 74, 14, 54, 50, 74, 86, 26, 86, 46, 50))
        {
            Ink.Fill(c, glass, Palette.Sky.WithAlpha(140));
            using var top = Poly(34, 28, 66, 28, 52, 48, 48, 48);
            Ink.Fill(c, top, Palette.Saffron);
            using var heap = Poly(30, 84, 70, 84, 50, 66);
            Ink.Fill(c, heap, Palette.Saffron);
            Ink.Segment(c, 50, 48, 50, 70, Palette.Saffron, 2);
            Ink.Highlight(c, glass);
            Ink.Outline(c, glass, Palette.Charcoal, 2.2f);
        }
        using (var lid = Rect(16, 6, 68, 10, 3)) Ink.Shape(c, lid, Palette.Walnut, shine: false);
        using (var foot = Rect(16, 84, 68, 10, 3)) Ink.Shape(c, foot, Palette.Walnut, shine: false);
        Ink.Segment(c, 22, 16, 22, 84, Palette.Walnut, 4); Ink.Segment(c, 78, 16, 78, 84, Palette.Walnut, 4);
    }

    public static void Candle(SKCanvas c)
    {
        // The blurred, partly transparent glow comes first so that it lies behind the candle and
        // flame.
        using (var glow = Circle(50, 20, 18)) { using var p = new SKPaint { Color = Palette.Saffron.WithAlpha(90), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) }; c.DrawPath(glow, p); }
        using (var plate = Ellipse(50, 90, 34, 7)) Ink.Shape(c, plate, Palette.Gold, shine: false);
        using (var wax = Rect(36, 34, 28, 56, 4)) Ink.Shape(c, wax, Palette.Cream);
        using (var drip = Smooth(36, 36, 46, 34, 44, 46, 40, 44)) Ink.Fill(c, drip, Palette.Paper);
        Ink.Segment(c, 50, 34, 50, 28, Palette.Ink, 2);
        // The flame reaches down to about y 30, over the tip of the wick, which ends at y 28.
        using (var flame = Smooth(50, 6, 58, 22, 50, 30, 42, 22)) Ink.Shape(c, flame, Palette.Amber, 1.8f);
    }

    public static void Lantern(SKCanvas c)
    {
        using (var ring = Circle(50, 10, 6)) Ink.Outline(c, ring, Palette.Charcoal, 3);
        // The roof's peak at y 14 covers the bottom of the ring, which reaches y 16, so the ring
        // seems to pass behind it.
        using (var roof = Poly(28, 30, 50, 14, 72, 30)) Ink.Shape(c, roof, Palette.Cypress, shine: false);
        using (var glass = Rect(30, 30, 40, 48, 3))
        {
            Ink.Gradient(c, glass, Palette.Saffron, Palette.Amber);
            Ink.Outline(c, glass, Palette.Charcoal, 2.4f);
        }
        Ink.Segment(c, 50, 30, 50, 78, Palette.Cypress, 3);
        using (var basePlate = Rect(24, 78, 52, 10, 3)) Ink.Shape(c, basePlate, Palette.Cypress, shine: false);
    }

    public static void AlarmClock(SKCanvas c)
    {
        // Legs and bells are painted before the body, which hides their inner parts. A bell's
        // centre is about 43 from the body's centre while the radii add up to 47, so they overlap.
        Ink.Segment(c, 30, 84, 22, 94, Palette.Charcoal, 5); Ink.Segment(c, 70, 84, 78, 94, Palette.Charcoal, 5);
        using (var b1 = Circle(24, 22, 11)) Ink.Ball(c, b1, Palette.Gold);
        using (var b2 = Circle(76, 22, 11)) Ink.Ball(c, b2, Palette.Gold);
        using (var body = Circle(50, 56, 36)) Ink.Ball(c, body, Palette.Pomegranate);
        using (var face = Circle(50, 56, 27)) Ink.Flat(c, face, Palette.Cream, 2);
        for (int i = 0; i < 12; i++)
        {
            // Twelve marks 30 degrees apart, from radius 22 to 25 on a face of radius 27. With y
            // pointing down the angle runs clockwise from the right: i = 0 ends at (75, 56), three
            // o'clock, and i = 3 at (50, 81), six o'clock.
            float a = i * MathF.PI / 6;
            Ink.Segment(c, 50 + MathF.Cos(a) * 22, 56 + MathF.Sin(a) * 22, 50 + MathF.Cos(a) * 25, 56 + MathF.Sin(a) * 25, Palette.Ink, 2);
        }
        Ink.Segment(c, 50, 56, 50, 38, Palette.Ink, 3); Ink.Segment(c, 50, 56, 64, 60, Palette.Ink, 3);
    }

    public static void Book(SKCanvas c)
    {
        // The pages reach x 88 and the cover only x 80, so painting the cover second leaves a
        // strip of pages at the right edge.
        using (var pages = Poly(20, 26, 84, 18, 88, 78, 24, 86)) Ink.Flat(c, pages, Palette.Paper, 2);
        using (var cover = Poly(12, 24, 78, 14, 80, 76, 16, 88)) Ink.Shape(c, cover, Palette.Lapis);
        using (var spine = Poly(12, 24, 22, 22, 26, 86, 16, 88)) Ink.Flat(c, spine, Palette.Darken(Palette.Lapis, 0.3f), 2);
        Patterns.TileStar(c, 50, 50, 14, Palette.Gold, Palette.Lapis, Palette.Darken(Palette.Gold, 0.4f));
    }

    public static void Envelope(SKCanvas c)
    {
        using (var body = Rect(8, 24, 84, 56, 4)) Ink.Shape(c, body, Palette.Paper);
        using (var flap = Poly(8, 26, 92, 26, 50, 58)) Ink.Flat(c, flap, Palette.Sand, 2.2f);
        // Centred near the flap's tip at (50, 58), so it has to come after the flap.
        using (var seal = Circle(50, 56, 9)) Ink.Ball(c, seal, Palette.Pomegranate, 2);
    }

    public static void Glasses(SKCanvas c)
    {
        var frame = Palette.Walnut;
        foreach (var x in new[] { 28f, 72f })
        {
            using var lens = Circle(x, 52, 19);
            Ink.Fill(c, lens, Palette.Sky.WithAlpha(150));
            Ink.Highlight(c, lens, 0.6f);
            // The same circle is stroked twice: 4 wide over 7 wide leaves a rim of 1.5 on both
            // sides of the frame.
            Ink.Outline(c, lens, Palette.OutlineFor(frame), 7);
            Ink.Outline(c, lens, frame, 4);
        }
        using (var bridge = new SKPath()) { bridge.MoveTo(44, 48); bridge.QuadTo(50, 40, 56, 48); Ink.Outline(c, bridge, frame, 4); }
        // The arms start at x 9 and 91, the outer edges of lenses of radius 19 centred on 28 and
        // 72; a change to either number has to move them too.
        Ink.Segment(c, 9, 48, 2, 36, frame, 4); Ink.Segment(c, 91, 48, 98, 36, frame, 4);
    }

    public static void Hat(SKCanvas c)
    {
        using (var brim = Ellipse(50, 72, 46, 14)) Ink.Shape(c, brim, Palette.Walnut, shine: false);
        // The crown ends at y 72, the middle of the brim, so it hides part of the brim's back and
        // leaves the front showing.
        using (var crown = Smooth(24, 72, 26, 36, 50, 24, 74, 36, 76, 72)) Ink.Shape(c, crown, Palette.Walnut);
        using (var band = Rect(25, 58, 50, 9)) Ink.Flat(c, band, Palette.Pomegranate, 1.5f);
    }

    public static void Shoe(SKCanvas c)
    {
        using var shoe = new SKPath();
        shoe.MoveTo(10, 40); shoe.LineTo(36, 40); shoe.QuadTo(50, 58, 74, 58); shoe.QuadTo(96, 62, 94, 80);
        shoe.LineTo(10, 80); shoe.Close();
        Ink.Shape(c, shoe, Palette.Terracotta);
        using (var sole = Rect(8, 78, 88, 8, 3)) Ink.Flat(c, sole, Palette.Charcoal, 2);
        // Each lace sits 7 further right and 2 lower than the last, following the slope of the
        // shoe: (38, 50) to (46, 46) first, (52, 54) to (60, 50) last.
        for (int i = 0; i < 3; i++) Ink.Segment(c, 38 + i * 7, 50 + i * 2, 46 + i * 7, 46 + i * 2, Palette.Cream, 2.2f);
    }

    public static void Sock(SKCanvas c)
    {
        using var sock = new SKPath();
        sock.MoveTo(34, 8); sock.LineTo(64, 8); sock.LineTo(64, 58); sock.QuadTo(96, 62, 88, 86); sock.QuadTo(80, 96, 50, 88);
        sock.QuadTo(30, 82, 34, 60); sock.Close();
        Ink.Shape(c, sock, Palette.Turquoise);
        // The cuff spans x 33 to 65, one unit beyond the leg on both sides, so it covers the leg's
        // edges.
        using (var cuff = Rect(33, 8, 32, 12, 2)) Ink.Flat(c, cuff, Palette.Cream, 2);
        Ink.Segment(c, 36, 34, 62, 34, Palette.Pomegranate, 4); Ink.Segment(c, 36, 44, 62, 44, Palette.Pomegranate, 4);
    }

    public static void Ring(SKCanvas c)
    {
        // Only strokes are used, so the middle stays open. The 8 wide gold over the 12 wide
        // outline leaves a rim of 2 inside and out.
        using (var band = Ellipse(50, 62, 30, 28)) { Ink.Outline(c, band, Palette.OutlineFor(Palette.Gold), 12); Ink.Outline(c, band, Palette.Gold, 8); }
        using (var setting = Poly(38, 30, 62, 30, 56, 40, 44, 40)) Ink.Flat(c, setting, Palette.Gold, 2);
        using (var gem = Poly(36, 22, 44, 10, 56, 10, 64, 22, 50, 38)) Ink.Shape(c, gem, Palette.Turquoise);
    }

    public static void Comb(SKCanvas c)
    {
        using (var back = Rect(8, 26, 84, 18, 6)) Ink.Shape(c, back, Palette.Oak);
        // Teeth 4 wide at steps of 6.8 leave gaps of 2.8; the last spans x 85.8 to 89.8, inside
        // the back's edge at 92. They start at y 42, two units up into the back, so no gap shows.
        for (int i = 0; i < 12; i++) using (var t = Rect(11 + i * 6.8f, 42, 4, 32, 1.5f)) Ink.Flat(c, t, Palette.Oak, 1.5f);
    }

    public static void Mirror(SKCanvas c)
    {
        using (var handle = Rect(44, 60, 12, 36, 5)) Ink.Shape(c, handle, Palette.Gold, shine: false);
        // Covers the top of the handle, which starts at y 60 while the frame reaches y 72.
        using (var frame = Ellipse(50, 38, 32, 34)) Ink.Shape(c, frame, Palette.Gold, shine: false);
        using var glass = Ellipse(50, 38, 24, 26);
        Ink.Gradient(c, glass, Palette.Lighten(Palette.Sky, 0.4f), Palette.Sky);
        Ink.Segment(c, 38, 30, 50, 18, SKColors.White, 4); Ink.Segment(c, 40, 42, 58, 24, SKColors.White.WithAlpha(180), 3);
        // Stroked last so that the edge lies over the gradient and the reflections.
        Ink.Outline(c, glass, Palette.Darken(Palette.Gold, 0.4f), 2);
    }

    public static void Vase(SKCanvas c)
    {
        using var vase = new SKPath();
        // The path goes down the right side and up the left, mirrored about x = 50 (92 and 8, 88
        // and 12); edit both curves together.
        vase.MoveTo(36, 8); vase.LineTo(64, 8); vase.LineTo(60, 24); vase.CubicTo(92, 40, 88, 84, 66, 94);
        vase.LineTo(34, 94); vase.CubicTo(12, 84, 8, 40, 40, 24); vase.Close();
        Ink.Shape(c, vase, Palette.Lapis);
        Patterns.TileStar(c, 50, 60, 16, Palette.Cream, Palette.Turquoise, Palette.Darken(Palette.Lapis, 0.4f));
        Ink.Segment(c, 26, 38, 74, 38, Palette.Gold, 3);
    }

    public static void Bell(SKCanvas c)
    {
        using (var loop = Circle(50, 12, 7)) Ink.Outline(c, loop, Palette.Walnut, 4);
        using var bell = new SKPath();
        bell.MoveTo(50, 18); bell.CubicTo(76, 18, 74, 54, 80, 70); bell.LineTo(90, 80); bell.LineTo(10, 80); bell.LineTo(20, 70);
        bell.CubicTo(26, 54, 24, 18, 50, 18); bell.Close();
        Ink.Shape(c, bell, Palette.Gold);
        // Painted over the bell rather than behind it, so the whole ball shows, from y 78 to 94,
        // across the rim at y 80.
        using (var clapper = Circle(50, 86, 8)) Ink.Ball(c, clapper, Palette.Walnut, 2);
    }
}

/*
 * Paints toys in the shared 100-unit square, one self-contained static method per toy. Shapes go
 * down from back to front, and where a plain fill covers an outline painted earlier, the outline
 * is painted again afterwards, as in Ball and Kite. Ball also narrows the canvas clip for a while
 * and restores it before its last strokes.
 */
namespace Yaftam.Art.Objects;

/// <summary>Toys and music.</summary>
internal static class ToyDrawings
{
    public static void Ball(SKCanvas c)
    {
        using var ball = Circle(50, 50, 42);
        Ink.Ball(c, ball, Palette.Lapis);
        // The band below runs from x 0 to 100, wider than the ball's 8 to 92, and the clip trims
        // its ends to the circle. It has to be lifted before the outline, whose outer half lies
        // outside the circle.
        c.Save(); c.ClipPath(ball, SKClipOperation.Intersect, true);
        using (var band = new SKPath()) { band.MoveTo(0, 40); band.QuadTo(50, 62, 100, 40); band.LineTo(100, 58); band.QuadTo(50, 80, 0, 58); band.Close(); Ink.Fill(c, band, Palette.Saffron); }
        c.Restore();
        // The band has painted over part of the ball, so highlight and outline are laid on top
        // again.
        Ink.Highlight(c, ball, 0.5f);
        Ink.Outline(c, ball, Palette.OutlineFor(Palette.Lapis));
    }

    public static void Kite(SKCanvas c)
    {
        using (var tail = new SKPath()) { tail.MoveTo(50, 80); tail.CubicTo(30, 88, 70, 92, 44, 99); Ink.Outline(c, tail, Palette.Ink, 2); }
        foreach (var (x, y) in new[] { (40f, 88f), (56f, 93f) })
            using (var bow = Poly(x - 5, y - 4, x + 5, y + 4, x + 5, y - 4, x - 5, y + 4)) Ink.Flat(c, bow, Palette.Rose, 1.2f);
        using (var kite = Poly(50, 2, 84, 34, 50, 82, 16, 34)) Ink.Shape(c, kite, Palette.Saffron);
        // This triangle and the next recolour opposite quarters, upper right and lower left, and
        // leave the other two saffron. They also cover the inner half of the border there, so the
        // edge is stroked again below.
        using (var half = Poly(50, 2, 84, 34, 50, 34)) Ink.Fill(c, half, Palette.Pomegranate);
        using (var half2 = Poly(50, 34, 16, 34, 50, 82)) Ink.Fill(c, half2, Palette.Pomegranate);
        using (var edge = Poly(50, 2, 84, 34, 50, 82, 16, 34)) Ink.Outline(c, edge, Palette.Ink, 2.4f);
        Ink.Segment(c, 50, 2, 50, 82, Palette.Ink, 1.6f); Ink.Segment(c, 16, 34, 84, 34, Palette.Ink, 1.6f);
    }

    public static void Balloon(SKCanvas c)
    {
        using (var str = new SKPath()) { str.MoveTo(50, 76); str.CubicTo(40, 86, 60, 90, 50, 99); Ink.Outline(c, str, Palette.Ink, 1.8f); }
        using (var knot = Poly(46, 78, 54, 78, 50, 72)) Ink.Flat(c, knot, Palette.Pomegranate, 1.5f);
        using var b = Smooth(50, 4, 78, 18, 80, 46, 50, 74, 20, 46, 22, 18);
        Ink.Ball(c, b, Palette.Pomegranate);
    }

    public static void Drum(SKCanvas c)
    {
        Ink.Segment(c, 60, 6, 86, 26, Palette.Walnut, 4); Ink.Segment(c, 40, 6, 14, 26, Palette.Walnut, 4);
        using (var body = Rect(14, 30, 72, 56, 8)) Ink.Shape(c, body, Palette.Pomegranate);
        for (int i = 0; i < 5; i++) Ink.Segment(c, 16 + i * 17, 36, 24 + i * 17, 82, Palette.Gold, 2.4f);
        // Spans 50 ± 36, so 14 to 86, the full width of the body, and hides its flat top edge at y
        // 30.
        using (var top = Ellipse(50, 30, 36, 9)) Ink.Flat(c, top, Palette.Paper, 2.2f);
        using (var rim = Rect(12, 80, 76, 8, 4)) Ink.Flat(c, rim, Palette.Gold, 2);
    }

    public static void Whistle(SKCanvas c)
    {
        using var body = new SKPath();
        body.AddCircle(38, 58, 26);
        body.AddRect(new SKRect(38, 32, 92, 52));
        // Merges the circle and the mouthpiece so no edge shows where they overlap. Simplify can
        // return null when it fails, and then the unmerged path is used. The circle's top, 58 - 26
        // = 32, is level with the mouthpiece's upper edge.
        using var united = body.Simplify() ?? body;
        Ink.Shape(c, united, Palette.Steel);
        using (var hole = Rect(54, 38, 10, 8, 2)) Ink.Fill(c, hole, Palette.Ink);
        using (var ring = Circle(20, 32, 8)) Ink.Outline(c, ring, Palette.Pomegranate, 3);
    }
}

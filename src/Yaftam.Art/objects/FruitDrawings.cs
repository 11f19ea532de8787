/*
 * Draws fruit and vegetables with SkiaSharp, one method per picture, in coordinates that run from
 * about 0 to 100 with y pointing down. Shapes are painted back to front, so the order of calls
 * decides which part hides which. LeafAt is the shared helper for leaves. Methods that rotate the
 * canvas save it first and restore it afterwards, so the caller's transform comes back unchanged.
 */
namespace Yaftam.Art.Objects;

/// <summary>Fruit and vegetables.</summary>
internal static class FruitDrawings
{
    /// <summary>
    /// Builds the leaf lying to the right of its base (x, y) and turns the canvas around that base;
    /// negative angles lift the tip. A quadratic curve reaches half way to its control point, so a
    /// length of 24 gives a leaf 9.6 wide.
    /// </summary>
    static void LeafAt(SKCanvas c, float x, float y, float len, float angle)
    {
        c.Save(); c.RotateDegrees(angle, x, y);
        using var leaf = new SKPath();
        leaf.MoveTo(x, y); leaf.QuadTo(x + len * 0.5f, y - len * 0.4f, x + len, y); leaf.QuadTo(x + len * 0.5f, y + len * 0.4f, x, y); leaf.Close();
        Ink.Shape(c, leaf, Palette.Leaf, 2f, false);
        c.Restore();
    }

    public static void Pomegranate(SKCanvas c)
    {
        using (var fruit = Smooth(50, 20, 78, 30, 90, 58, 74, 86, 50, 92, 26, 86, 10, 58, 22, 30)) Ink.Ball(c, fruit, Palette.Pomegranate);
        // Painted after the fruit because its base at y 24 lies below the fruit's top at y 20 and
        // has to cover it.
        using (var crown = Poly(38, 24, 40, 8, 46, 16, 50, 4, 54, 16, 60, 8, 62, 24)) Ink.Shape(c, crown, Palette.Darken(Palette.Pomegranate, 0.2f), 2.2f, false);
    }

    public static void Apple(SKCanvas c)
    {
        Ink.Segment(c, 50, 30, 54, 10, Palette.Walnut, 4);
        LeafAt(c, 54, 16, 24, -20);
        using var apple = new SKPath();
        apple.MoveTo(50, 30); apple.CubicTo(64, 18, 92, 24, 90, 54); apple.CubicTo(88, 80, 68, 94, 50, 86);
        apple.CubicTo(32, 94, 12, 80, 10, 54); apple.CubicTo(8, 24, 36, 18, 50, 30); apple.Close();
        Ink.Ball(c, apple, new SKColor(0xD8, 0x3A, 0x2E));
    }

    public static void Pear(SKCanvas c)
    {
        Ink.Segment(c, 50, 16, 46, 4, Palette.Walnut, 4);
        LeafAt(c, 50, 10, 20, -30);
        using var pear = new SKPath();
        // The right side runs down and the left side back up, mirrored about x = 50 (62 and 38, 86
        // and 14). Change both halves together to keep the pear even.
        pear.MoveTo(50, 14); pear.CubicTo(62, 14, 62, 36, 70, 48); pear.CubicTo(86, 66, 78, 94, 50, 94);
        pear.CubicTo(22, 94, 14, 66, 30, 48); pear.CubicTo(38, 36, 38, 14, 50, 14); pear.Close();
        Ink.Ball(c, pear, new SKColor(0xC8, 0xC8, 0x3E));
    }

    public static void Watermelon(SKCanvas c)
    {
        using var rind = new SKPath();
        // The oval is centred on y 36, so the half turn from 0 degrees starts at the line's end
        // (96, 36), passes the bottom (50, 82) and ends at (4, 36). The flesh uses an oval 8
        // smaller on each side, which leaves the rind showing.
        rind.MoveTo(4, 36); rind.LineTo(96, 36); rind.ArcTo(new SKRect(4, -10, 96, 82), 0, 180, false); rind.Close();
        Ink.Shape(c, rind, Palette.Cypress, shine: false);
        using var flesh = new SKPath();
        flesh.MoveTo(12, 36); flesh.LineTo(88, 36); flesh.ArcTo(new SKRect(12, -2, 88, 74), 0, 180, false); flesh.Close();
        Ink.Gradient(c, flesh, new SKColor(0xF2, 0x5A, 0x5A), new SKColor(0xD8, 0x2A, 0x3A));
        // Seeds step 10 to the right and alternate between two heights: (26, 46), (36, 54), and so
        // on to (76, 54).
        for (int i = 0; i < 6; i++)
            using (var seed = Ellipse(26 + i * 10, 46 + (i % 2) * 8, 2.2f, 3.4f)) Ink.Fill(c, seed, Palette.Ink);
    }

    public static void Grapes(SKCanvas c)
    {
        Ink.Segment(c, 50, 20, 54, 4, Palette.Walnut, 4);
        LeafAt(c, 54, 10, 28, 10);
        // Flat x, y pairs, so the length must stay even. The 13 grapes are listed from the top row
        // down, and each lower row overlaps the one above.
        float[] xy = { 36, 28, 52, 26, 68, 30, 28, 44, 44, 42, 60, 42, 76, 44, 36, 58, 52, 58, 68, 58, 44, 72, 60, 72, 52, 86 };
        for (int i = 0; i < xy.Length; i += 2) using (var g = Circle(xy[i], xy[i + 1], 9)) Ink.Ball(c, g, Palette.Plum, 2);
    }

    public static void Lemon(SKCanvas c)
    {
        // Pointed ends and a dimpled skin are what tell a lemon from an orange or a ball.
        using var lemon = Smooth(4, 54, 16, 40, 30, 28, 50, 24, 70, 28, 84, 40, 96, 50, 84, 66, 70, 76, 50, 80, 30, 76, 16, 66);
        Ink.Ball(c, lemon, Palette.Saffron);
        foreach (var (x, y) in new[] { (36f, 44f), (58f, 40f), (70f, 56f), (46f, 62f), (28f, 58f), (60f, 68f) })
            using (var dot = Circle(x, y, 1.6f)) Ink.Fill(c, dot, Palette.Darken(Palette.Saffron, 0.25f));
        LeafAt(c, 52, 26, 26, -35);
    }

    public static void Cherry(SKCanvas c)
    {
        using (var stems = new SKPath())
        {
            // The second MoveTo starts a new stem in the same path. Both stems end at (60, 10),
            // and their lower ends start inside the cherries, which are painted later and hide
            // them.
            stems.MoveTo(30, 66); stems.QuadTo(40, 30, 60, 10); stems.MoveTo(70, 70); stems.QuadTo(66, 36, 60, 10);
            Ink.Outline(c, stems, Palette.Walnut, 3.5f);
        }
        LeafAt(c, 60, 12, 24, 10);
        using (var a = Circle(28, 72, 17)) Ink.Ball(c, a, Palette.Pomegranate);
        using (var b = Circle(70, 74, 17)) Ink.Ball(c, b, Palette.Pomegranate);
    }

    public static void Carrot(SKCanvas c)
    {
        // The carrot is laid out upright and tilted as a whole, which brings its tip to the lower
        // left. The leaves come first so that the body covers their bases.
        c.Save(); c.RotateDegrees(35, 50, 50);
        LeafAt(c, 50, 22, 20, -110); LeafAt(c, 50, 22, 20, -70); LeafAt(c, 50, 22, 18, -90);
        using var smooth = Smooth(36, 26, 50, 20, 64, 26, 56, 70, 50, 98, 44, 70);
        Ink.Shape(c, smooth, Palette.Amber);
        for (int i = 0; i < 3; i++) Ink.Segment(c, 44 + i, 40 + i * 14, 52 + i, 42 + i * 14, Palette.Darken(Palette.Amber, 0.4f), 1.8f);
        c.Restore();
    }

    public static void Eggplant(SKCanvas c)
    {
        // Drawn upright, then tilted so the stem points to the upper left. Cap and stem follow the
        // body because they lie over its top end.
        c.Save(); c.RotateDegrees(-30, 50, 50);
        using (var body = Smooth(50, 24, 64, 34, 70, 62, 62, 90, 50, 96, 38, 90, 30, 62, 36, 34)) Ink.Ball(c, body, Palette.Plum);
        using (var cap = Poly(36, 30, 42, 22, 50, 26, 58, 22, 64, 30, 56, 34, 50, 30, 44, 34)) Ink.Shape(c, cap, Palette.Leaf, 2f, false);
        using (var stem = Rect(47, 6, 6, 18, 2)) Ink.Flat(c, stem, Palette.Cypress, 1.8f);
        c.Restore();
    }

    public static void Mushroom(SKCanvas c)
    {
        using (var stem = Smooth(38, 50, 62, 50, 66, 88, 50, 94, 34, 88)) Ink.Shape(c, stem, Palette.Cream, shine: false);
        using var cap = new SKPath();
        // The lower edge sags to y 60 in the middle, hiding the top of the stem, which begins at y
        // 50.
        cap.MoveTo(6, 56); cap.CubicTo(6, 14, 94, 14, 94, 56); cap.QuadTo(50, 64, 6, 56); cap.Close();
        Ink.Shape(c, cap, Palette.Pomegranate);
        float[] dots = { 30, 36, 52, 28, 72, 40, 44, 46 };
        for (int i = 0; i < dots.Length; i += 2) using (var d = Circle(dots[i], dots[i + 1], 5)) Ink.Flat(c, d, Palette.Cream, 0);
    }
}

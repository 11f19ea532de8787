/*
 * Draws the interface frames at fixed natural sizes, each with a small margin inside its canvas.
 * Panel, Dialog and CountdownPanel share Framed, which nests a body inside a rim; the others layer
 * their own gradient, outline and gloss. Button returns a drawing action for a colour and state,
 * while the rest draw directly. Sizes and corner radii must stay in step with the slice borders
 * used to stretch these pictures, or the corners will stretch too.
 */
namespace Yaftam.Art.Skin;

/// <summary>Stretchable frames: panels, dialogs, buttons, slots and bars. Corners carry the ornament, edges stay plain so 9-slicing works.</summary>
internal static class FrameDrawings
{
    static void Framed(SKCanvas c, float w, float h, float radius, SKColor body, SKColor rim, float rimWidth)
    {
        // Leaves 6 units at each side, 4 above and 8 below, giving the shadow more room
        // underneath.
        using var outer = Rect(6, 4, w - 12, h - 12, radius);
        Ink.SoftShadow(c, outer, 0, 4, 4, 90);
        Ink.Gradient(c, outer, Palette.Lighten(rim, 0.2f), Palette.Darken(rim, 0.15f));
        Ink.Outline(c, outer, Palette.OutlineFor(rim), 3);
        // Taking the rim width off the radius keeps the rim even round the corners: the panel's 28
        // − 12 gives 16. The floor of 2 keeps the radius positive when the rim is wider than the
        // radius.
        using var inner = Rect(6 + rimWidth, 4 + rimWidth, w - 12 - rimWidth * 2, h - 12 - rimWidth * 2, Math.Max(2, radius - rimWidth));
        Ink.Gradient(c, inner, Palette.Lighten(body, 0.1f), Palette.Darken(body, 0.06f));
        Ink.Outline(c, inner, Palette.Darken(rim, 0.3f), 2);
    }

    public static void Panel(SKCanvas c) => Framed(c, 192, 192, 28, Palette.Cream, Palette.Oak, 12);

    public static void Dialog(SKCanvas c)
    {
        Framed(c, 256, 256, 36, Palette.Cream, Palette.Pomegranate, 16);
        // Star centres sit 34 from the left and right edges (256 − 222 = 34), so the side slice
        // borders must reach past the whole star to keep it from stretching.
        foreach (var (x, y) in new[] { (34f, 32f), (222f, 32f), (34f, 210f), (222f, 210f) })
            Patterns.TileStar(c, x, y, 13, Palette.Gold, Palette.Pomegranate, Palette.Darken(Palette.Gold, 0.45f));
    }

    public static Action<SKCanvas> Button(SKColor colour, bool pressed) => c =>
    {
        // Pressing lowers only the face; the lip stays at 14 to 90. The face's bottom moves from
        // 78 to 84, so the visible lip shrinks from 12 to 6 and the button seems to sink.
        float dy = pressed ? 6 : 0;
        using (var lip = Rect(6, 14, 228, 76, 30)) Ink.Fill(c, lip, Palette.Darken(colour, 0.4f));
        using var face = Rect(6, 4 + dy, 228, 74, 30);
        Ink.Gradient(c, face, Palette.Lighten(colour, pressed ? 0.05f : 0.3f), Palette.Darken(colour, pressed ? 0.15f : 0.05f));
        Ink.Outline(c, face, Palette.OutlineFor(colour), 3);
        // The pressed face has no gloss and a darker gradient, so it looks turned from the light.
        if (!pressed)
            using (var gloss = Rect(24, 10, 192, 22, 11)) Ink.Fill(c, gloss, SKColors.White.WithAlpha(70));
    };

    public static void DockStrip(SKCanvas c)
    {
        using var strip = Rect(4, 4, 504, 120, 36);
        Ink.SoftShadow(c, strip, 0, 4, 5, 100);
        Ink.Gradient(c, strip, new SKColor(0x6A, 0x3A, 0x2A), new SKColor(0x4A, 0x28, 0x1E));
        Ink.Outline(c, strip, Palette.Gold, 5);
        // Inset by 12 from the strip on every side, with a smaller radius so the two gold lines
        // curve together.
        using var inner = Rect(16, 16, 480, 96, 26);
        Ink.Outline(c, inner, Palette.Darken(Palette.Gold, 0.35f), 2);
    }

    public static void TextSlot(SKCanvas c)
    {
        using var slot = Rect(4, 4, 212, 72, 20);
        Ink.Gradient(c, slot, Palette.Paper, Palette.Cream);
        Ink.Outline(c, slot, Palette.Darken(Palette.Oak, 0.3f), 3);
    }

    public static void PictureSlot(SKCanvas c)
    {
        using var slot = Rect(4, 4, 104, 104, 22);
        Ink.Gradient(c, slot, Palette.Lighten(Palette.Sand, 0.4f), Palette.Sand);
        Ink.Outline(c, slot, Palette.Darken(Palette.Oak, 0.3f), 3);
    }

    public static void CountdownPanel(SKCanvas c)
    {
        // With a rim of 8, the dark body is 292 × 68, starting at (14, 12).
        Framed(c, 320, 96, 36, new SKColor(0x3A, 0x2A, 0x30), Palette.Gold, 8);
    }

    public static void CountdownFill(SKCanvas c)
    {
        // The radius is half the height, which makes the ends full half circles; the progress bars
        // keep the same rule (44 and 22, 36 and 18).
        using var bar = Rect(2, 2, 196, 36, 18);
        Ink.Gradient(c, bar, Palette.Lighten(Palette.Leaf, 0.3f), Palette.Darken(Palette.Leaf, 0.1f));
        using (var gloss = Rect(12, 6, 176, 10, 5)) Ink.Fill(c, gloss, SKColors.White.WithAlpha(80));
    }

    public static void ProgressBack(SKCanvas c)
    {
        using var bar = Rect(2, 2, 396, 44, 22);
        Ink.Gradient(c, bar, Palette.Darken(Palette.Walnut, 0.3f), Palette.Walnut);
        Ink.Outline(c, bar, Palette.Gold, 3);
    }

    public static void ProgressFill(SKCanvas c)
    {
        // The bar is 8 lower than the back's 44, so that the back shows as a border of 4 above and
        // below when the fill is centred on it.
        using var bar = Rect(2, 2, 396, 36, 18);
        Ink.Gradient(c, bar, Palette.Lighten(Palette.Saffron, 0.3f), Palette.Amber);
        using (var gloss = Rect(12, 6, 376, 10, 5)) Ink.Fill(c, gloss, SKColors.White.WithAlpha(90));
    }

    public static void ProgressMarker(SKCanvas c)
    {
        // The pin's tip points down at (24, 62). It is drawn before the star, which then overlaps
        // its flat top at y = 40.
        using var pin = Poly(24, 62, 10, 40, 38, 40);
        Ink.Flat(c, pin, Palette.Gold, 2);
        using var star = Star(24, 24, 5, 22, 10);
        Ink.Shape(c, star, Palette.Gold, 2.5f);
    }
}

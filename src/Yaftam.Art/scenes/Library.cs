/*
 * Paints a library with a wall of bookcases behind a desk. The carpet goes down before the desk
 * and chair so that they stand on it, and the globe and lamp follow the desk they rest on.
 */
namespace Yaftam.Art.Scenes;

internal sealed class Library : RoomScene
{
    public static void Draw(SKCanvas c)
    {
        Plaster(c, new SKColor(0x6A, 0x3E, 0x36), new SKColor(0x8A, 0x56, 0x42));
        WoodFloor(c, Palette.Walnut, 5);
        Skirting(c, Palette.Darken(Palette.Walnut, 0.2f));
        // Cases 420 px wide in a 470 px step leave 50 px gaps and end at 1870. A seed per case
        // keeps their contents different.
        for (int i = 0; i < 4; i++) Bookcase(c, 40 + i * 470, 60, 420, 700, 5, Palette.Oak, 100 + i);
        // A desk with a green lamp and a globe.
        Patterns.Carpet(c, new SKRect(300, 880, 1620, 1060), Palette.Indigo, Palette.Pomegranate, Palette.Saffron);
        Table(c, 620, 760, 680, 180, Palette.Walnut);
        using (var stand = Poly(1100, 760, 1180, 760, 1160, 740, 1120, 740)) Ink.Flat(c, stand, Palette.Gold, 3);
        // The globe's lowest point, 680 + 64 = 744, dips 4 px into the stand so that no gap shows.
        using (var globe = Circle(1140, 680, 64)) Ink.Ball(c, globe, Palette.Lapis, 3);
        using (var land = Smooth(1100, 650, 1140, 630, 1170, 660, 1150, 700, 1120, 690)) Ink.Fill(c, land, Palette.Leaf);
        Ink.Segment(c, 760, 760, 760, 660, Palette.Gold, 6);
        using (var shade = Ellipse(760, 650, 70, 26)) Ink.Shape(c, shade, Palette.Cypress, 3);
        PottedPlant(c, 1780, 1050, 260, Palette.Terracotta, 14);
        using (var chair = Rect(160, 780, 260, 240, 30)) Ink.Shape(c, chair, Palette.Pomegranate, 4);
        Cushion(c, 290, 860, 140, 100, Palette.Saffron);
        Light(c);
    }
}

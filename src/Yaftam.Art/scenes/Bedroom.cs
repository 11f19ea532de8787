/*
 * Paints a bedroom at night, from wallpaper and window to the furniture and the rug, with the
 * light pass last. The window comes before its rod and curtains so that they can overlap the
 * frame, and the bed is built up in layers from headboard to quilt to cushions.
 */
namespace Yaftam.Art.Scenes;

internal sealed class Bedroom : RoomScene
{
    public static void Draw(SKCanvas c)
    {
        Wallpaper(c, new SKColor(0xD8, 0xE4, 0xEC), new SKColor(0x8A, 0xA8, 0xC8));
        WoodFloor(c, Palette.Sand, 17);
        Skirting(c, Palette.Cream);
        Window(c, 1420, 110, 320, 420, Palette.Cream, night: true);
        CurtainRod(c, 1340, 1820, 90);
        Curtain(c, 1350, 90, 140, 560, Palette.Indigo, true);
        Curtain(c, 1670, 90, 140, 560, Palette.Indigo, false);
        // Wardrobe on the left, bed in the middle, bedside table with a lamp.
        Cabinet(c, 60, 160, 380, 600, Palette.Oak, 4);
        using (var headboard = Rect(560, 380, 700, 300, 60)) Ink.Shape(c, headboard, Palette.Walnut, 4);
        Patterns.TileStar(c, 910, 480, 70, Palette.Gold, Palette.Walnut, Palette.Darken(Palette.Walnut, 0.4f));
        using (var bed = Rect(500, 600, 820, 260, 24)) Ink.Shape(c, bed, Palette.Cream, 4);
        // The quilt starts 100 px below the top of the bed, leaving a strip of sheet where the
        // cushions lie.
        using (var quilt = Rect(500, 700, 820, 220, 24)) Ink.Shape(c, quilt, Palette.Rose, 4);
        // Six stars at 560 to 1260 stay inside the quilt, which spans 500 to 1320.
        for (int i = 0; i < 6; i++) using (var m = Star(560 + i * 140, 800, 8, 26, 14)) Ink.Fill(c, m, Palette.Lighten(Palette.Rose, 0.35f));
        Cushion(c, 700, 640, 220, 110, Palette.Lapis);
        Cushion(c, 1110, 640, 220, 110, Palette.Lapis);
        Cabinet(c, 1360, 640, 200, 200, Palette.Walnut, 2);
        // The stem starts at 630, just above the bedside cabinet's top slab, which Cabinet places
        // 8 px over the given y of 640. It ends at the lower edge of the shade.
        Ink.Segment(c, 1460, 630, 1460, 560, Palette.Gold, 6);
        using (var shade = Poly(1410, 500, 1510, 500, 1540, 560, 1380, 560)) Ink.Shape(c, shade, Palette.Saffron, 3);
        Frame(c, 620, 140, 220, 180, Palette.Gold);
        Frame(c, 980, 160, 180, 150, Palette.Gold);
        Patterns.Carpet(c, new SKRect(200, 940, 1100, 1070), Palette.Plum, Palette.Saffron, Palette.Cream);
        PottedPlant(c, 1760, 1030, 230, Palette.Rose, 23);
        Light(c);
    }
}

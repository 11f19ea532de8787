/*
 * Paints a living room from the wall forward, with the light pass last. The carpet comes before
 * the sofa and table that stand on it, and the cushions follow the sofa.
 */
namespace Yaftam.Art.Scenes;

internal sealed class LivingRoom : RoomScene
{
    public static void Draw(SKCanvas c)
    {
        Wallpaper(c, new SKColor(0xE9, 0xD3, 0xA8), new SKColor(0xC9, 0x8E, 0x5A));
        WoodFloor(c, Palette.Oak, 11);
        Skirting(c, Palette.Walnut);
        Window(c, 760, 120, 400, 480, Palette.Cream);
        CurtainRod(c, 660, 1260, 100);
        // Curtains follow the window and rod. This one covers 670 to 840, overlapping the window's
        // left side by 80 px, and the right one mirrors it.
        Curtain(c, 670, 100, 170, 640, Palette.Pomegranate, true);
        Curtain(c, 1080, 100, 170, 640, Palette.Pomegranate, false);
        // The case ends at 140 + 620 = 760, the floor line.
        Bookcase(c, 60, 140, 420, 620, 4, Palette.Walnut, 3);
        Frame(c, 1360, 170, 250, 190, Palette.Gold);
        Frame(c, 1650, 230, 170, 130, Palette.Oak);
        Patterns.Carpet(c, new SKRect(380, 860, 1540, 1060), Palette.Pomegranate, Palette.Indigo, Palette.Gold);
        Sofa(c, 1280, 500, 560, 300, Palette.Turquoise);
        Cushion(c, 1400, 620, 120, 90, Palette.Saffron);
        Cushion(c, 1710, 620, 120, 90, Palette.Plum);
        Table(c, 640, 720, 520, 150, Palette.Walnut, Palette.Cream);
        FloorLamp(c, 560, 820, 420);
        PottedPlant(c, 1220, 800, 200, Palette.Terracotta, 5);
        PottedPlant(c, 110, 1000, 240, Palette.Lapis, 9);
        Light(c);
    }
}

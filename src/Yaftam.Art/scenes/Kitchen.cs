/*
 * Paints a kitchen from the tiled wall forward: shelves and hanging pans, then the row of cabinets
 * with the stove, then a table and plant nearer the viewer. The three shelves draw from one
 * fixed-seed generator, so their jars are repeatable, but changing an earlier shelf changes the
 * later ones. The light pass must stay last.
 */
namespace Yaftam.Art.Scenes;

internal sealed class Kitchen : RoomScene
{
    public static void Draw(SKCanvas c)
    {
        TileWall(c, new SKColor(0xF4, 0xEC, 0xD8), Palette.Turquoise, Palette.Lapis);
        TileFloor(c, new SKColor(0xC8, 0x6A, 0x48), new SKColor(0xE8, 0xC8, 0x9A));
        Window(c, 820, 90, 300, 360, Palette.Turquoise);
        // Wall shelves with jars, and a rail of hanging pans.
        var rnd = new Random(21);
        foreach (var (x, y, w) in new[] { (80f, 240f, 560f), (80f, 430f, 560f), (1300f, 240f, 540f) })
        {
            Jars(c, x, x + w, y - 4, 120, rnd);
            // The plank is 10 px longer than the row of jars at each end and covers the foot of
            // the jars.
            using var plank = Rect(x - 10, y - 6, w + 20, 18, 3);
            Ink.Shape(c, plank, Palette.Oak, 3, false);
        }
        Ink.Segment(c, 1300, 360, 1840, 360, Palette.Charcoal, 8);
        for (int i = 0; i < 5; i++)
        {
            float x = 1340 + i * 110;
            Ink.Segment(c, x, 360, x, 390, Palette.Charcoal, 4);
            // Pans shrink by 3 px in radius from left to right, from 44 to 32.
            using var pan = Circle(x, 440, 44 - i * 3);
            Ink.Ball(c, pan, i % 2 == 0 ? Palette.Terracotta : Palette.Steel, 3);
        }
        // Counters with a stove in the middle.
        Cabinet(c, 60, 560, 700, 300, Palette.Oak, 2);
        Cabinet(c, 1160, 560, 700, 300, Palette.Oak, 2);
        using (var stove = Rect(780, 520, 360, 340, 8)) Ink.Shape(c, stove, Palette.Charcoal, 4, false);
        using (var oven = Rect(820, 640, 280, 180, 10)) Ink.Shape(c, oven, Palette.Steel, 3);
        foreach (var x in new[] { 860f, 1060f }) using (var burner = Ellipse(x, 540, 50, 12)) Ink.Flat(c, burner, Palette.Ink, 2);
        // One slab spans both cabinets and the stove. It starts at 540, the centre line of the
        // burners, so drawing it after them leaves just their upper halves showing.
        using (var counter = Rect(40, 540, 1840, 26, 4)) Ink.Shape(c, counter, Palette.Stone, 3, false);
        Table(c, 560, 900, 800, 140, Palette.Walnut, Palette.Saffron);
        PottedPlant(c, 1780, 1060, 220, Palette.Lapis, 4);
        Light(c);
    }
}

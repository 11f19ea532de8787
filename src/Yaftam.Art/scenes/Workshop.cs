/*
 * Paints the workshop background in one pass on a 1920×1080 canvas, using the shell and furniture
 * helpers inherited from RoomScene. Later calls paint over earlier ones, so the order runs from
 * walls and floor, through the pegboard and bench, to the loose things and finally the light.
 */
namespace Yaftam.Art.Scenes;

internal sealed class Workshop : RoomScene
{
    public static void Draw(SKCanvas c)
    {
        // Wooden board walls, a pegboard with tool outlines, and a heavy workbench.
        Patterns.Planks(c, new SKRect(0, 0, 1920, Floor), 90, new SKColor(0x9A, 0x6A, 0x40), 61);
        TileFloor(c, new SKColor(0x8A, 0x86, 0x80), new SKColor(0x7A, 0x76, 0x70));
        using (var board = Rect(520, 120, 880, 400, 10)) Ink.Shape(c, board, Palette.Sand, 4, false);
        // Peg holes every 40 units: 21 across (550 to 1350) and 9 down (150 to 470), all inside
        // the board.
        for (float y = 150; y < 510; y += 40)
            for (float x = 550; x < 1390; x += 40) using (var hole = Circle(x, y, 4)) Ink.Fill(c, hole, Palette.Darken(Palette.Sand, 0.4f));
        for (int i = 0; i < 6; i++)
        {
            float x = 600 + i * 140;
            // Width cycles by three and height by two, so the six outlines all differ: i = 4 gives
            // x 1160, 40 wide, 180 high.
            using var tool = Rect(x, 180, 24 + (i % 3) * 16, 180 + (i % 2) * 80, 8);
            Ink.Shape(c, tool, new[] { Palette.Pomegranate, Palette.Steel, Palette.Saffron }[i % 3], 3, false);
        }
        Window(c, 120, 120, 280, 360, Palette.Walnut);
        Bookcase(c, 1500, 100, 360, 660, 4, Palette.Charcoal, 66);
        using (var top = Rect(300, 600, 1320, 50, 6)) Ink.Shape(c, top, Palette.Oak, 4, false);
        foreach (var x in new[] { 340f, 1540f }) using (var leg = Rect(x, 650, 40, 300, 4)) Ink.Shape(c, leg, Palette.Walnut, 3, false);
        using (var shelf = Rect(340, 860, 1240, 30, 4)) Ink.Shape(c, shelf, Palette.Walnut, 3, false);
        using (var vice = Rect(420, 540, 140, 70, 8)) Ink.Shape(c, vice, Palette.Lapis, 3);
        // Both crates end at y = 860, the top of the shelf: 740 + 120 and 760 + 100.
        Crate(c, 420, 740, 220, 120, Palette.Oak);
        Crate(c, 1260, 760, 200, 100, Palette.Oak);
        Crate(c, 60, 860, 260, 190, Palette.Oak);
        using (var can = Rect(1700, 860, 120, 180, 14)) Ink.Shape(c, can, Palette.Pomegranate, 4);
        using (var shavings = Smooth(700, 960, 820, 920, 960, 950, 1000, 1000, 820, 1010)) Ink.Shape(c, shavings, Palette.Sand, 2.5f, false);
        Light(c);
    }
}

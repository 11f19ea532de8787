/*
 * Paints an open courtyard, so it lays its own sky and brick wall instead of using the indoor wall
 * helpers. The arcade, frieze and paving follow, then the pool and fountain, and finally the
 * trees, pots and bench that stand in front. The light pass ends the scene.
 */
namespace Yaftam.Art.Scenes;

internal sealed class Courtyard : RoomScene
{
    public static void Draw(SKCanvas c)
    {
        using (var sky = Rect(0, 0, 1920, 600)) Ink.Gradient(c, sky, new SKColor(0x6E, 0xB8, 0xE8), new SKColor(0xE4, 0xF2, 0xF4));
        // Brick arcade across the back, each arch opening onto a tiled alcove.
        using (var wall = Rect(0, 200, 1920, 560)) Ink.Gradient(c, wall, new SKColor(0xE2, 0xB0, 0x78), new SKColor(0xC8, 0x8E, 0x5C));
        for (int i = 0; i < 5; i++)
        {
            float x = 90 + i * 360;
            using var arch = Arch(x, 260, 260, 500, 400);
            // The star tiles fill the arch's bounding rectangle, so the clip gives them their
            // curved top. It is lifted before the outlines, which need their full width on both
            // sides of the path.
            c.Save(); c.ClipPath(arch, SKClipOperation.Intersect, true);
            Patterns.TileField(c, new SKRect(x, 260, x + 260, 760), 80, Palette.Lapis, Palette.Turquoise, Palette.Cream, Palette.Indigo);
            c.Restore();
            Ink.Outline(c, arch, Palette.Cream, 14);
            Ink.Outline(c, arch, Palette.Darken(Palette.Sand, 0.4f), 3);
        }
        using (var frieze = Rect(0, 190, 1920, 40)) Ink.Shape(c, frieze, Palette.Turquoise, 3, false);
        // Stone paving and the garden pool with a fountain.
        TileFloor(c, new SKColor(0xE8, 0xD8, 0xB8), new SKColor(0xD4, 0xC0, 0x9C));
        using (var pool = Rect(560, 800, 800, 200, 30)) { Ink.Shape(c, pool, Palette.Sand, 6, false); }
        using (var water = Rect(590, 825, 740, 150, 22)) Ink.Gradient(c, water, Palette.Turquoise, Palette.Lapis);
        // Ripples alternate between 870 and 910 by the parity of i, inside the water that spans
        // 825 to 975.
        for (int i = 0; i < 5; i++) Ink.Segment(c, 640 + i * 150, 870 + (i % 2) * 40, 700 + i * 150, 870 + (i % 2) * 40, Palette.Lighten(Palette.Turquoise, 0.5f), 4);
        using (var basin = Ellipse(960, 820, 110, 28)) Ink.Shape(c, basin, Palette.Stone, 4);
        // Two contours start at the same nozzle point. Each rises to about 752 halfway and lands
        // at 880 or 1040, inside the basin's 850 to 1070.
        using (var jet = new SKPath()) { jet.MoveTo(960, 810); jet.QuadTo(920, 700, 880, 800); jet.MoveTo(960, 810); jet.QuadTo(1000, 700, 1040, 800); Ink.Outline(c, jet, Palette.Lighten(Palette.Sky, 0.3f), 8); }
        // Cypresses and potted flowers.
        foreach (var x in new[] { 60f, 1860f })
        {
            using var tree = Smooth(x, 180, x + 70, 460, x + 60, 820, x - 60, 820, x - 70, 460);
            Ink.Shape(c, tree, Palette.Cypress, 4);
        }
        PottedPlant(c, 330, 1000, 240, Palette.Terracotta, 31);
        PottedPlant(c, 1590, 1000, 240, Palette.Terracotta, 32);
        PottedPlant(c, 470, 790, 150, Palette.Lapis, 33);
        PottedPlant(c, 1450, 790, 150, Palette.Lapis, 34);
        using (var bench = Rect(1620, 700, 260, 40, 8)) Ink.Shape(c, bench, Palette.Oak, 3, false);
        Cushion(c, 1700, 690, 100, 60, Palette.Pomegranate);
        Light(c);
    }
}

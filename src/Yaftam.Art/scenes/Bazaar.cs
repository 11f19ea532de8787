/*
 * Paints a market stall in a brick passage, working from the vault at the back to the counter and
 * crates in front. The order carries the depth: goods come before the plank they stand on, and the
 * carpets come after the shelves so that they cover the shelf ends. One generator with a fixed
 * seed fills both shelves, which makes the picture repeatable but ties the second shelf's jars to
 * what the first one drew.
 */
namespace Yaftam.Art.Scenes;

internal sealed class Bazaar : RoomScene
{
    public static void Draw(SKCanvas c)
    {
        // Vaulted brick passage with skylights.
        using (var vault = Rect(0, 0, 1920, 760)) Ink.Gradient(c, vault, new SKColor(0xB8, 0x7A, 0x4A), new SKColor(0xDA, 0xA8, 0x70));
        for (int i = 0; i < 4; i++)
        {
            using var light = Circle(240 + i * 480, 60, 50);
            Ink.Flat(c, light, Palette.Lighten(Palette.Saffron, 0.5f), 4);
            // The beam widens from 80 px at the skylight to 240 px at the floor line, and both
            // ends shift by the same 480 px step as the lamp circle.
            using var beam = Poly(200 + i * 480, 80, 280 + i * 480, 80, 360 + i * 480, 760, 120 + i * 480, 760);
            Ink.Fill(c, beam, SKColors.White.WithAlpha(28));
        }
        // Alternate courses shift by half a brick: y = 140 gives 140 / 40 = 3, odd, so it starts
        // at 40, while y = 180 gives 4 and starts at 0. Dashes of 70 px in an 80 px step leave the
        // joints.
        for (float y = 140; y < 760; y += 40)
            for (float x = ((int)(y / 40) % 2) * 40; x < 1920; x += 80) Ink.Segment(c, x, y, x + 70, y, Palette.Darken(Palette.Sand, 0.3f).WithAlpha(90), 2);
        TileFloor(c, new SKColor(0xB8, 0xA0, 0x80), new SKColor(0xA4, 0x8C, 0x6C));
        // Striped awning over the stall.
        using (var awning = new SKPath())
        {
            awning.MoveTo(100, 120); awning.LineTo(1820, 120); awning.LineTo(1880, 260);
            // The hem runs right to left to continue the outline. A control point at 300 between
            // ends at 260 makes each scallop sag to 280.
            for (float x = 1880; x > 40; x -= 120) awning.QuadTo(x - 60, 300, x - 120, 260);
            awning.Close();
            Ink.Fill(c, awning, Palette.Cream);
            // The stripes run from 100 to 320, past the cloth, so the clip trims them to its
            // shape. Restore must come before the outline, or the clip would cut the outer half of
            // that stroke.
            c.Save(); c.ClipPath(awning, SKClipOperation.Intersect, true);
            for (float x = 40; x < 1900; x += 120) using (var s = Poly(x, 100, x + 60, 100, x + 80, 320, x + 20, 320)) Ink.Fill(c, s, Palette.Pomegranate);
            c.Restore();
            Ink.Outline(c, awning, Palette.OutlineFor(Palette.Pomegranate), 4);
        }
        // Back shelves of goods, the counter, sacks of spice and carpets for sale.
        var rnd = new Random(41);
        foreach (var y in new[] { 440f, 620f })
        {
            Jars(c, 140, 1780, y - 4, 130, rnd);
            // The plank top at y - 6 covers the lowest 2 px of the jars, which stand at y - 4.
            using var plank = Rect(120, y - 6, 1680, 18, 3);
            Ink.Shape(c, plank, Palette.Walnut, 3, false);
        }
        Patterns.Carpet(c, new SKRect(60, 300, 300, 720), Palette.Pomegranate, Palette.Lapis, Palette.Saffron);
        Patterns.Carpet(c, new SKRect(1620, 300, 1860, 720), Palette.Indigo, Palette.Pomegranate, Palette.Cream);
        using (var counter = Rect(200, 760, 1520, 200, 10)) Ink.Shape(c, counter, Palette.Oak, 4, false);
        for (int i = 0; i < 6; i++) using (var panel = Rect(230 + i * 248, 790, 220, 140, 8)) Ink.Shape(c, panel, Palette.Lighten(Palette.Oak, 0.1f), 3, false);
        var spices = new[] { Palette.Saffron, Palette.Pomegranate, Palette.Amber, Palette.Pistachio, Palette.Terracotta };
        // The loop count must match the spices array; a sixth sack would index past its end.
        for (int i = 0; i < 5; i++)
        {
            float x = 300 + i * 300;
            using var sack = Smooth(x - 90, 760, x - 70, 700, x + 70, 700, x + 90, 760);
            Ink.Shape(c, sack, Palette.Sand, 3, false);
            using var heap = Smooth(x - 70, 706, x, 660, x + 70, 706);
            Ink.Shape(c, heap, spices[i], 2.5f);
        }
        Crate(c, 30, 900, 200, 150, Palette.Oak);
        Crate(c, 1700, 920, 190, 140, Palette.Oak);
        Light(c);
    }
}

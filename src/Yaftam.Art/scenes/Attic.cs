/*
 * Paints an attic by laying shapes on one canvas from back to front, so a later call hides
 * whatever it overlaps. Boards, slopes and the window come first, then the floor and the stored
 * goods, and the light pass closes the picture because it tints what is already there. Positions
 * are fixed pixels, and the constant seed makes the books on the trunk come out alike on each
 * draw.
 */
namespace Yaftam.Art.Scenes;

internal sealed class Attic : RoomScene
{
    public static void Draw(SKCanvas c)
    {
        // Sloping roof boards meeting at a round window, rafters, trunks and dust sheets.
        Patterns.Planks(c, new SKRect(0, 0, 1920, Floor), 70, new SKColor(0x8A, 0x5E, 0x3E), 71);
        using (var slopeL = Poly(0, 0, 760, 0, 0, 560)) Ink.Gradient(c, slopeL, new SKColor(0x5A, 0x3A, 0x2A), new SKColor(0x7A, 0x50, 0x34));
        using (var slopeR = Poly(1920, 0, 1160, 0, 1920, 560)) Ink.Gradient(c, slopeR, new SKColor(0x5A, 0x3A, 0x2A), new SKColor(0x7A, 0x50, 0x34));
        // The beam follows the long edge of the left slope, from (0, 560) to (760, 0), and covers
        // the seam with the boards. Move the slope and its beam together; the right side mirrors
        // both.
        Ink.Segment(c, 0, 560, 760, 0, Palette.Walnut, 40);
        Ink.Segment(c, 1920, 560, 1160, 0, Palette.Walnut, 40);
        using (var round = Circle(960, 230, 150)) { Ink.Gradient(c, round, new SKColor(0xF6, 0xB0, 0x6A), new SKColor(0xF8, 0xE0, 0xA8)); Ink.Outline(c, round, Palette.Walnut, 22); }
        Ink.Segment(c, 810, 230, 1110, 230, Palette.Walnut, 12); Ink.Segment(c, 960, 80, 960, 380, Palette.Walnut, 12);
        WoodFloor(c, new SKColor(0x9A, 0x70, 0x48), 73);
        // Trunk, a covered armchair, old frames leaning, a rocking horse shape of boxes.
        using (var trunk = Rect(160, 700, 420, 240, 20)) Ink.Shape(c, trunk, Palette.Pomegranate, 4);
        using (var lid = Rect(150, 680, 440, 70, 24)) Ink.Shape(c, lid, Palette.Darken(Palette.Pomegranate, 0.1f), 4);
        foreach (var x in new[] { 230f, 490f }) using (var strap = Rect(x, 680, 26, 260)) Ink.Flat(c, strap, Palette.Gold, 3);
        // The shelf line of 684 is 4 px below the lid's top edge at 680, so the books rest on the
        // lid and must be drawn after it.
        Books(c, 190, 560, 684, 64, new Random(75));
        using (var sheet = Smooth(1240, 860, 1260, 560, 1420, 480, 1600, 540, 1660, 860, 1560, 900, 1440, 880, 1340, 900)) Ink.Shape(c, sheet, new SKColor(0xE8, 0xE4, 0xDC), 4);
        Frame(c, 700, 560, 220, 280, Palette.Gold);
        Frame(c, 860, 620, 200, 240, Palette.Oak);
        Crate(c, 1060, 780, 200, 160, Palette.Oak);
        Crate(c, 1700, 760, 200, 200, Palette.Oak);
        // Stacked on the crate before it: 640 + 120 gives 760, the top of the lower one.
        Crate(c, 1740, 640, 140, 120, Palette.Oak);
        using (var web = new SKPath())
        {
            // Five spokes from 0 to 1.4 radians, about 80 degrees, fan out of the canvas corner; y
            // grows downward, so they point into the picture.
            for (int i = 0; i < 5; i++) { web.MoveTo(0, 0); web.LineTo(MathF.Cos(i * 0.35f) * 220, MathF.Sin(i * 0.35f) * 220); }
            // The radius takes 60, 110 and 160, since 210 fails the test. AddArc begins a contour
            // of its own, so no line joins a ring to the last spoke.
            for (int r = 60; r <= 200; r += 50) web.AddArc(new SKRect(-r, -r, r, r), 0, 90);
            Ink.Outline(c, web, SKColors.White.WithAlpha(120), 2);
        }
        // Things put away up here: a rolled rug, a lamp, a plant nobody waters.
        FloorLamp(c, 640, 1000, 380);
        PottedPlant(c, 1180, 790, 150, Palette.Turquoise, 76);
        using (var roll = Rect(20, 960, 460, 80, 40)) Ink.Shape(c, roll, Palette.Pomegranate, 4);
        for (int i = 1; i < 6; i++) Ink.Segment(c, 20 + i * 76, 964, 20 + i * 76, 1036, Palette.Saffron, 4);
        Patterns.Carpet(c, new SKRect(520, 940, 1280, 1060), Palette.Lapis, Palette.Terracotta, Palette.Sand);
        Light(c);
    }
}

using SkiaSharp;
using Yaftam.Art.Drawing;
using static Yaftam.Art.Drawing.Shapes;

namespace Yaftam.Art.Scenes;

/// <summary>The cover pieces, each filling its own sprite rectangle.</summary>
internal static class CoverDrawings
{
    public static void Fern(SKCanvas c)
    {
        // Fronds fan out from the bottom centre and reach the sprite's edges, so the piece hides what its box says.
        for (int i = 0; i < 11; i++)
        {
            c.Save(); c.RotateDegrees(-172 + i * 16.4f, 110, 158);
            using var frond = new SKPath();
            frond.MoveTo(110, 158); frond.QuadTo(170, 124, 250, 158); frond.QuadTo(170, 184, 110, 158); frond.Close();
            Ink.Shape(c, frond, i % 2 == 0 ? Palette.Leaf : Palette.Cypress, 2.5f, false);
            c.Restore();
        }
    }

    public static void Cushion(SKCanvas c) => FurnitureKit.Cushion(c, 100, 70, 180, 120, Palette.Plum);

    public static void Cloth(SKCanvas c)
    {
        using var cloth = new SKPath();
        cloth.MoveTo(6, 30); cloth.QuadTo(60, 4, 110, 24); cloth.QuadTo(160, 6, 214, 30); cloth.LineTo(200, 130);
        cloth.QuadTo(170, 150, 150, 128); cloth.QuadTo(110, 156, 80, 130); cloth.QuadTo(40, 150, 20, 128); cloth.Close();
        Ink.Shape(c, cloth, Palette.Rose, 3, false);
        for (int i = 0; i < 4; i++) Ink.Segment(c, 40 + i * 45, 30, 30 + i * 48, 120, Palette.Darken(Palette.Rose, 0.25f), 3);
        for (int i = 0; i < 5; i++) using (var d = Star(30 + i * 40, 70, 4, 7, 3)) Ink.Fill(c, d, Palette.Cream);
    }

    public static void Books(SKCanvas c)
    {
        var colours = new[] { Palette.Lapis, Palette.Pomegranate, Palette.Cypress, Palette.Amber };
        for (int i = 0; i < 4; i++)
        {
            using var book = Rect(20 + i * 6, 120 - i * 28, 170 - i * 14, 26, 3);
            Ink.Shape(c, book, colours[i], 2.5f, false);
            Ink.Segment(c, 28 + i * 6, 133 - i * 28, 182 - i * 8, 133 - i * 28, Palette.Paper, 3);
        }
    }

    public static void Basket(SKCanvas c)
    {
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(40, 10, 180, 120), 180, 180); Ink.Outline(c, handle, Palette.Oak, 9); }
        using var body = Poly(16, 60, 204, 60, 180, 150, 40, 150);
        Ink.Shape(c, body, Palette.Oak, 3, false);
        for (int i = 0; i < 3; i++) Ink.Segment(c, 22 + i * 8, 82 + i * 24, 198 - i * 8, 82 + i * 24, Palette.Darken(Palette.Oak, 0.35f), 3);
        for (int i = 0; i < 8; i++) Ink.Segment(c, 36 + i * 21, 62, 48 + i * 18, 148, Palette.Darken(Palette.Oak, 0.25f), 2);
    }

    public static void Pot(SKCanvas c)
    {
        using var pot = Smooth(70, 10, 150, 10, 150, 30, 200, 80, 170, 150, 50, 150, 20, 80, 70, 30);
        Ink.Shape(c, pot, Palette.Terracotta);
        Ink.Segment(c, 40, 80, 180, 80, Palette.Cream, 5);
    }

    public static void Crate(SKCanvas c) => FurnitureKit.Crate(c, 10, 10, 200, 140, Palette.Oak);

    public static void Leaves(SKCanvas c)
    {
        var rnd = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            float x = 30 + rnd.Next(160), y = 30 + rnd.Next(100);
            c.Save(); c.RotateDegrees(rnd.Next(360), x, y);
            using var leaf = Smooth(x - 30, y, x, y - 12, x + 30, y, x, y + 12);
            Ink.Shape(c, leaf, i % 3 == 0 ? Palette.Pistachio : Palette.Leaf, 2f, false);
            c.Restore();
        }
    }

    public static void Rag(SKCanvas c)
    {
        using var rag = Smooth(10, 60, 60, 20, 120, 40, 200, 24, 210, 90, 150, 140, 80, 120, 20, 140);
        Ink.Shape(c, rag, Palette.Stone, 3, false);
        for (int i = 0; i < 3; i++) Ink.Segment(c, 40 + i * 50, 50, 60 + i * 50, 120, Palette.Darken(Palette.Stone, 0.3f), 3);
    }
}

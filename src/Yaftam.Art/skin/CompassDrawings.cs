using SkiaSharp;
using Yaftam.Art.Drawing;
using static Yaftam.Art.Drawing.Shapes;

namespace Yaftam.Art.Skin;

/// <summary>
/// The compass that sits over the picture while it guides: a brass rose with an open centre (what it points at
/// stays visible and tappable through it), a needle pointing up the picture, and two glows — a soft ring when the
/// target is near and a bright one when it is under the compass. All in a 256-unit square.
/// </summary>
internal static class CompassDrawings
{
    public const int Size = 256;
    const float C = Size / 2f;

    public static void Rose(SKCanvas c)
    {
        using (var shadow = Circle(C, C + 6, 118)) Ink.SoftShadow(c, shadow, 0, 4, 8, 60);
        using (var ring = new SKPath { FillType = SKPathFillType.EvenOdd })
        {
            ring.AddCircle(C, C, 118);
            ring.AddCircle(C, C, 92);
            Ink.Fill(c, ring, Palette.Darken(Palette.Gold, 0.15f));
            Ink.Highlight(c, ring, 0.5f);
            Ink.Outline(c, ring, Palette.OutlineFor(Palette.Gold), 4);
        }
        // Sixteen ticks around the ring, the four main ones long.
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8;
            float inner = i % 4 == 0 ? 94 : 104;
            Ink.Segment(c, C + MathF.Cos(a) * inner, C + MathF.Sin(a) * inner, C + MathF.Cos(a) * 114, C + MathF.Sin(a) * 114,
                Palette.Walnut, i % 4 == 0 ? 5 : 3);
        }
        // Four small points of the rose standing out of the ring, north in red.
        for (int i = 0; i < 4; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 2;
            float tipX = C + MathF.Cos(a) * 127, tipY = C + MathF.Sin(a) * 127;
            float side = a + MathF.PI / 2;
            using var point = Poly(tipX, tipY,
                C + MathF.Cos(a) * 108 + MathF.Cos(side) * 11, C + MathF.Sin(a) * 108 + MathF.Sin(side) * 11,
                C + MathF.Cos(a) * 108 - MathF.Cos(side) * 11, C + MathF.Sin(a) * 108 - MathF.Sin(side) * 11);
            Ink.Flat(c, point, i == 0 ? Palette.Pomegranate : Palette.Cream, 2.5f);
        }
        // A thin glass over the open centre, so it reads as a lens and not a hole.
        using (var glass = Circle(C, C, 92)) Ink.Fill(c, glass, Palette.Sky.WithAlpha(40));
    }

    /// <summary>The needle, pointing up: red half ahead, blue half behind, a brass pin in the middle.</summary>
    public static void Needle(SKCanvas c)
    {
        using (var ahead = Poly(C, 30, C + 16, C, C - 16, C)) Ink.Flat(c, ahead, Palette.Pomegranate, 3);
        using (var behind = Poly(C, Size - 60, C + 13, C, C - 13, C)) Ink.Flat(c, behind, Palette.Lapis, 3);
        using var pin = Circle(C, C, 12);
        Ink.Ball(c, pin, Palette.Gold, 2.5f);
    }

    /// <summary>The target is close: a soft warm ring just inside the rose.</summary>
    public static void NearGlow(SKCanvas c) => Glow(c, Palette.Saffron, 90, 6, line: false);

    /// <summary>The target is under the compass: a bright ring and a light filling the lens.</summary>
    public static void OnGlow(SKCanvas c)
    {
        Glow(c, Palette.Pistachio, 230, 12, line: true);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(C, C), 92,
            new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), Palette.Pistachio.WithAlpha(110) }, new[] { 0f, 0.6f, 1f },
            SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(C, C, 92, p);
    }

    static void Glow(SKCanvas c, SKColor color, byte alpha, float width, bool line)
    {
        using var blur = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 2, Color = color.WithAlpha(alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width),
        };
        c.DrawCircle(C, C, 100, blur);
        if (!line) return;
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.5f, Color = SKColors.White.WithAlpha(alpha) };
        c.DrawCircle(C, C, 100, edge);
    }
}

namespace Yaftam.Art.Drawing;

/// <summary>
/// The house colours: warm, saturated but never neon. Every picture picks from these so objects,
/// rooms and the interface read as one world.
/// </summary>
public static class Palette
{
    public static readonly SKColor Ink = new(0x3A, 0x26, 0x22);
    public static readonly SKColor Cream = new(0xFB, 0xF1, 0xDC);
    public static readonly SKColor Paper = new(0xF3, 0xE4, 0xC4);
    public static readonly SKColor Gold = new(0xF2, 0xB7, 0x34);
    public static readonly SKColor Amber = new(0xE8, 0x8A, 0x2A);
    public static readonly SKColor Terracotta = new(0xC8, 0x5A, 0x3A);
    public static readonly SKColor Pomegranate = new(0xC0, 0x27, 0x3D);
    public static readonly SKColor Rose = new(0xE5, 0x6B, 0x86);
    public static readonly SKColor Saffron = new(0xF6, 0xC9, 0x4A);
    public static readonly SKColor Leaf = new(0x5C, 0xA0, 0x3E);
    public static readonly SKColor Pistachio = new(0xA6, 0xC8, 0x5A);
    public static readonly SKColor Cypress = new(0x2F, 0x6B, 0x4A);
    public static readonly SKColor Turquoise = new(0x2A, 0xA7, 0xA8);
    public static readonly SKColor Lapis = new(0x2C, 0x5C, 0xB0);
    public static readonly SKColor Indigo = new(0x3B, 0x3A, 0x7A);
    public static readonly SKColor Plum = new(0x7A, 0x3B, 0x6E);
    public static readonly SKColor Walnut = new(0x7A, 0x4A, 0x2A);
    public static readonly SKColor Oak = new(0xB0, 0x7A, 0x45);
    public static readonly SKColor Sand = new(0xE0, 0xC0, 0x8A);
    public static readonly SKColor Stone = new(0xA8, 0xA0, 0x96);
    public static readonly SKColor Steel = new(0x8E, 0x9A, 0xA6);
    public static readonly SKColor Charcoal = new(0x4A, 0x44, 0x48);
    public static readonly SKColor Sky = new(0x9F, 0xD4, 0xEE);
    public static readonly SKColor Silhouette = new(0x2B, 0x22, 0x30);

    /// <summary>Moves a colour toward black by <paramref name="amount"/> (0–1), keeping alpha.</summary>
    public static SKColor Darken(SKColor c, float amount) => Mix(c, new SKColor(0x20, 0x10, 0x14, c.Alpha), amount);

    /// <summary>Moves a colour toward a warm white by <paramref name="amount"/> (0–1), keeping alpha.</summary>
    public static SKColor Lighten(SKColor c, float amount) => Mix(c, new SKColor(0xFF, 0xFB, 0xF0, c.Alpha), amount);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>The outline colour that goes with a fill: a deep, warm version of it.</summary>
    public static SKColor OutlineFor(SKColor fill) => Mix(Darken(fill, 0.62f), Ink, 0.35f);
}

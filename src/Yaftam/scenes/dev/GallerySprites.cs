using System.Numerics;
using Yaftam.Platform.Rendering;

namespace Yaftam.Scenes.Dev;

/// <summary>Stand-in pictures made in code (solid colours, gradients, circles, stripes) until the real art arrives.</summary>
public static class GallerySprites
{
    /// <summary>A square of one colour, <paramref name="size"/> world units wide at 100 pixels a unit.</summary>
    public static Sprite Solid(string name, Color color, float size = 1f)
    {
        int px = Math.Max(1, (int)MathF.Round(size * Sprite.DefaultPixelsPerUnit));
        return Sprite.Create(Texture.Solid(name, color, px, px));
    }

    /// <summary>A box fading from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Sprite VerticalGradient(string name, Color top, Color bottom, int width, int height, float pixelsPerUnit = 100f) =>
        Sprite.Create(Paint(name, width, height, (_, y) => Color.Lerp(top, bottom, height == 1 ? 0 : y / (float)(height - 1))), pixelsPerUnit);

    /// <summary>A disc with a soft one-pixel rim, a pixel short of the edges so filtering never flattens it.</summary>
    public static Sprite Circle(string name, Color color, int diameter, float pixelsPerUnit = 100f)
    {
        float centre = diameter / 2f, radius = centre - 1f;
        return Sprite.Create(Paint(name, diameter, diameter, (x, y) =>
        {
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(centre, centre));
            return color.WithAlpha(color.A * Math.Clamp(radius - d + 0.5f, 0f, 1f));
        }), pixelsPerUnit);
    }

    /// <summary>Diagonal stripes of two colours, so clipping and flipping are easy to see.</summary>
    public static Sprite Stripes(string name, Color a, Color b, int width, int height, int stripe = 16, float pixelsPerUnit = 100f) =>
        Sprite.Create(Paint(name, width, height, (x, y) => (x + y) / stripe % 2 == 0 ? a : b), pixelsPerUnit);

    /// <summary>Fills a premultiplied texture pixel by pixel from a straight-alpha colour function.</summary>
    public static Texture Paint(string name, int width, int height, Func<int, int, Color> pixel)
    {
        var bytes = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var (r, g, b, alpha) = pixel(x, y).ToBytes();
                int i = (y * width + x) * 4;
                bytes[i] = (byte)(r * alpha / 255);
                bytes[i + 1] = (byte)(g * alpha / 255);
                bytes[i + 2] = (byte)(b * alpha / 255);
                bytes[i + 3] = alpha;
            }
        return new Texture(name, width, height, bytes);
    }
}

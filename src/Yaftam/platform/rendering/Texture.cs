namespace Yaftam.Platform;

/// <summary>
/// Pixels the host uploads to the GPU: RGBA, 8 bits a channel, premultiplied alpha, top row first.
/// Raise <see cref="Version"/> after changing <see cref="Pixels"/> so the host uploads them again.
/// </summary>
public sealed class Texture : ISharedAsset
{
    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        if (pixels.Length != width * height * 4) throw new ArgumentException($"'{name}' needs {width * height * 4} bytes, got {pixels.Length}.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public int Version { get; private set; }

    /// <summary>A stable number for the host's texture cache.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    static int nextId;

    public void MarkChanged() => Version++;

    /// <summary>A solid-colour texture (one pixel unless asked for more).</summary>
    public static Texture Solid(string name, Color color, int width = 1, int height = 1)
    {
        var (r, g, b, a) = color.ToBytes();
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(r * a / 255); pixels[i + 1] = (byte)(g * a / 255); pixels[i + 2] = (byte)(b * a / 255); pixels[i + 3] = a;
        }
        return new Texture(name, width, height, pixels);
    }

    /// <summary>What stands in for a picture that failed to load: a magenta and black checker anyone notices.</summary>
    public static Texture Placeholder { get; } = MakePlaceholder();

    static Texture MakePlaceholder()
    {
        const int size = 8;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int i = (y * size + x) * 4;
                bool magenta = ((x / 4) + (y / 4)) % 2 == 0;
                pixels[i] = magenta ? (byte)255 : (byte)0; pixels[i + 1] = 0; pixels[i + 2] = magenta ? (byte)255 : (byte)0; pixels[i + 3] = 255;
            }
        return new Texture("placeholder", size, size, pixels);
    }
}

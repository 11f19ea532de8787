namespace Yaftam.Platform.Rendering;

/// <summary>
/// Pixels the host uploads to the GPU: RGBA, 8 bits a channel, premultiplied alpha, top row first.
/// Raise <see cref="Version"/> after changing <see cref="Pixels"/> so the host uploads them again.
/// A streamed texture holds no pixels: it reads them from its source each time the host uploads it, into a
/// buffer the host keeps when the source can fill one (<see cref="ReadPixels(Span{byte})"/>).
/// </summary>
public sealed partial class Texture : ISharedAsset
{
    readonly Func<byte[]>? source;
    readonly Action<Span<byte>>? fill;
    byte[]? pixels;

    public Texture(string name, int width, int height, byte[] pixels)
        : this(name, width, height)
    {
        this.pixels = Checked(pixels);
    }

    /// <summary>A streamed texture; <paramref name="source"/> may throw when the pixels cannot be had.</summary>
    public Texture(string name, int width, int height, Func<byte[]> source)
        : this(name, width, height)
    {
        this.source = source;
    }

    /// <summary>A streamed texture that writes its pixels into the buffer it is given (all of its bytes); it may throw as above.</summary>
    public Texture(string name, int width, int height, Action<Span<byte>> fill)
        : this(name, width, height)
    {
        this.fill = fill;
    }

    Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int Version { get; private set; }

    /// <summary>Whether the pixels are read from a source on each upload instead of being held.</summary>
    public bool IsStreamed => pixels is null;

    /// <summary>Bytes of the pixels.</summary>
    public int ByteCount => Width * Height * 4;

    /// <summary>The pixels to change in place; a streamed texture reads them and holds them from then on.</summary>
    public byte[] Pixels => pixels ??= ReadPixels();

    /// <summary>The pixels for an upload; a streamed texture reads them again and does not keep them.</summary>
    public byte[] ReadPixels()
    {
        if (pixels is not null) return pixels;
        if (source is not null) return Checked(source());
        var fresh = GC.AllocateUninitializedArray<byte>(ByteCount);
        fill!(fresh);
        return fresh;
    }

    /// <summary>The pixels written into <paramref name="into"/> (exactly <see cref="ByteCount"/> bytes), for an upload through a kept buffer.</summary>
    public void ReadPixels(Span<byte> into)
    {
        if (into.Length != ByteCount) throw new ArgumentException($"'{Name}' needs {ByteCount} bytes, got {into.Length}.", nameof(into));
        if (fill is not null && pixels is null) fill(into);
        else ReadPixels().CopyTo(into);
    }

    byte[] Checked(byte[] bytes) => bytes.Length == ByteCount ? bytes
        : throw new ArgumentException($"'{Name}' needs {Width * Height * 4} bytes, got {bytes.Length}.");

    /// <summary>A stable number for the host's texture cache.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    static int nextId;

    public void MarkChanged() => Version++;

    /// <summary>
    /// Where this texture holds a patch of plain white (the inner part of a larger white block, so filtering
    /// stays white), if it does: a solid-colour quad can be drawn from it and join this texture's batch.
    /// </summary>
    public PixelRect? WhiteTexels { get; set; }

    // Scratch for grouping an interface's quads into batches: which grouping last saw this texture, and where.
    internal long BatchStamp;
    internal int BatchRun;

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

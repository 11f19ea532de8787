namespace Yaftam.Art.Atlas;

/// <summary>
/// One atlas texture: RGBA, 8 bits a channel, premultiplied alpha, top row first. A freshly drawn page holds its
/// pixels; a page from the disk cache is streamed: <see cref="Read"/> fetches it from the file every time without
/// keeping it, so the game only ever holds the pages it is uploading.
/// </summary>
public sealed class AtlasPage
{
    readonly Func<byte[]>? read;
    byte[]? pixels;

    public AtlasPage(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = Checked(pixels);
    }

    /// <param name="read">Reads the page's pixels; may throw <see cref="InvalidDataException"/> or <see cref="IOException"/>.</param>
    public AtlasPage(int width, int height, Func<byte[]> read)
    {
        Width = width;
        Height = height;
        this.read = read;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether the pixels come from the disk on each <see cref="Read"/> rather than being held.</summary>
    public bool IsStreamed => read is not null && pixels is null;

    /// <summary>The pixels, kept in memory from now on (tools and tests; the game uses <see cref="Read"/>).</summary>
    public byte[] Pixels => pixels ??= Checked(read!());

    /// <summary>The pixels; a streamed page is read again and not kept.</summary>
    public byte[] Read() => pixels ?? Checked(read!());

    byte[] Checked(byte[] bytes) => bytes.Length == Width * Height * 4 ? bytes
        : throw new ArgumentException($"An atlas page of {Width}×{Height} needs {Width * Height * 4} bytes, got {bytes.Length}.");
}

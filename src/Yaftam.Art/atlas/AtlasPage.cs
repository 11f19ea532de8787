namespace Yaftam.Art.Atlas;

/// <summary>
/// One atlas texture: RGBA, 8 bits a channel, premultiplied alpha, top row first. A freshly drawn page holds its
/// pixels; a page from the disk cache is streamed: <see cref="ReadInto"/> fetches it from the file every time
/// into the caller's buffer, so the game holds no page and makes no page-sized array per upload.
/// </summary>
public sealed class AtlasPage
{
    readonly Action<Span<byte>>? read;
    byte[]? pixels;

    public AtlasPage(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = Checked(pixels);
    }

    /// <param name="read">Fills exactly the page's bytes; may throw <see cref="InvalidDataException"/> or <see cref="IOException"/>.</param>
    public AtlasPage(int width, int height, Action<Span<byte>> read)
    {
        Width = width;
        Height = height;
        this.read = read;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Bytes of the page's pixels.</summary>
    public int ByteCount => Width * Height * 4;

    /// <summary>Whether the pixels come from the disk on each read rather than being held.</summary>
    public bool IsStreamed => read is not null && pixels is null;

    /// <summary>The pixels, kept in memory from now on (tools and tests; the game uses <see cref="ReadInto"/>).</summary>
    public byte[] Pixels => pixels ??= Read();

    /// <summary>The pixels in a fresh array; a streamed page is read again and not kept.</summary>
    public byte[] Read()
    {
        if (pixels is not null) return pixels;
        var fresh = GC.AllocateUninitializedArray<byte>(ByteCount);
        read!(fresh);
        return fresh;
    }

    /// <summary>Writes the pixels into <paramref name="into"/> (exactly <see cref="ByteCount"/> bytes); a streamed page is read again.</summary>
    public void ReadInto(Span<byte> into)
    {
        if (into.Length != ByteCount)
            throw new ArgumentException($"An atlas page of {Width}×{Height} needs {ByteCount} bytes, got {into.Length}.", nameof(into));
        if (pixels is not null) pixels.CopyTo(into);
        else read!(into);
    }

    byte[] Checked(byte[] bytes) => bytes.Length == ByteCount ? bytes
        : throw new ArgumentException($"An atlas page of {Width}×{Height} needs {ByteCount} bytes, got {bytes.Length}.");
}

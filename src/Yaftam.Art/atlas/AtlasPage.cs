namespace Yaftam.Art.Atlas;

/// <summary>One atlas texture: RGBA, 8 bits a channel, premultiplied alpha, top row first.</summary>
public sealed class AtlasPage
{
    public AtlasPage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException($"An atlas page of {width}×{height} needs {width * height * 4} bytes, got {pixels.Length}.");
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
}

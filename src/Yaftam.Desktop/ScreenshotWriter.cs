using SkiaSharp;

namespace Yaftam.Desktop;

/// <summary>Writes RGBA pixels (top row first) to a PNG, all at once: a failed write leaves no half file behind.</summary>
public static class ScreenshotWriter
{
    /// <summary>Encodes and writes the picture; alpha is forced opaque, as a screenshot shows what the window showed.</summary>
    /// <exception cref="IOException">When the file cannot be written.</exception>
    public static void WritePng(string path, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"A {width}×{height} picture needs {width * height * 4} bytes, got {rgba.Length}.");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        var pixels = bitmap.GetPixelSpan();
        rgba.AsSpan(0, width * height * 4).CopyTo(pixels);
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new IOException("The picture could not be encoded as PNG.");
        string temporary = path + ".partial";
        using (var file = File.Create(temporary)) data.SaveTo(file);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Reads a PNG back as RGBA (top row first): for tests and tools that check pixels.</summary>
    public static (int Width, int Height, byte[] Rgba) ReadPng(string path)
    {
        using var decoded = SKBitmap.Decode(path) ?? throw new IOException($"'{path}' is not a picture.");
        using var rgba = new SKBitmap(new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!decoded.CopyTo(rgba, SKColorType.Rgba8888)) throw new IOException($"'{path}' could not be converted.");
        return (rgba.Width, rgba.Height, rgba.GetPixelSpan().ToArray());
    }
}

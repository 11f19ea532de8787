using SkiaSharp;
using HbBlob = HarfBuzzSharp.Blob;
using HbFace = HarfBuzzSharp.Face;
using HbFont = HarfBuzzSharp.Font;

namespace Yaftam.Platform.Text;

/// <summary>
/// One loaded font file, held twice over the same bytes: a Skia typeface to draw with and a HarfBuzz font to shape
/// with, so glyph ids from shaping are valid for drawing.
/// </summary>
public sealed class FontFace : IDisposable
{
    readonly HbBlob blob;
    readonly HbFace face;
    readonly bool sharesStatics;

    FontFace(string name, SKTypeface typeface, HbBlob blob, HbFace face, HbFont font, bool syntheticBold, bool sharesStatics = false)
    {
        this.sharesStatics = sharesStatics;
        Name = name;
        Typeface = typeface;
        this.blob = blob;
        this.face = face;
        Shaper = font;
        SyntheticBold = syntheticBold;
        UnitsPerEm = Math.Max(1, face.UnitsPerEm);
    }

    /// <summary>File name or other label, for log lines.</summary>
    public string Name { get; }
    public SKTypeface Typeface { get; }

    /// <summary>HarfBuzz font at its default scale (one unit = one font design unit).</summary>
    internal HbFont Shaper { get; }

    public int UnitsPerEm { get; }

    /// <summary>True when this face is the regular file drawn thicker because no bold file was found.</summary>
    public bool SyntheticBold { get; }

    /// <summary>None when the bytes are not a font Skia can read.</summary>
    public static FontFace? FromBytes(string name, byte[] bytes, bool syntheticBold = false)
    {
        if (bytes.Length == 0) return null;
        var typeface = SKTypeface.FromData(SKData.CreateCopy(bytes));
        if (typeface is null) return null;
        var blob = NativeBlob(bytes);
        var face = new HbFace(blob, 0);
        var font = new HbFont(face);
        return new FontFace(name, typeface, blob, face, font, syntheticBold);
    }

    /// <summary>
    /// HarfBuzz reads font tables lazily, long after loading, so it gets its own unmanaged copy of the bytes that
    /// lives exactly as long as the blob. A blob made with <c>Blob.FromStream</c> was seen to lose its glyph advances
    /// after other faces had been loaded and disposed.
    /// </summary>
    static HbBlob NativeBlob(byte[] bytes)
    {
        IntPtr memory = System.Runtime.InteropServices.Marshal.AllocHGlobal(bytes.Length);
        System.Runtime.InteropServices.Marshal.Copy(bytes, 0, memory, bytes.Length);
        var blob = new HbBlob(memory, bytes.Length, HarfBuzzSharp.MemoryMode.ReadOnly,
            () => System.Runtime.InteropServices.Marshal.FreeHGlobal(memory));
        blob.MakeImmutable();
        return blob;
    }

    /// <summary>A face with no glyphs at all: text takes no room and draws nothing, but nothing fails.</summary>
    internal static FontFace Empty()
    {
        var blob = HbBlob.Empty;
        var face = new HbFace(blob, 0);
        return new FontFace("empty", SKTypeface.Default, blob, face, new HbFont(face), syntheticBold: false, sharesStatics: true);
    }

    /// <summary>The same font file again, flagged to be drawn emboldened.</summary>
    internal FontFace? AsSyntheticBold(byte[] bytes) => FromBytes(Name + " (synthetic bold)", bytes, syntheticBold: true);

    /// <summary>Whether the font has its own glyphs for every one of these characters.</summary>
    public bool Covers(string characters)
    {
        foreach (var rune in characters.EnumerateRunes())
            if (!Shaper.TryGetGlyph((uint)rune.Value, out uint glyph) || glyph == 0) return false;
        return true;
    }

    /// <summary>A Skia font at this size, emboldened when this face is a synthetic bold.</summary>
    public SKFont CreateFont(float size) => new(Typeface, size)
    {
        Embolden = SyntheticBold,
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.Slight,
    };

    public void Dispose()
    {
        Shaper.Dispose();
        face.Dispose();
        // The empty face borrows process-wide singletons; disposing those would break every other font.
        if (sharesStatics) return;
        blob.Dispose();
        Typeface.Dispose();
    }
}

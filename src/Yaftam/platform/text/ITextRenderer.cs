namespace Yaftam.Platform.Text;

public enum TextAlignment { Right, Center, Left }

public enum TextVerticalAlignment { Top, Middle, Bottom }

/// <summary>
/// What a text widget asks to be drawn. Sizes are in pixels of the canvas' reference resolution times the
/// canvas scale (the caller passes final pixels). Right alignment is the default: the game is Persian.
/// </summary>
public sealed record TextRequest(
    string Text,
    float FontSize,
    Color Color,
    float BoxWidth,
    float BoxHeight,
    TextAlignment Alignment = TextAlignment.Right,
    TextVerticalAlignment VerticalAlignment = TextVerticalAlignment.Middle,
    bool Wrap = true,
    bool AutoSize = false,
    float MinFontSize = 10,
    float MaxFontSize = 72,
    bool RichText = true,
    bool Bold = false);

/// <summary>
/// A rendered text: a texture covering the part of the box the text takes (pixels outside the glyphs
/// transparent), where it lies in the box, and the size the text itself took. Without an offset and box size
/// the texture is the whole box.
/// </summary>
public sealed record TextImage(Texture Texture, float TextWidth, float TextHeight, float FontSizeUsed)
{
    readonly int boxWidth, boxHeight;

    /// <summary>Left of the texture in the box, in pixels.</summary>
    public int OffsetX { get; init; }

    /// <summary>Top of the texture in the box, in pixels.</summary>
    public int OffsetY { get; init; }

    /// <summary>The box the texture lies in, in pixels.</summary>
    public int BoxWidth { get => boxWidth > 0 ? boxWidth : Texture.Width; init => boxWidth = value; }

    public int BoxHeight { get => boxHeight > 0 ? boxHeight : Texture.Height; init => boxHeight = value; }
}

/// <summary>Shapes, orders, lays out and rasterises text. Equal requests return the cached image.</summary>
public interface ITextRenderer
{
    /// <summary>None for empty text or an empty box.</summary>
    TextImage? Render(TextRequest request);

    /// <summary>Width and height the text would take at this size, without rasterising.</summary>
    (float Width, float Height) Measure(string text, float fontSize, float maxWidth, bool richText = true);
}

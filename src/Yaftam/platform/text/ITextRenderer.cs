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
/// A rendered text: a texture exactly the size of the box asked for (pixels outside the glyphs transparent),
/// and the size the text itself took.
/// </summary>
public sealed record TextImage(Texture Texture, float TextWidth, float TextHeight, float FontSizeUsed);

/// <summary>Shapes, orders, lays out and rasterises text. Equal requests return the cached image.</summary>
public interface ITextRenderer
{
    /// <summary>None for empty text or an empty box.</summary>
    TextImage? Render(TextRequest request);

    /// <summary>Width and height the text would take at this size, without rasterising.</summary>
    (float Width, float Height) Measure(string text, float fontSize, float maxWidth, bool richText = true);
}

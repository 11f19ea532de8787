using Yaftam.Platform.Rendering;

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
/// A rendered text: a picture covering the part of the box the text takes (pixels outside the glyphs
/// transparent; past the box where the text overflows it), where it lies in the box, and the size the text itself took. The picture is <see cref="Source"/>
/// of <see cref="Texture"/>: a whole texture of its own, or a cell of a shared page. Without an offset and box
/// size the picture is the whole box.
/// </summary>
public sealed record TextImage(Texture Texture, float TextWidth, float TextHeight, float FontSizeUsed)
{
    readonly int boxWidth, boxHeight;
    readonly PixelRect source;

    /// <summary>Left of the picture in the box, in pixels (negative where the text overflows the box).</summary>
    public int OffsetX { get; init; }

    /// <summary>Top of the picture in the box, in pixels.</summary>
    public int OffsetY { get; init; }

    /// <summary>The box the picture lies in, in pixels.</summary>
    public int BoxWidth { get => boxWidth > 0 ? boxWidth : Source.Width; init => boxWidth = value; }

    public int BoxHeight { get => boxHeight > 0 ? boxHeight : Source.Height; init => boxHeight = value; }

    /// <summary>Where the picture is on <see cref="Texture"/>; the whole texture unless set.</summary>
    public PixelRect Source
    {
        get => source.Width > 0 ? source : new PixelRect(0, 0, Texture.Width, Texture.Height);
        init => source = value;
    }

    /// <summary>The shared page's cell the picture is on, if it is on one.</summary>
    public TextAtlas.Slot? Slot { get; init; }

    /// <summary>True once a shared page gave the cell to another text: ask the renderer again.</summary>
    public bool IsReleased => Slot?.Released ?? false;

    /// <summary>Tells a shared page its text is still on the screen, so the page is not emptied under it.</summary>
    public void MarkDrawn(long frame) => Slot?.MarkDrawn(frame);

    /// <summary>Just this picture's pixels (Source-sized), drawn now; for checks, the host uploads pages itself.</summary>
    public byte[] ReadPixels() => Slot is { } slot ? slot.DrawPicture() : Texture.ReadPixels();
}

/// <summary>Shapes, orders, lays out and rasterises text. Equal requests return the cached image.</summary>
public interface ITextRenderer
{
    /// <summary>None for empty text or an empty box.</summary>
    TextImage? Render(TextRequest request);

    /// <summary>Width and height the text would take at this size, without rasterising.</summary>
    (float Width, float Height) Measure(string text, float fontSize, float maxWidth, bool richText = true);
}

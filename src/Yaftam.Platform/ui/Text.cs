using System.Numerics;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Text;

namespace Yaftam.Platform.UI;

/// <summary>
/// A Persian (right-to-left) text on the interface. The world's <see cref="ITextRenderer"/> shapes and rasterises
/// it; the widget asks again only when what it asks changes (the string, size, box in pixels, alignment, …).
/// Glyphs are rendered white and tinted by the quad, so fading or recolouring never re-renders.
/// Empty or missing text draws nothing.
/// </summary>
public sealed class Text : Graphic, ILayoutSize
{
    TextRequest? lastRequest;
    TextImage? lastImage;
    (float X, float Y) lastScale;
    (float Width, float Height, float Font, float Min, float Max) lastCanvasBox;
    ((string, float, float, bool) Key, (float Width, float Height) Size)? measured;

    public string? Value { get; set; }

    /// <summary>
    /// Shows the digits 0–9 of <see cref="Value"/> as Persian digits, the player's own; the value itself is left as
    /// the code wrote it. Off for a text that must show Latin digits.
    /// </summary>
    public bool PersianNumerals { get; set; } = true;

    string? shownSource;
    bool shownPersian;
    string? shownText;

    /// <summary>What is drawn: <see cref="Value"/> with its digits as asked, worked out once per change.</summary>
    public string? Shown
    {
        get
        {
            if (!ReferenceEquals(shownSource, Value) || shownPersian != PersianNumerals)
            {
                shownSource = Value;
                shownPersian = PersianNumerals;
                shownText = Value is null ? null : AsShown(Value);
            }
            return shownText;
        }
    }

    /// <summary>Any text as this widget would draw it (its digits as asked).</summary>
    public string AsShown(string text) => PersianNumerals ? PersianDigits.Convert(text) : text;

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 36;

    public TextAlignment Alignment { get; set; } = TextAlignment.Right;

    public TextVerticalAlignment VerticalAlignment { get; set; } = TextVerticalAlignment.Middle;

    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks (or grows) the font between the bounds so the text fits its box.</summary>
    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 10;

    public float MaxFontSize { get; set; } = 72;

    /// <summary>Reads tags such as &lt;b&gt; instead of drawing them.</summary>
    public bool RichText { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>How many times the renderer was asked: each change of input costs one.</summary>
    public int RenderCount { get; private set; }

    /// <summary>The last rendered image, if any.</summary>
    public TextImage? Rendered => lastImage;

    internal override void Paint(UiPainter painter, in UiNode node)
    {
        var image = RenderFor(node.ToScreen, node.Rect);
        if (image is null) return;
        image.MarkDrawn(World.Time.FrameCount);
        // The picture covers only the inked part of the box; box pixels map onto the element's rectangle.
        var rect = node.Rect;
        var source = image.Source;
        float sx = rect.Width / image.BoxWidth, sy = rect.Height / image.BoxHeight;
        var local = new UiRect(rect.X + image.OffsetX * sx, rect.Y + image.OffsetY * sy, source.Width * sx, source.Height * sy);
        painter.Add(node.ToScreen, local, image.Texture, new UiRect(source.X, source.Y, source.Width, source.Height), FinalColor(node.State.Alpha));
    }

    TextImage? RenderFor(in Matrix3x2 m, UiRect rect)
    {
        string? words = Shown;
        if (string.IsNullOrEmpty(words)) return null;
        var renderer = World.Services.Get<ITextRenderer>();
        if (renderer is null) { UiRoot.Of(World).WarnNoTextRenderer(); return null; }
        float scaleX = new Vector2(m.M11, m.M12).Length();
        float scaleY = new Vector2(m.M21, m.M22).Length();
        float width = MathF.Round(rect.Width * scaleX), height = MathF.Round(rect.Height * scaleY);
        if (width < 1 || height < 1) return null;
        bool scaling = lastScale != (scaleX, scaleY);
        lastScale = (scaleX, scaleY);
        var canvasBox = (rect.Width, rect.Height, FontSize, MinFontSize, MaxFontSize);
        if (lastImage is { IsReleased: true })
        {
            // Its shared cell went to another text: ask again.
            lastImage = null;
            lastRequest = null;
        }
        // While the widget is being scaled (a pop-in, a pulse) its last image is stretched instead of the text being
        // drawn again at every in-between size; it is drawn sharp again at the size it settles on.
        if (scaling && lastImage is not null && lastRequest is { } previous && canvasBox == lastCanvasBox && SameWords(previous, words)
            && Near(width, previous.BoxWidth) && Near(height, previous.BoxHeight))
            return lastImage;
        float size = Round(FontSize * scaleY), min = Round(MinFontSize * scaleY), max = Round(MaxFontSize * scaleY);
        // Compared field by field first, so an unchanged text costs no allocation per frame.
        if (lastRequest is { } last && SameWords(last, words) && last.FontSize == size && last.BoxWidth == width
            && last.BoxHeight == height && last.MinFontSize == min && last.MaxFontSize == max)
            return lastImage;
        var request = new TextRequest(words, size, Color.White, width, height, Alignment, VerticalAlignment, Wrap,
            AutoSize, min, max, RichText, Bold);
        lastRequest = request;
        lastCanvasBox = canvasBox;
        RenderCount++;
        try { lastImage = renderer.Render(request); }
        catch (Exception e)
        {
            lastImage = null;
            World.Log.Error($"Text on '{Name}' could not be rendered: {e.Message}");
        }
        return lastImage;
    }

    static float Round(float v) => MathF.Round(v * 100f) / 100f;

    // The same words drawn the same way, whatever the sizes.
    bool SameWords(TextRequest asked, string words) => string.Equals(asked.Text, words, StringComparison.Ordinal) && asked.Alignment == Alignment
        && asked.VerticalAlignment == VerticalAlignment && asked.Wrap == Wrap && asked.AutoSize == AutoSize
        && asked.RichText == RichText && asked.Bold == Bold;

    // Within a quarter either way a stretched text still reads well.
    static bool Near(float wanted, float drawn) => wanted >= drawn * 0.8f && wanted <= drawn * 1.25f;

    /// <summary>The size the text would take in canvas units (wrapped at the current width when wrapping).</summary>
    public float? PreferredSize(UiAxis axis)
    {
        string? words = Shown;
        if (string.IsNullOrEmpty(words)) return 0;
        var renderer = GameObject.World?.Services.Get<ITextRenderer>();
        if (renderer is null) return null;
        float maxWidth = Wrap && axis == UiAxis.Vertical ? RectTransform.Size.X : float.PositiveInfinity;
        var key = (words, FontSize, maxWidth, RichText);
        if (measured is not { } known || known.Key != key)
        {
            try { known = (key, renderer.Measure(words, FontSize, maxWidth, RichText)); }
            catch (Exception e)
            {
                World.Log.Error($"Text on '{Name}' could not be measured: {e.Message}");
                return null;
            }
            measured = known;
        }
        var (w, h) = known.Size;
        return axis == UiAxis.Horizontal ? w : h;
    }
}

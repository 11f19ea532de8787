using System.Numerics;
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

    public string? Value { get; set; }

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

    internal override void Paint(UiPainter painter, float groupAlpha)
    {
        var m = RectTransform.LocalToScreen;
        var rect = RectTransform.Rect;
        var image = RenderFor(m, rect);
        if (image is null) return;
        var texture = image.Texture;
        painter.Add(m, rect, texture, new UiRect(0, 0, texture.Width, texture.Height), FinalColor(groupAlpha));
    }

    TextImage? RenderFor(in Matrix3x2 m, UiRect rect)
    {
        if (string.IsNullOrEmpty(Value)) return null;
        var renderer = World.Services.Get<ITextRenderer>();
        if (renderer is null) { UiRoot.Of(World).WarnNoTextRenderer(); return null; }
        float scaleX = new Vector2(m.M11, m.M12).Length();
        float scaleY = new Vector2(m.M21, m.M22).Length();
        float width = MathF.Round(rect.Width * scaleX), height = MathF.Round(rect.Height * scaleY);
        if (width < 1 || height < 1) return null;
        var request = new TextRequest(Value, Round(FontSize * scaleY), Color.White, width, height, Alignment,
            VerticalAlignment, Wrap, AutoSize, Round(MinFontSize * scaleY), Round(MaxFontSize * scaleY), RichText, Bold);
        if (request == lastRequest) return lastImage;
        lastRequest = request;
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

    /// <summary>The size the text would take in canvas units (wrapped at the current width when wrapping).</summary>
    public float? PreferredSize(UiAxis axis)
    {
        if (string.IsNullOrEmpty(Value)) return 0;
        var renderer = GameObject.World?.Services.Get<ITextRenderer>();
        if (renderer is null) return null;
        float maxWidth = Wrap && axis == UiAxis.Vertical ? RectTransform.Size.X : float.PositiveInfinity;
        var (w, h) = renderer.Measure(Value, FontSize, maxWidth, RichText);
        return axis == UiAxis.Horizontal ? w : h;
    }
}

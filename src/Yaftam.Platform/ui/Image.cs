using Yaftam.Platform.Rendering;

namespace Yaftam.Platform.UI;

/// <summary>
/// A picture on the interface: a <see cref="UiSprite"/> (or plain colour without one) drawn simple, 9-sliced or
/// partly filled. Draws one quad when simple or linear-filled, nine when sliced, and a staircase of quads
/// approximating the sector of a radial fill (each quad shows its own part of the picture, so nothing is squeezed).
/// </summary>
public sealed partial class Image : Graphic, ILayoutSize
{
    float fillAmount = 1f;

    UiSprite? sprite;

    /// <summary>The picture; a region reaching outside its texture is cut to the texture (and logged).</summary>
    public UiSprite? Sprite
    {
        get => sprite;
        set => sprite = value is null ? null : Checked(value);
    }

    UiSprite Checked(UiSprite value)
    {
        var t = value.Texture;
        var s = value.Source;
        float left = Math.Clamp(s.Left, 0, t.Width), top = Math.Clamp(s.Top, 0, t.Height);
        float right = Math.Clamp(s.Right, left, t.Width), bottom = Math.Clamp(s.Bottom, top, t.Height);
        var inside = new UiRect(left, top, right - left, bottom - top);
        if (inside == s && float.IsFinite(s.Width) && float.IsFinite(s.Height)) return value;
        // Sprites are often set before the image is attached, so the message names the image without needing it.
        World.Current?.Log.Warning(
            $"{this}: sprite region {s} reaches outside texture '{t.Name}' ({t.Width}×{t.Height}); cut to {inside}.");
        return value with { Source = inside };
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Left by default for horizontal fills, bottom for vertical, top for radial ones.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills sweep clockwise on screen unless this is off.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown part, 0–1; anything else is clamped (not-a-number counts as empty).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sprite pixels per canvas unit for slice borders: 2 draws the borders half as wide.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Strips per quarter of a radial fill; more is smoother and costs more quads.</summary>
    public int RadialStrips { get; set; } = 8;

    /// <summary>Makes the rectangle the size of the sprite's region.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(UiAxis.Horizontal, Sprite.Source.Width);
        rt.SetSizeWithCurrentAnchors(UiAxis.Vertical, Sprite.Source.Height);
    }

    public float? PreferredSize(UiAxis axis) =>
        Sprite is null ? null : axis == UiAxis.Horizontal ? Sprite.Source.Width : Sprite.Source.Height;

    internal override void Paint(UiPainter painter, in UiNode node)
    {
        var m = node.ToScreen;
        var rect = node.Rect;
        float groupAlpha = node.State.Alpha;
        var texture = Sprite?.Texture ?? UiPainter.White;
        var source = Sprite?.Source ?? new UiRect(0, 0, texture.Width, texture.Height);
        var color = FinalColor(groupAlpha);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { HasBorder: true }:
                PaintSliced(painter, m, rect, texture, source, Sprite.Border, color);
                break;
            case ImageType.Filled:
                PaintFilled(painter, m, rect, texture, source, color);
                break;
            default:
                painter.Add(m, rect, texture, source, color);
                break;
        }
    }

    void PaintSliced(UiPainter painter, in System.Numerics.Matrix3x2 m, UiRect rect, Texture texture, UiRect source,
        UiPadding border, Color color)
    {
        float ppu = PixelsPerUnitMultiplier > 0 ? PixelsPerUnitMultiplier : 1f;
        float left = border.Left / ppu, right = border.Right / ppu, top = border.Top / ppu, bottom = border.Bottom / ppu;
        // A rectangle smaller than its borders shrinks the borders in proportion rather than folding them over.
        float fitX = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1f;
        float fitY = top + bottom > rect.Height && top + bottom > 0 ? rect.Height / (top + bottom) : 1f;
        left *= fitX; right *= fitX; top *= fitY; bottom *= fitY;

        Span<float> xs = [rect.Left, rect.Left + left, rect.Right - right, rect.Right];
        Span<float> ys = [rect.Top, rect.Top + top, rect.Bottom - bottom, rect.Bottom];
        Span<float> us = [source.Left, source.Left + border.Left, source.Right - border.Right, source.Right];
        Span<float> vs = [source.Top, source.Top + border.Top, source.Bottom - border.Bottom, source.Bottom];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                painter.Add(m, new UiRect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]), texture,
                    new UiRect(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]), color);
    }
}

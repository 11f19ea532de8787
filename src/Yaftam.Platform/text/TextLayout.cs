namespace Yaftam.Platform.Text;

/// <summary>
/// Text broken into lines of shaped runs in visual order. Line <c>i</c>'s baseline is
/// <c>i * LineHeight + Ascent</c> below the top of the text.
/// </summary>
public sealed record TextLayout(IReadOnlyList<TextLine> Lines, float FontSize, float LineHeight, float Ascent)
{
    public float Width { get; } = Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);
    public float Height => Lines.Count * LineHeight;

    public float Baseline(int line) => line * LineHeight + Ascent;

    /// <summary>Left end of a line of this width in a box, for the alignment asked.</summary>
    public static float LineLeft(float lineWidth, float boxWidth, TextAlignment alignment) => alignment switch
    {
        TextAlignment.Left => 0,
        TextAlignment.Center => (boxWidth - lineWidth) / 2,
        _ => boxWidth - lineWidth,
    };

    /// <summary>Top of a text this tall in a box, for the vertical alignment asked.</summary>
    public static float Top(float textHeight, float boxHeight, TextVerticalAlignment alignment) => alignment switch
    {
        TextVerticalAlignment.Top => 0,
        TextVerticalAlignment.Bottom => boxHeight - textHeight,
        _ => (boxHeight - textHeight) / 2,
    };
}

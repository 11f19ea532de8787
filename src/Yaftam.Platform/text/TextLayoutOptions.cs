namespace Yaftam.Platform.Text;

/// <summary>How to lay a text out. A <see cref="MaxWidth"/> of infinity (the default) never wraps.</summary>
public sealed record TextLayoutOptions(
    float FontSize,
    float MaxWidth = float.PositiveInfinity,
    bool RichText = true,
    bool Bold = false,
    ParagraphDirection Direction = ParagraphDirection.RightToLeft);

namespace Yaftam.Platform.Text;

/// <summary>Plain text with a bold flag per UTF-16 unit, as left by <see cref="RichTextParser"/>.</summary>
public sealed record StyledText(string Text, bool[] Bold)
{
    public static StyledText Plain(string text, bool bold) => new(text, Enumerable.Repeat(bold, text.Length).ToArray());
}

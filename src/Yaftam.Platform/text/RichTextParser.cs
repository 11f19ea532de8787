namespace Yaftam.Platform.Text;

/// <summary>
/// Reads the one markup the game's texts use: <c>&lt;b&gt;…&lt;/b&gt;</c> for bold (nesting allowed, case ignored,
/// an unclosed <c>&lt;b&gt;</c> runs to the end). Anything else that looks like a tag, including a stray
/// <c>&lt;/b&gt;</c>, is shown literally: hiding it would silently lose characters the writer typed, such as "۳ &lt; ۵".
/// </summary>
public static class RichTextParser
{
    const string Open = "<b>";
    const string Close = "</b>";

    public static StyledText Parse(string text, bool bold = false)
    {
        if (text.IndexOf('<') < 0) return StyledText.Plain(text, bold);
        var plain = new System.Text.StringBuilder(text.Length);
        var flags = new List<bool>(text.Length);
        int depth = 0;
        for (int i = 0; i < text.Length;)
        {
            if (Matches(text, i, Open))
            {
                depth++;
                i += Open.Length;
                continue;
            }
            if (depth > 0 && Matches(text, i, Close))
            {
                depth--;
                i += Close.Length;
                continue;
            }
            plain.Append(text[i]);
            flags.Add(bold || depth > 0);
            i++;
        }
        return new StyledText(plain.ToString(), flags.ToArray());
    }

    static bool Matches(string text, int at, string tag) =>
        string.Compare(text, at, tag, 0, tag.Length, StringComparison.OrdinalIgnoreCase) == 0;
}

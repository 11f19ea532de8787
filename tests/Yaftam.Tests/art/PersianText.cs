namespace Yaftam.Tests.Art;

internal static class PersianText
{
    /// <summary>Persian letters only (with space and zero-width non-joiner), and never the Arabic yeh or kaf.</summary>
    public static string? Problem(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "empty";
        if (name.Contains('\u064A')) return "Arabic yeh (U+064A) instead of Persian yeh (U+06CC)";
        if (name.Contains('\u0643')) return "Arabic kaf (U+0643) instead of Persian keheh (U+06A9)";
        var bad = name.FirstOrDefault(ch => !(ch is >= '\u0600' and <= '\u06FF' || ch == ' ' || ch == '\u200C'));
        return bad == default ? null : $"'{bad}' (U+{(int)bad:X4}) is not a Persian letter";
    }
}

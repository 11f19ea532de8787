namespace Yaftam.Platform.Text;

/// <summary>Swaps Western digits for Persian ones for display, and any of the three digit sets back for parsing.</summary>
public static class PersianDigits
{
    const char PersianZero = '\u06F0';
    const char ArabicIndicZero = '\u0660';

    /// <summary>"Level 12" → "Level ۱۲". Everything but 0–9 is left as it is.</summary>
    public static string Convert(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        return string.Create(text.Length, text, static (span, source) =>
        {
            for (int i = 0; i < source.Length; i++)
            {
                char c = source[i];
                span[i] = c is >= '0' and <= '9' ? (char)(PersianZero + (c - '0')) : c;
            }
        });
    }

    /// <summary>A number shown in Persian digits.</summary>
    public static string Convert(long number) => Convert(number.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>"۱۲" or "١٢" → "12", so typed or stored Persian numbers parse with the invariant culture.</summary>
    public static string ToLatin(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        return string.Create(text.Length, text, static (span, source) =>
        {
            for (int i = 0; i < source.Length; i++)
            {
                char c = source[i];
                span[i] = c switch
                {
                    >= PersianZero and <= (char)(PersianZero + 9) => (char)('0' + (c - PersianZero)),
                    >= ArabicIndicZero and <= (char)(ArabicIndicZero + 9) => (char)('0' + (c - ArabicIndicZero)),
                    _ => c,
                };
            }
        });
    }
}

using System.Globalization;

namespace Yaftam.Server.Report;

/// <summary>Western digits to Persian ones, for numbers shown on the report.</summary>
public static class PersianDigits
{
    public static string Of(long number) => Of(number.ToString(CultureInfo.InvariantCulture));

    public static string Of(string text) =>
        string.Create(text.Length, text, (span, source) =>
        {
            for (int i = 0; i < source.Length; i++)
                span[i] = source[i] is >= '0' and <= '9' ? (char)('۰' + (source[i] - '0')) : source[i];
        });
}

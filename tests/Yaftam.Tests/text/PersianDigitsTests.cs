/*
 * Checks digit conversion in both directions: text other than digits passes through unchanged, and
 * null becomes an empty string.
 */
using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

public class PersianDigitsTests
{
    [Theory]
    [InlineData("Level 12", "Level ۱۲")]
    [InlineData("0123456789", "۰۱۲۳۴۵۶۷۸۹")]
    [InlineData("مرحله ۳ و 4", "مرحله ۳ و ۴")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Convert_writes_western_digits_in_persian(string? input, string expected) =>
        Assert.Equal(expected, PersianDigits.Convert(input));

    /// <summary>
    /// Persian and Arabic-Indic digits look alike but are separate Unicode ranges, so the first two
    /// rows cover both.
    /// </summary>
    [Theory]
    [InlineData("۰۱۲۳۴۵۶۷۸۹", "0123456789")]
    [InlineData("٠١٢٣٤٥٦٧٨٩", "0123456789")]
    [InlineData("سکه ۱۲۰", "سکه 120")]
    [InlineData("x9", "x9")]
    [InlineData(null, "")]
    public void ToLatin_reads_persian_and_arabic_indic_digits(string? input, string expected) =>
        Assert.Equal(expected, PersianDigits.ToLatin(input));

    [Theory]
    [InlineData(0L, "۰")]
    [InlineData(-1250L, "-۱۲۵۰")]
    public void Numbers_format_in_persian_and_parse_back(long number, string text)
    {
        // The minus sign stays ASCII and no group separators are added, which is what lets the
        // text parse back after ToLatin.
        Assert.Equal(text, PersianDigits.Convert(number));
        Assert.Equal(number, long.Parse(PersianDigits.ToLatin(text), System.Globalization.CultureInfo.InvariantCulture));
    }
}

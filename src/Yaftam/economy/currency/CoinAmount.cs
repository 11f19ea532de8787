using System.Globalization;
using Yaftam.Platform.Text;

namespace Yaftam.Economy.Currency;

/// <summary>How a number of coins reads on screen: Persian digits grouped by thousands ("۱٬۰۰۰").</summary>
public static class CoinAmount
{
    /// <summary>The Persian thousands separator (momayyez), which keeps the digits one number in a right-to-left line.</summary>
    public const char ThousandsSeparator = '\u066C';

    public static string Format(long coins) =>
        PersianDigits.Convert(coins.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', ThousandsSeparator));
}

/*
 * Pins the text CoinAmount.Format gives a coin count: Persian digits, a separator every three
 * digits, and a leading minus.
 */
using Yaftam.Economy.Currency;

namespace Yaftam.Tests.Economy;

public class CoinAmountTests
{
    [Theory]
    [InlineData(0L, "۰")]
    [InlineData(900L, "۹۰۰")]
    [InlineData(1000L, "۱٬۰۰۰")]
    [InlineData(1234567L, "۱٬۲۳۴٬۵۶۷")]
    [InlineData(-1500L, "-۱٬۵۰۰")]
    public void Coins_read_in_persian_digits_grouped_by_thousands(long coins, string shown) =>
        Assert.Equal(shown, CoinAmount.Format(coins));
}

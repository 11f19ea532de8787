using Yaftam.Economy.Currency;

namespace Yaftam.Services.Online;

/// <summary>What the daily-offer button gives: a handful of coins, paid at once.</summary>
public static class DailyGift
{
    public const int Coins = 100;

    public static void Grant() => CurrencyController.CreditBalance(Coins);
}

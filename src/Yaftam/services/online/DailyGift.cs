using Yaftam.Economy.Currency;
using Yaftam.Services.Analytics;

namespace Yaftam.Services.Online;

/// <summary>What the daily-offer button gives: a handful of coins, paid at once.</summary>
public static class DailyGift
{
    public const int Coins = 100;

    /// <summary>The item id the gift is reported under.</summary>
    public const string ItemId = "DailyGift";

    public static void Grant()
    {
        CurrencyController.CreditBalance(Coins);
        GAManager.GA_AddResource(GA_EventResource.IncCoinByWinVostrix, Coins, ItemId);
    }
}

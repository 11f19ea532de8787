using Yaftam.Economy.Currency;
using Yaftam.Services.Analytics;

namespace Yaftam.Economy.Boosters;

/// <summary>The part both pack stores share: the price check, the spend report and the debit.</summary>
static class PackPurchase
{
    /// <summary>Takes the pack's price, or opens the coin shop and says no when the balance is short.</summary>
    public static bool TryPay(World world, StoreItems pack, string item, GameObject? coinShop)
    {
        if (CurrencyController.GetBalance() < pack.Coin)
        {
            if (coinShop is null) world.Log.Warning($"Not enough coins for {item} and no coin shop to open.");
            coinShop?.SetActive(true);
            return false;
        }
        GAManager.GA_AddResource(GA_EventResource.DecCoinPowerUp, pack.Coin, item);
        return CurrencyController.DebitBalance(pack.Coin);
    }

    /// <summary>The stock a pack added, reported with the store it came from.</summary>
    public static void ReportGain(GA_EventResource increase, int amount, string store) =>
        GAManager.GA_AddResource(increase, amount, store);

    /// <summary>Writes each pack's price on its label, in Persian digits.</summary>
    public static void ShowPrices(IEnumerable<StoreItems> packs)
    {
        foreach (var pack in packs)
        {
            if (pack.CoinTxt is not null) pack.CoinTxt.Value = Platform.Text.PersianDigits.Convert(pack.Coin);
            if (pack.ExtraTimeTxt is not null) pack.ExtraTimeTxt.Value = Platform.Text.PersianDigits.Convert(pack.ExtraTime);
        }
    }
}

/*
 * Sells booster packs from four lists, one per kind. The button methods pair a kind with its list
 * and pass both to PayItem, which has PackPurchase take the coins, then credits the stock, reports
 * the gain and closes the store. The result is true only for a completed purchase; on a refusal
 * the store stays open and the stock is untouched.
 */
using Yaftam.Economy.Currency;
using static Yaftam.Economy.Currency.CurrencyController;

using Yaftam.Services.Analytics;

namespace Yaftam.Economy.Boosters;

/// <summary>The booster pack store: packs of each booster kind bought with coins.</summary>
public sealed class BoosterItemPackStore : Behaviour
{
    public const string StoreName = "InBoosterGameStore";
    public const string CoinShopCanvas = "Canvas_Shop";

    public List<StoreItems> storeitemsBoosterCamera = new();
    public List<StoreItems> storeitemsBoosterCombo = new();
    public List<StoreItems> storeitemsBoosterRocketOne = new();
    public List<StoreItems> storeitemsBoosterTime = new();
    public GameObject? ShopObject;
    public bool TryPnl;
    public EventList CloseShop = new();

    protected override void OnFirstFrame() =>
        PackPurchase.ShowPrices(storeitemsBoosterCamera.Concat(storeitemsBoosterCombo).Concat(storeitemsBoosterRocketOne).Concat(storeitemsBoosterTime));

    public bool BoosterCameraBtn(int index) => PayItem(BoosterItems.BoosterCamera, index, storeitemsBoosterCamera);
    public bool BoosterComboBtn(int index) => PayItem(BoosterItems.BoosterCombo, index, storeitemsBoosterCombo);
    public bool BoosterRocketOneBtn(int index) => PayItem(BoosterItems.BoosterRocket1, index, storeitemsBoosterRocketOne);
    public bool BoosterTimeBtn(int index) => PayItem(BoosterItems.BoosterTime, index, storeitemsBoosterTime);

    /// <summary>The packs of one kind.</summary>
    public List<StoreItems> PacksOf(BoosterItems item) => item switch
    {
        BoosterItems.BoosterCamera => storeitemsBoosterCamera,
        BoosterItems.BoosterCombo => storeitemsBoosterCombo,
        BoosterItems.BoosterRocket1 => storeitemsBoosterRocketOne,
        _ => storeitemsBoosterTime,
    };

    /// <summary>Buys pack <paramref name="Index"/> of a kind; short of coins it opens the coin shop and buys nothing.</summary>
    public bool PayItem(BoosterItems item, int Index, List<StoreItems> list)
    {
        // Checked before the list is read, so a button bound to a missing pack costs nothing and
        // an empty list refuses every index.
        if (Index < 0 || Index >= list.Count)
        {
            Log.Warning($"The booster store has no pack {Index} of {item}.");
            return false;
        }
        var pack = list[Index];
        // Must run before TryPay, which opens ShopObject when coins are short. Without the canvas,
        // or with no child under it, the object already set stays in use.
        if (TryPnl && World.Find(CoinShopCanvas) is { } canvas && canvas.Transform.ChildCount > 0)
            ShopObject = canvas.Transform.GetChild(0).GameObject;
        // With 1000 coins, a pack priced 900 leaves 100 and goes on to the credit; one priced 1200
        // stops here.
        if (!PackPurchase.TryPay(World, pack, item.ToString(), ShopObject)) return false;
        CreditBooster(item, pack.amount);
        PackPurchase.ReportGain(IncreaseOf(item), pack.amount, StoreName);
        CloseShop.Invoke();
        GameObject.SetActive(false);
        return true;
    }

    /// <summary>
    /// The default arm is the combo, as in GetItemKeyBooster, so a new kind needs an arm in both or
    /// it is stored and reported as a combo.
    /// </summary>
    static GA_EventResource IncreaseOf(BoosterItems item) => item switch
    {
        BoosterItems.BoosterTime => GA_EventResource.BoosterTimeInc,
        BoosterItems.BoosterRocket1 => GA_EventResource.BoosterRocketOneInc,
        BoosterItems.BoosterCamera => GA_EventResource.BoosterCameraInc,
        _ => GA_EventResource.BoosterComboInc,
    };
}

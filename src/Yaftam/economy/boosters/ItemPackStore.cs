/*
 * Sells power-up packs from three lists through the same PackPurchase steps as the booster store.
 * A completed purchase raises both the stored stock and the level's stored time budget, then hides
 * the store; a refused one changes neither.
 */
using Yaftam.Economy.Preferences;
using static Yaftam.Economy.Currency.CurrencyController;

using Yaftam.Services.Analytics;

namespace Yaftam.Economy.Boosters;

/// <summary>The power-up pack store: packs of power-ups bought with coins, each adding seconds to the running level.</summary>
public sealed class ItemPackStore : Behaviour
{
    public const string StoreName = "InVostrixGameStore";

    public List<StoreItems> storeitemsPoweUpOne = new();
    public List<StoreItems> storeitemsPoweUpSelected = new();
    public List<StoreItems> storeitemsPoweUpThree = new();
    public GameObject? ShopObject;

    protected override void OnFirstFrame() =>
        PackPurchase.ShowPrices(storeitemsPoweUpOne.Concat(storeitemsPoweUpSelected).Concat(storeitemsPoweUpThree));

    public bool PowerUp1Btn(int index) => PayItem(PowerUpItems.Compass, index, storeitemsPoweUpOne);
    public bool PowerUp3Btn(int index) => PayItem(PowerUpItems.PowerUp3, index, storeitemsPoweUpThree);
    public bool SelectedHitBtn(int index) => PayItem(PowerUpItems.PowerUp1, index, storeitemsPoweUpSelected);

    public bool PayItem(PowerUpItems item, int Index, List<StoreItems> list)
    {
        if (Index < 0 || Index >= list.Count)
        {
            Log.Warning($"The power-up store has no pack {Index} of {item}.");
            return false;
        }
        var pack = list[Index];
        // Payment comes before both grants, so a short balance gives no stock and no seconds.
        if (!PackPurchase.TryPay(World, pack, item.ToString(), ShopObject)) return false;
        CreditPowerUp(item, pack.amount);
        // Adds to the stored time instead of replacing it: 40 seconds left and the default
        // ExtraTime of 15 make 55. The pack's amount does not multiply the seconds.
        Prefs.SetFloat(PrefKeys.TimerSec, Prefs.GetFloat(PrefKeys.TimerSec) + pack.ExtraTime);
        PackPurchase.ReportGain(IncreaseOf(item), pack.amount, StoreName);
        GameObject.SetActive(false);
        return true;
    }

    /// <summary>
    /// Compass has no arm of its own and takes the default.
    /// </summary>
    static GA_EventResource IncreaseOf(PowerUpItems item) => item switch
    {
        PowerUpItems.PowerUp1 => GA_EventResource.PowerUp1Inc,
        PowerUpItems.PowerUp3 => GA_EventResource.PowerUp3Inc,
        _ => GA_EventResource.PowerUpSelectedInc,
    };
}

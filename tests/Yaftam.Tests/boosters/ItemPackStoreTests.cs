/*
 * Checks the purchase of one power-up pack from ItemPackStore with a balance above, equal to and
 * just below the price, using bare objects and no loaded scene.
 */
using Yaftam.Economy.Boosters;
using Yaftam.Economy.Preferences;
using Yaftam.Tests.Economy;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.Boosters;

public class ItemPackStoreTests : EconomyFixture
{
    [Theory]
    [InlineData(1000, 300, true)]
    [InlineData(300, 300, true)]
    [InlineData(299, 300, false)]
    public void A_power_up_pack_takes_its_price_grants_its_items_and_adds_its_seconds(int balance, int price, bool bought)
    {
        var coinShop = Headless.Create("Coin Shop");
        coinShop.SetActive(false);
        var store = Headless.Create("Store").AddComponent(new ItemPackStore { ShopObject = coinShop });
        store.storeitemsPoweUpThree.Add(new StoreItems { Coin = price, amount = 3, ExtraTime = 15 });
        SetBalance(balance);
        Prefs.SetFloat(PrefKeys.TimerSec, 60);

        Assert.Equal(bought, store.PowerUp3Btn(0));
        // A sale at 300 of 300 leaves 0, gives 3 items and lifts 60 s to 75; at 299 nothing is
        // taken or given. The coin shop starts inactive, so finding it active proves the refusal
        // opened it, and the store closes only after a sale.
        Assert.Equal(bought ? balance - price : balance, GetBalance());
        Assert.Equal(bought ? 3 : 0, GetPowerUp(PowerUpItems.PowerUp3));
        Assert.Equal(bought ? 75f : 60f, Prefs.GetFloat(PrefKeys.TimerSec));
        Assert.Equal(!bought, coinShop.ActiveSelf);
        Assert.Equal(!bought, store.GameObject.ActiveSelf);
    }
}

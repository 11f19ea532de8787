/*
 * Covers the rules common to power-ups, with a bare subclass that only counts its effects: one
 * active at a time, the free grant, the countdown and the way to the shop when the stock is gone.
 * Each test adds power-ups, runs a frame for their grants, presses and moves time past the active
 * period. The last two tests handle the shop's payment and the unlocking outside levels without a
 * power-up of this kind.
 */
using Yaftam.Level;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.PowerUps;
using Yaftam.Platform.UI;
using Yaftam.Tests.Economy;
using Yaftam.Tests.Support;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.PowerUps;

using Text = Yaftam.Platform.UI.Text;
using Yaftam.Economy.Preferences;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;

public class PowerUpTests : EconomyFixture
{
    /// <summary>
    /// TryUse runs the given action only if the press is allowed, so Effects tells how many presses
    /// really worked.
    /// </summary>
    sealed class Pointer : HO_PowerUp
    {
        public int Effects;
        /// <summary>
        /// Powerup3 has its own level in the table; other types fall back to that of the first.
        /// </summary>
        protected override int UnlockLevel(HO_ResourceControl table) =>
            type == ShopType.Powerup3 ? table.UnLockPowerUp3Level : table.UnLockPowerUp1Level;
        public override void OnButtonClick()
        {
            base.OnButtonClick();
            TryUse(() => Effects++);
        }
    }

    readonly HO_UiDialogManager dialogs;
    readonly HO_ResourceControl table;

    public PowerUpTests()
    {
        dialogs = TestDialogs.Attach();
        // On level 1 the first power-up is open and the third, at level 5, is not. A grant gives
        // 2.
        table = Headless.Create("prices").AddComponent(new HO_ResourceControl { UnLockPowerUp1Level = 1, UnLockPowerUp3Level = 5, PowerUpsRewardsCount = 2 });
        var manager = Headless.Create("GameManager").AddComponent<GameManager>();
        var target = Headless.Create("target").AddComponent<HO_Object>();
        manager.AvailableObject.Add(new ObjectInQueue(target));
    }

    /// <summary>
    /// The key decides about the free grant, so a test picks a new one for a fresh grant or repeats
    /// one to show that none comes.
    /// </summary>
    Pointer Add(ShopType type, string key, float counterTime = 10)
    {
        var obj = Headless.Create(type + key);
        var counter = Headless.Create("count", obj.Transform).AddComponent<Text>();
        var seconds = Headless.Create("seconds", obj.Transform).AddComponent<Text>();
        return obj.AddComponent(new Pointer { type = type, PowerUpKey = key, counterTime = counterTime, powerUpCountText = counter, counterText = seconds });
    }

    [Fact]
    public void Only_one_power_up_works_at_a_time()
    {
        var first = Add(ShopType.Powerup1, "P1");
        var second = Add(ShopType.Powerup3, "P3", counterTime: 3);
        Headless.Step();
        // The third is locked and got no grant. With this one item in stock, only the first one's
        // active period can hold its press back.
        CreditPowerUp(PowerUpItems.PowerUp3, 1);
        first.OnButtonClick();
        Assert.Equal(1, first.Effects);
        second.OnButtonClick();
        Assert.Equal(0, second.Effects);
        Assert.Equal(1, GetPowerUp(PowerUpItems.PowerUp3));

        // Past the first one's counterTime of 10 s. The third's own 3 s do not matter, as its
        // press was refused.
        Headless.StepSeconds(10.2f);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.UsePowerUpInLevel));
        second.OnButtonClick();
        Assert.Equal(1, second.Effects);
    }

    [Fact]
    public void The_last_item_works_then_the_shop_opens()
    {
        var pointer = Add(ShopType.Powerup1, "P1");
        Headless.Step(); // the free grant gives 2
        Assert.Equal(2, GetPowerUp(PowerUpItems.PowerUp1));
        // Brings the grant of 2 down to 1, so the next press uses the last item.
        DebitPowerUp(PowerUpItems.PowerUp1, 1);
        pointer.OnButtonClick();
        Assert.Equal(1, pointer.Effects);
        Assert.Equal("0", pointer.powerUpCountText!.Value);
        // The active period has to end first; otherwise a refusal for that reason would hide the
        // empty stock.
        Headless.StepSeconds(10.5f);
        pointer.OnButtonClick();
        Assert.Equal(1, pointer.Effects);
        Assert.Equal(DialogType.PowerupShop, dialogs.CurrentDialog!.DialogType);
    }

    [Fact]
    public void The_free_grant_comes_once_per_key_and_only_from_the_unlock_level()
    {
        Add(ShopType.Powerup1, "P1Key");
        Add(ShopType.Powerup3, "P3Key"); // unlocks at level 5: we are on level 1
        Headless.Step();
        Assert.Equal(2, GetPowerUp(PowerUpItems.PowerUp1));
        Assert.Equal(0, GetPowerUp(PowerUpItems.PowerUp3));
        // A second power-up with a known key: the stock must stay at 2 and not become 4.
        Add(ShopType.Powerup1, "P1Key");
        Headless.Step();
        Assert.Equal(2, GetPowerUp(PowerUpItems.PowerUp1));
    }

    [Fact]
    public void The_countdown_shows_whole_seconds_with_halves_to_even_then_empties()
    {
        var pointer = Add(ShopType.Powerup1, "P1", counterTime: 10);
        Headless.Step();
        pointer.OnButtonClick();
        var shown = new List<string>();
        // 120 frames of 0.1 s make 12 s, enough to see the 10 s run out and the text become empty.
        for (int i = 0; i < 120; i++)
        {
            Headless.Step(1, 0.1f);
            string now = pointer.counterText!.Value ?? "";
            // Only changes are kept, so the 120 readings shrink to 12 texts, and a number skipped
            // or shown twice would break the list.
            if (shown.Count == 0 || shown[^1] != now) shown.Add(now);
        }
        Assert.Equal(new[] { "10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "0", "" }, shown);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_coins_and_credits_the_pack()
    {
        var shopObj = Headless.Create("shop");
        var shop = shopObj.AddComponent(new HO_PowerupShop
        {
            ItemsInShop = new[] { new ItemInShop { ShopType = ShopType.Compass, ItemPacks = new[] { new ItemPack { Count_Int = 3, Price = 400 } } } },
        });
        // Exactly the price: the sale must go through at 400 against 400 and leave 0.
        SetBalance(400);
        shop.PayItem(shop.ItemsInShop[0], 0, ShopType.Compass);
        Assert.Equal(0, GetBalance());
        Assert.Equal(3, GetPowerUp(PowerUpItems.Compass));
        // Now 0 coins stand against 400, so nothing is credited and the coin shop opens instead.
        shop.PayItem(shop.ItemsInShop[0], 0, ShopType.Compass);
        Assert.Equal(3, GetPowerUp(PowerUpItems.Compass));
        Assert.Equal(DialogType.Shop, dialogs.CurrentDialog!.DialogType);
        // A shop type with no item behind it must throw and not pass silently without a credit.
        Assert.Throws<ArgumentOutOfRangeException>(() => HO_PowerupShop.CreaditItems((ShopType)9, 1));
    }

    [Fact]
    public void Outside_levels_a_power_up_unlocks_with_the_word_game_level()
    {
        // Level 12 lies between the two gates, 10 and 20, so one unlocks and the other stays shut.
        Prefs.SetInt(PrefKeys.LevelCurrent, 12);
        int helps = 0;
        var text = Headless.Create("t").AddComponent<Text>();
        var above = new PluginUnlocker { UnlockFrom = 10, key = "Unlock1", PowerupItems = PowerUpItems.PowerUp3, Pnl_PowerUpTxt = text };
        above.m_MyEventHelp.Add(() => helps++);
        Headless.Create("gate").AddComponent(above);
        var locked = new PluginUnlocker { UnlockFrom = 20, key = "Unlock2", Pnl_PowerUpTxt = text };
        Headless.Create("gate2").AddComponent(locked);
        Headless.Step();
        // The unlocked gate has credited its item during the frame, without a press and without
        // raising the help event.
        Assert.Equal(4, GetPowerUp(PowerUpItems.PowerUp3));
        Assert.Equal(0, helps);
        // Asking a locked gate gives no item but writes a message that names its level, 20.
        locked.setPower();
        Assert.Equal("این قابلیت در مرحله 20 باز می‌شود.", text.Value);
    }
}

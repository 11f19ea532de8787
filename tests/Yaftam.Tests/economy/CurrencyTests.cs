/*
 * Checks the coin balance, the power-up and booster stock, the current level and the boolean
 * settings, both through their public calls and through the raw stored keys. The test runner
 * builds a new fixture for every test, so each one starts from an empty in-memory store. Reading
 * the keys by their literal names means a renamed key fails here.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Data;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.Economy;

public class CurrencyTests : EconomyFixture
{
    [Fact]
    public void Fresh_install_has_1000_coins_and_no_stock()
    {
        Assert.Equal(1000, GetBalance());
        Assert.All(Enum.GetValues<PowerUpItems>(), p => Assert.Equal(0, GetPowerUp(p)));
        Assert.All(Enum.GetValues<BoosterItems>(), b => Assert.Equal(0, GetBooster(b)));
    }

    [Fact]
    public void Debits_are_all_or_nothing_and_only_successes_are_announced()
    {
        int changes = 0;
        var increases = new List<int>();
        onBalanceChanged.Add(() => changes++);
        onBallanceIncreased.Add(increases.Add);
        SetBalance(50);
        // SetBalance writes the coins without raising the change event, so the count starts at
        // zero for the debits below.
        Assert.Equal(0, changes);
        Assert.False(DebitBalance(60));
        Assert.Equal(50, GetBalance());
        Assert.Equal(0, changes);
        Assert.True(DebitBalance(50));
        Assert.Equal(0, GetBalance());
        Assert.Equal(1, changes);
        // A credit of zero is still announced: the change count goes from 1 to 2 and the increase
        // list receives the 0.
        CreditBalance(0);
        Assert.Equal(2, changes);
        Assert.Equal(new[] { 0 }, increases);
        Assert.True(Store.Saves >= 3); // every coin write is saved at once
    }

    [Fact]
    public void Stock_debits_never_go_below_zero_and_use_their_keys()
    {
        CreditBooster(BoosterItems.BoosterCamera, 1);
        // Taking 2 from a stock of 1 is refused whole; the stock is not cut down to 0.
        DebitBooster(BoosterItems.BoosterCamera, 2);
        Assert.Equal(1, GetBooster(BoosterItems.BoosterCamera));
        CreditPowerUp(PowerUpItems.Compass, 3);
        DebitPowerUp(PowerUpItems.Compass, 3);
        Assert.Equal(0, Prefs.GetInt("CompassPowerUp", -1));
        CreditBooster(BoosterItems.BoosterRocket1, 2);
        Assert.Equal(2, Prefs.GetInt("BoosterRocketOne"));
    }

    [Fact]
    public void Current_level_is_one_based_and_stops_at_249()
    {
        Assert.Equal(1, HO_Game.CurrentLevel);
        Assert.Equal("HOG/Level Data/Level-0001", HO_Level.PathOf(HO_Game.CurrentLevel));
        HO_Game.CurrentLevel = 249;
        // The key holds the level counted from zero, so 249 is stored as 248.
        Assert.Equal(248, Prefs.GetInt("CurrentLevelHOG"));
        HO_Game.CurrentLevel = 250;
        Assert.Equal(249, HO_Game.CurrentLevel);
    }

    [Fact]
    public void GetBool_returns_the_given_default_for_an_absent_key()
    {
        Assert.True(BoolPrefs.GetBool("HeartsMode", true));
        BoolPrefs.SetBool("HeartsMode", false);
        Assert.False(BoolPrefs.GetBool("HeartsMode", true));
        // The default of 7 would show if the key were missing, so 0 proves that false was written.
        Assert.Equal(0, Prefs.GetInt("HeartsMode", 7));
    }
}

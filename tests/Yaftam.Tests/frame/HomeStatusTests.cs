/*
 * Checks the status component that runs on each home-screen start: buying full hearts, making the
 * player code, granting first stars, converting old saves, showing the heart button and asking for
 * a rating. Tests put preferences, coins and hearts in place first, then attach a StartLevel
 * through Status and step the world, since the start-up work reads that stored state. Purchases
 * are the exception, as PayHearts settles within the call and needs no step. The shop and heart
 * button objects are shared with the component, so their active state shows its decisions.
 */
using Xunit;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Hearts;
using Yaftam.Economy.Preferences;
using Yaftam.Level.Entry;
using Yaftam.Platform.Bridges;

namespace Yaftam.Tests.Frame;

public class HomeStatusTests : FrameFixture
{
    readonly GameObject shop, heartButton;

    public HomeStatusTests()
    {
        shop = new GameObject("Shop");
        heartButton = new GameObject("Heart Button");
        shop.SetActive(false);
    }

    /// <summary>
    /// Each call attaches a new StartLevel on a new object, so calling it twice in one test acts as
    /// a second start over the same preferences.
    /// </summary>
    StartLevel Status(int price = 900) => new GameObject("Status") { Tag = StartLevel.Tag }
        .AddComponent(new StartLevel { ShopPnl = shop, HeartBtn = heartButton, FullHeartsCoin = price });

    /// <summary>
    /// The price is inclusive: 900 coins against a price of 900 buy the hearts and leave 0. After a
    /// purchase paying stays true and the shop stays closed.
    /// </summary>
    [Fact]
    public void Buying_full_hearts_with_exactly_the_price_leaves_no_coins_and_six_hearts()
    {
        CurrencyController.SetBalance(900);
        MainManager.Heart.Set(2);
        var status = Status();
        status.PayHearts();

        Assert.Equal(0, CurrencyController.GetBalance());
        Assert.Equal(6, MainManager.Heart.Count);
        Assert.True(status.paying);
        Assert.False(shop.ActiveSelf);
    }

    [Fact]
    public void Buying_full_hearts_reports_the_coins_spent_and_the_hearts_gained()
    {
        CurrencyController.SetBalance(900);
        MainManager.Heart.Set(2);
        Status().PayHearts();

        // The whole list is compared, so order matters and no further event may appear. The heart
        // event carries 6, the full count that was set, although the player already had 2.
        Assert.Equal(
            [
                AnalyticsEvent.Resource(AnalyticsFlow.Sink, "coin", 900, "PowerUp", "PayForHearts"),
                AnalyticsEvent.Resource(AnalyticsFlow.Source, "Heart", 6, "MainHeart", "SetMaxHeartByCoin"),
            ],
            Analytics.Events);
    }

    [Theory]
    [InlineData(899, 2, false, 899, 2, true)]   // short of coins: the shop opens
    [InlineData(5000, 6, false, 5000, 6, false)] // already full: nothing is bought
    [InlineData(5000, 6, true, 5000, 6, false)]  // unlimited hearts: nothing is bought
    public void Refused_purchases_keep_the_coins(int coins, int hearts, bool unlimited, int coinsAfter, int heartsAfter, bool shopShown)
    {
        CurrencyController.SetBalance(coins);
        MainManager.Heart.Set(hearts);
        MainManager.Heart.Unlimited = unlimited;
        var status = Status();
        status.PayHearts();

        Assert.Equal(coinsAfter, CurrencyController.GetBalance());
        Assert.Equal(heartsAfter, MainManager.Heart.Count);
        Assert.Equal(shopShown, shop.ActiveSelf);
        // A refusal must leave paying false, in contrast to a completed purchase, which leaves it
        // true.
        Assert.False(status.paying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    [InlineData(2026)]
    public void The_player_code_is_twenty_letters_from_A_to_Y_made_once(int seed)
    {
        // Reseeding comes before the component is attached, so the code is drawn from the chosen
        // seed.
        World.Random.Reseed(seed);
        Status();
        Headless.Step();
        string code = Prefs.GetString(PrefKeys.PlayerKey);

        Assert.Matches("^[A-Y]{20}$", code);
        // A second start finds the stored code and must keep it, even though the random generator
        // has moved on.
        Status();
        Headless.Step();
        Assert.Equal(code, Prefs.GetString(PrefKeys.PlayerKey));
    }

    [Fact]
    public void A_fresh_install_gets_the_first_stars_and_the_version()
    {
        var status = Status();
        // Set after attaching but before the first step, so the start-up work finds 3 when it
        // grants the stars in that frame.
        status.DefultStar = 3;
        Headless.Step();

        Assert.Equal(3, Prefs.GetInt(PrefKeys.PlayerStar));
        Assert.Equal(status.ApplicationVersion, Prefs.GetString(PrefKeys.GameVersion));
        Assert.Contains(Headless.LogLines.Entries, e => e.Message == "Add First Stars");
        // The test sets no balance itself; a store without an old save starts with 1000 coins, and
        // no conversion is applied to them.
        Assert.Equal(1000, CurrencyController.GetBalance());
    }

    /// <summary>
    /// Measured against the first row, one mini star adds 5, word level 5 instead of 12 takes 30
    /// off, and nine tasks instead of four add 20. With zero stars the result stays 0 despite the
    /// mini star, while the coins are still converted.
    /// </summary>
    [Theory]
    [InlineData(10, 12, 4, 0, 80)]
    [InlineData(10, 12, 4, 1, 85)]
    [InlineData(10, 5, 4, 0, 50)]
    [InlineData(10, 12, 9, 0, 100)]
    [InlineData(0, 12, 4, 1, 0)]
    public void An_old_install_is_brought_to_the_new_star_and_coin_scales(int stars, int wordLevel, int tasks, int miniStar, int starsAfter)
    {
        Prefs.SetInt(PrefKeys.PlayerStar, stars);
        Prefs.SetInt(PrefKeys.LevelCurrent, wordLevel);
        Prefs.SetInt(PrefKeys.TaskCurrentCounterPlus, tasks);
        Prefs.SetInt(PrefKeys.MiniStar, miniStar);
        CurrencyController.SetBalance(250);
        Status();
        Headless.Step();

        Assert.Equal(starsAfter, Prefs.GetInt(PrefKeys.PlayerStar));
        // Old coins are multiplied by four and 500 are added, so 250 becomes 1500.
        Assert.Equal(250 * 4 + 500, CurrencyController.GetBalance());
        Assert.Equal(1, Prefs.GetInt(PrefKeys.FixLevel));
        // No word table exists in this test, so the word level keeps its number.
        Assert.Equal(wordLevel, Prefs.GetInt(PrefKeys.LevelCurrent));
        Assert.Contains(Headless.LogLines.Entries, e => e.Message == "After Fixer Star= " + starsAfter);
    }

    /// <summary>
    /// Stand-alone table for the renumbering: the old level is the index and the entry is the new
    /// level.
    /// </summary>
    sealed class WordTable : Behaviour, IWordLevelTable
    {
        public IReadOnlyList<int> LevelFixer { get; } = new[] { 0, 1, 1, 2, 3 };
    }

    /// <summary>
    /// Level 3 reads entry 3 of the table, which is 2. Level 9 lies beyond its five entries and
    /// stays 9.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(9, 9)]
    public void The_word_level_is_renumbered_through_its_table_when_it_lists_it(int level, int renumbered)
    {
        // The table has to exist under this object name before the step, as the start-up work
        // looks for it then.
        new GameObject(StartLevel.WordLevelManagerName).AddComponent<WordTable>();
        // A stored star count makes the store look like an old save, so the start converts it
        // instead of treating it as a fresh install.
        Prefs.SetInt(PrefKeys.PlayerStar, 1);
        Prefs.SetInt(PrefKeys.LevelCurrent, level);
        Status();
        Headless.Step();
        Assert.Equal(renumbered, Prefs.GetInt(PrefKeys.LevelCurrent));
    }

    [Fact]
    public void Saturated_old_balances_do_not_wrap_negative()
    {
        Prefs.SetInt(PrefKeys.PlayerStar, 1);
        // Four times this balance is about 4.29 billion, which does not fit in an int; the
        // conversion must stop at int.MaxValue (2147483647).
        CurrencyController.SetBalance(int.MaxValue / 2);
        Status();
        Headless.Step();
        Assert.Equal(int.MaxValue, CurrencyController.GetBalance());
    }

    /// <summary>
    /// Full means 6 hearts here: 5 already brings the button back, and so does 0.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(5, true)]
    [InlineData(0, true)]
    public void The_buy_hearts_button_shows_only_while_hearts_are_not_full(int hearts, bool shown)
    {
        MainManager.Heart.Set(hearts);
        Status();
        Headless.Step(2);
        Assert.Equal(shown, heartButton.ActiveSelf);
    }

    [Fact]
    public void A_deferred_fill_request_fills_the_hearts_once()
    {
        MainManager.Heart.Set(1);
        Prefs.SetInt(PrefKeys.HeartFullSegment, 1);
        Status();
        Headless.Step(2);
        Assert.Equal(6, MainManager.Heart.Count);
        // The request key is cleared along with the fill, so a later start does not fill the
        // hearts again.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.HeartFullSegment));
    }

    /// <summary>
    /// Six finished tasks are enough and five are not. A stored WinCounterRate of 3 counts as
    /// already asked and keeps the panel hidden.
    /// </summary>
    [Theory]
    [InlineData(6, false, true)]
    [InlineData(5, false, false)]
    [InlineData(6, true, false)]
    public void The_rating_request_comes_after_enough_tasks_and_only_once(int tasks, bool asked, bool shows)
    {
        var rate = new GameObject("Rate");
        rate.SetActive(false);
        Prefs.SetInt(PrefKeys.TaskCurrentCounterPlus, tasks);
        if (asked) Prefs.SetInt(PrefKeys.WinCounterRate, 3);
        new GameObject("Status").AddComponent(new StartLevel { RatePanel = rate });
        Headless.Step();
        Assert.Equal(shows, rate.ActiveSelf);
    }
}

/*
 * Plays a lost level on a headless world and checks what the game-over dialog offers. A test sets
 * prices, balance or hearts, loses through Lose, presses a button and then reads the current
 * dialog, the coins, the hearts and the requests to leave the level. The fixture's constructor has
 * already built the level and its dialog manager, so state must be set after that and before Lose.
 */
using Yaftam.Economy.Currency;
using Yaftam.Economy.Hearts;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Gameover;
using Yaftam.Platform.Bridges;

namespace Yaftam.Tests.Outcome;

public class GameOverTests : LevelDialogFixture
{
    /// <summary>
    /// Stays empty until RecordLeaves has subscribed, so an empty list says something only in tests
    /// that call it first.
    /// </summary>
    readonly List<int> leaves = new();

    /// <summary>
    /// The loss flag is set before the dialog opens, and the step gives the new dialog a frame
    /// before callers read its texts or press its buttons.
    /// </summary>
    HO_GameOverDialog Lose()
    {
        Controller.issameover = true;
        Dialogs.OpenDialog(DialogType.Gameover, false);
        Headless.Step();
        return Dialogs.CurrentDialogObj!.GetComponent<HO_GameOverDialog>()!;
    }

    void RecordLeaves() => LevelExit.LeaveRequested.Add(leaves.Add);

    /// <summary>
    /// The left-to-right mark keeps the plus sign in front of the digits inside right-to-left text.
    /// The price uses Persian digits and separator, and a price of 0 still shows a digit.
    /// </summary>
    [Theory]
    [InlineData(60f, 900, "\u200E+60", "۹۰۰")]
    [InlineData(12.5f, 1250, "\u200E+12.5", "۱٬۲۵۰")]
    [InlineData(30f, 0, "\u200E+30", "۰")]
    public void The_offer_shows_the_time_and_the_price(float seconds, int price, string time, string shownPrice)
    {
        Table.AddReviveTime = seconds;
        Table.RevivePrice = price;
        var dialog = Lose();
        Assert.Equal(time, dialog.AddTimeTxt!.Value);
        Assert.Equal(shownPrice, dialog.RevivePraiceTxt!.Value);
    }

    [Fact]
    public void A_balance_equal_to_the_price_continues_and_two_continues_each_cost_and_add()
    {
        // Exactly two prices: the second continue then pays with a balance equal to the price,
        // which must be enough, and ends at 0.
        CurrencyController.SetBalance(2 * Table.RevivePrice);
        Timer.timercounter = 90;
        Prefs.SetFloat(PrefKeys.TimerSec, 90);

        Lose().ReviveBtn!.OnClick.Invoke();
        Assert.False(Controller.issameover);
        Assert.Null(Dialogs.CurrentDialog);
        Assert.Equal(Table.RevivePrice, CurrencyController.GetBalance());
        Assert.Equal(90 + Table.AddReviveTime, Prefs.GetFloat(PrefKeys.TimerSec));

        Headless.Step();
        Lose().ReviveBtn!.OnClick.Invoke();
        Assert.Equal(0, CurrencyController.GetBalance());
        Assert.Equal(90 + 2 * Table.AddReviveTime, Prefs.GetFloat(PrefKeys.TimerSec));
    }

    [Fact]
    public void Too_few_coins_open_the_shop_and_closing_it_brings_the_offer_back()
    {
        // One coin short is the other side of that boundary: nothing is charged and the level
        // stays lost.
        CurrencyController.SetBalance(Table.RevivePrice - 1);
        Lose().Revive();
        Headless.Step();
        Assert.Equal(DialogType.Shop, Dialogs.CurrentDialog!.DialogType);
        Assert.Equal(Table.RevivePrice - 1, CurrencyController.GetBalance());
        Assert.True(Controller.issameover);

        Dialogs.CloseDialog();
        Assert.Equal(DialogType.Gameover, Dialogs.CurrentDialog!.DialogType);
    }

    [Fact]
    public void With_two_hearts_declining_offers_a_retry_and_leaving_it_takes_one()
    {
        // The retry offer itself costs nothing, so the count is still 2 here; the heart goes when
        // the player leaves that offer.
        MainManager.Heart.Set(2);
        RecordLeaves();
        Lose().CloseBtn!.OnClick.Invoke();
        Headless.Step();
        Assert.Equal(DialogType.TryAgain, Dialogs.CurrentDialog!.DialogType);
        Assert.Equal(2, MainManager.Heart.Count);
        Assert.Empty(leaves);

        LevelExit.LeaveRequested.Clear(); // the level exit of this world is the direct one: it takes the heart
        Headless.World.Scenes.Register(LevelExit.HomeScene, "Home", _ => { });
        Dialogs.CurrentDialogObj!.Transform.Find("Frame")!.Find("Home")!.GameObject.GetComponent<LeaveLevelButton>()!.Press();
        Assert.Equal(1, MainManager.Heart.Count);
        Headless.Step();
        Assert.Equal(LevelExit.HomeScene, Headless.World.Scenes.Active?.Index);
    }

    /// <summary>
    /// With limited hearts the last one goes, 1 to 0, and home is requested; with unlimited hearts
    /// the count reads 6 and no request is made.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 6)]
    public void With_one_heart_declining_takes_it_and_goes_home_unless_hearts_are_unlimited(bool unlimited, int after)
    {
        MainManager.Heart.Set(1);
        MainManager.Heart.Unlimited = unlimited;
        RecordLeaves();
        Lose().CloseResume();
        Assert.Equal(after, MainManager.Heart.Count);
        Assert.Equal(unlimited ? Array.Empty<int>() : new[] { LevelExit.HomeScene }, leaves);
    }

    [Fact]
    public void The_loss_is_reported_each_time_its_object_is_enabled()
    {
        HO_Game.CurrentLevel = 12;
        // Adding the component to an active object gives the first report and switching the object
        // back on gives the second; switching it off adds none.
        var shown = new GameObject("Lost");
        shown.AddComponent<HO_SmallGameOverDetected>();
        shown.SetActive(false);
        shown.SetActive(true);
        Assert.Equal(2, Analytics.Events.Count(e => e == AnalyticsEvent.Design("HdnObjLevelFailed:12", null)));
        Assert.Equal(2, Analytics.Events.Count(e => e == AnalyticsEvent.Progression(ProgressionStatus.Fail, "12", null)));
    }
}

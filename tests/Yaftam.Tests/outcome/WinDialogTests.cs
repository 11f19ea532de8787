/*
 * Checks the reward for a won level, first as plain calculations in WinRewards and then through
 * the running dialog. The dialog waits, counts the time bonus into the shown coins, and only then
 * enables its button; the press pays coins and stars, advances the level and starts the closing
 * animation, which ends in a request to leave. Tests open the dialog with a chosen time left,
 * usually step until the button is ready, and compare with a starting balance of 1000. The shown
 * amount and the paid balance are separate, and several tests depend on that.
 */
using Yaftam.Economy.Currency;
using Yaftam.Level;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Win;
using Yaftam.Platform.Bridges;
using Yaftam.Platform.Input;
using Yaftam.Services.Analytics;

namespace Yaftam.Tests.Outcome;

public class WinRewardsTests
{
    /// <summary>
    /// The time is divided by ten and rounded, with halves going to the even number: 25 gives 2.5
    /// and pays 2, 35 gives 3.5 and pays 4, 15 gives 1.5 and pays 2. Negative time pays 0 and never
    /// takes coins away.
    /// </summary>
    [Theory]
    [InlineData(25f, 2)]
    [InlineData(35f, 4)]
    [InlineData(4f, 0)]
    [InlineData(15f, 2)]
    [InlineData(44.9f, 4)]
    [InlineData(0f, 0)]
    [InlineData(-12f, 0)]
    public void Time_left_pays_a_coin_per_ten_seconds_halves_to_even(float left, int coins) =>
        Assert.Equal(coins, WinRewards.ExtraCoins(left));

    /// <summary>
    /// Hard reaches up to 10 and Medium covers 11 to 20. A time between 10 and 11 belongs to no
    /// band and gives null, while anything just above 20 is already Easy.
    /// </summary>
    [Theory]
    [InlineData(10.5f, null)]
    [InlineData(10f, GA_EventsDesignHardship.Hard)]
    [InlineData(0f, GA_EventsDesignHardship.Hard)]
    [InlineData(11f, GA_EventsDesignHardship.Medium)]
    [InlineData(20f, GA_EventsDesignHardship.Medium)]
    [InlineData(20.5f, GA_EventsDesignHardship.Easy)]
    public void Hardship_follows_the_time_left(float left, GA_EventsDesignHardship? expected) =>
        Assert.Equal(expected, WinRewards.HardshipOf(left));
}

public class WinDialogTests : LevelDialogFixture
{
    [Theory]
    [InlineData(25f, 2)]
    [InlineData(35f, 4)]
    [InlineData(4f, 0)]
    public void The_count_adds_the_time_bonus_and_the_press_pays_it(float left, int extra)
    {
        var win = OpenWin(left);
        Assert.Equal(CoinAmount.Format(MediumCoin), win.CoinText!.Value);
        Assert.False(win.winDialogButton!.Interactable);
        StepUntilReady(win);
        Assert.Equal(CoinAmount.Format(MediumCoin + extra), win.CoinText.Value);
        Assert.True(win.HeaderStar!.ActiveSelf);
        Assert.False(win.ClockImage!.ActiveSelf);
        Assert.Equal(1000, Balance); // nothing is paid before the press

        win.WinDialogButtonOnClick();
        // The payment and the total text are checked half a second after the press. With 25 s left
        // the balance goes from 1000 to 1037: 35 for the level and 2 for the time.
        Headless.StepSeconds(0.5f);
        Assert.Equal(1000 + MediumCoin + extra, Balance);
        Assert.Equal(MediumStar, Stars);
        Assert.Equal(CoinAmount.Format(1000 + MediumCoin + extra), win.totalCoinsText!.Value);
        Assert.Contains(AnalyticsEvent.Resource(AnalyticsFlow.Source, "coin", MediumCoin + extra, "Reward", "HogWinReward"), Analytics.Events);
    }

    [Fact]
    public void Four_seconds_left_go_straight_to_the_final_branch_after_the_flight()
    {
        var win = OpenWin(4);
        // 4 s pay no bonus, so there is nothing to count. The button must still wait
        // extraTimeEndDly after the flight, and the 0.2 s margin stays short of that.
        Headless.StepSeconds(HO_WinDialog.OperationDelay + HO_WinDialog.ExtraTimeDelay + 0.2f);
        Assert.False(win.winDialogButton!.Interactable);
        Headless.StepSeconds(win.extraTimeEndDly);
        Assert.True(win.winDialogButton.Interactable);
        Assert.Equal(CoinAmount.Format(MediumCoin), win.CoinText!.Value);
    }

    [Fact]
    public void Pressing_twice_or_during_the_count_pays_once()
    {
        var win = OpenWin(35);
        Headless.StepSeconds(HO_WinDialog.OperationDelay + 0.5f);
        win.WinDialogButtonOnClick(); // still counting: the reward is not final yet
        // The early press must leave no mark, or the real press below would be taken for a repeat.
        Assert.False(win.TouchBtn);

        StepUntilReady(win);
        win.WinDialogButtonOnClick();
        // One repeat comes in the same frame and another half a second later. Only the first press
        // counts: 1000 + 35 + 4 coins, and the level moves from 1 to 2 once.
        win.WinDialogButtonOnClick();
        Headless.StepSeconds(0.5f);
        win.WinDialogButtonOnClick();
        Headless.StepSeconds(0.5f);
        Assert.Equal(1000 + MediumCoin + 4, Balance);
        Assert.Equal(MediumStar, Stars);
        Assert.Equal(2, HO_Game.CurrentLevel);
    }

    /// <summary>
    /// On the last level the number stays put, but coins and stars are still paid.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(HO_Game.MaxLevel, HO_Game.MaxLevel)]
    public void The_press_advances_the_level_but_never_past_the_last(int level, int after)
    {
        HO_Game.CurrentLevel = level;
        var win = OpenWin(4);
        StepUntilReady(win);
        win.WinDialogButtonOnClick();
        Headless.StepSeconds(0.5f);
        Assert.Equal(after, HO_Game.CurrentLevel);
        Assert.Equal(1000 + MediumCoin, Balance);
        Assert.Equal(MediumStar, Stars);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_space_key_starts_the_operation_early_and_only_once(bool space)
    {
        var win = OpenWin(25);
        if (space) Headless.PressKey(Key.Space);
        Headless.StepSeconds(0.5f);
        // Without the key the opening wait is still running after half a second, so the clock is
        // hidden and the bonus is 0. With it the operation has begun and the bonus of 2 is known.
        Assert.Equal(space, win.ClockImage!.ActiveSelf);
        Assert.Equal(space ? 2 : 0, win._extraTimeReward);

        if (space) Headless.PressKey(Key.Space); // a second press does not start the count again
        StepUntilReady(win);
        Assert.Equal(CoinAmount.Format(MediumCoin + 2), win.CoinText!.Value);
    }

    [Fact]
    public void Opening_reports_the_hardship_and_the_completed_level()
    {
        HO_Game.CurrentLevel = 7;
        // 15 s lie in the Medium band. Both events are sent on opening, before any press.
        OpenWin(15);
        Assert.Contains(AnalyticsEvent.Design("HdnObjLevelHardShip:Medium:7", null), Analytics.Events);
        Assert.Contains(AnalyticsEvent.Progression(ProgressionStatus.Complete, "HdnObjLevel", "7"), Analytics.Events);
    }

    [Fact]
    public void Leaving_right_after_the_press_still_pays_the_coins()
    {
        var win = OpenWin(25);
        StepUntilReady(win);
        win.WinDialogButtonOnClick();
        // Destroyed before any time passes, so the payment must not depend on the dialog living
        // through its closing animation.
        Headless.World.Destroy(win.GameObject);
        Headless.Step();
        Assert.Equal(1000 + MediumCoin + 2, Balance);
    }

    [Fact]
    public void Nothing_replaces_the_win_dialog_and_the_end_animation_leaves_for_home()
    {
        var win = OpenWin(4);
        // While the win dialog is current, a request for another is ignored, so a late loss cannot
        // cover a win.
        Dialogs.OpenDialog(DialogType.Gameover, false);
        Assert.Same(win.GameObject, Dialogs.CurrentDialogObj);

        int? asked = null;
        Yaftam.Outcome.Gameover.LevelExit.LeaveRequested.Add(scene => asked = scene);
        StepUntilReady(win);
        win.WinDialogButtonOnClick();
        // The request to leave comes at the end of the closing animation, so the test waits out
        // its full length; asked stays null if none arrives.
        Headless.StepSeconds(WinDialogMotion.CloseSeconds + 0.2f);
        Assert.Equal(1, asked);
    }
}

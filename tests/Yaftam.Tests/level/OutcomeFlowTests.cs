/*
 * Plays whole levels on a real scene through to the win dialog and checks what is paid and saved.
 * FindEverything taps targets until the queue is empty, and PressWin then waits for the dialog and
 * presses its button. One test goes straight to the win, the other first lets the time run out and
 * buys a revival. Both end by checking that the current level has moved from 1 to 2.
 */
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Gameover;
using Yaftam.Outcome.Win;
using Yaftam.Scenes.Level;

namespace Yaftam.Tests.Level;

public class OutcomeFlowTests
{
    static void FindEverything(LevelSceneFixture f)
    {
        var manager = f.Manager;
        while (manager.AvailableObject.Count > 0)
        {
            // The list shrinks as targets are collected, so its first entry is read afresh on each
            // pass.
            f.Tap(manager.AvailableObject[0].Object);
            // The wait lets the collected object finish its flight to the dock before the next
            // tap.
            f.Headless.StepSeconds(2.5f);
        }
    }

    /// <summary>Presses the win button once the count is done; returns how many times the store was saved by the press itself.</summary>
    static int PressWin(LevelSceneFixture f)
    {
        f.Headless.StepUntil(() => f.ShowingDialog == "Win", maxFrames: 600);
        var win = HO_UiDialogManager.Instance!.CurrentDialogObj!.GetComponentInChildren<HO_WinDialog>()!;
        // The time bonus is counted before the button takes a press.
        f.Headless.StepUntil(() => win.winDialogButton!.Interactable, maxFrames: 60 * 60);
        // The count is taken right before the press, and no frame is stepped until it is read
        // again, so only saves made inside the click handler are counted.
        int before = f.Store.Saves;
        win.WinDialogButtonOnClick();
        return f.Store.Saves - before;
    }

    [Fact]
    public void Winning_pays_stars_and_coins_and_moves_to_the_next_level()
    {
        using var f = new LevelSceneFixture(LevelScenes.Simple, 1);
        f.StepUntilPlaced();
        f.DismissTips();
        int coins = CurrencyController.GetBalance(), stars = Prefs.GetInt(PrefKeys.PlayerStar);
        FindEverything(f);
        // Saved at the press itself, not at the end of the frame: a crash right after keeps stars and level.
        Assert.True(PressWin(f) > 0);
        Assert.Equal(2, HO_Game.CurrentLevel);
        f.Headless.StepSeconds(1f);
        // Checked again after a second of frames, so that a later step of the win flow cannot
        // advance the level twice.
        Assert.Equal(2, HO_Game.CurrentLevel);
        Assert.Equal(stars + f.Manager.BaseLevel!.GetStarCount(), Prefs.GetInt(PrefKeys.PlayerStar));
        // A lower bound, because the balance may rise by more than the level's own coin reward.
        Assert.True(CurrencyController.GetBalance() >= coins + f.Manager.BaseLevel.GetCoinCount());
    }

    [Fact]
    public void A_lost_level_continued_for_coins_can_still_be_won()
    {
        using var f = new LevelSceneFixture(LevelScenes.Simple, 1);
        f.StepUntilPlaced();
        f.DismissTips();
        var manager = f.Manager;
        // Half-second steps let up to 200 seconds of play pass without a tap, so the timer runs
        // out.
        f.Headless.StepUntil(() => manager.issameover, maxFrames: 400, seconds: 0.5f);
        f.Headless.StepUntil(() => f.ShowingDialog == "Gameover", maxFrames: 100, seconds: 0.1f);
        int price = HO_ResourceControl.Instance!.RevivePrice;
        int before = CurrencyController.GetBalance();
        HO_UiDialogManager.Instance!.CurrentDialogObj!.GetComponentInChildren<HO_GameOverDialog>()!.Revive();
        // Reviving charges exactly the price read beforehand, and it clears the lost state and
        // closes the dialog at once, with no frame stepped in between.
        Assert.Equal(before - price, CurrencyController.GetBalance());
        Assert.False(manager.issameover);
        Assert.Null(f.ShowingDialog);

        FindEverything(f);
        PressWin(f);
        f.Headless.StepSeconds(1f);
        Assert.Equal(2, HO_Game.CurrentLevel);
    }
}

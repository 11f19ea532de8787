/*
 * Checks the lose panel of the word game and the heart that leaving a level costs. LosePanel
 * stores the hearts and coins, builds the panel and steps one frame, in which the panel takes a
 * heart; the counts expected afterwards are therefore one below the number passed in. From there
 * the tests press the panel's buttons and look at the balance, the hearts, the stored timer and
 * the active scene. The second class sends pause, resume and quit events to the component that
 * charges for leaving.
 */
using Yaftam.Economy.Currency;
using Yaftam.Economy.Hearts;
using Yaftam.Economy.Preferences;
using Yaftam.Services.App;


namespace Yaftam.Tests.Economy;

public class HeartPanelTests : EconomyFixture
{
    readonly GameObject otherUi, button;

    /// <summary>
    /// The board carries the tag by which the lose panel finds what to hide. Both scenes are
    /// registered with empty builders, enough for a test to see which one was loaded.
    /// </summary>
    public HeartPanelTests()
    {
        otherUi = new GameObject("Board") { Tag = Heart.OtherUiTag };
        button = new GameObject("PayButton");
        Headless.World.Scenes.Register(Heart.HomeScene, "Home", _ => { });
        Headless.World.Scenes.Register(Heart.WordGameScene, "Word game", _ => { });
    }

    /// <summary>
    /// Hearts and coins have to be stored before the component is added, because the step at the
    /// end runs its start. The coins go to the real balance and to the word game's copy alike; a
    /// test that needs them to differ overwrites the copy afterwards.
    /// </summary>
    Heart LosePanel(int hearts = 4, int coins = 2000)
    {
        MainManager.Heart.Set(hearts);
        CurrencyController.SetBalance(coins);
        Prefs.SetInt(PrefKeys.CuTrashCoin, coins);
        var panel = new GameObject("Lose(Clone)") { Tag = Heart.OtherUiTag };
        var heart = panel.AddComponent(new Heart
        {
            PayUi = true, BtnObject = button, BasePanel = new GameObject("Base", panel.Transform),
            StepTxt = new GameObject("Step", panel.Transform).AddComponent<Yaftam.Platform.UI.Text>(),
            ButtonPayTxt = new GameObject("Price", panel.Transform).AddComponent<Yaftam.Platform.UI.Text>(),
        });
        // Hidden by hand so that the panel's own delayed reveal can be observed.
        heart.BasePanel!.SetActive(false);
        Headless.Step();
        return heart;
    }

    [Fact]
    public void The_lose_panel_takes_the_heart_hides_the_board_and_reveals_the_offer()
    {
        var panel = LosePanel(hearts: 4);
        Assert.Equal(3, MainManager.Heart.Count);
        // The panel has the same tag as the board, yet it must hide the board and leave itself
        // showing.
        Assert.False(otherUi.ActiveSelf);
        Assert.True(panel.GameObject.ActiveSelf);
        // The left-to-right mark keeps the plus sign in front of the 2 when the text around it
        // runs right to left.
        Assert.Equal("\u200E+2", panel.StepTxt!.Value);
        Assert.Equal("۹۰۰", panel.ButtonPayTxt!.Value);
        // Stops at 4.9 and then at 5.2 seconds, so the reveal has to fall around the fifth second.
        Headless.StepSeconds(4.9f);
        Assert.False(panel.BasePanel!.ActiveSelf);
        Headless.StepSeconds(0.3f);
        Assert.True(panel.BasePanel.ActiveSelf);
    }

    [Fact]
    public void Pay_continue_pressed_twice_quickly_pays_once()
    {
        var panel = LosePanel(hearts: 4);
        Prefs.SetFloat(PrefKeys.TimerSec, 10);
        panel.PayContinue();
        // No frame passes between the two presses, so the panel is still alive and must itself
        // refuse the second one. Paid twice, the balance would be short by two prices and the
        // timer longer by two extensions.
        panel.PayContinue();
        Assert.Equal(2000 - panel.NeedCoin, CurrencyController.GetBalance());
        // The panel took one of the four hearts when it opened, and paying gives it back.
        Assert.Equal(4, MainManager.Heart.Count);
        Assert.Equal(10 + Heart.ContinueSeconds, Prefs.GetFloat(PrefKeys.TimerSec));
        Assert.True(otherUi.ActiveSelf);
        Assert.False(button.ActiveSelf);
        Headless.StepSeconds(0.3f);
        Assert.True(panel.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(100, 2000)] // the word game's copy of the balance is short
    [InlineData(2000, 100)] // the copy is stale: the real balance is short, so the debit is refused
    public void Too_few_coins_open_the_shop_and_leave_the_panel(int copy, int balance)
    {
        var panel = LosePanel(hearts: 4, coins: balance);
        // Overwrites the copy alone. In the second row the copy of 2000 passes the panel's own
        // check, and it is the debit against the real 100 that fails.
        Prefs.SetInt(PrefKeys.CuTrashCoin, copy);
        var shop = new GameObject(Heart.ShopObjectName);
        var page = new GameObject("Page", shop.Transform);
        page.SetActive(false);
        // Hidden beforehand, so finding it active later shows that the failed payment brought it
        // back for another try.
        button.SetActive(false);

        panel.PayContinue();
        Headless.StepSeconds(0.5f);
        Assert.True(page.ActiveSelf);
        Assert.True(button.ActiveSelf);
        Assert.False(panel.PayComp);
        Assert.True(panel.IsAlive);
        Assert.Equal(balance, CurrencyController.GetBalance());
        // The heart taken on opening stays lost, since nothing was paid: 4 becomes 3.
        Assert.Equal(3, MainManager.Heart.Count);
    }

    [Fact]
    public void The_safe_mode_continue_gives_one_heart_and_thirty_seconds_once()
    {
        var panel = LosePanel(hearts: 4);
        panel.PayContinueSafeMode();
        panel.PayContinueSafeMode();
        Assert.Equal(4, MainManager.Heart.Count);
        // The timer key starts out absent and reads as zero, so a second grant would show as twice
        // the seconds.
        Assert.Equal(Heart.SafeModeContinueSeconds, Prefs.GetFloat(PrefKeys.TimerSec));
    }

    /// <summary>
    /// Two hearts become one when the panel opens, so the retry loads the word game; one becomes
    /// none, so no scene is loaded and a debug line is logged instead.
    /// </summary>
    [Theory]
    [InlineData(2, Heart.WordGameScene)]
    [InlineData(1, null)] // the lost level took the last heart
    public void Retrying_needs_a_heart(int hearts, int? scene)
    {
        LosePanel(hearts).TryBtn();
        Headless.Step();
        Assert.Equal(scene, Headless.World.Scenes.Active?.Index);
        Assert.Equal(scene is null, Headless.LogLines.Contains(LogLevel.Debug, "HeartKame!"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 0)]
    public void Try_again_goes_home_without_hearts_or_shows_the_retry_panel(int hearts, int heartPanel)
    {
        var panel = LosePanel(hearts);
        panel.tryPanel = GameObject.CreateTemplate("Retry");
        panel.TryAgain();
        Headless.Step();
        // The -1 tells a stored 0, which goes with the retry panel, from a key that was never
        // written.
        Assert.Equal(heartPanel, Prefs.GetInt(PrefKeys.HeartPnl, -1));
        Assert.Equal(heartPanel == 1, Headless.World.Scenes.Active?.Index == Heart.HomeScene);
        // Accepts the copy under either name, with or without the clone suffix.
        if (heartPanel == 0) Assert.NotNull(Headless.World.Find("Retry(Clone)") ?? Headless.World.Find("Retry"));
    }
}

/// <summary>
/// Leaving the word game costs a heart that coming back returns, while a quit has no return and
/// keeps the loss.
/// </summary>
public class WordGameLeavePenaltyTests : EconomyFixture
{
    [Theory]
    [InlineData(4, 4)]
    [InlineData(0, 0)] // nothing to take, so nothing to give back
    [InlineData(6, 6)]
    public void Background_and_back_keeps_the_count(int hearts, int after)
    {
        MainManager.Heart.Set(hearts);
        new GameObject("WordGame").AddComponent<VostrixEventHeart>();
        Headless.Step();
        ApplicationEvents.ApplicationPause(true);
        // Two pauses are followed by one resume. A heart taken twice and returned once would leave
        // 3 of the 4.
        ApplicationEvents.ApplicationPause(true);
        ApplicationEvents.ApplicationPause(false);
        Assert.Equal(after, MainManager.Heart.Count);
    }

    [Fact]
    public void Quitting_during_a_level_keeps_the_loss_and_a_finished_level_costs_nothing()
    {
        MainManager.Heart.Set(4);
        var penalty = new GameObject("WordGame").AddComponent<VostrixEventHeart>();
        Headless.Step();
        ApplicationEvents.ApplicationQuit();
        Assert.Equal(3, MainManager.Heart.Count);

        // Destroying the object stands for finishing the level; the step lets the destruction
        // complete, after which a pause must find nothing left to charge.
        Headless.World.Destroy(penalty.GameObject);
        Headless.Step();
        ApplicationEvents.ApplicationPause(true);
        Assert.Equal(3, MainManager.Heart.Count);
    }
}

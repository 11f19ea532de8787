/*
 * Checks the texts that show hearts, coins and stars against the state behind them. The countdown
 * tests go through Countdown, which sets interval and hearts, attaches the timer with its two
 * texts and runs one frame; later changes to the hearts show after another step. The coin test
 * drives time in small steps, because new-day coins are added to the real balance one at a time
 * and the label follows.
 */
using Xunit;
using Yaftam.Economy.Labels;
using Yaftam.Platform.UI;

namespace Yaftam.Tests.Frame;

using Text = Yaftam.Platform.UI.Text;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Hearts;
using Yaftam.Economy.Preferences;

public class LabelTests : FrameFixture
{
    static Text NewText(string name) => new GameObject(name).AddComponent<Text>();

    /// <summary>
    /// Minutes wrap at the hour: 3725 seconds are 62 minutes and 5 seconds and read "02:05".
    /// Negative values are held at zero.
    /// </summary>
    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(3725, "02:05")]
    [InlineData(-3, "00:00")]
    public void The_heart_countdown_reads_as_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, HeartRewardTimer.Format(seconds));

    /// <summary>
    /// Sets the interval before the hearts, so a countdown that begins with missing hearts runs
    /// from the given interval. The single step lets the label write its texts before they are
    /// returned.
    /// </summary>
    HeartRewardTimer Countdown(int hearts, int interval, out Text timer, out Text inPanel)
    {
        var heart = MainManager.Heart;
        heart.RewardSystem!.timeInterval = interval;
        heart.Set(hearts);
        timer = NewText("Timer");
        inPanel = NewText("In Panel");
        var label = new GameObject("Countdown").AddComponent(new HeartRewardTimer { timerText = timer, TimerTextInPanel = inPanel });
        Headless.Step();
        return label;
    }

    [Fact]
    public void With_hearts_missing_both_texts_count_down_to_the_next_heart()
    {
        Countdown(5, 125, out var timer, out var inPanel);
        Assert.Equal("02:05", timer.Value);
        Assert.Equal("02:05", inPanel.Value);
        Headless.StepSeconds(2f);
        Assert.Equal("02:03", timer.Value);
    }

    [Fact]
    public void Full_hearts_read_full_and_spending_one_shows_the_time_again()
    {
        Countdown(6, 125, out var timer, out var inPanel);
        Assert.Equal(HeartRewardTimer.Full, timer.Value);
        Assert.Equal(HeartRewardTimer.FullInPanel, inPanel.Value);

        MainManager.Heart.Decrease(1);
        Headless.Step();
        // Spending from full starts a whole new interval, so all 125 seconds are shown.
        Assert.Equal("02:05", timer.Value);
    }

    [Fact]
    public void A_fill_after_the_countdown_started_reads_full_and_the_next_spend_counts_again()
    {
        Countdown(5, 125, out var timer, out _);
        // The fill happens while a countdown is running; the label must drop the remaining time,
        // and the next spend must start from 125 again rather than resume.
        MainManager.Heart.SetFull();
        Headless.Step();
        Assert.Equal(HeartRewardTimer.Full, timer.Value);

        MainManager.Heart.Decrease(1);
        Headless.Step();
        Assert.Equal("02:05", timer.Value);
    }

    [Fact]
    public void The_coin_label_follows_the_balance_and_counts_new_day_coins_in_one_by_one()
    {
        CurrencyController.SetBalance(40);
        var text = NewText("Coins");
        var label = text.GameObject.AddComponent<CurrencyBallance>();
        Headless.Step();
        // The coin label writes Persian digits, unlike the star and heart labels, which write
        // Western ones.
        Assert.Equal("۴۰", text.Value);

        int raised = 0;
        CurrencyController.onBallanceIncreased.Add(_ => raised++);
        label.NewDay(3);
        // The first coin arrives between 1.05 and 1.16 seconds, and the other two within the
        // second after that: 40, 41, then 43. The increase event is raised once per coin, not once
        // for the whole grant.
        Headless.StepSeconds(1.05f);
        Assert.Equal(40, CurrencyController.GetBalance());
        Headless.StepSeconds(0.11f);
        Assert.Equal(41, CurrencyController.GetBalance());
        Headless.StepSeconds(1f);
        Assert.Equal(43, CurrencyController.GetBalance());
        Assert.Equal(3, raised);
        Assert.Equal("۴۳", text.Value);
    }

    [Fact]
    public void The_store_grant_adds_a_hundred_coins()
    {
        CurrencyController.SetBalance(5);
        var text = NewText("Coins");
        // No frame is stepped, so the grant must reach the balance within the call: 5 + 100 = 105.
        text.GameObject.AddComponent<CurrencyBallance>().OnStoreGood();
        Assert.Equal(105, CurrencyController.GetBalance());
    }

    [Fact]
    public void Star_and_heart_labels_write_their_keys()
    {
        Prefs.SetInt(PrefKeys.PlayerStar, 37);
        MainManager.Heart.Set(4);
        var stars = NewText("Stars");
        stars.GameObject.AddComponent<CurrentStar>();
        var hearts = NewText("Hearts");
        new GameObject("Heart Label").AddComponent(new CurrentHeartMain { HealtTxt1 = hearts });
        Headless.Step();

        Assert.Equal("37", stars.Value);
        Assert.Equal("4", hearts.Value);
    }
}

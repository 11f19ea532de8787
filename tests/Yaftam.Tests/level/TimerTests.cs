/*
 * Checks the level countdown: its text, sounds, time-up dialog and the handling of time spent in
 * the background. The constructor builds a timer with its text, a dialog manager and a sound
 * recorder in the headless world from the base fixture. Tests give time through Give, then step
 * frames or move the clock. The stored TimerSec is the total time granted, not what is left, so it
 * doesn't fall as the countdown runs.
 */
using Yaftam.Level;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.UI;
using Yaftam.Services.Sound;
using Yaftam.Tests.Economy;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Level;

using Text = Yaftam.Platform.UI.Text;
using Yaftam.Economy.Preferences;
using Yaftam.Level.Timer;
using Yaftam.Services.App;

public class TimerTests : EconomyFixture
{
    readonly HO_UiDialogManager dialogs;
    readonly RecordedSounds sounds;
    readonly HO_TimerManager timer;
    readonly Text text;

    public TimerTests()
    {
        dialogs = TestDialogs.Attach();
        sounds = new RecordedSounds(Headless.World);
        var obj = Headless.Create("timer");
        text = Headless.Create("text", obj.Transform).AddComponent<Text>();
        // The text is set before the component is added, so code that runs on adding already finds
        // it.
        timer = new HO_TimerManager { TimerTxt = text };
        obj.AddComponent(timer);
    }

    void Give(float seconds) => timer.AddTime(seconds);

    [Fact]
    public void Starting_the_countdown_readies_analytics()
    {
        // Still zero after the constructor: analytics starts with the timer's first frame, not
        // when it is created.
        Assert.Equal(0, Analytics.InitialiseCalls);
        Headless.Step();
        Assert.Equal(1, Analytics.InitialiseCalls);
    }

    [Fact]
    public void Seventy_seconds_count_down_to_time_up()
    {
        Give(70);
        Headless.Step(1, 0.5f);
        Assert.Equal("01:10", text.Value);
        Headless.StepSeconds(69f, 0.5f);
        Assert.Equal("00:01", text.Value);
        Assert.Equal(7, sounds.Count(SoundKey.ClockTikTok));
        Headless.StepSeconds(1f, 0.5f);
        Assert.Equal("00:00", text.Value);
        Assert.True(timer.gameover);
        Assert.Equal(1, sounds.Count(SoundKey.TimeIsUp));
        // The game-over dialog comes after the time-up sound, within about two seconds, so it
        // needs these extra steps.
        Headless.StepSeconds(2.1f, 0.5f);
        Assert.Equal("Gameover", TestDialogs.Showing(dialogs));
    }

    [Fact]
    public void Time_given_after_running_out_counts_from_the_time_used()
    {
        Give(70);
        Headless.StepSeconds(72f, 0.5f);
        Assert.True(timer.gameover);
        // The total becomes 70 + 15 = 85. Since 70 count as used, 15 are left; the two seconds
        // that passed after the end aren't charged.
        Give(15);
        Assert.Equal(85f, Prefs.GetFloat(PrefKeys.TimerSec));
        Headless.StepSeconds(1f, 0.5f);
        Assert.Equal("00:15", text.Value);
        Assert.False(timer.gameover);
    }

    /// <summary>
    /// Exactly 20000 still counts down; the limit is lifted above it, and the counter then never
    /// rises over zero.
    /// </summary>
    [Theory]
    [InlineData(20000f, true)]
    [InlineData(20000.5f, false)]
    public void Above_twenty_thousand_seconds_the_level_has_no_limit(float seconds, bool counts)
    {
        Give(seconds);
        Headless.Step(3, 0.5f);
        Assert.Equal(counts, timer.timercounter > 0);
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 0)]
    public void Time_in_the_background_is_taken_off_unless_a_dialog_was_open(bool dialogOpen, float expectedLoss)
    {
        Give(100);
        Headless.StepSeconds(3f, 0.5f);
        if (dialogOpen) dialogs.OpenDialog(DialogType.Pause, false);
        ApplicationEvents.ApplicationPause(true);
        Headless.AdvanceClock(TimeSpan.FromSeconds(30));
        ApplicationEvents.ApplicationPause(false);
        Headless.StepSeconds(1.5f, 0.5f);
        // Closing the dialog and stepping on shows that the time away isn't taken off later
        // either.
        dialogs.CloseDialog();
        Headless.StepSeconds(2f, 0.5f);
        // Precision 0 compares whole seconds. The frames stepped in between don't lower TimerSec,
        // so 100 stays 100 with a dialog open and becomes 70 without.
        Assert.Equal(100f - expectedLoss, Prefs.GetFloat(PrefKeys.TimerSec), 0);
    }

    /// <summary>
    /// Rounding to whole seconds comes before the split into minutes, so 59.6 reads 01:00 and not
    /// 00:60. Hours aren't split off, which makes 3599.7 read 60:00, and negative time reads as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(70f, "01:10")]
    [InlineData(60f, "01:00")]
    [InlineData(59.6f, "01:00")]
    [InlineData(59.4f, "00:59")]
    [InlineData(119.5f, "02:00")]
    [InlineData(0.6f, "00:01")]
    [InlineData(0.4f, "00:00")]
    [InlineData(3599.7f, "60:00")]
    [InlineData(-3f, "00:00")]
    public void The_time_left_always_reads_as_minutes_and_seconds_under_sixty(float left, string shown) =>
        Assert.Equal(shown, HO_TimerManager.Format(left));

    /// <summary>
    /// Coming back after 30.4 or 12.7 seconds leaves a fraction in the remaining time, which must
    /// not push the seconds to 60.
    /// </summary>
    [Theory]
    [InlineData(30.4)]
    [InlineData(12.7)]
    public void After_a_fractional_time_away_every_second_still_reads_as_mm_ss(double away)
    {
        Give(100);
        Headless.StepSeconds(3f, 0.5f);
        ApplicationEvents.ApplicationPause(true);
        Headless.AdvanceClock(TimeSpan.FromSeconds(away));
        ApplicationEvents.ApplicationPause(false);
        var shown = new List<string>();
        for (int i = 0; i < 100 && !timer.gameover; i++)
        {
            Headless.StepSeconds(1f, 0.5f);
            // A missing text is stored as an empty string, which fails the pattern below instead
            // of being skipped.
            shown.Add(text.Value ?? "");
        }
        Assert.All(shown, s => Assert.Matches(@"^\d{2,}:[0-5]\d$", s));
    }
}

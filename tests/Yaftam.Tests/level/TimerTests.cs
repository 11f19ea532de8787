using Yaftam.Level;
using Yaftam.Platform.UI;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Sound;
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
        timer = new HO_TimerManager { TimerTxt = text };
        obj.AddComponent(timer);
    }

    void Give(float seconds) => timer.AddTime(seconds);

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
        Headless.StepSeconds(2.1f, 0.5f);
        Assert.Equal("Gameover", TestDialogs.Showing(dialogs));
    }

    [Fact]
    public void Time_given_after_running_out_counts_from_the_time_used()
    {
        Give(70);
        Headless.StepSeconds(72f, 0.5f);
        Assert.True(timer.gameover);
        Give(15);
        Assert.Equal(85f, Prefs.GetFloat(PrefKeys.TimerSec));
        Headless.StepSeconds(1f, 0.5f);
        Assert.Equal("00:15", text.Value);
        Assert.False(timer.gameover);
    }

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
        dialogs.CloseDialog();
        Headless.StepSeconds(2f, 0.5f);
        Assert.Equal(100f - expectedLoss, Prefs.GetFloat(PrefKeys.TimerSec), 0);
    }
}

/*
 * Checks the options panel with its sound and music switches, the icons that mirror a stored
 * volume, and the short on-screen messages. The panel keeps its switches as bits of one stored
 * number, the first option worth 1 and the second 2, and mutes the audio sources listed for each.
 * Every part is added to the headless world and stepped, so that its start has run before anything
 * is checked.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Economy.Settings;
using Yaftam.Platform.Audio;
using Yaftam.Services.Sound;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Economy;

public class SettingsPanelTests : EconomyFixture
{
    [Fact]
    public void Two_options_start_on_and_each_mutes_its_own_sources()
    {
        var fx = Headless.Create("fx").AddComponent<AudioSource>();
        var music = Headless.Create("music").AddComponent<AudioSource>();
        var panel = new SettingsManager
        {
            toggleOptions = { new BoolOption { optionName = "sound" }, new BoolOption { optionName = "music" } },
            sounds = { fx },
            musics = { music },
        };
        Headless.Create("panel").AddComponent(panel);
        Headless.Step();
        Assert.Equal(3, Prefs.GetInt(PrefKeys.Settings));
        Assert.False(fx.Mute || music.Mute);

        // Switching off option 1 takes 2 from the stored 3 and leaves 1; option 0 then takes the
        // last 1.
        panel.ToggleSettings(1);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Settings));
        Assert.True(music.Mute);
        Assert.False(fx.Mute);
        panel.ToggleSettings(0);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Settings));
        Assert.True(fx.Mute && music.Mute);

        // True applies the stored switches and false mutes. With both options off, true still
        // leaves both sources muted; once sound is back on, false silences fx and true lets it
        // play again.
        panel.TempMute(true);
        Assert.True(fx.Mute && music.Mute);
        panel.ToggleSettings(0);
        panel.TempMute(false);
        Assert.True(fx.Mute);
        panel.TempMute(true);
        Assert.False(fx.Mute);
    }

    [Fact]
    public void Of_a_pair_of_sound_icons_exactly_one_shows()
    {
        // Attached before the icons start, so it hears the click. Two icons start, but one click
        // is expected.
        var sounds = new RecordedSounds(Headless.World);
        Prefs.SetFloat(PrefKeys.SoundVolume, 1f);
        // The stored volume of 1 meets the condition of this icon and not that of the other, which
        // hides itself.
        var on = Headless.Create("on").AddComponent(new SoundStatuse { keysound = PrefKeys.SoundVolume, condition = 1 });
        var off = Headless.Create("off").AddComponent(new SoundStatuse { keysound = PrefKeys.SoundVolume, condition = 0 });
        Headless.Step();
        Assert.True(on.GameObject.ActiveSelf);
        Assert.False(off.GameObject.ActiveSelf);
        Assert.Equal(1, sounds.Count(SoundKey.SettingButtensClick));
    }

    [Theory]
    [InlineData(SSTools.Time.threeSecond, 3f)]
    [InlineData(SSTools.Time.twoSecond, 2f)]
    [InlineData(SSTools.Time.oneSecond, 1f)]
    public void A_message_shows_its_text_and_goes_after_its_time(SSTools.Time time, float seconds)
    {
        Headless.Step();
        var message = SSTools.ShowMessage("Touch again to exit", SSTools.Position.bottom, time)!;
        Assert.Equal("Touch again to exit", message.GetComponentInChildren<Yaftam.Platform.UI.Text>()!.Value);
        // Looks a tenth of a second before the end and a tenth after, which pins the lifetime from
        // both sides.
        Headless.StepSeconds(seconds - 0.1f);
        Assert.True(message.IsAlive);
        Headless.StepSeconds(0.2f);
        Assert.False(message.IsAlive);
    }
}

/*
 * Checks the settings screen: the volumes it applies when it starts, its switches, the back key
 * that leaves the game, and the reset. Channels makes the two tagged audio sources and has to run
 * before Screen, because Screen steps one frame and the stored volumes are applied in that frame.
 * ReleaseBack presses the back key and gathers the messages then on show. The reset has a class of
 * its own, since it needs the world the real bootstrap sets up and not the bare fixture.
 */
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Economy.Settings;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.App;
using Yaftam.Platform.Audio;
using Yaftam.Platform.Input;
using Yaftam.Scenes;
using Yaftam.Services.App;

namespace Yaftam.Tests.Economy;

public class GameSettingTests : EconomyFixture
{
    (AudioSource Music, AudioSource Effects) Channels()
    {
        var music = Headless.Create("Music").AddComponent<AudioSource>();
        music.GameObject.Tag = SoundChannels.MusicTag;
        var effects = Headless.Create("Effects").AddComponent<AudioSource>();
        effects.GameObject.Tag = SoundChannels.EffectsTag;
        return (music, effects);
    }

    /// <summary>
    /// Gives the screen one frame, so its start has run by the time the caller gets it; firstScene
    /// has to be set in the initializer, before that frame.
    /// </summary>
    GameSetting Screen(bool firstScene = false)
    {
        var setting = Headless.Create("Settings").AddComponent(new GameSetting { firstScene = firstScene });
        Headless.Step();
        return setting;
    }

    [Fact]
    public void A_fresh_install_reads_silence_until_the_screen_starts_then_both_volumes_are_one()
    {
        var (music, effects) = Channels();
        // 0.3 is neither the silent 0 nor the expected 1, so the final check can pass only if the
        // screen writes to both sources.
        music.Volume = effects.Volume = 0.3f;
        Assert.Equal(0f, Prefs.GetFloat(PrefKeys.MusicVolume));
        Assert.Equal(0f, Prefs.GetFloat(PrefKeys.SoundVolume));
        // Planted so that the last assertion can see the screen's start remove the key.
        Prefs.SetInt(PrefKeys.OnUi, 0);
        Screen();
        Assert.Equal((1f, 1f), (Prefs.GetFloat(PrefKeys.MusicVolume), Prefs.GetFloat(PrefKeys.SoundVolume)));
        Assert.Equal((1f, 1f), (music.Volume, effects.Volume));
        Assert.False(Prefs.HasKey(PrefKeys.OnUi));
    }

    /// <summary>
    /// In the third row the stored 0 and 1 are first applied as they are, then both switches are
    /// flipped, which gives 1 and 0. The last row flips nothing and shows that a stored 0 is kept
    /// and not taken for a missing value.
    /// </summary>
    [Theory]
    // stored music, stored sound, flip music?, flip sound?, music volume after, effects volume after
    [InlineData(1f, 1f, true, false, 0f, 1f)]
    [InlineData(1f, 1f, false, true, 1f, 0f)]
    [InlineData(0f, 1f, true, true, 1f, 0f)]
    [InlineData(0f, 0f, false, false, 0f, 0f)]
    public void Volumes_are_applied_at_start_and_each_switch_flips_only_its_own(float music0, float sound0, bool flipMusic, bool flipSound, float musicAfter, float soundAfter)
    {
        Prefs.SetFloat(PrefKeys.MusicVolume, music0);
        Prefs.SetFloat(PrefKeys.SoundVolume, sound0);
        var (music, effects) = Channels();
        var setting = Screen();
        Assert.Equal((music0, sound0), (music.Volume, effects.Volume));
        if (flipMusic) setting.MusicChangeStatus();
        if (flipSound) setting.SoundChangeStatus();
        Assert.Equal((musicAfter, soundAfter), (Prefs.GetFloat(PrefKeys.MusicVolume), Prefs.GetFloat(PrefKeys.SoundVolume)));
        Assert.Equal((musicAfter, soundAfter), (music.Volume, effects.Volume));
    }

    /// <summary>
    /// For the gaps 3 and 1, the first release shows a message, the second comes too late and
    /// counts as a first one again, and the third follows it by one second and quits: three
    /// messages in all.
    /// </summary>
    [Theory]
    // seconds between back-key releases; messages shown; quit asked
    [InlineData(new float[0], 1, false)]
    [InlineData(new[] { 1f }, 2, true)]
    [InlineData(new[] { 1.9f }, 2, true)]
    [InlineData(new[] { 3f }, 2, false)]
    [InlineData(new[] { 3f, 3f }, 3, false)]
    [InlineData(new[] { 3f, 1f }, 3, true)]
    public void The_back_key_quits_only_on_a_second_release_within_two_seconds(float[] gaps, int messages, bool quits)
    {
        var setting = Screen(firstScene: true);
        var seen = new HashSet<Yaftam.Platform.UI.Text>();
        ReleaseBack(seen);
        foreach (var gap in gaps)
        {
            // The wait is two default frames shorter than the gap, which leaves room for the key
            // press itself and keeps the 1.9 second row under the two-second limit.
            Headless.StepSeconds(gap - 2 * HeadlessWorld.DefaultFrame);
            ReleaseBack(seen);
        }
        // The set holds text objects by identity, so a message still on show from an earlier
        // release is not counted twice.
        Assert.Equal(messages, seen.Count);
        Assert.Equal(quits, AppLifecycle.Of(Headless.World).QuitRequested);
        Assert.InRange(setting.backcounter, 1, 2);
    }

    [Fact]
    public void A_paused_game_still_forgets_a_lone_back_key_press()
    {
        Screen(firstScene: true);
        // With the time scale at zero, a wait measured in game time would never end, and the
        // release three seconds later would count as the second one and quit.
        Headless.World.Time.TimeScale = 0;
        var seen = new HashSet<Yaftam.Platform.UI.Text>();
        ReleaseBack(seen);
        Headless.StepSeconds(3f);
        ReleaseBack(seen);
        Assert.False(AppLifecycle.Of(Headless.World).QuitRequested);
    }

    [Fact]
    public void The_back_key_does_nothing_off_the_home_screen()
    {
        Screen(firstScene: false);
        var seen = new HashSet<Yaftam.Platform.UI.Text>();
        ReleaseBack(seen);
        // Two releases with no wait between them would quit on the home screen, so this is the
        // strictest case for the other scenes.
        ReleaseBack(seen);
        Assert.Empty(seen);
        Assert.False(AppLifecycle.Of(Headless.World).QuitRequested);
    }

    /// <summary>
    /// Looks through the texts on show after each press and keeps those with the exit message, so
    /// the caller's set grows by one for each new message.
    /// </summary>
    void ReleaseBack(HashSet<Yaftam.Platform.UI.Text> seen)
    {
        Headless.PressKey(Key.Escape);
        foreach (var text in Headless.World.FindObjectsOfType<Yaftam.Platform.UI.Text>().Where(t => t.Value == GameSetting.TouchAgainToExit))
            seen.Add(text);
    }

    [Theory]
    [InlineData(nameof(GameSetting.NotificationChangeStatus), PrefKeys.Notification, "Notification = ")]
    [InlineData(nameof(GameSetting.LangugeChangeStatus), PrefKeys.ChangeLanguage, "Language = ")]
    public void Flag_switches_flip_and_log_the_new_value(string method, string key, string line)
    {
        var setting = Screen();
        // The method is found by name so that one theory can drive both switches; neither takes
        // arguments, hence the null.
        var flip = typeof(GameSetting).GetMethod(method)!;
        var values = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            flip.Invoke(setting, null);
            values.Add(Prefs.GetInt(key));
        }
        // An absent flag reads as 0, so three flips give 1, 0, 1. An even number of flips would
        // end where it began.
        Assert.Equal(new[] { 1, 0, 1 }, values);
        var logged = Headless.LogLines.Entries.Where(e => e.Message.StartsWith(line)).Select(e => e.Message).ToList();
        Assert.Equal(new[] { line + "1", line + "0", line + "1" }, logged);
    }
}

/// <summary>The reset on the real game bootstrap, whose quitting path lets the game's clocks write.</summary>
public class GameSettingResetTests
{
    [Fact]
    public void After_a_reset_and_the_quit_the_store_reads_as_a_first_start()
    {
        using var headless = new HeadlessWorld();
        GameBootstrap.Configure(headless.World, ":memory:");
        // Entering the world is what lets the static Prefs and CurrencyController calls below
        // reach its store.
        using var scope = headless.World.Enter();
        // The clock is here because it saves the last exit when the game quits, which could put a
        // key back after the reset.
        headless.Create("Clock").AddComponent<TimeSystem>();
        CurrencyController.SetBalance(40);
        foreach (var key in new[] { PrefKeys.OnUi, PrefKeys.Notification, PrefKeys.MusicVolume, "0task", "ImLogin" })
            Prefs.SetInt(key, 1);
        var setting = headless.Create("Settings").AddComponent<GameSetting>();
        headless.Step();

        setting.RsetGame();
        Assert.True(AppLifecycle.Of(headless.World).QuitRequested);
        // RsetGame asks for the quit but the headless world does not end by itself, so the
        // quitting notice is sent by hand to give the clock its chance to write.
        AppLifecycle.Of(headless.World).NotifyQuitting();

        // The 1000 has to be the default of an absent key: the list below includes the coin key,
        // so a reset that stored 1000 would fail there.
        Assert.Equal(1000, CurrencyController.GetBalance());
        var left = new[] { PrefKeys.OnUi, PrefKeys.Notification, PrefKeys.MusicVolume, "0task", "ImLogin", PrefKeys.LastExit, PrefKeys.CuCoin }
            .Where(Prefs.HasKey).ToList();
        Assert.Empty(left);
    }
}

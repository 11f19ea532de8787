/*
 * Checks that stored volumes govern the sound channels on several screens, and that the home
 * screen's back key and settings panel behave. Preferences are written, or a switch is pressed,
 * and the result is read from SoundChannels rather than from the panel, so a panel that only looks
 * right does not pass. The back key tests press Escape through Headless and read QuitRequested
 * from AppLifecycle. The constructor registers the scene catalog first, since each test starts by
 * loading a scene from it.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Platform.Input;
using Yaftam.Platform.App;
using Yaftam.Economy;
using Yaftam.Outcome.Sound;
using Yaftam.Platform;
using Yaftam.Platform.UI;
using Yaftam.Scenes;
using Yaftam.Scenes.Level;
using Yaftam.Services;

namespace Yaftam.Tests.Frame;

/// <summary>The stored settings hold on every screen from its first frame, whether or not the panel was opened.</summary>
public class SceneSettingsTests : FrameFixture
{
    public SceneSettingsTests() => SceneCatalog.RegisterAll(World);

    public static TheoryData<int> Screens => new() { SceneCatalog.Splash, SceneCatalog.Home, LevelScenes.Simple, 2 };

    [Theory, MemberData(nameof(Screens))]
    public void Switched_off_music_and_sound_stay_off_on_every_screen(int scene)
    {
        Prefs.SetFloat(PrefKeys.MusicVolume, 0f);
        Prefs.SetFloat(PrefKeys.SoundVolume, 0f);
        World.Scenes.Load(scene);
        // Read straight after the load, before a frame has run, then again after three frames. The
        // first read catches a channel that starts loud and is muted later, the second one that
        // something turns back up.
        Assert.Equal((0f, 0f), (SoundChannels.Music(World)!.Volume, SoundChannels.Effects(World)!.Volume));
        Headless.Step(3);
        Assert.Equal((0f, 0f), (SoundChannels.Music(World)!.Volume, SoundChannels.Effects(World)!.Volume));
    }

    [Fact]
    public void Music_switched_off_at_home_is_still_off_in_the_level_and_its_settings_say_so()
    {
        World.Scenes.Load(SceneCatalog.Home);
        Headless.Step(2);
        World.Find("Settings Button")!.GetComponent<Button>()!.OnClick.Invoke();
        Headless.Step();
        Switch("Music Switch").OnClick.Invoke();
        Assert.Equal(0f, SoundChannels.Music(World)!.Volume);

        World.Scenes.Load(LevelScenes.Simple);
        Headless.Step(2);
        Assert.Equal(0f, SoundChannels.Music(World)!.Volume);
        // Effects stay at full volume, which shows that the music switch touched its own channel
        // only.
        Assert.Equal(1f, SoundChannels.Effects(World)!.Volume);

        Yaftam.Outcome.Dialogs.HO_UiDialogManager.Instance!.OpenDialog(Yaftam.Outcome.Dialogs.DialogType.Setting, false);
        Headless.Step(2);
        var music = Switch("Music Switch");
        Assert.False(music.Transform.Find("On")!.GameObject.ActiveSelf);
        Assert.True(music.Transform.Find("Off")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_pressed_twice_at_home_quits_without_the_settings_ever_opened()
    {
        World.Scenes.Load(SceneCatalog.Home);
        Headless.Step(2);
        Assert.Null(World.Find(Yaftam.Scenes.UI.SettingsPanelBuilder.RootName));
        Headless.PressKey(Key.Escape);
        Assert.False(AppLifecycle.Of(World).QuitRequested);
        // Half a second between the two presses must still count as a pair; the first press alone
        // may not quit.
        Headless.StepSeconds(0.5f);
        Headless.PressKey(Key.Escape);
        Assert.True(AppLifecycle.Of(World).QuitRequested);
    }

    [Fact]
    public void The_back_key_counts_once_per_press_at_home_with_the_settings_open()
    {
        World.Scenes.Load(SceneCatalog.Home);
        Headless.Step(2);
        World.Find("Settings Button")!.GetComponent<Button>()!.OnClick.Invoke();
        Headless.Step();
        // Two presses quit at home, so if both the panel and the home screen counted this one key
        // press, the game would already be closing.
        Headless.PressKey(Key.Escape);
        Assert.False(AppLifecycle.Of(World).QuitRequested);
    }

    [Fact]
    public void The_settings_offer_only_what_the_desktop_game_does()
    {
        World.Scenes.Load(SceneCatalog.Home);
        Headless.Step(2);
        // The panel is still closed here, so inactive buttons have to be included. The comparison
        // below also fixes their order, music before sound.
        var names = World.FindObjectsOfType<Button>(includeInactive: true)
            .Select(b => b.Name).Where(n => n.EndsWith(" Switch")).ToArray();
        Assert.Equal(new[] { "Music Switch", "Sound Switch" }, names);
    }

    /// <summary>
    /// Finds active buttons only and throws unless exactly one has the name, so the settings panel
    /// must be open before this is called.
    /// </summary>
    Button Switch(string name) =>
        World.FindObjectsOfType<Button>().Single(b => b.Name == name);
}

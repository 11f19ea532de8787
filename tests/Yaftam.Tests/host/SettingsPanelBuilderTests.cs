/*
 * Builds the settings panel in a headless world, clicks its buttons by name and reads the results
 * from preferences, balance and the active state of the panel's objects. Preferences go to an
 * in-memory backend set in the constructor, so it must be in place before a case touches Prefs or
 * builds the panel.
 */
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.App;
using Yaftam.Platform.Audio;
using Yaftam.Platform.Testing;
using Yaftam.Platform.UI;
using Yaftam.Scenes.UI;

namespace Yaftam.Tests.Host;

public class SettingsPanelBuilderTests : IDisposable
{
    readonly HeadlessWorld headless = new();
    readonly MemoryPrefs store = new();

    public SettingsPanelBuilderTests() => headless.World.Services.Set<IPrefsBackend>(store);

    public void Dispose() => headless.Dispose();

    /// <summary>
    /// The step after building lets the new components start before a case looks at them or clicks.
    /// </summary>
    GameObject Panel()
    {
        var canvas = UiBuilder.Canvas("Screen");
        var panel = SettingsPanelBuilder.Build(canvas.Transform);
        headless.Step();
        return panel;
    }

    /// <summary>
    /// Inactive objects are searched too because the answer buttons sit in a question that is
    /// hidden at first. Single also fails the case when a name is missing or used twice.
    /// </summary>
    Button ButtonNamed(GameObject panel, string name) =>
        panel.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);

    static bool Shows(Button button, string state) => button.Transform.Find(state)!.GameObject.ActiveSelf;

    [Theory]
    [InlineData("Music Switch", PrefKeys.MusicVolume)]
    [InlineData("Sound Switch", PrefKeys.SoundVolume)]
    public void A_volume_switch_starts_on_and_each_click_flips_its_volume_and_picture(string name, string key)
    {
        var music = headless.Create("Music").AddComponent<AudioSource>();
        music.GameObject.Tag = SoundChannels.MusicTag;
        var panel = Panel();
        var button = ButtonNamed(panel, name);
        Assert.True(Shows(button, "On") && !Shows(button, "Off"));
        var seen = new List<(float, bool)>();
        // The first click stores 0 and shows Off, the second stores 1 and shows On again, so the
        // music source must end at full volume in both rows.
        for (int i = 0; i < 2; i++)
        {
            button.OnClick.Invoke();
            seen.Add((Prefs.GetFloat(key), Shows(button, "On") && !Shows(button, "Off")));
        }
        Assert.Equal(new[] { (0f, false), (1f, true) }, seen);
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void The_panel_offers_no_switch_the_desktop_game_cannot_honour_and_leaves_their_flags_alone()
    {
        // The flag is set before the panel is built, so a build that rewrote it would show up
        // below.
        Prefs.SetInt(PrefKeys.Notification, 1);
        var panel = Panel();
        var switches = panel.GetComponentsInChildren<Button>(includeInactive: true).Select(b => b.Name).Where(n => n.EndsWith(" Switch"));
        Assert.Equal(new[] { "Music Switch", "Sound Switch" }, switches);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Notification));
        Assert.False(Prefs.HasKey(PrefKeys.ChangeLanguage));
    }

    /// <summary>
    /// Starting from balance 7 and one task key, yes removes the key, returns the balance to 1000,
    /// asks to quit and leaves the question up; no keeps 7 and the key and hides the question.
    /// </summary>
    [Theory]
    // answer to the question; store emptied and quit asked
    [InlineData(SettingsPanelBuilder.ConfirmYesName, true)]
    [InlineData(SettingsPanelBuilder.ConfirmNoName, false)]
    public void The_reset_asks_first_and_only_a_yes_empties_the_store(string answer, bool emptied)
    {
        var panel = Panel();
        CurrencyController.SetBalance(7);
        Prefs.SetInt("0task", 1);
        var confirm = panel.Transform.Find("Card")!.Find(SettingsPanelBuilder.ConfirmName)!.GameObject;
        Assert.False(confirm.ActiveSelf);
        ButtonNamed(panel, SettingsPanelBuilder.ResetName).OnClick.Invoke();
        Assert.True(confirm.ActiveSelf);
        // Opening the question must not have touched the store yet.
        Assert.Equal(7, CurrencyController.GetBalance());

        ButtonNamed(panel, answer).OnClick.Invoke();
        Assert.Equal(emptied, !Prefs.HasKey("0task"));
        Assert.Equal(emptied ? 1000 : 7, CurrencyController.GetBalance());
        Assert.Equal(emptied, AppLifecycle.Of(headless.World).QuitRequested);
        Assert.Equal(emptied, confirm.ActiveSelf);
    }

    [Fact]
    public void Close_raises_what_the_caller_bound_and_nothing_else()
    {
        var panel = Panel();
        int closed = 0;
        SettingsPanelBuilder.CloseClicked(panel).Add(() => closed++);
        ButtonNamed(panel, SettingsPanelBuilder.CloseName).OnClick.Invoke();
        Assert.Equal(1, closed);
        // The panel does not hide itself: closing is left to whoever bound the handler.
        Assert.True(panel.ActiveSelf);
        Assert.Empty(headless.LogLines.Errors);
    }
}

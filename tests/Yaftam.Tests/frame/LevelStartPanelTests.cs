/*
 * Checks the level-start panel: which scene a level leads to, what the start button does with and
 * without hearts, and when the help and the new-background notice appear. The constructor makes
 * hidden target objects, a loader and thirty level records; Panel then sets the current level and
 * attaches the component, which reads that level at once. Most results can therefore be read
 * without a step, while scene loads need time to pass. Preferences remember which backgrounds were
 * announced.
 */
using Xunit;
using Yaftam.Economy.Hearts;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Level.Entry;
using Yaftam.Services.Loading;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Frame;

public class LevelStartPanelTests : FrameFixture
{
    readonly GameObject heartPanel, help, notice;
    readonly LoadingMe loader;

    public LevelStartPanelTests()
    {
        heartPanel = new GameObject("Heart Panel");
        help = new GameObject("Help");
        notice = new GameObject("Notice");
        loader = new GameObject("Loading").AddComponent<LoadingMe>();
        // Hidden at the start, so an active object afterwards was shown by the panel.
        foreach (var obj in new[] { heartPanel, help, notice }) obj.SetActive(false);
        // Room and model follow from the level number: level 25 has room1 (25 % 3 = 1) and level 4
        // has model 4 (4 % 9 = 4).
        for (int n = 1; n <= 30; n++)
            World.Resources.Register(HO_Level.PathOf(n), World.Playable(new HO_Level { BackGroundLevel = "room" + n % 3, IndexGameModelSelect = n % 9 }));
    }

    /// <summary>
    /// The current level has to be set before the component is attached, since it decides on help
    /// and notice while attaching.
    /// </summary>
    HO_LoadHoGame Panel(int level, params LevelKey[] table)
    {
        HO_Game.CurrentLevel = level;
        return new GameObject("Panel").AddComponent(new HO_LoadHoGame
        {
            Loading = loader, HeartPanel = heartPanel, HelpObject = help, NewModelObj = notice, NewGameModelIndex = table,
        });
    }

    /// <summary>
    /// Models 1 to 8 have their own row; values outside that range, here 0, 9 and -1, fall back to
    /// scene 3, which model 2 uses too.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    [InlineData(4, 4)]
    [InlineData(5, 8)]
    [InlineData(6, 6)]
    [InlineData(7, 9)]
    [InlineData(8, 10)]
    [InlineData(0, 3)]
    [InlineData(9, 3)]
    [InlineData(-1, 3)]
    public void Each_game_model_has_its_scene(int model, int scene)
    {
        // Registers level 1 again over the constructor's record, so the model of the row is the
        // one read.
        World.Resources.Register(HO_Level.PathOf(1), World.Playable(new HO_Level { IndexGameModelSelect = model }));
        Assert.Equal(scene, Panel(1).GetSceneModel());
        Assert.Contains(Headless.LogLines.Entries, e => e.Message == "Game Model IS = " + model);
    }

    [Fact]
    public void With_no_hearts_the_start_button_shows_the_hearts_panel_and_loads_nothing()
    {
        // With zero hearts the click must end at the hearts panel and leave inaction and Backok
        // false, so that a later click can still start the level.
        MainManager.Heart.Set(0);
        var panel = Panel(4);
        panel.ClickBtn();
        Headless.StepSeconds(2f);

        Assert.True(heartPanel.ActiveSelf);
        Assert.False(loader.Backok);
        Assert.False(panel.inaction);
        Assert.Null(World.Scenes.Active);
    }

    [Fact]
    public void With_a_heart_the_start_button_loads_the_scene_of_the_level_model_once_and_takes_no_heart()
    {
        Scene(4);
        MainManager.Heart.Set(1);
        var panel = Panel(4);
        panel.ClickBtn();
        // The second click falls into the running load and must not start another; scene 4 is
        // built once. The heart stays, as starting a level costs none.
        panel.ClickBtn();
        Headless.StepSeconds(3f);

        Assert.Equal(4, loader.levelLoad);
        Assert.Equal(1, Builds(4));
        Assert.Equal(1, MainManager.Heart.Count);
        Assert.False(heartPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(18, true)]
    [InlineData(19, false)]
    public void Only_the_new_model_level_shows_the_help(int level, bool shown)
    {
        Panel(level);
        Assert.Equal(shown, help.ActiveSelf);
    }

    [Fact]
    public void From_level_21_a_background_is_announced_on_the_first_visit_only()
    {
        string key = HO_LoadHoGame.UnlockBackGroundPrefix + "room1";
        Panel(25);
        Assert.True(notice.ActiveSelf);
        Assert.Equal("1", Prefs.GetString(key));

        // Hidden again by hand, because the second panel is a new component sharing the same
        // notice object. What stops it from showing again is the stored key, not a field of the
        // first panel.
        notice.SetActive(false);
        Panel(25);
        Assert.False(notice.ActiveSelf);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void In_the_first_levels_the_table_decides_the_notice(int level, bool shown)
    {
        // The table entry matches by level number and supplies the background name, so the stored
        // key ends in "kitchen" and not in the room of the level record.
        Panel(level, new LevelKey { index = 5, BackgroundName = "kitchen" });
        Assert.Equal(shown, notice.ActiveSelf);
        Assert.Equal(shown, Prefs.HasKey(HO_LoadHoGame.UnlockBackGroundPrefix + "kitchen"));
    }

    [Fact]
    public void The_level_number_is_shown_in_Persian_digits()
    {
        var text = Yaftam.Platform.UI.UiBuilder.Text(new GameObject("t").Transform, "n", default, "");
        HO_Game.CurrentLevel = 27;
        // No table, loader or panels are passed, so the component must get through attaching with
        // just the text set.
        new GameObject("Panel").AddComponent(new HO_LoadHoGame { TxtXurrentLevel = text });
        Assert.Equal("۲۷", text.Value);
    }
}

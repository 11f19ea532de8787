/*
 * Builds the real scenes from the catalog in a headless world and checks what stands in them: the
 * last-level notice, the new-background greeting, the backdrop fit and the button sounds. The
 * constructor registers the scenes, and OpenHome then sets the level, loads the home scene and
 * steps it so its components have run. Objects are looked up by name, so a renamed object in a
 * scene builder breaks these tests.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Level.Data;
using Yaftam.Platform.Rendering;
using Yaftam.Economy;
using Yaftam.Level;
using Yaftam.Level.Entry;
using Yaftam.Platform;
using Yaftam.Platform.UI;
using Yaftam.Scenes;

namespace Yaftam.Tests.Frame;

/// <summary>What the home screen shows around the level-start panel, on the built home scene.</summary>
public class HomePlacementTests : FrameFixture
{
    public HomePlacementTests() => SceneCatalog.RegisterAll(World);

    /// <summary>
    /// Inactive objects are included because the tests also check objects that are hidden; First
    /// throws when no object has the name.
    /// </summary>
    GameObject Named(string name) =>
        World.FindObjectsOfType<RectTransform>(includeInactive: true).First(r => r.Name == name).GameObject;

    void OpenHome(int level)
    {
        HO_Game.CurrentLevel = level;
        World.Scenes.Load(SceneCatalog.Home);
        Headless.Step(2);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(HO_Game.MaxLevel - 1, false)]
    [InlineData(HO_Game.MaxLevel, true)]
    public void The_last_level_says_that_no_level_follows_it_yet(int level, bool shown)
    {
        OpenHome(level);
        Assert.Equal(shown, Named("Last Level").ActiveInHierarchy);
    }

    [Fact]
    public void The_first_room_is_greeted_on_level_one_and_not_again_when_it_comes_round()
    {
        OpenHome(1);
        Assert.True(Named("New Background").ActiveInHierarchy);
        var room = World.FindObjectOfType<HO_LoadHoGame>()!.Level!.BackGroundLevel;
        Assert.True(Prefs.HasKey(HO_LoadHoGame.UnlockBackGroundPrefix + room));

        // Finds a level past the table-driven ones that reuses the room of level one, searching 40
        // level numbers. First throws if the room does not come round within them.
        int later = Enumerable.Range(HO_LoadHoGame.FirstLevelsWithTable + 1, 40)
            .First(n => World.Resources.Load<HO_Level>(HO_Level.PathOf(n))!.BackGroundLevel == room);
        OpenHome(later);
        Assert.False(Named("New Background").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(SceneCatalog.Splash)]
    [InlineData(SceneCatalog.Home)]
    [InlineData(2)]
    public void The_backdrop_fills_the_view_at_any_window_shape(int scene)
    {
        World.Screen.Resize(2560, 1080);
        World.Scenes.Load(scene);
        Headless.Step();
        AssertFills();
        // The scene is not loaded again here, so the backdrop has to refit itself within one frame
        // when the aspect drops from about 2.37 to 1.33.
        World.Screen.Resize(1440, 1080);
        Headless.Step();
        AssertFills();
    }

    /// <summary>
    /// An orthographic camera sees twice its size in height, and that times the aspect in width;
    /// scale times sprite size must match both to three decimals.
    /// </summary>
    void AssertFills()
    {
        var backdrop = World.Find("Backdrop")!.GetComponent<SpriteRenderer>()!;
        var camera = Camera.Main(World)!;
        var size = backdrop.Sprite!.Size;
        var scale = backdrop.Transform.LocalScale;
        Assert.Equal(2 * camera.OrthographicSize * World.Screen.Aspect, scale.X * size.X, 3);
        Assert.Equal(2 * camera.OrthographicSize, scale.Y * size.Y, 3);
    }

    [Fact]
    public void Home_buttons_click_and_panels_sound_as_they_close()
    {
        var mixer = new Yaftam.Platform.Audio.SilentMixer();
        // The mixer is installed before the scene loads, so its voices include sounds from the
        // opening. That is why the test compares counts before and after a click.
        World.Services.Set<Yaftam.Platform.Audio.IAudioMixer>(mixer);
        OpenHome(1);
        int Played(string clip) => mixer.Voices.Count(v => v.Clip.Name == clip);
        int clicks = Played("ButtonClick");
        World.FindObjectsOfType<Button>().Single(b => b.Name == "Settings Button").OnClick.Invoke();
        Headless.Step();
        Assert.Equal(clicks + 1, Played("ButtonClick"));
        int closes = Played("SettingButtensClick");
        World.FindObjectsOfType<Button>().Single(b => b.Name == Yaftam.Scenes.UI.SettingsPanelBuilder.CloseName).OnClick.Invoke();
        Assert.Equal(closes + 1, Played("SettingButtensClick"));
    }
}

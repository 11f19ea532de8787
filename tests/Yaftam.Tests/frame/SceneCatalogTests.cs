/*
 * Checks that the scenes SceneCatalog registers can be loaded, react to their buttons and lead on
 * to the right scene. The constructor registers the catalog on the fixture's World before a test
 * body runs, so each test only loads an index, steps frames through Headless and reads the world
 * back. Clicks are made by invoking a button's OnClick directly, and the simulated seconds stepped
 * after them give the transition time to finish. Most checks end on Headless.LogLines.Errors, so a
 * scene that loads but logs an error still fails.
 */
using Xunit;
using Yaftam.Level.Entry;
using Yaftam.Platform.UI;
using Yaftam.Scenes;
using Yaftam.Scenes.Placeholders;

namespace Yaftam.Tests.Frame;

using Text = Yaftam.Platform.UI.Text;
using Yaftam.Economy.Hearts;

public class SceneCatalogTests : FrameFixture
{
    public SceneCatalogTests() => SceneCatalog.RegisterAll(World);

    // The level scenes built so far are real; every other index still waits for its scene.
    public static TheoryData<int> PlaceholderIndexes =>
        new(PlaceholderScene.Indexes.Where(i => !Yaftam.Scenes.Level.LevelScenes.Indexes.Contains(i)));

    [Fact]
    public void Every_scene_the_game_registers_is_named_in_the_table_of_scenes_and_every_name_has_one()
    {
        // Scans indexes -10 to 989 because the test asks the registry only whether one index
        // exists. The two asserts then compare both ways: no registered index without an enum
        // name, and no enum name without a scene.
        var registered = Enumerable.Range(-10, 1000).Where(World.Scenes.Exists).ToList();
        Assert.DoesNotContain(registered, i => !Enum.IsDefined(typeof(Yaftam.Services.Loading.Scenes), i));
        Assert.DoesNotContain(Enum.GetValues<Yaftam.Services.Loading.Scenes>(), s => !World.Scenes.Exists((int)s));
    }

    [Theory, MemberData(nameof(PlaceholderIndexes))]
    public void Every_scene_not_built_yet_says_coming_soon_and_leads_home(int index)
    {
        World.Scenes.Load(index);
        Headless.Step();
        Assert.Empty(Headless.LogLines.Errors);
        var texts = World.FindObjectsOfType<Text>().Select(t => t.Value).ToList();
        Assert.Contains(PlaceholderScene.ComingSoon, texts);

        World.Find("Back Home")!.GetComponent<Button>()!.OnClick.Invoke();
        // Three simulated seconds cover the whole change of scene. Home must then be active with
        // input enabled and the curtain's camera on, so a transition that stops half way fails
        // here.
        Headless.StepSeconds(3f);
        Assert.Equal(SceneCatalog.Home, World.Scenes.Active?.Index);
        Assert.True(EventSystem.Of(World).Enabled);
        Assert.True(Yaftam.Outcome.Curtain.Curtain.Instance!.CurtainCamera!.ActiveSelf);
        Assert.Empty(Headless.LogLines.Errors);
    }

    [Fact]
    public void The_splash_lets_the_player_into_the_home_screen_from_its_button()
    {
        World.Scenes.Load(SceneCatalog.Splash);
        var splash = World.FindObjectOfType<Yaftam.Outcome.Splash.HO_SplashManager>()!;
        Headless.StepUntil(() => splash.ButtonsShown, 1200);
        Assert.Equal(SceneCatalog.Splash, World.Scenes.Active?.Index);

        World.Find("Enter Button")!.GetComponent<Button>()!.OnClick.Invoke();
        Headless.StepSeconds(1f);
        Assert.Equal(SceneCatalog.Home, World.Scenes.Active?.Index);
        Assert.Empty(Headless.LogLines.Errors);
        Assert.True(EventSystem.Of(World).Enabled);
    }

    [Fact]
    public void A_real_scene_registered_before_the_placeholders_keeps_its_place()
    {
        int built = 0;
        // The constructor has already run RegisterAll, so this builder has to take over index 7
        // and RegisterPlaceholders has to leave it there. Only this builder raises the counter, so
        // 1 proves it ran, and ran once.
        World.Scenes.Register(7, "Level", _ => built++);
        SceneCatalog.RegisterPlaceholders(World);
        World.Scenes.Load(7);
        Assert.Equal(1, built);
    }

    [Fact]
    public void The_home_shell_builds_cleanly_with_its_panel_status_and_curtain()
    {
        World.Scenes.Load(SceneCatalog.Home);
        Headless.StepSeconds(1f);

        Assert.Empty(Headless.LogLines.Errors);
        Assert.NotNull(World.FindWithTag(StartLevel.Tag)?.GetComponent<StartLevel>());
        var panel = World.FindObjectOfType<HO_LoadHoGame>()!;
        Assert.NotNull(panel.Level);
        Assert.NotNull(panel.StartLevel!.Sprite);
        Assert.True(EventSystem.Of(World).Enabled);
        // This is 1,000 in Persian digits with the Arabic thousands separator, so the same amount
        // in ASCII digits would fail.
        Assert.Equal("۱٬۰۰۰", World.Find("Coins")!.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void Starting_a_level_from_home_without_hearts_opens_the_no_hearts_panel()
    {
        World.Scenes.Load(SceneCatalog.Home);
        Headless.Step(3);
        // Hearts are emptied after the scene has run three frames, so it is the press itself that
        // has to notice the zero.
        MainManager.Heart.Set(0);
        World.Find("Start Button")!.GetComponent<Button>()!.OnClick.Invoke();
        Headless.StepSeconds(2f);

        Assert.True(World.Find("No Hearts Panel")!.ActiveSelf);
        Assert.Equal(SceneCatalog.Home, World.Scenes.Active?.Index);
    }

    [Fact]
    public void Starting_the_first_level_from_home_reaches_its_scene_behind_the_curtain()
    {
        World.Scenes.Load(SceneCatalog.Home);
        Headless.Step(3);
        World.Find("Start Button")!.GetComponent<Button>()!.OnClick.Invoke();
        Headless.StepSeconds(3f);

        // The expected index comes from the game's own mapping for model 1, so renumbering the
        // level scenes does not break this test.
        Assert.Equal(HO_LoadHoGame.SceneOfModel(1), World.Scenes.Active?.Index);
        Assert.Empty(Headless.LogLines.Errors);
    }
}

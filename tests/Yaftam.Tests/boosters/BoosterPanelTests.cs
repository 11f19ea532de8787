/*
 * Drives the home scene's booster tray by tapping screen positions and checks locks, free grants,
 * choices and pack purchases. Open sets the window size, the level and any stored values, then
 * loads the scene and runs it for a second, because the panel acts on them as it shows; Reopen
 * loads it again with the stored state kept. Press and Showing both go through Get, which returns
 * only active objects, so pressing a hidden button throws. Stock, balance and marks are read back
 * from the currency controller and Prefs.
 */
using Yaftam.Economy.Boosters;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Platform.Bridges;
using Yaftam.Tests.Economy;
using Yaftam.Platform.UI;
using Yaftam.Scenes;
using Yaftam.Scenes.Home;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.Boosters;

/// <summary>The booster buttons of the home screen's level-start panel, pressed as a player would.</summary>
public class BoosterPanelTests : EconomyFixture
{
    World World => Headless.World;

    void Open(int level, Action? before = null)
    {
        World.Screen.Resize(1280, 720);
                HO_Game.CurrentLevel = level;
        // Runs before the scene loads, so a test can leave values in the store that the panel must
        // find at its first showing.
        before?.Invoke();
        SceneCatalog.RegisterAll(World);
        Assert.True(World.Scenes.Load(SceneCatalog.Home));
        Headless.StepSeconds(1f);
    }

    void Reopen()
    {
        Assert.True(World.Scenes.Load(SceneCatalog.Home));
        Headless.StepSeconds(1f);
    }

    BoosterItem Item(BoosterItems kind) => World.Find($"Booster {kind}")!.GetComponent<BoosterItem>()!;

    /// <summary>An active object by name, or by a path that starts at a named object ("Booster Shop/Panel/Close").</summary>
    GameObject? Get(string path)
    {
        var parts = path.Split('/');
        // Each part is looked up below the one before it. A missing part ends the walk with null
        // and an inactive object also gives null, so Showing cannot tell absent from hidden.
        var t = World.Find(parts[0])?.Transform;
        for (int i = 1; i < parts.Length && t is not null; i++) t = t.Find(parts[i]);
        return t is { GameObject.ActiveInHierarchy: true } ? t.GameObject : null;
    }

    void Press(string name)
    {
        Headless.Tap(Get(name)!.GetComponent<RectTransform>()!.ScreenRect.Center);
        Headless.Step();
    }

    void Press(BoosterItems kind) => Press($"Booster {kind}");

    bool Showing(string name) => Get(name) is not null;

    /// <summary>
    /// The choice has a key of its own, KeyOf plus Mark; KeyOf alone holds 1 once the unlock has
    /// been granted. Mixing them up would read a grant as a choice.
    /// </summary>
    static string Mark(BoosterItems kind) => HomeBoosters.KeyOf(kind) + BoosterItem.Mark;

    [Fact]
    public void The_free_boosters_and_the_help_come_once_when_a_booster_unlocks_and_never_before()
    {
        Open(HomeBoosters.TimeFrom);
        Assert.Equal(HomeBoosters.FreeGrant, GetBooster(BoosterItems.BoosterTime));
        Assert.Equal(1, Prefs.GetInt(HomeBoosters.KeyOf(BoosterItems.BoosterTime)));
        Assert.True(Showing("Booster Help"));
        // Still locked: nothing granted yet.
        Assert.Equal(0, GetBooster(BoosterItems.BoosterCamera));
        Assert.Equal(0, GetBooster(BoosterItems.BoosterRocket1));

        Press("Booster Help/Panel/Close");
        Assert.False(Showing("Booster Help"));
        // A second visit at the same level must neither add another FreeGrant to the stock nor
        // open the help again.
        Reopen();
        Assert.Equal(HomeBoosters.FreeGrant, GetBooster(BoosterItems.BoosterTime));
        Assert.False(Showing("Booster Help"));
    }

    [Fact]
    public void Two_presses_with_two_in_stock_choose_then_unchoose_and_take_nothing()
    {
        Open(HomeBoosters.TimeFrom);
        Press("Booster Help/Panel/Close");
        var time = BoosterItems.BoosterTime;
        // The stock of 2 is not set in this test; it is the free grant received on opening at
        // TimeFrom.
        Press(time);
        Assert.Equal(1, Prefs.GetInt(Mark(time)));
        Assert.True(Showing($"Booster {time} Chosen"));
        Press(time);
        Assert.False(Prefs.HasKey(Mark(time)));
        Assert.False(Showing($"Booster {time} Chosen"));
        Assert.Equal(2, GetBooster(time));
    }

    [Fact]
    public void With_none_in_stock_a_press_opens_the_store_on_its_page_and_marks_nothing()
    {
        Open(HomeBoosters.TimeFrom);
        Press("Booster Help/Panel/Close");
        var time = BoosterItems.BoosterTime;
        SetBooster(time, 0);
        Headless.Step();
        Assert.True(Showing($"Booster {time}/Status/No Booster"));
        Press(time);
        Assert.False(Prefs.HasKey(Mark(time)));
        Assert.True(Showing("Booster Shop"));
        Assert.True(Showing($"Booster Shop/Panel/Page {time}"));
        Assert.False(Showing($"Booster Shop/Panel/Page {BoosterItems.BoosterCamera}"));
    }

    [Fact]
    public void A_pack_priced_at_the_whole_balance_is_bought_and_a_dearer_one_opens_the_coin_shop()
    {
        Open(HomeBoosters.TimeFrom);
        Press("Booster Help/Panel/Close");
        var time = BoosterItems.BoosterTime;
        SetBooster(time, 0);
        Press(time);
        // The balance equals the price of the first pack exactly, so Pack1, which is Packs[0], is
        // the edge that still sells and leaves 0, while the dearer Pack2 must leave the balance,
        // the stock and the event count as they were.
        var (amount, coin) = HomeBoosterShop.Packs[0];
        SetBalance(coin);
        int before = Analytics.Events.Count;
        Press($"Booster Shop/Panel/Page {time}/Pack2/Pay");
        Assert.True(Showing("Coin Shop"));
        Assert.Equal(before, Analytics.Events.Count);
        Assert.Equal(coin, GetBalance());
        Assert.Equal(0, GetBooster(time));

        Press("Coin Shop/Panel/Close");
        Assert.Equal(Yaftam.Platform.Text.PersianDigits.Convert(coin), Get($"Booster Shop/Panel/Page {time}/Pack1/Pay/Price")!.GetComponent<Yaftam.Platform.UI.Text>()!.Value);
        // Counted again after the coin shop has closed, so that Skip leaves only the events of
        // this purchase: first the coins going out, then the boosters coming in.
        int reported = Analytics.Events.Count;
        Press($"Booster Shop/Panel/Page {time}/Pack1/Pay");
        Assert.Equal(0, GetBalance());
        Assert.Equal(amount, GetBooster(time));
        Assert.False(Showing("Booster Shop"));
        Assert.Equal(new[]
        {
            AnalyticsEvent.Resource(AnalyticsFlow.Sink, "coin", coin, "PowerUp", "BoosterTime"),
            AnalyticsEvent.Resource(AnalyticsFlow.Source, "BoosterTime", amount, "Booster", BoosterItemPackStore.StoreName),
        }, Analytics.Events.Skip(reported).Where(e => e.Kind == "resource"));
    }

    [Fact]
    public void Below_its_level_a_booster_is_locked_says_where_it_opens_and_marks_nothing()
    {
        Open(1);
        var camera = BoosterItems.BoosterCamera;
        Press(camera);
        Assert.False(Prefs.HasKey(Mark(camera)));
        Assert.False(Showing("Booster Shop"));
        var caption = World.Find($"Booster {camera} Caption")!.GetComponent<Yaftam.Platform.UI.Text>()!.Value;
        Assert.Equal(string.Format(HomeBoosters.LockedCaption, Yaftam.Platform.Text.PersianDigits.Convert(HomeBoosters.CameraFrom)), caption);
        Assert.False(Showing($"Booster {camera}/Status"));
    }

    [Fact]
    public void A_game_model_without_a_booster_record_offers_no_booster()
    {
        Open(HomeBoosters.CameraFrom);
        // The panel takes its settings as it shows, so it is switched off and on below to pick up
        // the empty model list. Without a record each shown kind ends with enableBooster false and
        // a press does nothing.
        World.Resources.Register(HO_GameModelsBoostersSetting.ResourcePath, new HO_GameModelsBoostersSetting { gameModelsSetting = Array.Empty<GameModels>() });
        var panel = World.Find("Level Panel")!;
        panel.SetActive(false);
        panel.SetActive(true);
        Headless.Step();
        Press("Booster Help/Panel/Close");
        foreach (var kind in HomeBoosters.Shown)
        {
            Assert.False(Item(kind).enableBooster);
            Press(kind);
            Assert.False(Prefs.HasKey(Mark(kind)));
        }
        Assert.False(Showing("Booster Shop"));
    }

    [Fact]
    public void A_choice_left_from_before_is_cleared_when_the_panel_shows()
    {
        Open(HomeBoosters.TimeFrom, () => Prefs.SetInt(Mark(BoosterItems.BoosterTime), 1));
        Assert.False(Prefs.HasKey(Mark(BoosterItems.BoosterTime)));
    }

    [Fact]
    public void The_combo_is_never_offered_in_a_hidden_object_level()
    {
        // No scene is needed: GetBoosterStatus answers from the game model it is given, and the
        // answer must be false for each generated model.
        var combo = new BoosterItem { Boosteritems = BoosterItems.BoosterCombo };
        Assert.All(Yaftam.Level.Content.LevelDefinitionGenerator.GameModelSettings(), m => Assert.False(combo.GetBoosterStatus(m)));
    }


    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1080, 1920)]
    public void The_booster_tray_keeps_inside_the_window_and_off_the_other_buttons(int width, int height)
    {
        World.Screen.Resize(width, height);
        Open(HomeBoosters.TimeFrom);
        // Open sets 1280 by 720 itself, so the size under test is applied again once the scene is
        // up, and one step lets the layout follow.
        World.Screen.Resize(width, height);
        Headless.Step();
        var parts = new[] { "Booster Tray", "Level Panel", "Settings Button", "Daily Offer", "Rate Button", "Feedback Button" }
            .Where(n => World.Find(n) is not null)
            .Select(n => (n, World.Find(n)!.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        // Names absent from the scene were dropped above; requiring three keeps the overlap check
        // from passing with little to compare.
        Assert.True(parts.Count >= 3);
        Yaftam.Tests.UI.LayoutChecks.AssertApartAndInside(parts, width, height);
    }
}

/*
 * Builds the home scene at a given window size and measures what is on it: whether parts overlap
 * or leave the window, whether texts fit their boxes, and what the heart offer shows. Open must
 * come first, since it sizes the screen, installs the preferences and registers the catalog before
 * it loads the scene and lets it settle for a second. RectOf then reads screen rectangles by
 * object name, and LayoutChecks compares them with the window. The text test lays the strings out
 * again with the test kit's layouter instead of trusting the sizes on screen.
 */
using Yaftam.Economy.Hearts;
using Yaftam.Economy.Preferences;
using Yaftam.Economy.Currency;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Testing;
using Yaftam.Platform.UI;
using Yaftam.Scenes;
using Yaftam.Scenes.Home;
using Yaftam.Tests.UI;

namespace Yaftam.Tests.Home;

/// <summary>The home screen built as the game builds it, at window shapes from small to very large and tall.</summary>
public class HomeScreenTests : IDisposable
{
    readonly HeadlessWorld headless = new();
    readonly MemoryPrefs store = new();

    World World => headless.World;

    void Open(int width, int height)
    {
        World.Screen.Resize(width, height);
        World.Services.Set<IPrefsBackend>(store);
        SceneCatalog.RegisterAll(World);
        Assert.True(World.Scenes.Load(SceneCatalog.Home));
        headless.StepSeconds(1f);
    }

    UiRect RectOf(string name) => World.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void On_a_new_mode_level_the_help_keeps_off_the_mode_name_and_picture(int width, int height)
    {
        // The store goes in before the level is set, and Open installs the same instance again, so
        // whatever the setter saves is still there when the scene loads.
        World.Services.Set<IPrefsBackend>(store);
        Yaftam.Level.HO_Game.CurrentLevel = 18;
        Open(width, height);
        Assert.True(World.Find("New Model Help")!.ActiveInHierarchy);
        var parts = new[] { "New Model Help", "Model Name", "Model Badge" }.Select(name => (name, RectOf(name))).ToList();
        LayoutChecks.AssertApartAndInside(parts, width, height);
    }

    [Fact]
    public void Every_panel_line_fits_its_box_and_none_leaves_a_word_alone()
    {
        Open(1280, 720);
        using var layouter = Yaftam.Tests.Text.TextTestKit.Layouter();
        // Inactive objects are included so that closed panels are measured too. Blank texts, texts
        // that do not wrap and boxes without a width have nothing to wrap and are left out.
        var texts = World.FindObjectsOfType<Yaftam.Platform.UI.Text>(includeInactive: true)
            .Where(t => !string.IsNullOrWhiteSpace(t.Value) && t.Wrap && t.RectTransform.Size.X > 0).ToList();
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            var box = text.RectTransform.Size;
            var layout = layouter.Layout(text.Shown!, new Yaftam.Platform.Text.TextLayoutOptions(text.FontSize, box.X, Bold: text.Bold));
            // One line is drawn centred on its box whatever its line height; a wrapped text must fit its lines.
            if (layout.Lines.Count < 2) continue;
            Assert.True(layout.Height <= box.Y + 1, $"{text.GameObject.Transform.Parent?.GameObject.Name}/{text.Name}: {layout.Lines.Count} lines need {layout.Height}, the box is {box.Y} tall");
            // Visual puts " | " into a line's text, so a last line without it holds a single
            // piece, which is the lone word this test forbids.
            Assert.True(Yaftam.Tests.Text.TextTestKit.Visual(layout.Lines[^1]).Contains(" | "), $"{text.Name}: '{text.Value}' leaves a word alone");
        }
    }

    /// <summary>
    /// Covers wide, 4:3 and upright windows, because a layout that keeps its parts apart at 1280 by
    /// 720 can still collide in a narrow one.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 1024, 768 }, { 800, 600 }, { 720, 1000 }, { 3840, 2160 }, { 1080, 1920 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_top_bar_and_the_level_panel_keep_apart_and_inside_the_window(int width, int height)
    {
        Open(width, height);
        var parts = new[] { "Hearts", "Stars", "Coins", "Settings Button", "Level Panel", "Ribbon" }
            .Select(name => (name, RectOf(name))).ToList();
        // The ribbon belongs to the level panel; it only has to keep off the top bar.
        LayoutChecks.AssertApartAndInside(parts.Take(5).ToList(), width, height);
        // Leaves out index 4, the level panel, and puts index 5, the ribbon, in its place; the two
        // may overlap each other.
        LayoutChecks.AssertApartAndInside(parts.Take(4).Append(parts[5]).ToList(), width, height);
    }

    [Theory]
    [InlineData(5, 900)]
    [InlineData(2, 900)]
    [InlineData(0, 1200)]
    public void The_full_hearts_offer_shows_the_hearts_there_are_and_the_price_it_takes(int hearts, int price)
    {
        Open(1280, 720);
        // Hearts and price are changed after the scene is built, so the offer has to read the
        // current values when it opens.
        MainManager.Heart.Set(hearts);
        var status = World.FindObjectOfType<Yaftam.Level.Entry.StartLevel>()!;
        status.FullHeartsCoin = price;
        headless.Step();
        World.Find("Buy Hearts")!.GetComponent<Button>()!.OnClick.Invoke();
        headless.Step();
        var offer = World.Find("Buy Hearts Panel")!;

        var shown = offer.GetComponentsInChildren<Image>().Where(i => i.GameObject.Name == "icon.heart").ToList();
        Assert.Equal(HeartManager.MAX_VALUE, shown.Count);
        // A heart the player has is drawn in plain white and a missing one in another tint, so
        // counting white icons gives the hearts shown as owned.
        Assert.Equal(hearts, shown.Count(i => i.Color == Color.White));
        // Persian rows start at the right: the hearts the player has are the rightmost.
        var owned = shown.Where(i => i.Color == Color.White).Select(i => i.RectTransform.ScreenRect.Left).DefaultIfEmpty(float.MaxValue).Min();
        // The fallbacks settle the cases where one group is empty: with 0 hearts owned is
        // float.MaxValue, and with none missing this is float.MinValue, so the comparison below
        // still holds.
        var missing = shown.Where(i => i.Color != Color.White).Select(i => i.RectTransform.ScreenRect.Left).DefaultIfEmpty(float.MinValue).Max();
        Assert.True(missing < owned);
        // The price is formatted as the game formats it, followed by the Persian word for coins.
        // It must appear both in the body and in a text that contains the word for buying.
        string priceText = Yaftam.Economy.Currency.CoinAmount.Format(price) + " سکه";
        Assert.Contains(offer.GetComponentsInChildren<Yaftam.Platform.UI.Text>(), t => t.GameObject.Name == "Body" && t.Value!.Contains(priceText));
        Assert.Contains(offer.GetComponentsInChildren<Yaftam.Platform.UI.Text>(), t => t.Value!.Contains("خرید") && t.Value.Contains(priceText));
    }

    public void Dispose() => headless.Dispose();
}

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
        LayoutChecks.AssertApartAndInside(parts.Take(4).Append(parts[5]).ToList(), width, height);
    }

    [Theory]
    [InlineData(5, 900)]
    [InlineData(2, 900)]
    [InlineData(0, 1200)]
    public void The_full_hearts_offer_shows_the_hearts_there_are_and_the_price_it_takes(int hearts, int price)
    {
        Open(1280, 720);
        MainManager.Heart.Set(hearts);
        var status = World.FindObjectOfType<Yaftam.Level.Entry.StartLevel>()!;
        status.FullHeartsCoin = price;
        headless.Step();
        World.Find("Buy Hearts")!.GetComponent<Button>()!.OnClick.Invoke();
        headless.Step();
        var offer = World.Find("Buy Hearts Panel")!;

        var shown = offer.GetComponentsInChildren<Image>().Where(i => i.GameObject.Name == "icon.heart").ToList();
        Assert.Equal(HeartManager.MAX_VALUE, shown.Count);
        Assert.Equal(hearts, shown.Count(i => i.Color == Color.White));
        // Persian rows start at the right: the hearts the player has are the rightmost.
        var owned = shown.Where(i => i.Color == Color.White).Select(i => i.RectTransform.ScreenRect.Left).DefaultIfEmpty(float.MaxValue).Min();
        var missing = shown.Where(i => i.Color != Color.White).Select(i => i.RectTransform.ScreenRect.Left).DefaultIfEmpty(float.MinValue).Max();
        Assert.True(missing < owned);
        string priceText = Yaftam.Platform.Text.PersianDigits.Convert(price) + " سکه";
        Assert.Contains(offer.GetComponentsInChildren<Yaftam.Platform.UI.Text>(), t => t.GameObject.Name == "Body" && t.Value!.Contains(priceText));
        Assert.Contains(offer.GetComponentsInChildren<Yaftam.Platform.UI.Text>(), t => t.Value!.Contains("خرید") && t.Value.Contains(priceText));
    }

    public void Dispose() => headless.Dispose();
}

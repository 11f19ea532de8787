using System.Numerics;
using Yaftam.Level.Entry;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Placeholders;

using Yaftam.Scenes.UI;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Hearts;

namespace Yaftam.Scenes.Home;

/// <summary>
/// The home screen's pop-up panels: no hearts, the full-hearts offer, the coin shop and settings stand-ins and
/// the rating request. Each is a dim full-screen layer that keeps clicks off the screen behind it.
/// </summary>
sealed class HomePanels
{
    public const string NoHeartsTitle = "قلب نداری!";
    public const string NoHeartsBody = "برای شروع مرحله دست‌کم یک قلب لازم است.";
    public const string NextHeart = "قلب بعدی:";
    public const string BuyTitle = "پر کردن قلب‌ها";
    public const string BuyBody = "همهٔ قلب‌ها را یک‌جا پر کن.";
    public const string SettingsTitle = "تنظیمات";
    public const string Later = "بعداً";
    public const string Close = "بستن";

    readonly List<GameObject> all = new();
    readonly StartLevel status;
    GameObject? buyHearts, settings;

    HomePanels(StartLevel status) => this.status = status;

    public GameObject NoHearts { get; private set; } = null!;

    public Text NoHeartsTimer { get; private set; } = null!;

    public static HomePanels Build(HomeUi ui, StartLevel status)
    {
        var panels = new HomePanels(status);
        panels.BuildNoHearts(ui);
        panels.BuildBuyHearts(ui);
        status.ShopPnl = panels.Simple(ui, "Coin Shop", CoinShopText.Title, CoinShopText.Body);
        panels.settings = panels.Settings(ui);
        status.RatePanel = panels.Simple(ui, "Rate Panel", "از بازی لذت می‌بری؟", "نظرت را به ما بگو؛ به‌زودی از همین‌جا.");
        return panels;
    }

    public void OpenBuyHearts() => buyHearts?.SetActive(true);

    public void OpenSettings() => settings?.SetActive(true);

    /// <summary>Keeps the panels above the rest of the screen, whatever was built after them.</summary>
    public void BringToFront()
    {
        foreach (var panel in all) panel.Transform.SetAsLastSibling();
    }

    void BuildNoHearts(HomeUi ui)
    {
        var (root, body) = Modal(ui, "No Hearts Panel", 860, 600);
        NoHearts = root;
        SceneShell.Label(body.Transform, "Title", new UiRect(60, 50, 740, 90), NoHeartsTitle, 60, SceneShell.Ink, bold: true);
        Icon(ui, body.Transform, "icon.heart", new UiRect(370, 140, 120, 120));
        SceneShell.Label(body.Transform, "Body", new UiRect(60, 270, 740, 60), NoHeartsBody, 34, SceneShell.Ink);
        SceneShell.Label(body.Transform, "Next Heart", new UiRect(450, 335, 220, 60), NextHeart, 34, SceneShell.Ink, TextAlignment.Right);
        NoHeartsTimer = SceneShell.Label(body.Transform, "Timer", new UiRect(150, 335, 290, 60), "", 38, new Color(0.7f, 0.2f, 0.15f),
            TextAlignment.Right, bold: true);
        NoHeartsTimer.Wrap = false;
        SceneShell.Button(ui.World, body.Transform, "Buy", new UiRect(440, 440, 340, 110), $"پر کردن  {Price}", Pay);
        SceneShell.Button(ui.World, body.Transform, "Later", new UiRect(80, 440, 320, 110), Later, () => root.SetActive(false), "button.disabled");
    }

    void BuildBuyHearts(HomeUi ui)
    {
        var (root, body) = Modal(ui, "Buy Hearts Panel", 860, 560);
        buyHearts = root;
        SceneShell.Label(body.Transform, "Title", new UiRect(60, 50, 740, 90), BuyTitle, 60, SceneShell.Ink, bold: true);
        for (int i = 0; i < HeartManager.MAX_VALUE; i++)
            Icon(ui, body.Transform, "icon.heart", new UiRect(130 + i * 100, 160, 96, 96));
        SceneShell.Label(body.Transform, "Body", new UiRect(60, 275, 740, 60), BuyBody, 36, SceneShell.Ink);
        SceneShell.Button(ui.World, body.Transform, "Buy", new UiRect(440, 390, 340, 110), $"خرید  {Price}", Pay);
        SceneShell.Button(ui.World, body.Transform, "Close", new UiRect(80, 390, 320, 110), Close, () => root.SetActive(false), "button.disabled");
    }

    string Price => CoinAmount.Format(status.FullHeartsCoin) + " سکه";

    // Buys through the home status; a purchase closes the heart panels, a short purse opens the shop over them.
    void Pay()
    {
        status.paying = false;
        status.PayHearts();
        if (!status.paying) return;
        NoHearts.SetActive(false);
        buyHearts?.SetActive(false);
    }

    // The settings screen: on the home screen it also owns the back key's two-press exit.
    GameObject Settings(HomeUi ui)
    {
        var root = UiBuilder.Stretched(ui.Canvas, "Settings Panel").GameObject;
        root.AddComponent<Image>().Color = new Color(0, 0, 0, 0.45f);
        var panel = SettingsPanelBuilder.Build(root.Transform, homeScreen: true);
        SettingsPanelBuilder.CloseClicked(panel).Add(() => root.SetActive(false));
        all.Add(root);
        root.SetActive(false);
        return root;
    }

    GameObject Simple(HomeUi ui, string name, string title, string text, Action<Transform>? fill = null)
    {
        var (root, body) = Modal(ui, name, 860, 520);
        SceneShell.Label(body.Transform, "Title", new UiRect(60, 50, 740, 90), title, 60, SceneShell.Ink, bold: true);
        if (fill is not null) fill(body.Transform);
        else SceneShell.Label(body.Transform, "Body", new UiRect(60, 170, 740, 160), text, 44, new Color(0.7f, 0.35f, 0.12f), bold: true);
        SceneShell.Button(ui.World, body.Transform, "Close", new UiRect(270, 360, 320, 110), Close, () => root.SetActive(false));
        return root;
    }

    (GameObject Root, RectTransform Body) Modal(HomeUi ui, string name, float width, float height)
    {
        var made = SceneShell.Modal(ui.World, ui.Canvas, name, width, height);
        all.Add(made.Root);
        return made;
    }

    static void Icon(HomeUi ui, Transform parent, string skin, UiRect rect) =>
        UiBuilder.Image(parent, skin, rect, Color.White, ui.Art.Skin(skin)).RaycastTarget = false;
}

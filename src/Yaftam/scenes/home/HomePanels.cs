using System.Numerics;
using Yaftam.Economy.Labels;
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
    /// <summary>The offer's line; {0} is the price, the same whether one heart is missing or all.</summary>
    public const string BuyBody = "همهٔ قلب‌ها را یک‌جا با {0} پر کن.";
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
        status.RatePanel = panels.Keep(HomeRatingDialog.Build(ui));
        panels.Feedback = panels.Keep(HomeFeedbackForm.Build(ui));
        return panels;
    }

    public GameObject Feedback { get; private set; } = null!;

    GameObject Keep(GameObject panel)
    {
        all.Add(panel);
        return panel;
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
        // The heart shows how many are left, so one coming back while the panel is open is seen at once.
        var count = SceneShell.Label(body.Transform, "Heart Count", new UiRect(370, 176, 120, 70), "", 44, Color.White,
            TextAlignment.Center, bold: true);
        count.GameObject.AddComponent<CurrentHeartMain>().HealtTxt1 = count;
        SceneShell.Label(body.Transform, "Body", new UiRect(60, 270, 740, 60), NoHeartsBody, 34, SceneShell.Ink);
        SceneShell.Label(body.Transform, "Next Heart", new UiRect(450, 335, 220, 60), NextHeart, 34, SceneShell.Ink, TextAlignment.Right);
        NoHeartsTimer = SceneShell.Label(body.Transform, "Timer", new UiRect(150, 335, 290, 60), "", 38, new Color(0.7f, 0.2f, 0.15f),
            TextAlignment.Right, bold: true);
        NoHeartsTimer.Wrap = false;
        var buy = SceneShell.Button(ui.World, body.Transform, "Buy", new UiRect(440, 440, 340, 110), "", Pay);
        SceneShell.Button(ui.World, body.Transform, "Later", new UiRect(80, 440, 320, 110), Later, () => root.SetActive(false), "button.disabled");
        root.AddComponent(new HeartOfferLook { Status = status, PriceLabels = new[] { buy.GetComponentInChildren<Text>(includeInactive: true)! }, PriceFormats = new[] { FillFormat } });
    }

    void BuildBuyHearts(HomeUi ui)
    {
        var (root, body) = Modal(ui, "Buy Hearts Panel", 860, 560);
        buyHearts = root;
        SceneShell.Label(body.Transform, "Title", new UiRect(60, 50, 740, 90), BuyTitle, 60, SceneShell.Ink, bold: true);
        // The hearts the player has from the right, where a Persian row starts; the missing ones greyed after them.
        var hearts = Enumerable.Range(0, HeartManager.MAX_VALUE)
            .Select(i => Icon(ui, body.Transform, "icon.heart", new UiRect(130 + (HeartManager.MAX_VALUE - 1 - i) * 100, 160, 96, 96)))
            .ToArray();
        var note = SceneShell.Label(body.Transform, "Body", new UiRect(60, 275, 740, 60), "", 36, SceneShell.Ink);
        var buy = SceneShell.Button(ui.World, body.Transform, "Buy", new UiRect(440, 390, 340, 110), "", Pay);
        SceneShell.Button(ui.World, body.Transform, "Close", new UiRect(80, 390, 320, 110), Close, () => root.SetActive(false), "button.disabled");
        root.AddComponent(new HeartOfferLook
        {
            Status = status, Hearts = hearts,
            PriceLabels = new[] { note, buy.GetComponentInChildren<Text>(includeInactive: true)! }, PriceFormats = new[] { BuyBody, BuyFormat },
        });
    }

    const string FillFormat = "پر کردن  {0}", BuyFormat = "خرید  {0}";

    // Buys through the home status; a purchase closes the heart panels, a short purse opens the shop over them.
    void Pay()
    {
        status.paying = false;
        status.PayHearts();
        if (!status.paying) return;
        NoHearts.SetActive(false);
        buyHearts?.SetActive(false);
    }

    // The settings screen drives the scene's settings, which own the back key's two-press exit.
    GameObject Settings(HomeUi ui)
    {
        var root = UiBuilder.Stretched(ui.Canvas, "Settings Panel").GameObject;
        root.AddComponent<Image>().Color = new Color(0, 0, 0, 0.45f);
        var panel = SettingsPanelBuilder.Build(root.Transform);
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

    static Image Icon(HomeUi ui, Transform parent, string skin, UiRect rect)
    {
        var image = UiBuilder.Image(parent, skin, rect, Color.White, ui.Art.Skin(skin));
        image.RaycastTarget = false;
        return image;
    }
}

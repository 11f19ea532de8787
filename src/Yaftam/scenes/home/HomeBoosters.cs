using Yaftam.Economy.Boosters;
using Yaftam.Economy.Preferences;
using Yaftam.Outcome.Sound;
using Yaftam.Services.Sound;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Placeholders;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Scenes.Home;

/// <summary>
/// The booster buttons on the level-start panel: the time booster from level 6, the paint booster from 12 and
/// the camera from 20, each granting <see cref="FreeGrant"/> free boosters once when it unlocks. A press chooses
/// the booster for the coming level; with none in stock it opens the booster store.
/// </summary>
static class HomeBoosters
{
    public const int TimeFrom = 6, PaintFrom = 12, CameraFrom = 20, FreeGrant = 2;

    public const string Time = "وقت اضافه", Paint = "رنگ‌آمیزی", Camera = "دوربین";
    public const string ChosenCaption = "انتخاب شد";
    /// <summary>The locked caption; {0} is the unlock level.</summary>
    public const string LockedCaption = "از مرحله {0} باز می‌شود";
    public const string NotHereCaption = "در این حالت نیست";

    public const float Size = 132;

    /// <summary>The kinds on the panel, right to left in the order they unlock. The combo never joins a
    /// hidden-object level, so it has no button.</summary>
    public static readonly BoosterItems[] Shown = { BoosterItems.BoosterTime, BoosterItems.BoosterRocket1, BoosterItems.BoosterCamera };

    public static string NameOf(BoosterItems kind) => kind switch
    {
        BoosterItems.BoosterTime => Time,
        BoosterItems.BoosterRocket1 => Paint,
        BoosterItems.BoosterCamera => Camera,
        _ => "",
    };

    public static string IconOf(BoosterItems kind) => kind switch
    {
        BoosterItems.BoosterTime => "booster.time",
        BoosterItems.BoosterRocket1 => "booster.paint",
        BoosterItems.BoosterCamera => "booster.camera",
        _ => "booster.combo",
    };

    static int UnlockOf(BoosterItems kind) => kind switch
    {
        BoosterItems.BoosterTime => TimeFrom,
        BoosterItems.BoosterRocket1 => PaintFrom,
        _ => CameraFrom,
    };

    /// <summary>The button's key: the level's selection key without "TempSelected".</summary>
    public static string KeyOf(BoosterItems kind) => (kind switch
    {
        BoosterItems.BoosterTime => PrefKeys.TimeBoosterRewardTempSelected,
        BoosterItems.BoosterRocket1 => PrefKeys.Rocket1BoosterRewardTempSelected,
        BoosterItems.BoosterCamera => PrefKeys.CameraBoosterRewardTempSelected,
        _ => PrefKeys.ComboBoosterRewardTempSelected,
    })[..^BoosterItem.Mark.Length];

    public const string TrayTitle = "تقویت‌کننده‌ها";
    public const float TrayWidth = 270, TrayGap = 14;

    /// <summary>
    /// A tray against the left edge of the level panel (the right one has the home's offer buttons), a button
    /// above its caption for each kind, top to bottom in the order they unlock.
    /// </summary>
    public static BoosterItem[] Build(HomeUi ui, Transform panel, Action<BoosterItems> openShop, Action<BoosterItems> help)
    {
        const float top = 110, step = 186;
        var tray = SceneShell.Panel(ui.World, panel, "Booster Tray", new UiRect(-TrayGap - TrayWidth, top - 10, TrayWidth, 80 + step * Shown.Length), "panel");
        tray.RaycastTarget = false;
        SceneShell.Label(tray.Transform, "Title", new UiRect(10, 14, TrayWidth - 20, 50), TrayTitle, 30, SceneShell.Ink, bold: true);
        var items = new BoosterItem[Shown.Length];
        for (int i = 0; i < Shown.Length; i++)
            items[i] = Button(ui, tray.Transform, Shown[i], (TrayWidth - Size) / 2, 70 + i * step, openShop, help);
        if (Outcome.Boosters.BoosterPreview.Wanted() == "panel") panel.GameObject.AddComponent(new PanelPreview { Items = items });
        return items;
    }

    static BoosterItem Button(HomeUi ui, Transform panel, BoosterItems kind, float x, float top, Action<BoosterItems> openShop, Action<BoosterItems> help)
    {
        var chosen = UiBuilder.Image(panel, $"Booster {kind} Chosen", new UiRect(x - 10, top - 10, Size + 20, Size + 20), SceneShell.Gold, ui.Art.Skin("button.normal"));
        chosen.Type = ImageType.Sliced;
        chosen.RaycastTarget = false;
        chosen.GameObject.SetActive(false);
        var button = UiBuilder.Button(panel, $"Booster {kind}", new UiRect(x, top, Size, Size), "", Color.White, ui.Art.Skin("button.normal"));
        var background = button.GetComponent<Image>()!;
        var icon = UiBuilder.Image(button.Transform, "Icon", new UiRect(14, 12, Size - 28, Size - 28), Color.White, ui.Art.Skin(IconOf(kind)));
        icon.RaycastTarget = false;

        var status = UiBuilder.Element(button.Transform, "Status", new UiRect(0, 0, Size, Size)).GameObject;
        var badge = UiBuilder.Image(status.Transform, "Stock", new UiRect(-16, Size - 44, 56, 56), Color.White, ui.Art.Skin("dock.text-slot"));
        badge.Type = ImageType.Sliced;
        badge.RaycastTarget = false;
        var count = SceneShell.Label(badge.Transform, "Count", new UiRect(0, 0, 56, 56), "", 32, SceneShell.Ink, bold: true);
        // With none left, a plus on the corner says a press opens the store.
        var empty = UiBuilder.Image(status.Transform, "No Booster", new UiRect(-16, Size - 44, 56, 56), new Color(0.35f, 0.7f, 0.3f), ui.Art.Skin("dock.text-slot"));
        empty.Type = ImageType.Sliced;
        empty.RaycastTarget = false;
        SceneShell.Label(empty.Transform, "Plus", new UiRect(0, 0, 56, 56), "+", 44, Color.White, bold: true);
        status.SetActive(false);

        var caption = SceneShell.Label(panel, $"Booster {kind} Caption", new UiRect(x - 60, top + Size + 4, Size + 120, 40), NameOf(kind), 24, SceneShell.Ink, bold: true);
        caption.Wrap = false;

        int unlock = UnlockOf(kind);
        // Bound before it joins the button: its first showing already grants and may raise the help.
        var item = new BoosterItem
        {
            UnlockFrom = unlock, DefultValue = FreeGrant, Boosteritems = kind, key = KeyOf(kind),
            CounterTxt = count, NoBooster = empty.GameObject, StatusPnl = status,
        };
        var shop = button.GameObject.AddComponent(new BoosterItemOpenShop { ShopType = kind, Open = openShop });
        item.OpenStoreEvent.Add(shop.OpenCurrentStateShop);
        item.ClickSound.Add(() => HO_PlaySound.Instance?.PlayGeneralSound(SoundKey.ButtonClick));
        item.m_MyEventHelp.Add(() => help(kind));
        item.SelectedBooster.Add(() => { chosen.GameObject.SetActive(true); caption.Value = ChosenCaption; caption.Color = new Color(0.6f, 0.3f, 0.05f); });
        item.NonSelectedBooster.Add(() => { chosen.GameObject.SetActive(false); caption.Value = NameOf(kind); caption.Color = SceneShell.Ink; });
        var normal = ui.Art.Skin("button.normal");
        var locked = ui.Art.Skin("button.disabled");
        item.ImageAvatarSelected.Add(() =>
        {
            background.Sprite = normal;
            icon.Color = Color.White;
            if (!item.Selected) caption.Value = NameOf(kind);
        });
        item.UnImageAvatarSelected.Add(() =>
        {
            background.Sprite = locked;
            icon.Color = new Color(0.5f, 0.48f, 0.46f, 0.55f);
            caption.Value = item.currentlevelIndex < unlock ? string.Format(LockedCaption, PersianDigits.Convert(unlock)) : NotHereCaption;
        });
        button.GameObject.AddComponent(item);
        button.OnClick.Add(item.AddBooster);
        return item;
    }
}

/// <summary>
/// The developer's look at the panel (YAFTAM_PREVIEW_BOOSTERS=panel): at the paint booster's level the time
/// booster is chosen, the paint booster has none left, and the camera is still locked.
/// </summary>
sealed class PanelPreview : Behaviour
{
    public BoosterItem[] Items = Array.Empty<BoosterItem>();
    bool done;

    protected override void OnFrame()
    {
        if (done) return;
        done = true;
        foreach (var item in Items)
        {
            if (item.Boosteritems == BoosterItems.BoosterRocket1) SetBooster(item.Boosteritems, 0);
            if (item.Boosteritems == BoosterItems.BoosterTime) item.AddBooster();
        }
        World.Find("Booster Help")?.SetActive(false);
    }
}

using Yaftam.Economy.Boosters;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Placeholders;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Scenes.Home;

/// <summary>
/// The booster pack store of the home screen: a page per booster kind with three packs, right to left from the
/// smallest, each with its count and a pay button showing the price in coins.
/// </summary>
static class HomeBoosterShop
{
    /// <summary>Boosters granted and coins asked per pack: more for fewer coins each as the pack grows.</summary>
    public static readonly (int Amount, int Coin)[] Packs = { (2, 400), (5, 900), (12, 1900) };

    public const string CountSuffix = " عدد";

    public static BoosterItemPackStore Build(HomeUi ui, GameObject coinShop)
    {
        var (root, body) = SceneShell.Modal(ui.World, ui.Canvas, "Booster Shop", 1100, 700);
        var store = root.AddComponent(new BoosterItemPackStore { ShopObject = coinShop });
        var title = SceneShell.Label(body.Transform, "Title", new UiRect(60, 40, 980, 90), "", 58, SceneShell.Ink, bold: true);
        var pages = new List<(BoosterItems Kind, GameObject Page)>();
        foreach (var kind in HomeBoosters.Shown)
        {
            var page = UiBuilder.Element(body.Transform, $"Page {kind}", new UiRect(0, 140, 1100, 400)).GameObject;
            var packs = store.PacksOf(kind);
            for (int i = 0; i < Packs.Length; i++) packs.Add(PackSlot(ui, page.Transform, kind, i, store));
            pages.Add((kind, page));
        }
        SceneShell.Button(ui.World, body.Transform, "Close", new UiRect(400, 570, 300, 100), HomePanels.Close, () => root.SetActive(false));
        // The page of the kind asked for, named in the title.
        root.AddComponent(new BoosterShopPages { Pages = pages, Title = title });
        return store;
    }

    static StoreItems PackSlot(HomeUi ui, Transform page, BoosterItems kind, int index, BoosterItemPackStore store)
    {
        var (amount, coin) = Packs[index];
        // Right to left as Persian reads: the smallest pack on the right.
        float x = 1100 - 60 - (index + 1) * 300 - index * 40 + 40;
        var slot = SceneShell.Panel(ui.World, page, $"Pack{index + 1}", new UiRect(x, 0, 300, 400), "panel");
        slot.RaycastTarget = false;
        var icon = UiBuilder.Image(slot.Transform, "Icon", new UiRect(90, 30, 120, 120), Color.White, ui.Art.Skin(HomeBoosters.IconOf(kind)));
        icon.RaycastTarget = false;
        SceneShell.Label(slot.Transform, "Count", new UiRect(20, 160, 260, 70), PersianDigits.Convert(amount) + CountSuffix, 48, SceneShell.Ink, bold: true);
        var pay = SceneShell.Button(ui.World, slot.Transform, "Pay", new UiRect(30, 270, 240, 100), "", () => Pay(store, kind, index));
        var price = SceneShell.Label(pay.Transform, "Price", new UiRect(20, 10, 140, 80), "", 40, Color.White, bold: true);
        var coinIcon = UiBuilder.Image(pay.Transform, "Coin", new UiRect(170, 24, 52, 52), Color.White, ui.Art.Skin("icon.coin"));
        coinIcon.RaycastTarget = false;
        return new StoreItems { Coin = coin, amount = amount, CoinTxt = price, PayBtn = pay };
    }

    static void Pay(BoosterItemPackStore store, BoosterItems kind, int index)
    {
        switch (kind)
        {
            case BoosterItems.BoosterCamera: store.BoosterCameraBtn(index); break;
            case BoosterItems.BoosterRocket1: store.BoosterRocketOneBtn(index); break;
            case BoosterItems.BoosterTime: store.BoosterTimeBtn(index); break;
            default: store.BoosterComboBtn(index); break;
        }
    }
}

/// <summary>Shows the booster store on one kind's page.</summary>
sealed class BoosterShopPages : Behaviour
{
    public List<(BoosterItems Kind, GameObject Page)> Pages = new();
    public Text? Title;

    public void Open(BoosterItems kind)
    {
        foreach (var (k, page) in Pages) page.SetActive(k == kind);
        if (Title is not null) Title.Value = HomeBoosters.NameOf(kind);
        GameObject.SetActive(true);
        GameObject.Transform.SetAsLastSibling();
    }
}

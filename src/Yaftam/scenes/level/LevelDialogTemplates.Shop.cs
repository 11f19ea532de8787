using Yaftam.Outcome.PowerUps;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.UI;
using Yaftam.Services.Content;
using Yaftam.Services.Sound;

namespace Yaftam.Scenes.Level;

public static partial class LevelDialogTemplates
{
    /// <summary>What a pack holds and costs: more items for fewer coins each as the pack grows.</summary>
    public static readonly (int Count, int Price)[] PowerUpPacks = { (3, 300), (7, 600), (15, 1100) };

    /// <summary>Booster packs cost a little more: a booster works for the whole level.</summary>
    public static readonly (int Count, int Price)[] BoosterPacks = { (2, 400), (5, 900), (12, 1900) };

    /// <summary>Seconds the time booster adds, shown on its packs.</summary>
    public const float TimeBoosterSeconds = 40;

    const float PackWidth = 300, PackHeight = 380;

    /// <summary>What the shop sells today: only what works in a level. The other pages wait for their effects,
    /// so no coins go on something that does nothing yet.</summary>
    public static readonly ShopType[] OnSale = { ShopType.Powerup1, ShopType.Compass, ShopType.Powerup3 };

    static readonly (ShopType Type, string Skin, string Title, string Description)[] shopPages =
    {
        (ShopType.Powerup1, "powerup.magnifier", "ذره‌بین", "ذره‌بین نشانت می‌دهد چیزی که دنبالش می‌گردی کجا پنهان شده است."),
        (ShopType.Compass, "powerup.compass", "قطب‌نما", "عقربهٔ قطب‌نما چند ثانیه رو به چیز بعدی می‌ماند تا پیدایش کنی."),
        (ShopType.Powerup3, "powerup.three", "سه‌تایی", "سه چیز بعدی را یکی‌یکی برایت پیدا می‌کند و برمی‌دارد."),
        (ShopType.BoosterRocket, "booster.paint", "قلم‌مو", "سایهٔ سه چیز بعدی را در نوار پایین رنگ می‌زند."),
        (ShopType.BoosterCamera, "booster.camera", "دوربین", "با یک فلاش، چند چیزِ خواسته‌شده را لحظه‌ای روی همه‌چیز نشان می‌دهد."),
        (ShopType.BoosterTime, "booster.time", "ساعت", "وسط مرحله چند ثانیه به وقتت اضافه می‌کند."),
    };

    /// <summary>
    /// The power-up shop: a page for every <see cref="ShopType"/> with its title, a line on what it does and
    /// three packs (picture, count, price and a pay button), right to left from the smallest.
    /// </summary>
    static GameObject PowerupShop(ArtLibrary art)
    {
        var root = Root("PowerupShop", coverPicture: true);
        var frame = Frame(art, root, 1200, 820);
        var title = Title(frame, "");
        var description = Label(frame, "Description", "", 36, 0, -240, 1000, 80);
        var slots = new HO_ShopItem[3];
        for (int i = 0; i < slots.Length; i++) slots[i] = PackSlot(art, frame, i, (1 - i) * (PackWidth + 40));
        var close = SkinButton(art, frame, "Close", "بستن", 0, 330, 300, 96);
        close.GameObject.AddComponent(new Yaftam.Outcome.Dialogs.HO_OpenDialog { ClosePanels = true });
        var sound = root.AddComponent(new PlaySoundOnEnabled { Sound = SoundKey.OnPurchased, GeneralSound = true, Enabled = false });
        root.AddComponent(new HO_PowerupShop
        {
            HeaderTitle = title, Description = description, ItemObjects = slots, Sound = sound,
            ItemsInShop = shopPages.Where(p => OnSale.Contains(p.Type)).Select(p => Page(art, p.Type, p.Skin, p.Title, p.Description)).ToArray(),
        });
        return root;
    }

    static ItemInShop Page(ArtLibrary art, ShopType type, string skin, string title, string description)
    {
        bool booster = ShopTypes.StockItem(type) is null;
        var packs = booster ? BoosterPacks : PowerUpPacks;
        return new ItemInShop
        {
            ShopType = type, ShopTitle = title, Description = description, Avatar = art.Skin(skin),
            ItemPacks = packs.Select(p => new ItemPack
            {
                Count_Int = p.Count, Price = p.Price, Time = type == ShopType.BoosterTime ? TimeBoosterSeconds : 0,
            }).ToArray(),
        };
    }

    static HO_ShopItem PackSlot(ArtLibrary art, RectTransform frame, int index, float x)
    {
        var panel = Centered(frame.Transform, $"Pack{index + 1}", PackWidth, PackHeight, x, 40);
        var back = panel.GameObject.AddComponent<Image>();
        back.Sprite = art.Skin("panel");
        back.Type = back.Sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        back.RaycastTarget = false;
        var avatar = Icon(art, panel, "Avatar", "powerup.magnifier", 130, 0, -95);
        var count = Label(panel, "Count", "", 52, 0, 10, 260, 70, bold: true);
        var timer = Label(panel, "Timer", "", 30, 0, 62, 260, 44);
        var pay = SkinButton(art, panel, "Pay", "", 0, 130, 240, 90);
        var price = Label(pay.RectTransform, "Price", "", 40, -22, 0, 150, 80, bold: true, color: Color.White);
        Icon(art, pay.RectTransform, "Coin", "icon.coin", 52, 78, 0);
        return panel.GameObject.AddComponent(new HO_ShopItem
        {
            ShopItem = new ShopItemObject { Avatar = avatar, CountText = count, Timer = timer, Price = price, Btn_Pay = pay },
        });
    }
}

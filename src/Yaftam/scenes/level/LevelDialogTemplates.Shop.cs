using Yaftam.Outcome.PowerUps;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level.Dialogs;
using Yaftam.Services.Content;
using Yaftam.Services.Sound;
using static Yaftam.Scenes.Level.Dialogs.DialogActions;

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
        (ShopType.BoosterRocket, "booster.paint", "رنگ‌آمیزی", "تصویر رنگی سه چیز بعدی را در فهرست نشانت می‌دهد."),
        (ShopType.BoosterCamera, "booster.camera", "دوربین", "با یک فلاش، چند چیز از فهرست را لحظه‌ای در تصویر نشانت می‌دهد."),
        (ShopType.BoosterTime, "booster.time", "وقت اضافه", "وسط مرحله چند ثانیه به وقتت اضافه می‌کند."),
    };

    static DialogLayout PowerupShopLayout => new("PowerupShop")
    {
        Backdrop = Backdrop.Cover, FrameSize = new(1200, 820), Title = "",
        Parts =
        [
            new LabelPart("Description", "") { FontSize = 36, At = new(0, -240), Size = new(1000, 80) },
            PackSlot(0), PackSlot(1), PackSlot(2),
            new ButtonPart("Close", "بستن") { At = new(0, 330), Size = new(300, 96), Does = Closes },
        ],
    };

    /// <summary>A pack on the shop's page: picture, count, the time a time booster adds, and the pay button with
    /// its price; right to left from the smallest.</summary>
    static GroupPart PackSlot(int index) => new($"Pack{index + 1}")
    {
        At = new((1 - index) * (PackWidth + 40), 40), Size = new(PackWidth, PackHeight), Skin = "panel",
        Parts =
        [
            new IconPart("Avatar", "powerup.magnifier") { Size = 130, At = new(0, -95) },
            new LabelPart("Count", "") { FontSize = 52, At = new(0, 10), Size = new(260, 70), Bold = true },
            new LabelPart("Timer", "") { FontSize = 30, At = new(0, 62), Size = new(260, 44) },
            new ButtonPart("Pay", "")
            {
                At = new(0, 130), Size = new(240, 90),
                Parts =
                [
                    new LabelPart("Price", "") { FontSize = 40, At = new(-22, 0), Size = new(150, 80), Bold = true, Color = Color.White },
                    new IconPart("Coin", "icon.coin") { Size = 52, At = new(78, 0) },
                ],
            },
        ],
    };

    /// <summary>
    /// The power-up shop: a page for every <see cref="ShopType"/> with its title, a line on what it does and
    /// three packs (picture, count, price and a pay button).
    /// </summary>
    static GameObject PowerupShop(ArtLibrary art)
    {
        var shop = DialogBuilder.Build(art, PowerupShopLayout);
        var root = shop.Root;
        var slots = Enumerable.Range(1, 3).Select(i => PackItem(shop, $"Frame/Pack{i}")).ToArray();
        var sound = root.AddComponent(new PlaySoundOnEnabled { Sound = SoundKey.OnPurchased, GeneralSound = true, Enabled = false });
        root.AddComponent(new HO_PowerupShop
        {
            HeaderTitle = shop.Text("Frame/Title"), Description = shop.Text("Frame/Description"), ItemObjects = slots, Sound = sound,
            ItemsInShop = shopPages.Where(p => OnSale.Contains(p.Type)).Select(p => Page(art, p.Type, p.Skin, p.Title, p.Description)).ToArray(),
        });
        return root;
    }

    static HO_ShopItem PackItem(BuiltDialog shop, string pack) => shop.Part(pack).AddComponent(new HO_ShopItem
    {
        ShopItem = new ShopItemObject
        {
            Avatar = shop.Image($"{pack}/Avatar"), CountText = shop.Text($"{pack}/Count"), Timer = shop.Text($"{pack}/Timer"),
            Price = shop.Text($"{pack}/Pay/Price"), Btn_Pay = shop.Button($"{pack}/Pay"),
        },
    });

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
}

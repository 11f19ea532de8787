using System.Globalization;
using Yaftam.Economy;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Sound;
using Yaftam.Platform;
using Yaftam.Platform.UI;

namespace Yaftam.Outcome.PowerUps;

/// <summary>The power-up shop dialog: one page per kind, packs bought with coins.</summary>
public sealed class HO_PowerupShop : Behaviour
{
    static readonly InstanceSlot<HO_PowerupShop> instance = new();

    /// <summary>The shop of the latest shop dialog.</summary>
    public static HO_PowerupShop? Instance => instance.Value;

    public Text? HeaderTitle;
    public Text? Description;
    public ItemInShop[] ItemsInShop = Array.Empty<ItemInShop>();
    public HO_ShopItem[] ItemObjects = Array.Empty<HO_ShopItem>();
    public PlaySoundOnEnabled? Sound;

    // The dialog manager fills the page right after making the dialog, before its first frame.
    protected internal override void OnCreated() => instance.Value = this;

    protected internal override void OnDestroyed() => instance.ClearIf(this);

    public void ShopUpdate(ShopType shopType)
    {
        var record = ItemsInShop.FirstOrDefault(i => i.ShopType == shopType) ?? new ItemInShop { ShopType = shopType };
        if (HeaderTitle is not null) HeaderTitle.Value = record.ShopTitle;
        if (Description is not null) Description.Value = record.Description;
        for (int j = 0; j < record.ItemPacks.Length && j < ItemObjects.Length; j++)
        {
            var pack = record.ItemPacks[j];
            var slot = ItemObjects[j].ShopItem;
            if (slot.Count is not null) slot.Count.Sprite = pack.Count;
            if (slot.Timer is not null) slot.Timer.Value = pack.Time.ToString("G7", CultureInfo.InvariantCulture);
            if (slot.Price is not null) slot.Price.Value = pack.Price.ToString(CultureInfo.InvariantCulture);
            if (slot.Avatar is not null) slot.Avatar.Sprite = record.Avatar;
            if (slot.Btn_Pay is not null)
            {
                int index = j;
                slot.Btn_Pay.OnClick.Clear();
                slot.Btn_Pay.OnClick.Add(() => PayItem(record, index, shopType));
            }
        }
    }

    public void PayItem(ItemInShop temp, int i, ShopType shopType)
    {
        if (i < 0 || i >= temp.ItemPacks.Length) return;
        var pack = temp.ItemPacks[i];
        if (!CurrencyController.DebitBalance(pack.Price))
        {
            HO_UiDialogManager.Instance?.OpenDialog(DialogType.Shop, false);
            return;
        }
        if (Sound is not null) { Sound.Enabled = false; Sound.Enabled = true; }
        Log.Info($"Spent {pack.Price} coins on power-ups (PayForPowerUps).");
        CreaditItems(shopType, pack.Count_Int);
        HO_UiDialogManager.Instance?.CloseDialog();
    }

    /// <summary>Credits a pack's items; a shop type that sells nothing is refused with an argument error.</summary>
    public static void CreaditItems(ShopType shopType, int count)
    {
        switch (shopType)
        {
            case ShopType.Powerup1: CurrencyController.CreditPowerUp(CurrencyController.PowerUpItems.PowerUp1, count); break;
            case ShopType.Compass: CurrencyController.CreditPowerUp(CurrencyController.PowerUpItems.Compass, count); break;
            case ShopType.Powerup3: CurrencyController.CreditPowerUp(CurrencyController.PowerUpItems.PowerUp3, count); break;
            case ShopType.BoosterRocket: CurrencyController.CreditBooster(CurrencyController.BoosterItems.BoosterRocket1, count); break;
            case ShopType.BoosterCamera: CurrencyController.CreditBooster(CurrencyController.BoosterItems.BoosterCamera, count); break;
            case ShopType.BoosterTime: CurrencyController.CreditBooster(CurrencyController.BoosterItems.BoosterTime, count); break;
            default: throw new ArgumentOutOfRangeException(nameof(shopType), shopType, "The shop sells nothing of this type.");
        }
        CurrencyController.PowerUpChangeEvent.Invoke();
        World.Current?.Log.Info($"{count} × {shopType} credited (PayInPowerUpShop).");
    }
}

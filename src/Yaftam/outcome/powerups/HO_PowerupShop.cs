using System.Globalization;
using Yaftam.Economy.Currency;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.Text;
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
    protected override void OnCreated() => instance.Value = this;

    protected override void OnDestroyed() => instance.ClearIf(this);

    /// <summary>
    /// Fills the page of a shop type. A slot without a pack on that page is hidden, and a page the shop does not
    /// have hides every slot (with a warning) rather than offering empty packs for nothing.
    /// </summary>
    public void ShopUpdate(ShopType shopType)
    {
        var record = ItemsInShop.FirstOrDefault(i => i.ShopType == shopType);
        if (record is null) Log.Warning($"The power-up shop has no page for {shopType}.");
        if (HeaderTitle is not null) HeaderTitle.Value = record?.ShopTitle ?? "";
        if (Description is not null) Description.Value = record?.Description ?? "";
        for (int j = 0; j < ItemObjects.Length; j++)
        {
            bool shown = record is not null && j < record.ItemPacks.Length;
            ItemObjects[j].GameObject.SetActive(shown);
            if (shown) FillSlot(record!, j, shopType);
        }
    }

    void FillSlot(ItemInShop record, int j, ShopType shopType)
    {
        var pack = record.ItemPacks[j];
        var slot = ItemObjects[j].ShopItem;
        if (slot.Count is not null) slot.Count.Sprite = pack.Count;
        if (slot.CountText is not null) slot.CountText.Value = PersianDigits.Convert(pack.Count_Int) + " عدد";
        if (slot.Timer is not null)
        {
            slot.Timer.GameObject.SetActive(pack.Time > 0);
            slot.Timer.Value = PersianDigits.Convert(pack.Time.ToString("G7", CultureInfo.InvariantCulture)) + " ثانیه";
        }
        if (slot.Price is not null) slot.Price.Value = CoinAmount.Format(pack.Price);
        if (slot.Avatar is not null) slot.Avatar.Sprite = record.Avatar;
        if (slot.Btn_Pay is null) return;
        slot.Btn_Pay.OnClick.Clear();
        slot.Btn_Pay.OnClick.Add(() => PayItem(record, j, shopType));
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
        Log.Debug($"Spent {pack.Price} coins on power-ups (PayForPowerUps).");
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
        World.Current?.Log.Debug($"{count} × {shopType} credited (PayInPowerUpShop).");
    }
}

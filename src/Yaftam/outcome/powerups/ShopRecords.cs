namespace Yaftam.Outcome.PowerUps;

/// <summary>One page of the power-up shop: what it sells and its packs.</summary>
public sealed class ItemInShop
{
    public ShopType ShopType;
    public string ShopTitle = "";
    public string Description = "";
    public UiSprite? Avatar;
    public ItemPack[] ItemPacks = { new(), new(), new() };
}

/// <summary>A pack for sale: how many items, a figure shown on it, and its price in coins.</summary>
public sealed class ItemPack
{
    public UiSprite? Count;
    public int Count_Int;
    public float Time;
    public int Price;
}

/// <summary>The widgets of one pack slot in the shop dialog.</summary>
public sealed class ShopItemObject
{
    public Image? Avatar;
    public Image? Count;
    /// <summary>The pack's count written out, for packs without a count picture.</summary>
    public Text? CountText;
    /// <summary>The pack's figure (seconds for the time booster); hidden when the pack has none.</summary>
    public Text? Timer;
    public Text? Price;
    public Button? Btn_Pay;
}

/// <summary>On each pack slot of the shop dialog.</summary>
public sealed class HO_ShopItem : Behaviour
{
    public ShopItemObject ShopItem = new();
}

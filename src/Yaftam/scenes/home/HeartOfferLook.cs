using Yaftam.Economy.Currency;
using Yaftam.Economy.Hearts;
using Yaftam.Level.Entry;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;

namespace Yaftam.Scenes.Home;

/// <summary>
/// Keeps a heart offer true to the moment it is read: the hearts the player has in full colour, the missing ones
/// greyed, and the price the purchase will really take (a full set costs the same however many are missing).
/// </summary>
sealed class HeartOfferLook : Behaviour
{
    public static readonly Color Missing = new(0.32f, 0.26f, 0.24f, 0.45f);

    public StartLevel? Status;
    public Image[] Hearts = Array.Empty<Image>();
    public Text[] PriceLabels = Array.Empty<Text>();
    public string[] PriceFormats = Array.Empty<string>();

    public static string PriceText(int coins) => CoinAmount.Format(coins) + " سکه";

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame() => Refresh();

    void Refresh()
    {
        int count = MainManager.Heart.Count;
        for (int i = 0; i < Hearts.Length; i++) Hearts[i].Color = i < count ? Color.White : Missing;
        if (Status is null) return;
        string price = PriceText(Status.FullHeartsCoin);
        for (int i = 0; i < PriceLabels.Length && i < PriceFormats.Length; i++)
        {
            string value = string.Format(PriceFormats[i], price);
            if (PriceLabels[i].Value != value) PriceLabels[i].Value = value;
        }
    }
}

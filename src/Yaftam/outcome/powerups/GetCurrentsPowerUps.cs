using Yaftam.Economy.Currency;

namespace Yaftam.Outcome.PowerUps;

/// <summary>The power-up stock shown on other screens: a count, or a plus sign to buy when there is none.</summary>
public sealed class GetCurrentsPowerUps : Behaviour
{
    public Text? Power1, Power3, SelectedHit;
    public UiSprite? Pluse, Empty;
    public Image? Power1Img, Power3Img, SelectedHitImg;

    protected override void OnFrame()
    {
        Show(Power1, Power1Img, CurrencyController.GetPowerUp(CurrencyController.PowerUpItems.Compass));
        Show(Power3, Power3Img, CurrencyController.GetPowerUp(CurrencyController.PowerUpItems.PowerUp3));
        Show(SelectedHit, SelectedHitImg, CurrencyController.GetPowerUp(CurrencyController.PowerUpItems.PowerUp1));
    }

    void Show(Text? count, Image? image, int stock)
    {
        if (image is not null) image.Sprite = stock <= 0 ? Pluse : Empty;
        if (count is null) return;
        count.GameObject.SetActive(stock > 0);
        count.Value = stock.ToString();
    }
}

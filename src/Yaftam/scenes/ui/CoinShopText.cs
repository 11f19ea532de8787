namespace Yaftam.Scenes.UI;

/// <summary>
/// What the coin shop says, on the home screen and in a level alike: there is nothing to buy yet, and coins come
/// from winning levels, the sooner the more.
/// </summary>
public static class CoinShopText
{
    public const string Title = "فروشگاه سکه";
    public const string Body = "خرید سکه هنوز در کار نیست. سکه را با بردن مرحله‌ها به دست بیاور؛ هر چه زودتر تمامشان کنی، سکهٔ بیشتری می‌گیری.";
}

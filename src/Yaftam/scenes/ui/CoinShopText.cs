namespace Yaftam.Scenes.UI;

/// <summary>
/// What the coin shop says, on the home screen and in a level alike: there is nothing to buy yet, and coins come
/// from winning levels. Two lines of even length, so neither leaves a word alone.
/// </summary>
public static class CoinShopText
{
    public const string Title = "فروشگاه سکه";
    public const string Body = "خرید سکه هنوز در کار نیست.\nسکه را با بردن مرحله‌ها به دست بیاور.";
}

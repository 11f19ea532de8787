using Yaftam.Economy.Currency;
using Yaftam.Platform.UI;

namespace Yaftam.Outcome.Presentation;

/// <summary>Keeps a text showing the coin balance (it changes whenever the balance does).</summary>
public sealed class CoinBalanceText : Behaviour
{
    public Text? Target;

    protected override void OnEnabled()
    {
        Target ??= GetComponent<Text>();
        Refresh();
        CurrencyController.onBalanceChanged.Add(Refresh);
    }

    protected override void OnDisabled() => CurrencyController.onBalanceChanged.Remove(Refresh);

    void Refresh()
    {
        if (Target is not null) Target.Value = CoinAmount.Format(CurrencyController.GetBalance());
    }
}

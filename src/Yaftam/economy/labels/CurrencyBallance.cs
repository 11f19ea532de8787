using System.Collections;
using Yaftam.Economy.Currency;
using Yaftam.Platform.UI;

namespace Yaftam.Economy.Labels;

/// <summary>Shows the coin balance on the text of its own object, every frame and whenever the balance changes.</summary>
public sealed class CurrencyBallance : Behaviour
{
    public const float NewDayFirstWait = 1.1f;
    public const float NewDayStep = 0.05f;
    public const int StoreGoodCoins = 100;

    public Text? txt;

    protected override void OnFirstFrame()
    {
        txt ??= GetComponent<Text>();
        CurrencyController.onBalanceChanged.Add(OnBalanceChanged);
        OnBalanceChanged();
    }

    protected override void OnFrame() => OnBalanceChanged();

    protected override void OnDestroyed() => CurrencyController.onBalanceChanged.Remove(OnBalanceChanged);

    public void OnBalanceChanged()
    {
        if (txt is not null) txt.Value = CoinAmount.Format(CurrencyController.GetBalance());
    }

    /// <summary>Counts new-day coins in one by one, so a quit part-way keeps what was credited so far.</summary>
    public void NewDay(int Balance) => StartRoutine(CountUp(Balance));

    IEnumerator CountUp(int balance)
    {
        yield return Wait.Seconds(NewDayFirstWait);
        for (int i = 0; i < balance; i++)
        {
            yield return Wait.Seconds(NewDayStep);
            CurrencyController.CreditBalance(1);
            OnBalanceChanged();
        }
    }

    public void OnStoreGood()
    {
        CurrencyController.CreditBalance(StoreGoodCoins);
        OnBalanceChanged();
    }
}

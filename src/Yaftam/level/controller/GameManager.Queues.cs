using System.Collections;
using Yaftam.Level.Data;
using Yaftam.Level.Ports;
using Yaftam.Level.Timer;
using Yaftam.Services.Sound;

namespace Yaftam.Level.Controller;

public sealed partial class GameManager
{
    /// <summary>Seconds between the last find and the win dialog.</summary>
    public const float WinDelay = 2f;

    /// <summary>The open target of lowest hardness (the earliest opened on ties), or none.</summary>
    public ObjectInQueue? GetAvailableObject()
    {
        ObjectInQueue? best = null;
        int minimum = 1000;
        foreach (var entry in AvailableObject)
        {
            if (entry.Object.hardness < minimum)
            {
                minimum = entry.Object.hardness;
                best = entry;
            }
        }
        return best;
    }

    /// <summary>The first <paramref name="count"/> open targets in queue order, or none.</summary>
    public ObjectInQueue[]? GetAvailableObject(int count)
    {
        int n = Math.Min(count, AvailableObject.Count);
        return n <= 0 ? null : AvailableObject.Take(n).ToArray();
    }

    /// <summary>Moves a waiting target to the open ones (a slot in the dock freed up).</summary>
    public void OpenNewObject(HO_Object newObject)
    {
        int index = InaccessibilityObject.FindIndex(e => e.Object == newObject);
        if (index >= 0)
        {
            AvailableObject.Add(InaccessibilityObject[index]);
            InaccessibilityObject.RemoveAt(index);
        }
        newObject.isActive = true;
        UpdateUI();
    }

    /// <summary>A target was found.</summary>
    public void CollectObject(HO_Object newObject)
    {
        int index = AvailableObject.FindIndex(e => e.Object == newObject);
        if (index >= 0) AvailableObject.RemoveAt(index);
        OnCollectObject.Invoke();
        UpdateUI();
    }

    /// <summary>Win check: both queues empty while the level is not lost.</summary>
    public void UpdateUI()
    {
        if (AvailableObject.Count != 0 || InaccessibilityObject.Count != 0 || issameover || iswin) return;
        iswin = true;
        StartRoutine(DelayWinGame());
    }

    public IEnumerator DelayWinGame()
    {
        yield return Wait.Seconds(WinDelay);
        LevelPorts.ZoomToWidest();
        GameWin.Invoke();
        LevelPorts.Dialogs?.OpenWin();
    }

    /// <summary>Continue a lost level for coins; with too few coins the shop opens and nothing is taken.</summary>
    public void ReviveGame()
    {
        // A scene that forgot to link its price table must not hand out free continues: use the scene's table.
        var prices = ResourceControl ?? HO_ResourceControl.Instance;
        if (prices is null)
        {
            Log.Error("The level has no price table; a continue cannot be sold.");
            return;
        }
        if (LevelPorts.Coins is not { } coins)
        {
            Log.Error("The level has no coins to take; a continue cannot be sold.");
            return;
        }
        int price = prices.RevivePrice;
        if (coins.Balance < price)
        {
            LevelPorts.Dialogs?.OpenShop();
            return;
        }
        Revive.Invoke();
        issameover = false;
        LevelPorts.CloseDialog();
        coins.TryPay(price);
        HO_TimerManager.Instance?.AddTime(prices.AddReviveTime);
        LevelPorts.PlaySound(SoundKey.Revive);
    }
}

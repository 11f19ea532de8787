using System.Globalization;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Hearts;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;

namespace Yaftam.Outcome.Gameover;

/// <summary>
/// The lost level's offer: continue for coins (as often as the coins allow) or give up. Giving up costs a heart:
/// with more than one left the try-again dialog comes first (the level exit takes the heart), otherwise the
/// heart goes at once and the game returns home.
/// </summary>
public sealed class HO_GameOverDialog : Behaviour
{
    public Text? AddTimeTxt, RevivePraiceTxt;
    public Button? ReviveBtn;

    /// <summary>The give-up button, bound to <see cref="CloseResume"/>.</summary>
    public Button? CloseBtn;

    protected override void OnCreated()
    {
        var table = HO_ResourceControl.Instance;
        if (table is null) Log.Warning("The game-over dialog found no resource table; it shows no price.");
        if (AddTimeTxt is not null) AddTimeTxt.Value = BidiMarks.LeftToRight + "+" + (table?.AddReviveTime ?? 0).ToString("G7", CultureInfo.InvariantCulture);
        if (RevivePraiceTxt is not null) RevivePraiceTxt.Value = CoinAmount.Format(table?.RevivePrice ?? 0);
        ReviveBtn?.OnClick.Add(Revive);
        CloseBtn?.OnClick.Add(CloseResume);
    }

    protected override void OnDestroyed()
    {
        ReviveBtn?.OnClick.Remove(Revive);
        CloseBtn?.OnClick.Remove(CloseResume);
    }

    /// <summary>The continue button: the level controller checks the coins and revives (or opens the shop).</summary>
    public void Revive()
    {
        if (GameManager.Instance is { } controller) controller.ReviveGame();
        else Log.Warning("The continue button found no level controller.");
    }

    /// <summary>The decline: try again while hearts remain to try with, otherwise pay the heart and go home.</summary>
    public void CloseResume()
    {
        var hearts = MainManager.Heart;
        if (hearts.Count > 1)
        {
            HO_UiDialogManager.Instance?.OpenDialog(DialogType.TryAgain, false);
            return;
        }
        hearts.Decrease(1);
        LevelExit.Leave(LevelExit.HomeScene);
    }
}

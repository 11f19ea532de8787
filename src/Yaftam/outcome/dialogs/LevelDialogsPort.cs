/*
 * Forwards the level's dialog calls to the current HO_UiDialogManager, looked up anew each time,
 * so the port keeps no state.
 */
using Yaftam.Level.Ports;

namespace Yaftam.Outcome.Dialogs;

/// <summary>The level's dialogs through the scene's dialog manager; without one the level opens nothing.</summary>
public sealed class LevelDialogsPort : ILevelDialogs
{
    public bool DialogOrTipShowing => HO_UiDialogManager.DialogOrTipShowing;

    /// <summary>
    /// Without a manager no dialog can block the scene, so touching is allowed.
    /// </summary>
    public bool CanTouchObject => HO_UiDialogManager.Instance?.canTouchObject ?? true;

    /// <summary>
    /// No manager or no open dialog yields null, which matches neither type and gives false.
    /// </summary>
    public bool GivingUp => HO_UiDialogManager.Instance?.CurrentDialog?.DialogType is DialogType.TryAgain or DialogType.Quit;

    public void OpenWin() => Open(DialogType.Win);

    public void OpenShop() => Open(DialogType.Shop);

    public void OpenGameover() => Open(DialogType.Gameover);

    public void CloseDialog() => HO_UiDialogManager.Instance?.CloseDialog();

    static void Open(DialogType dialog) => HO_UiDialogManager.Instance?.OpenDialog(dialog, false);
}

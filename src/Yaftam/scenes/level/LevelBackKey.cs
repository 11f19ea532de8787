using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.Input;

namespace Yaftam.Scenes.Level;

/// <summary>The back key in a level: opens the pause dialog, or closes the dialog that is showing.</summary>
public sealed class LevelBackKey : Behaviour
{
    protected override void OnFrame()
    {
        if (!World.Input.GetKeyUp(Key.Escape) || HO_UiDialogManager.Instance is not { } dialogs) return;
        if (dialogs.CurrentDialog is null) dialogs.OpenDialog(DialogType.Pause, false);
        else if (dialogs.CurrentDialog.DialogType is not (DialogType.Win or DialogType.Gameover or DialogType.TryAgain)) dialogs.CloseDialog();
    }
}

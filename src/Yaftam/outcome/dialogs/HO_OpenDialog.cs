/*
 * Turns a press into one request to the scene's dialog manager, closing or opening by ClosePanels;
 * a dialog opened here blocks touches on the scene, and without a manager only the click sound is
 * requested.
 */
using Yaftam.Outcome.Sound;
using Yaftam.Platform.UI;
using Yaftam.Services.Sound;

namespace Yaftam.Outcome.Dialogs;

/// <summary>A button that opens a dialog, or closes the current one.</summary>
public sealed class HO_OpenDialog : Behaviour
{
    public DialogType DialogType;
    public Button? Button;
    public bool ClosePanels;

    protected override void OnCreated()
    {
        // A button assigned beforehand takes precedence over one on this object.
        Button ??= GetComponent<Button>();
        Button?.OnClick.Add(Press);
    }

    protected override void OnDestroyed() => Button?.OnClick.Remove(Press);

    public void Press()
    {
        var manager = HO_UiDialogManager.Instance;
        if (ClosePanels) manager?.CloseDialog();
        else manager?.OpenDialog(DialogType, false);
        HO_PlaySound.Instance?.PlayGeneralSound(SoundKey.SettingButtensClick);
    }
}

using Yaftam.Outcome.Dialogs;

namespace Yaftam.Scenes.UI;

/// <summary>
/// Builds the settings panel when its dialog is made, so the panel's switches talk to the live copy rather than
/// to the template the dialog came from. Closing it closes the dialog.
/// </summary>
public sealed class SettingsPanelSlot : Behaviour
{
    protected override void OnCreated()
    {
        var panel = SettingsPanelBuilder.Build(Transform);
        SettingsPanelBuilder.CloseClicked(panel).Add(() => HO_UiDialogManager.Instance?.CloseDialog());
    }
}

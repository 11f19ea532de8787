using Yaftam.Outcome.Dialogs;

namespace Yaftam.Tests.Support;

/// <summary>A dialog manager whose templates are empty objects named after their dialog.</summary>
static class TestDialogs
{
    public static HO_UiDialogManager Attach()
    {
        var set = new DialogTemplateSet();
        foreach (var type in Enum.GetValues<DialogType>())
            set.Get(type).CanvasObject = GameObject.CreateTemplate(type.ToString());
        return new GameObject("Dialogs").AddComponent(new HO_UiDialogManager { DialogTemplates = set });
    }

    public static string? Showing(HO_UiDialogManager manager) => manager.CurrentDialogObj?.Name;
}

using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Gameover;
using Yaftam.Platform.UI;

namespace Yaftam.Scenes.Level.Dialogs;

/// <summary>What a dialog button does, for <see cref="ButtonPart.Does"/>.</summary>
public static class DialogActions
{
    /// <summary>Closes the dialog the button is on.</summary>
    public static void Closes(Button button) =>
        button.GameObject.AddComponent(new HO_OpenDialog { DialogType = DialogType.Popup, ClosePanels = true });

    /// <summary>Opens another dialog in place of this one.</summary>
    public static Action<Button> Opens(DialogType dialog) =>
        button => button.GameObject.AddComponent(new HO_OpenDialog { DialogType = dialog });

    /// <summary>Leaves the level for the home screen.</summary>
    public static void LeavesLevel(Button button) => button.GameObject.AddComponent<LeaveLevelButton>();

    /// <summary>Leaves the level for another scene, through the level's scene switcher.</summary>
    public static Action<Button> OpensScene(int scene) => button => button.GameObject.AddComponent(new HO_OpenScene { scenes = scene });

    /// <summary>Leaves the level for the same level again.</summary>
    public static void Retries(Button button) => button.GameObject.AddComponent(new LeaveLevelButton { Retry = true });

    /// <summary>Moves the running tip to its next step.</summary>
    public static void NextTipStep(Button button) => button.OnClick.Add(static () => HO_TipHandler.Instance?.TapBtnClick());
}

using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Outcome.PowerUps;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.Animation;
using Yaftam.Platform.Audio;

namespace Yaftam.Outcome.Dialogs;

/// <summary>
/// Every modal panel of a level, one at a time: opening a dialog removes the one showing (except the win dialog,
/// which nothing replaces). Also owns whether the player may touch the scene while a dialog shows.
/// </summary>
public sealed class HO_UiDialogManager : Behaviour
{
    static readonly InstanceSlot<HO_UiDialogManager> instance = new();

    public static HO_UiDialogManager? Instance => instance.Value;

    public DialogTemplateSet DialogTemplates = new();
    public AudioSource? Band;
    public AudioClip? OpenPanelClip;
    public DialogObj? CurrentDialog;
    public DialogType PreviousDialogType;
    public GameObject? CurrentDialogObj;
    public PlayOneSound? CloseSound;
    public bool canTouchObject = true;

    /// <summary>Raised with the new dialog's instance, for the parts that fill it (the shop fills its page).</summary>
    public EventList<GameObject> DialogCreated = new();

    protected override void OnCreated()
    {
        instance.Value = this;
        Band = SoundChannels.Effects(World);
        // Told once, when the level is built, rather than when the player first needs the dialog.
        foreach (var type in Enum.GetValues<DialogType>())
            if (DialogTemplates.Get(type).CanvasObject is null) Log.Error($"The dialog {type} has no template.");
    }

    protected override void OnDestroyed() => instance.ClearIf(this);

    /// <summary>A dialog is open or a tutorial tip is showing: the countdown waits.</summary>
    public static bool DialogOrTipShowing => Instance?.CurrentDialog is not null || HO_TipHandler.Instance is not null;

    public void OpenDialog(DialogType dialogType, bool CanTouch)
    {
        canTouchObject = CanTouch;
        if (CurrentDialog?.DialogType == DialogType.Win) return;
        ClearCurrentDialog();
        UpdateCurrentDialog(dialogType);
        canTouchObject = CanTouch;
        var template = CurrentDialog!.CanvasObject;
        if (template is null)
        {
            Log.Error($"The dialog {dialogType} has no template.");
            return;
        }
        CurrentDialogObj = World.Instantiate(template, Transform);
        DialogCreated.Invoke(CurrentDialogObj);
    }

    /// <summary>The shop variant: opens the dialog, plays the panel sound and fills the new shop's page.</summary>
    public void OpenDialog(DialogType dialogType, ShopType shopType)
    {
        OpenDialog(dialogType, false);
        Band?.PlayOneShot(OpenPanelClip);
        HO_PowerupShop.Instance?.ShopUpdate(shopType);
    }

    public void CloseDialog()
    {
        if (GameManager.Instance is { issameover: true })
        {
            bool fromShop = CurrentDialog?.DialogType == DialogType.PowerupShop || PreviousDialogType == DialogType.PowerupShop;
            OpenDialog(fromShop ? DialogType.TryAgain : DialogType.Gameover, false);
            // The game-over panel is already known: show it at once, without its entrance.
            if (!fromShop && CurrentDialogObj?.GetComponentInChildren<Animator>() is { } entrance) entrance.Enabled = false;
            return;
        }
        CloseSound?.PlaySound();
        ClearCurrentDialog();
    }

    public void UpdateCurrentDialog(DialogType dialogType) => CurrentDialog = GetCanvasObj(dialogType);

    public void ClearCurrentDialog()
    {
        if (CurrentDialog is null) return;
        canTouchObject = true;
        PreviousDialogType = CurrentDialog.DialogType;
        if (CurrentDialogObj is not null) World.Destroy(CurrentDialogObj);
        CurrentDialogObj = null;
        CurrentDialog = null;
    }

    public DialogObj GetCanvasObj(DialogType dialogType) => DialogTemplates.Get(dialogType);
}

/*
 * Ties each dialog type to the record that holds its template. HO_UiDialogManager asks Get for a
 * record when it opens a dialog, instantiates the record's CanvasObject and keeps the record as
 * CurrentDialog until the dialog is cleared. Records start with a type but no template, so
 * templates have to be assigned before the manager's OnCreated, which logs an error for each type
 * still without one.
 */
namespace Yaftam.Outcome.Dialogs;

/// <summary>A dialog's type and the template its instance is made from.</summary>
public sealed class DialogObj
{
    /// <summary>
    /// The manager reads this to decide what may follow: a current Win record blocks any
    /// replacement.
    /// </summary>
    public DialogType DialogType;
    /// <summary>
    /// Null until a template is assigned; OpenDialog then logs an error and instantiates nothing.
    /// </summary>
    public GameObject? CanvasObject;
}

/// <summary>One template per dialog type.</summary>
public sealed class DialogTemplateSet
{
    /// <summary>
    /// Each record's type has to match its arm in Get, because the manager later reads the type
    /// from the record and not from the request. A new dialog type needs a record here and an arm
    /// in Get; without the arm it gets the Win record and is then treated as the win dialog.
    /// </summary>
    public DialogObj Quit = new() { DialogType = DialogType.Quit }, Popup = new() { DialogType = DialogType.Popup },
        Pause = new() { DialogType = DialogType.Pause }, Setting = new() { DialogType = DialogType.Setting },
        Win = new() { DialogType = DialogType.Win }, Shop = new() { DialogType = DialogType.Shop },
        PowerupShop = new() { DialogType = DialogType.PowerupShop }, TryAgain = new() { DialogType = DialogType.TryAgain },
        Gameover = new() { DialogType = DialogType.Gameover }, TipLevel1 = new() { DialogType = DialogType.TipLevel1 },
        TipLevel2 = new() { DialogType = DialogType.TipLevel2 }, TipLevel3 = new() { DialogType = DialogType.TipLevel3 },
        TipLevel4 = new() { DialogType = DialogType.TipLevel4 }, TipLevel11 = new() { DialogType = DialogType.TipLevel11 },
        PairHelp = new() { DialogType = DialogType.PairHelp }, DifImageHelp = new() { DialogType = DialogType.DifImageHelp },
        TipLevel19 = new() { DialogType = DialogType.TipLevel19 }, CameraBoosterHelp = new() { DialogType = DialogType.CameraBoosterHelp },
        TimeBoosterHelp = new() { DialogType = DialogType.TimeBoosterHelp }, PaintBoosterHelp = new() { DialogType = DialogType.PaintBoosterHelp },
        OneItemATimeHelp = new() { DialogType = DialogType.OneItemATimeHelp }, InversWordHelp = new() { DialogType = DialogType.InversWordHelp };

    /// <summary>The template record of a type; a type without its own record gets the win dialog's.</summary>
    public DialogObj Get(DialogType type) => type switch
    {
        DialogType.Quit => Quit, DialogType.Popup => Popup, DialogType.Pause => Pause, DialogType.Setting => Setting,
        DialogType.Shop => Shop, DialogType.PowerupShop => PowerupShop, DialogType.TryAgain => TryAgain,
        DialogType.Gameover => Gameover, DialogType.TipLevel1 => TipLevel1, DialogType.TipLevel2 => TipLevel2,
        DialogType.TipLevel3 => TipLevel3, DialogType.TipLevel4 => TipLevel4, DialogType.TipLevel11 => TipLevel11,
        DialogType.PairHelp => PairHelp, DialogType.DifImageHelp => DifImageHelp, DialogType.TipLevel19 => TipLevel19,
        DialogType.CameraBoosterHelp => CameraBoosterHelp, DialogType.TimeBoosterHelp => TimeBoosterHelp,
        DialogType.PaintBoosterHelp => PaintBoosterHelp, DialogType.OneItemATimeHelp => OneItemATimeHelp,
        DialogType.InversWordHelp => InversWordHelp, _ => Win,
    };
}

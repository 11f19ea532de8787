using Yaftam.Level.View;
using Yaftam.Outcome.Curtain;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Sound;

namespace Yaftam.Level.Controller;

/// <summary>
/// The level's way to the dialogs, tips, camera and sound of its scene, each optional: a level scene without
/// them (as in tests) simply does without.
/// </summary>
static class LevelPorts
{
    public static bool DialogOrTipShowing => HO_UiDialogManager.DialogOrTipShowing;
    // Nothing in the picture can be touched while the curtain covers it.
    public static bool CanTouchObject => (HO_UiDialogManager.Instance?.canTouchObject ?? true) && !Curtain.InputBlocked;
    public static int TipHelpStep => HO_TipHandler.Instance?.CurrentHelpStep ?? 0;
    public static void AdvanceTip() => HO_TipHandler.Instance?.TapBtnClick();

    /// <summary>Advances the tip if there is one that takes a step now; false when none did.</summary>
    public static bool TryAdvanceTip()
    {
        if (HO_TipHandler.Instance is not { ButtonActivation: true } tip) return false;
        tip.TapBtnClick();
        return true;
    }
    public static void OpenDialog(DialogType dialog) => HO_UiDialogManager.Instance?.OpenDialog(dialog, false);
    public static void CloseDialog() => HO_UiDialogManager.Instance?.CloseDialog();
    public static void ZoomToWidest() => HO_CameraManager.Instance?.ZoomToWidest();
    public static void PlaySound(SoundKey key) => HO_PlaySound.Instance?.PlayHOGSound(key);

    /// <summary>Analytics is not wired yet: the progression start goes to the log so a play session can be traced.</summary>
    public static void ReportProgressionStart(string what, string level)
    {
        if (World.Current is { } world) world.Log.Debug($"Progression start: {what} {level}");
    }
}

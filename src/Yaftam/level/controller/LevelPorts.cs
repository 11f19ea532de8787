using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Sound;
using Yaftam.Platform;

namespace Yaftam.Level;

/// <summary>What the level needs from the level camera and analytics, where the scene provides them.</summary>
public interface ILevelPresentation
{
    void ZoomToWidest();

    void ReportProgressionStart(string what, string level);
}

/// <summary>
/// The level's way to the dialogs, tips, camera, sound and analytics of its scene, each optional: a level scene
/// without them (as in tests) simply does without.
/// </summary>
static class LevelPorts
{
    static ILevelPresentation? Presentation => World.Current?.Services.Get<ILevelPresentation>();

    public static bool DialogOrTipShowing => HO_UiDialogManager.DialogOrTipShowing;
    public static bool CanTouchObject => HO_UiDialogManager.Instance?.canTouchObject ?? true;
    public static int TipHelpStep => HO_TipHandler.Instance?.CurrentHelpStep ?? 0;
    public static void AdvanceTip() => HO_TipHandler.Instance?.TapBtnClick();
    public static void OpenDialog(DialogType dialog) => HO_UiDialogManager.Instance?.OpenDialog(dialog, false);
    public static void CloseDialog() => HO_UiDialogManager.Instance?.CloseDialog();
    public static void ZoomToWidest() => Presentation?.ZoomToWidest();
    public static void PlaySound(SoundKey key) => HO_PlaySound.Instance?.PlayHOGSound(key);
    public static void ReportProgressionStart(string what, string level) => Presentation?.ReportProgressionStart(what, level);
}

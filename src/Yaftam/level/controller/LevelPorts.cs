using Yaftam.Outcome.Sound;
using Yaftam.Platform;

namespace Yaftam.Level;

/// <summary>What the level needs from the in-level dialogs and tips.</summary>
public interface ILevelDialogs
{
    /// <summary>A dialog is open or a tutorial tip is showing: the countdown waits.</summary>
    bool DialogOrTipShowing { get; }

    /// <summary>False while a dialog forbids touching objects.</summary>
    bool CanTouchObject { get; }

    /// <summary>The tutorial tip's current help step (0 when none).</summary>
    int TipHelpStep { get; }

    void AdvanceTip();

    void Open(string dialog);

    void CloseCurrent();
}

/// <summary>What the level needs from the level camera and analytics.</summary>
public interface ILevelPresentation
{
    void ZoomToWidest();

    void ReportProgressionStart(string what, string level);
}

/// <summary>
/// The level's way to the dialogs, camera, sound and analytics of its scene, each optional: a level scene
/// without them (as in tests) simply does without.
/// </summary>
static class LevelPorts
{
    static ILevelDialogs? Dialogs => World.Current?.Services.Get<ILevelDialogs>();
    static ILevelPresentation? Presentation => World.Current?.Services.Get<ILevelPresentation>();

    public static bool DialogOrTipShowing => Dialogs?.DialogOrTipShowing ?? false;
    public static bool CanTouchObject => Dialogs?.CanTouchObject ?? true;
    public static int TipHelpStep => Dialogs?.TipHelpStep ?? 0;
    public static void AdvanceTip() => Dialogs?.AdvanceTip();
    public static void OpenDialog(string dialog) => Dialogs?.Open(dialog);
    public static void CloseDialog() => Dialogs?.CloseCurrent();
    public static void ZoomToWidest() => Presentation?.ZoomToWidest();
    public static void PlaySound(SoundKey key) => HO_PlaySound.Instance?.PlayHOGSound(key);
    public static void ReportProgressionStart(string what, string level) => Presentation?.ReportProgressionStart(what, level);
}

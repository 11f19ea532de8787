using Yaftam.Level.Data;
using Yaftam.Level.View;
using Yaftam.Services.Sound;

namespace Yaftam.Level.Ports;

/// <summary>
/// The level's way to what frames it: dialogs, tips, curtain, sound, coins and hearts. The level names only the
/// interfaces beside this class; the scene binds their implementations on its world. Each is optional: a world
/// without one (as in tests that build a piece alone) simply does without.
/// </summary>
public static class LevelPorts
{
    static readonly WorldLocal<ILevelDialogs?> dialogs = new(() => null);
    static readonly WorldLocal<ILevelTips?> tips = new(() => null);
    static readonly WorldLocal<ILevelCurtain?> curtain = new(() => null);
    static readonly WorldLocal<ILevelSound?> sound = new(() => null);
    static readonly WorldLocal<ILevelCoins?> coins = new(() => null);
    static readonly WorldLocal<ILevelHearts?> hearts = new(() => null);
    static readonly WorldLocal<EventList<(float Seconds, HO_Object Target)>> targetHinted =
        new(() => new EventList<(float Seconds, HO_Object Target)>());

    public static ILevelDialogs? Dialogs { get => dialogs.Value; set => dialogs.Value = value; }
    public static ILevelTips? Tips { get => tips.Value; set => tips.Value = value; }
    public static ILevelCurtain? Curtain { get => curtain.Value; set => curtain.Value = value; }
    public static ILevelSound? Sound { get => sound.Value; set => sound.Value = value; }
    public static ILevelCoins? Coins { get => coins.Value; set => coins.Value = value; }
    public static ILevelHearts? Hearts { get => hearts.Value; set => hearts.Value = value; }

    /// <summary>A hint (the magnifier) has reached a target, which blinks for the seconds given.</summary>
    public static EventList<(float Seconds, HO_Object Target)> TargetHinted => targetHinted.Value;

    public static bool DialogOrTipShowing => Dialogs?.DialogOrTipShowing ?? false;
    // Nothing in the picture can be touched while the curtain covers it.
    public static bool CanTouchObject => (Dialogs?.CanTouchObject ?? true) && !(Curtain?.InputBlocked ?? false);
    public static int TipHelpStep => Tips?.HelpStep ?? 0;
    public static void AdvanceTip() => Tips?.Advance();

    /// <summary>Advances the tip if there is one that takes a step now; false when none did.</summary>
    public static bool TryAdvanceTip() => Tips?.TryAdvance() ?? false;

    public static void CloseDialog() => Dialogs?.CloseDialog();
    public static void ZoomToWidest() => HO_CameraManager.Instance?.ZoomToWidest();
    public static void PlaySound(SoundKey key) => Sound?.PlayHOGSound(key);
}

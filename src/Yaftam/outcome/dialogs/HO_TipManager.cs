using Yaftam.Level;

namespace Yaftam.Outcome.Dialogs;

/// <summary>Opens the tutorial tip of the current level when the level starts; the scene stays touchable.</summary>
public sealed class HO_TipManager : Behaviour
{
    public static DialogType? TipOf(int level) => level switch
    {
        1 => DialogType.TipLevel1, 2 => DialogType.TipLevel2, 3 => DialogType.TipLevel3, 4 => DialogType.TipLevel4,
        11 => DialogType.TipLevel11, 18 => DialogType.PairHelp, 27 => DialogType.OneItemATimeHelp,
        45 => DialogType.DifImageHelp, 84 => DialogType.InversWordHelp, _ => null,
    };

    protected override void OnFirstFrame()
    {
        if (TipOf(HO_Game.CurrentLevel) is { } tip) HO_UiDialogManager.Instance?.OpenDialog(tip, true);
    }
}

using Yaftam.Level.Ports;

namespace Yaftam.Outcome.Dialogs;

/// <summary>The level's tutorial tip through the tip on screen, if there is one.</summary>
public sealed class LevelTipsPort : ILevelTips
{
    public int HelpStep => HO_TipHandler.Instance?.CurrentHelpStep ?? 0;

    public void Advance() => HO_TipHandler.Instance?.TapBtnClick();

    public bool TryAdvance()
    {
        if (HO_TipHandler.Instance is not { ButtonActivation: true } tip) return false;
        tip.TapBtnClick();
        return true;
    }
}

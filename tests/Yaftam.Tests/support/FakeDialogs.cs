using Yaftam.Level;

namespace Yaftam.Tests.Support;

/// <summary>Stands in for the in-level dialogs: records what was opened, and shows a dialog when told.</summary>
sealed class FakeDialogs : ILevelDialogs
{
    public bool Showing;
    public bool TouchAllowed = true;
    public int HelpStep;
    public int TipAdvances;
    public List<string> Opened = new();

    public bool DialogOrTipShowing => Showing;
    public bool CanTouchObject => TouchAllowed;
    public int TipHelpStep => HelpStep;
    public void AdvanceTip() => TipAdvances++;
    public void Open(string dialog) => Opened.Add(dialog);
    public void CloseCurrent() { }
}

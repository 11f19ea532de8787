namespace Yaftam.Level.Dock;

/// <summary>On name slots and on the differences board: the text shown.</summary>
public sealed class HO_DockTxtItem : Behaviour
{
    public Text? ItemNameTxt;
}

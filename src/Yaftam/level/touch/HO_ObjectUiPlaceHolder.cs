using Yaftam.Platform;

namespace Yaftam.Level;

/// <summary>On every dock slot: the placement id of the target the slot stands for.</summary>
public sealed class HO_ObjectUiPlaceHolder : Behaviour
{
    public int id;
}

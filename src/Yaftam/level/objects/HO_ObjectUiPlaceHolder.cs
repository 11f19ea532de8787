namespace Yaftam.Level.Objects;

/// <summary>On every dock slot: the placement id of the target the slot stands for.</summary>
public sealed class HO_ObjectUiPlaceHolder : Behaviour
{
    public int id;
}

namespace Yaftam.Level.Data;

/// <summary>A kind of findable thing: its Persian name and pictures, on its type group.</summary>
public sealed class HO_TypeId : Behaviour
{
    public string ObjectName = "";
    public int UnlockLevel;
    public object? ImageSprite;
    public object? ImageSpritePair;
}

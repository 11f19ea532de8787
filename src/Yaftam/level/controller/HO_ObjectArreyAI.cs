namespace Yaftam.Level.Controller;

/// <summary>Hardness ranges the controller draws from when the wanted hardness is at either end.</summary>
public sealed class HO_ObjectArreyAI : ISharedAsset
{
    public int TopRangeHardness = 8;
    public Vector2 HardnessRangeTop = new(7, 11);
    public int DownRangeHardness = 2;
    public Vector2 HardnessRangeDown = new(0, 4);
}

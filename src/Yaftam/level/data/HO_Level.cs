namespace Yaftam.Level.Data;

/// <summary>
/// One level's definition: which drawn scene, how many targets, how hard, how long, which game model and how
/// the dock shows targets. Authored content, never written while playing.
/// </summary>
public sealed class HO_Level : ISharedAsset
{
    public string BackGroundLevel = "";
    public string ShowInDockLevel = "";
    public string GameModelLevel = "";
    public string LevelHardness = "";
    public float LevelTime;
    public int LevelStar;
    public int LevelCoin;
    public float LevelTimeBooster;
    public float LevelObjectsHardness;
    public int OtherObjHardness;
    public int ShowNumberItemINDock = 4;
    public int IndexLevelFile;
    public int NumberOfOtherObject = 20;
    public int IndexBgSelect;
    public int IndexHardnessSelect;
    public int IndexShowInDockSelect;
    public int IndexGameModelSelect;
    public int NumberIfObjects;
    public int IndexTimeSelect;

    /// <summary>Resource path of a level's definition: level 7 is "HOG/Level Data/Level-0007".</summary>
    public static string PathOf(int level) => $"HOG/Level Data/Level-{level:D4}";

    /// <summary>Targets are shown as silhouettes (otherwise by name).</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool ShowsSilhouettes => IndexShowInDockSelect == 1;

    /// <summary>Star reward by hardness class, from the level scene's price table (0 without one).</summary>
    public int GetStarCount()
    {
        var table = HO_ResourceControl.Instance;
        if (table is null) return 0;
        return IndexHardnessSelect switch { 2 => table.HardStar, 1 => table.MediumStar, _ => table.NormalStar };
    }

    public int GetCoinCount()
    {
        var table = HO_ResourceControl.Instance;
        if (table is null) return 0;
        return IndexHardnessSelect switch { 2 => table.HardCoin, 1 => table.MediumCoin, _ => table.NormalCoin };
    }
}

/*
 * Keeps a scene's layout template beside eleven placement counts, which CountOf and SetCountOf
 * address by hardness so that callers can loop over them. AvgHardness reads those counts and
 * stores its result in SceneLevelHardness, so it has to be called again after a count changes.
 * Level checks load the asset by the path from PathOf and refuse a level whose template is missing
 * or has no HO_LevelPlacements.
 */
namespace Yaftam.Level.Data;

/// <summary>One drawn scene: its object hierarchy as a template and how many placements it has per hardness.</summary>
public sealed class HO_ScenesData : ISharedAsset
{
    public const string Folder = "HOG/SceneData/";

    public GameObject? LevelObjects;
    public float SceneLevelHardness;
    public object? BackGroundImage;
    public int MaxLevel10Object, MaxLevel9Object, MaxLevel8Object, MaxLevel7Object, MaxLevel6Object, MaxLevel5Object,
        MaxLevel4Object, MaxLevel3Object, MaxLevel2Object, MaxLevel1Object, MaxLevel0Object;

    public static string PathOf(string sceneName) => Folder + sceneName;

    public int CountOf(int hardness) => hardness switch
    {
        10 => MaxLevel10Object, 9 => MaxLevel9Object, 8 => MaxLevel8Object, 7 => MaxLevel7Object,
        6 => MaxLevel6Object, 5 => MaxLevel5Object, 4 => MaxLevel4Object, 3 => MaxLevel3Object,
        2 => MaxLevel2Object, 1 => MaxLevel1Object, 0 => MaxLevel0Object, _ => 0,
    };

    /// <summary>
    /// A hardness outside 0 to 10 is ignored, matching the 0 that CountOf returns for it.
    /// </summary>
    public void SetCountOf(int hardness, int count)
    {
        switch (hardness)
        {
            case 10: MaxLevel10Object = count; break;
            case 9: MaxLevel9Object = count; break;
            case 8: MaxLevel8Object = count; break;
            case 7: MaxLevel7Object = count; break;
            case 6: MaxLevel6Object = count; break;
            case 5: MaxLevel5Object = count; break;
            case 4: MaxLevel4Object = count; break;
            case 3: MaxLevel3Object = count; break;
            case 2: MaxLevel2Object = count; break;
            case 1: MaxLevel1Object = count; break;
            case 0: MaxLevel0Object = count; break;
        }
    }

    /// <summary>Average hardness of the placements; NaN for a scene without any (nothing reads it while playing).</summary>
    public void AvgHardness()
    {
        int weighted = 0, total = 0;
        for (int h = 0; h <= 10; h++)
        {
            weighted += h * CountOf(h);
            total += CountOf(h);
        }
        // One placement at hardness 10 and one at 5 give 15 / 2 = 7.5; without the casts, integer
        // division would give 7.
        SceneLevelHardness = (float)weighted / (float)total;
    }
}

using Yaftam.Level.Data;

namespace Yaftam.Level.Controller;

public sealed partial class GameManager
{
    /// <summary>Returned by <see cref="ChangeHardnessLevel"/> when no hardness has anything left.</summary>
    public const int NothingLeft = 5000;

    /// <summary>
    /// The hardness to draw next: at random near the goal while the running average stays within half a unit
    /// of it, otherwise steered against the drift.
    /// </summary>
    public int GetNewObjectHardness(float hardness, int current, int max)
    {
        double deviation = 0;
        double average = HardnessList.Count > 0 ? HardnessList.Average(v => (double)v) : 0;
        if (HardnessList.Count > 0) deviation = Math.Abs(hardness - average) / 2.0;
        if (deviation < 0.5 && deviation > -0.5 && current + 1 < max) return RandNumber(hardness);

        double result;
        if (HardnessList.Count == 0) result = MathF.Ceiling(hardness);
        else if (hardness > average) result = Math.Ceiling(hardness + deviation);
        else result = Math.Floor(hardness - deviation);
        return (int)Math.Clamp(result, 0, 10);
    }

    /// <summary>A random hardness from the range table: low, high, or 1–8 in between.</summary>
    public int RandNumber(float number)
    {
        var table = HO_ObjectArreyAI;
        if (number <= table.DownRangeHardness)
            return World.Random.Range((int)table.HardnessRangeDown.X, (int)table.HardnessRangeDown.Y);
        if (number >= table.TopRangeHardness)
            return World.Random.Range((int)table.HardnessRangeTop.X, (int)table.HardnessRangeTop.Y);
        return World.Random.Range(1, 9);
    }

    /// <summary>The nearest hardness with placements left, searching away from the goal first; 5000 when none.</summary>
    public int ChangeHardnessLevel(int currentHardness, float goalHardness, HO_LevelPlacements tempLevelObjects)
    {
        int c = currentHardness;
        bool Probe(int h)
        {
            GetThisObjectsLevels(h, tempLevelObjects);
            return TempObject.Count > 0;
        }
        if (c > goalHardness)
        {
            if (c <= 9)
                for (int h = c; h <= 9; h++) if (Probe(h)) return h;
            if (c < 1) return NothingLeft;
            for (int h = c; h >= 1; h--) if (Probe(h)) return h;
            return NothingLeft;
        }
        if (c >= 1)
            for (int h = c; h >= 1; h--) if (Probe(h)) return h;
        if (c > 9) return NothingLeft;
        for (int h = c; h <= 9; h++) if (Probe(h)) return h;
        return NothingLeft;
    }

    /// <summary>Points <see cref="TempObject"/> at the scene's own list of that hardness (not a copy).</summary>
    public void GetThisObjectsLevels(int hardness, HO_LevelPlacements tempLevelObjects)
    {
        if (tempLevelObjects.ListOf(hardness) is { } list) TempObject = list;
    }

    public void DeleteItemFromList(int tempHardness, HO_LevelPlacements tempLevelObjects, int getObjectTempIndex)
    {
        if (tempLevelObjects.ListOf(tempHardness) is not { } list) return;
        if (getObjectTempIndex < 0 || getObjectTempIndex >= TempObject.Count) return;
        list.Remove(TempObject[getObjectTempIndex]);
    }
}

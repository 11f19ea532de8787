namespace Yaftam.Level.Data;

/// <summary>Eleven lists of placements, one per hardness 10 down to 0.</summary>
public class HardnessTypeObject
{
    public List<HO_Object> Level10Object = new(), Level9Object = new(), Level8Object = new(), Level7Object = new(),
        Level6Object = new(), Level5Object = new(), Level4Object = new(), Level3Object = new(), Level2Object = new(),
        Level1Object = new(), Level0Object = new();

    /// <summary>The list of one hardness, or none outside 0–10.</summary>
    public List<HO_Object>? ListOf(int hardness) => hardness switch
    {
        10 => Level10Object, 9 => Level9Object, 8 => Level8Object, 7 => Level7Object, 6 => Level6Object,
        5 => Level5Object, 4 => Level4Object, 3 => Level3Object, 2 => Level2Object, 1 => Level1Object,
        0 => Level0Object, _ => null,
    };

    public void ClearAll()
    {
        for (int h = 0; h <= 10; h++) ListOf(h)!.Clear();
    }

    /// <summary>Sorts placements into the lists; a hardness outside 0–10 goes nowhere.</summary>
    public void AddByHardness(HO_Object placement) => ListOf(placement.hardness)?.Add(placement);

    public int Total => Enumerable.Range(0, 11).Sum(h => ListOf(h)!.Count);
}

/// <summary>Authoring data: how many placements of one kind there are per hardness.</summary>
public sealed class OtherObjectsInHardness
{
    public string ItemName = "";
    public int[] NumberObjects = Array.Empty<int>();
}

namespace Yaftam.Art.Layouts;

/// <summary>All placements of one scene background, as stored in <c>content/scenes/&lt;scene&gt;.json</c>.</summary>
public sealed record SceneLayout
{
    public string Scene { get; init; } = "";
    public int Width { get; init; } = 1920;
    public int Height { get; init; } = 1080;
    public int Seed { get; init; }
    public IReadOnlyList<Placement> Placements { get; init; } = Array.Empty<Placement>();

    /// <summary>Number of placements of each hardness, index 0 to 10.</summary>
    public int[] CountByHardness()
    {
        var counts = new int[11];
        foreach (var p in Placements) if (p.Hardness is >= 0 and <= 10) counts[p.Hardness]++;
        return counts;
    }

    /// <summary>
    /// Mean hardness of the placements (hardness 0 counts in the divisor, not the sum). A scene with no
    /// placements has an average of 0, not the NaN a plain 0 ÷ 0 would give.
    /// </summary>
    public static float AverageHardness(IReadOnlyList<int> countByHardness)
    {
        int weighted = 0, total = 0;
        for (int h = 0; h < countByHardness.Count; h++) { weighted += h * countByHardness[h]; total += countByHardness[h]; }
        return total == 0 ? 0f : (float)weighted / total;
    }
}

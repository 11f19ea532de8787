/*
 * Guards the rule that pairs levels name their objects in the dock and do not show silhouettes.
 * One test reads the levels file from the repository, so a hand edit that breaks the rule fails
 * here. The other feeds small arrays to the check itself.
 */
using System.Text.Json;
using Yaftam.Level.Content;
using Yaftam.Level.Data;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Level;

public class PairsContentTests
{
    [Fact]
    public void No_committed_pairs_level_asks_for_silhouettes_in_the_dock()
    {
        var levels = JsonSerializer.Deserialize<HO_Level[]>(File.ReadAllText(RepositoryFolder.Path("content", "levels", "levels.json")), LevelContent.Json)!;
        var pairs = levels.Where(l => l.IndexGameModelSelect == LevelDefinitionGenerator.PairsModel).ToList();
        // Without enough pairs levels in the file, the two checks below would pass on nothing.
        Assert.True(pairs.Count > 10);
        Assert.Empty(LevelDefinitionGenerator.PairsWithSilhouettes(levels));
        Assert.All(pairs, l => Assert.Equal("Name", l.ShowInDockLevel));
        // Level 18 brings the pairs and is one of every third level, which would otherwise show silhouettes.
        Assert.Equal(LevelDefinitionGenerator.PairsModel, levels[17].IndexGameModelSelect);
    }

    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(3, 2, false)]
    [InlineData(1, 1, false)]
    public void A_pairs_level_with_silhouettes_is_refused(int model, int dockSelect, bool refused)
    {
        var levels = new[] { new HO_Level(), new HO_Level { IndexGameModelSelect = model, IndexShowInDockSelect = dockSelect } };
        // The check reports level numbers counted from one, so the offending entry at index 1
        // comes back as 2.
        Assert.Equal(refused ? new[] { 2 } : Array.Empty<int>(), LevelDefinitionGenerator.PairsWithSilhouettes(levels));
    }
}

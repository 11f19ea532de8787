using Xunit.Abstractions;
using Yaftam.Level;
using Yaftam.Level.Content;
using Yaftam.Level.Data;
using Yaftam.Level.Entry;
using Yaftam.Level.Objects;
using Yaftam.Platform.Testing;
using Yaftam.Scenes.Level;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Level;

/// <summary>
/// Every level of the game as committed: set up in the scene of its game model, it has something to find and is
/// won by tapping what it asks for. The levels are split in four classes so they run side by side.
/// </summary>
public abstract class AllLevelsTests
{
    readonly ITestOutputHelper output;

    protected AllLevelsTests(ITestOutputHelper output) => this.output = output;

    protected static TheoryData<int> Levels(int from, int to)
    {
        var data = new TheoryData<int>();
        for (int n = from; n <= to; n++) data.Add(n);
        return data;
    }

    static HO_Level Definition(int level)
    {
        using var headless = new HeadlessWorld();
        LevelContentSetup.Register(headless.World, RepositoryFolder.Path("content"));
        return headless.World.Resources.Load<HO_Level>(HO_Level.PathOf(level))!;
    }

    protected void Plays_to_the_win(int level)
    {
        var definition = Definition(level);
        int model = definition.IndexGameModelSelect;
        int scene = HO_LoadHoGame.SceneOfModel(model);
        // Every game model the levels use has its scene: no level leads to "coming soon".
        Assert.True(LevelScenes.Indexes.Contains(scene), $"level {level} is of game model {model}, whose scene {scene} is not built");

        using var f = new LevelSceneFixture(scene, level);
        f.StepUntilPlaced();
        double placedAfter = f.World.Time.RealTime;
        f.DismissTips();
        var manager = f.Manager;
        int targets = manager.AvailableObject.Count + manager.InaccessibilityObject.Count;
        Assert.True(targets >= 1, $"level {level} (model {model}) has nothing to find");

        int found = 0;
        for (int guard = 0; manager.AvailableObject.Count > 0 && guard < 200; guard++)
        {
            foreach (var entry in manager.AvailableObject.ToList())
            {
                var target = entry.Object;
                var partner = target.Creator?.Placements.FirstOrDefault(p =>
                    p != target && p.isActive && p.GameObject.CompareTag(HO_ObjectManager.DualObjectTag));
                // Both of a pair are in sight at the first view, as every target is.
                if (partner is not null) Assert.True(manager.InPlayArea(partner), $"level {level}: {partner.Name} lies under the interface");
                f.Tap(target);
                if (partner is not null) f.Tap(partner);
                Assert.False(target.isActive, $"level {level}: tapping {target.Name} found it");
                found++;
            }
            // The dock opens the next ones as the found ones land.
            f.Headless.StepSeconds(2.4f, 0.05f);
        }
        Assert.Equal(targets, found);
        Assert.True(manager.iswin, $"level {level} is won");
        f.Headless.StepSeconds(1f, 0.05f);
        Assert.Equal("Win", f.ShowingDialog);
        output.WriteLine($"level {level}: model {model}, placed after {placedAfter:0.0} s, {targets} found, won.");
    }
}

public sealed class AllLevels1To62Tests(ITestOutputHelper output) : AllLevelsTests(output)
{
    public static TheoryData<int> Range => Levels(1, 62);

    [Theory, MemberData(nameof(Range))]
    public void Level_plays_to_the_win(int level) => Plays_to_the_win(level);
}

public sealed class AllLevels63To124Tests(ITestOutputHelper output) : AllLevelsTests(output)
{
    public static TheoryData<int> Range => Levels(63, 124);

    [Theory, MemberData(nameof(Range))]
    public void Level_plays_to_the_win(int level) => Plays_to_the_win(level);
}

public sealed class AllLevels125To186Tests(ITestOutputHelper output) : AllLevelsTests(output)
{
    public static TheoryData<int> Range => Levels(125, 186);

    [Theory, MemberData(nameof(Range))]
    public void Level_plays_to_the_win(int level) => Plays_to_the_win(level);
}

public sealed class AllLevels187To249Tests(ITestOutputHelper output) : AllLevelsTests(output)
{
    public static TheoryData<int> Range => Levels(187, HO_Game.MaxLevel);

    [Theory, MemberData(nameof(Range))]
    public void Level_plays_to_the_win(int level) => Plays_to_the_win(level);
}

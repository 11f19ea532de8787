using Yaftam.Level.Data;

namespace Yaftam.Level.Content;

/// <summary>
/// Writes the game's 249 level definitions: more targets, harder objects and tighter time as levels go on,
/// with a breather after every hard level, and the game models mixed in once the basics are learnt.
/// </summary>
public static class LevelDefinitionGenerator
{
    public static HO_Level[] Generate(IReadOnlyList<string> sceneNames)
    {
        var levels = new HO_Level[HO_Game.MaxLevel];
        for (int n = 1; n <= HO_Game.MaxLevel; n++) levels[n - 1] = Make(n, sceneNames);
        if (PairsWithSilhouettes(levels).FirstOrDefault() is > 0 and var wrong)
            throw new InvalidOperationException($"Level {wrong} would be a pairs level with silhouettes in the dock, which has nothing to find.");
        return levels;
    }

    /// <summary>
    /// The numbers of the pairs levels that ask for silhouettes in the dock. A pair is named, never drawn: such a
    /// level would accept no partner and have no target at all.
    /// </summary>
    public static IEnumerable<int> PairsWithSilhouettes(IReadOnlyList<HO_Level> levels) =>
        Enumerable.Range(1, levels.Count).Where(n => levels[n - 1] is { IndexGameModelSelect: PairsModel, IndexShowInDockSelect: 1 });

    static HO_Level Make(int n, IReadOnlyList<string> scenes)
    {
        int hardnessClass = n % 10 == 0 ? 2 : n % 5 == 0 ? 1 : 0;
        int targets = Math.Min(12, 5 + n / 25) + hardnessClass;
        // Goal hardness climbs over the whole game and dips right after each hard level.
        float goal = MathF.Round(Math.Clamp(1.5f + 6f * (n - 1) / (HO_Game.MaxLevel - 1) + hardnessClass * 0.75f - (n % 10 == 1 && n > 1 ? 0.75f : 0f), 0.5f, 9f), 2);
        int model = ModelOf(n);
        float time = 60 + targets * 15 - Math.Min(40, n / 6) + hardnessClass * 20;
        return new HO_Level
        {
            BackGroundLevel = scenes[(n - 1) % scenes.Count],
            ShowInDockLevel = SilhouettesAt(n, model) ? "Picture" : "Name",
            GameModelLevel = model.ToString(),
            LevelHardness = hardnessClass switch { 2 => "Hard", 1 => "Medium", _ => "Normal" },
            LevelTime = time,
            LevelObjectsHardness = goal,
            NumberIfObjects = targets,
            ShowNumberItemINDock = OpenAtOnce(n),
            NumberOfOtherObject = 20,
            IndexLevelFile = n,
            IndexBgSelect = (n - 1) % scenes.Count,
            IndexHardnessSelect = hardnessClass,
            IndexShowInDockSelect = SilhouettesAt(n, model) ? 1 : 2,
            IndexGameModelSelect = model,
        };
    }

    /// <summary>
    /// Every third level from 9 shows silhouettes, except where the names are the game: backwards names only read
    /// as names, and a pair is named, never drawn.
    /// </summary>
    static bool SilhouettesAt(int n, int model) => n > 6 && n % 3 == 0 && model is not (2 or PairsModel);

    public const int PairsModel = 3;

    /// <summary>Level 18 brings the pairs, 45 the two pictures with differences, 84 the names written backwards.</summary>
    public const int FirstPairs = 18, FirstDifferences = 45, FirstBackwards = 84, FirstOneAtATime = 27;

    static int ModelOf(int n)
    {
        if (n == FirstPairs || n == FirstDifferences || n == FirstBackwards)
            return n == FirstPairs ? PairsModel : n == FirstDifferences ? 4 : 2;
        if (n > FirstDifferences && n % 9 == 0) return 4;  // two pictures, find the differences
        if (n > FirstPairs && n % 7 == 0) return PairsModel; // pairs
        if (n > FirstBackwards && n % 4 == 0) return 2;    // names written backwards
        return 1;
    }

    /// <summary>Level 27 teaches finding one thing at a time; later levels come back to it now and then.</summary>
    static int OpenAtOnce(int n) => n == FirstOneAtATime || (n > FirstOneAtATime && n % 23 == 0) ? 1 : 4;

    /// <summary>The content file of the levels, as committed under content/levels.</summary>
    public static string LevelsJson(IReadOnlyList<string> sceneNames) =>
        System.Text.Json.JsonSerializer.Serialize(Generate(sceneNames), LevelContent.Json) + "\n";

    public static string GameModelsJson() =>
        System.Text.Json.JsonSerializer.Serialize(GameModelSettings(), LevelContent.Json) + "\n";

    public static GameModels[] GameModelSettings() => new[]
    {
        new GameModels { modelName = "Names", gameModelIndex = 1 },
        new GameModels { modelName = "Backwards names", gameModelIndex = 2 },
        new GameModels { modelName = "Pairs", gameModelIndex = 3, paintBoosterActive = false },
        new GameModels { modelName = "Differences", gameModelIndex = 4, paintBoosterActive = false, cameraBoosterActive = false },
        new GameModels { modelName = "Model 5", gameModelIndex = 5 },
        new GameModels { modelName = "Model 6", gameModelIndex = 6 },
        new GameModels { modelName = "Model 7", gameModelIndex = 7 },
        new GameModels { modelName = "Model 8", gameModelIndex = 8 },
    };
}

using Yaftam.Art.Atlas;
using Yaftam.Art.Objects;
using Yaftam.Art.Scenes;
using Yaftam.Art.Skin;

namespace Yaftam.Art;

/// <summary>
/// Entry point for the game: all drawn art as one cached atlas. Region names are
/// <c>object/&lt;kind&gt;</c>, <c>silhouette/&lt;kind&gt;</c>, <c>scene/&lt;scene&gt;</c>, <c>cover/&lt;piece&gt;</c> and <c>skin/&lt;name&gt;</c>.
/// </summary>
public static class GameArt
{
    /// <summary>Raise when drawings change in a way the build hash would not notice (it notices code changes).</summary>
    public const string ContentVersion = "art-2";

    /// <summary>The sheet of everything a hidden-object level draws on its scene: objects, silhouettes, cover pieces.</summary>
    public const string LevelSheet = "level";

    /// <summary>The sheet of the interface skin, drawn on every screen.</summary>
    public const string InterfaceSheet = "interface";

    // Every screen draws the interface, a level also its pieces and one background: grouped like that, a screen
    // needs three or four pages in memory instead of the whole atlas.
    public static IReadOnlyList<SpriteSource> Sources() =>
        ObjectCatalog.Sources().Select(s => s with { Sheet = LevelSheet })
            .Concat(SceneCatalog.Sources().Select(s => s with { Sheet = s.Name }))
            .Concat(CoverCatalog.Sources().Select(s => s with { Sheet = LevelSheet }))
            .Concat(SkinCatalog.Sources().Select(s => s with { Sheet = InterfaceSheet }))
            .ToList();

    /// <summary>
    /// The sheets a first start draws before the others: the interface, the home screen's room (also the first
    /// level's), the level pieces (the home panel shows one as the game model's picture) and the splash's courtyard.
    /// </summary>
    public static IReadOnlyList<string> FirstSheets { get; } = new[]
    {
        InterfaceSheet, SceneCatalog.All[0].Region, LevelSheet, SceneCatalog.Find("courtyard")!.Region,
    };

    /// <summary>
    /// Loads the atlas from the cache folder (default <see cref="ArtCache.DefaultFolder"/>). When the cache is
    /// missing, stale or damaged it is drawn and stored in the background, <see cref="FirstSheets"/> first, and
    /// this returns at once: a picture asked for before its page is drawn waits for that page alone (see
    /// <see cref="SpriteAtlas.IsComplete"/>). Reasons are logged; it never throws for the cache.
    /// </summary>
    public static SpriteAtlas Load(IArtLog log, string? cacheFolder = null) =>
        ArtCache.LoadOrStartDrawing(Sources(), ContentVersion, cacheFolder ?? ArtCache.DefaultFolder(log), log, FirstSheets);
}

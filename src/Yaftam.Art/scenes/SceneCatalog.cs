/*
 * Holds the fixed table of drawn backgrounds, each pairing an id, a Persian name and cover ids
 * with a static Draw method. Find looks one up by id, while Sources turns the same table into
 * atlas inputs, so one new row reaches both.
 */
using Yaftam.Art.Atlas;

namespace Yaftam.Art.Scenes;

/// <summary>Every drawn background, by stable id.</summary>
public static class SceneCatalog
{
    public static IReadOnlyList<SceneKind> All { get; } = new SceneKind[]
    {
        new("living-room", "اتاق نشیمن", new[] { "cushion", "fern", "cloth", "books" }, LivingRoom.Draw),
        new("kitchen", "آشپزخانه", new[] { "cloth", "basket", "pot", "rag" }, Kitchen.Draw),
        new("library", "کتابخانه", new[] { "books", "fern", "cushion", "cloth" }, Library.Draw),
        new("courtyard", "حیاط", new[] { "fern", "leaves", "pot", "basket" }, Courtyard.Draw),
        new("bazaar", "بازار", new[] { "basket", "cloth", "crate", "pot" }, Bazaar.Draw),
        new("bedroom", "اتاق خواب", new[] { "cushion", "cloth", "books", "fern" }, Bedroom.Draw),
        new("workshop", "کارگاه", new[] { "crate", "rag", "leaves", "basket" }, Workshop.Draw),
        new("attic", "زیرشیروانی", new[] { "crate", "cloth", "books", "rag" }, Attic.Draw),
    };

    /// <summary>
    /// Must stay below All, because static initialisers run in textual order. A repeated id throws
    /// here, when the type is first initialised.
    /// </summary>
    static readonly Dictionary<string, SceneKind> byId = All.ToDictionary(s => s.Id, StringComparer.Ordinal);

    /// <summary>
    /// The match is case-sensitive; an unknown id gives null.
    /// </summary>
    public static SceneKind? Find(string id) => byId.GetValueOrDefault(id);

    /// <summary>
    /// Lazy: no drawing runs here, only the delegate is passed on.
    /// </summary>
    public static IEnumerable<SpriteSource> Sources() =>
        All.Select(s => new SpriteSource(s.Region, SceneKind.Width, SceneKind.Height, s.Draw));
}

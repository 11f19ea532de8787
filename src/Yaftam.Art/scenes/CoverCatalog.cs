/*
 * Registers the cover pieces with their shared sprite size and drawing methods, looks them up by
 * id, and turns them into atlas sources. The drawings are stored as delegates and do not run here.
 */
using Yaftam.Art.Atlas;

namespace Yaftam.Art.Scenes;

/// <summary>All cover pieces, by id.</summary>
public static class CoverCatalog
{
    const int W = 220, H = 160;

    public static IReadOnlyList<CoverPiece> All { get; } = new CoverPiece[]
    {
        new("fern", W, H, CoverDrawings.Fern),
        new("cushion", W, H, CoverDrawings.Cushion),
        new("cloth", W, H, CoverDrawings.Cloth),
        new("books", W, H, CoverDrawings.Books),
        new("basket", W, H, CoverDrawings.Basket),
        new("pot", W, H, CoverDrawings.Pot),
        new("crate", W, H, CoverDrawings.Crate),
        new("leaves", W, H, CoverDrawings.Leaves),
        new("rag", W, H, CoverDrawings.Rag),
    };

    /// <summary>
    /// Must stay below All, because static initialisers run in text order and this one reads it. A
    /// duplicate id makes ToDictionary throw, which fails the type's initialisation.
    /// </summary>
    static readonly Dictionary<string, CoverPiece> byId = All.ToDictionary(p => p.Id, StringComparer.Ordinal);

    /// <summary>
    /// Matching is case-sensitive, and an unknown id gives null.
    /// </summary>
    public static CoverPiece? Find(string id) => byId.GetValueOrDefault(id);

    public static IEnumerable<SpriteSource> Sources() =>
        All.Select(p => new SpriteSource(p.Region, p.Width, p.Height, p.Draw));
}

namespace Yaftam.Art.Atlas;

/// <summary>
/// Packed pages and the named regions on them. Built by <see cref="AtlasBuilder"/> or loaded by <see cref="ArtCache"/>;
/// on a first start the cache hands one still being drawn, whose regions become known page by page: asking for a
/// picture whose page is not drawn yet waits for that page.
/// </summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<string, AtlasRegion> byName;
    readonly IReadOnlyList<AtlasRegion> regions;
    readonly AtlasDrawing? drawing;

    public SpriteAtlas(IReadOnlyList<AtlasPage> pages, IReadOnlyList<AtlasRegion> regions)
    {
        Pages = pages;
        this.regions = regions;
        byName = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        foreach (var r in regions) byName[r.Name] = r;
    }

    internal SpriteAtlas(IReadOnlyList<AtlasPage> pages, AtlasDrawing drawing)
    {
        Pages = pages;
        this.drawing = drawing;
        regions = Array.Empty<AtlasRegion>();
        byName = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
    }

    public IReadOnlyList<AtlasPage> Pages { get; }

    /// <summary>Every region; on an atlas still being drawn this waits for the whole of it.</summary>
    public IReadOnlyList<AtlasRegion> Regions => drawing?.AllRegions() ?? regions;

    /// <summary>Whether every page is drawn (and, for a cached atlas, stored): true at once for an atlas opened from the cache.</summary>
    public bool IsComplete => drawing?.IsComplete ?? true;

    /// <summary>Completes when <see cref="IsComplete"/> turns true.</summary>
    public Task Completion => drawing?.Finished ?? Task.CompletedTask;

    /// <summary>Whether the picture's page is drawn, so <see cref="Find"/> returns at once; false for a name the atlas does not hold.</summary>
    public bool IsDrawn(string name) => drawing?.IsDrawn(name) ?? byName.ContainsKey(name);

    public bool TryGetRegion(string name, out AtlasRegion region)
    {
        if (Find(name) is { } r) { region = r; return true; }
        region = null!;
        return false;
    }

    /// <summary>The region of that name, or null; on an atlas still being drawn it waits for the region's page.</summary>
    public AtlasRegion? Find(string name) => drawing is not null ? drawing.Find(name) : byName.GetValueOrDefault(name);
}

namespace Yaftam.Art.Atlas;

/// <summary>Packed pages and the named regions on them. Built by <see cref="AtlasBuilder"/> or loaded by <see cref="ArtCache"/>.</summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<string, AtlasRegion> byName;

    public SpriteAtlas(IReadOnlyList<AtlasPage> pages, IReadOnlyList<AtlasRegion> regions)
    {
        Pages = pages;
        Regions = regions;
        byName = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        foreach (var r in regions) byName[r.Name] = r;
    }

    public IReadOnlyList<AtlasPage> Pages { get; }
    public IReadOnlyList<AtlasRegion> Regions { get; }

    public bool TryGetRegion(string name, out AtlasRegion region)
    {
        if (byName.TryGetValue(name, out var r)) { region = r; return true; }
        region = null!;
        return false;
    }

    public AtlasRegion? Find(string name) => byName.GetValueOrDefault(name);
}

namespace Yaftam.Platform.Rendering;

/// <summary>
/// The game's sorting layers, back to front. A world has one list (the standard one unless configured);
/// renderers name their layer, and a name the list does not hold falls back to <see cref="Default"/> with one
/// warning per name.
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    /// <summary>The order the game uses unless a world is told otherwise.</summary>
    public static readonly IReadOnlyList<string> Standard = new[] { "Background", Default, "HOGObject", "Foreground", "UI" };

    readonly Log log;
    readonly Dictionary<string, int> indexByName = new(StringComparer.Ordinal);
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    List<string> names = new();

    public SortingLayers(Log log, IEnumerable<string>? order = null)
    {
        this.log = log;
        Configure(order ?? Standard);
    }

    /// <summary>The world's list, made with the standard order on first use.</summary>
    public static SortingLayers Of(World world) => world.Services.GetOrAdd(() => new SortingLayers(world.Log));

    public IReadOnlyList<string> Names => names;

    /// <summary>
    /// Replaces the order. Blank and repeated names are dropped with a warning; <see cref="Default"/> is added at the
    /// front when missing, since every unknown name needs somewhere to go.
    /// </summary>
    public void Configure(IEnumerable<string> order)
    {
        var list = new List<string>();
        foreach (var name in order)
        {
            if (string.IsNullOrWhiteSpace(name)) { log.Warning("A blank sorting layer name was left out."); continue; }
            if (list.Contains(name)) { log.Warning($"Sorting layer '{name}' was listed twice; the first place counts."); continue; }
            list.Add(name);
        }
        if (!list.Contains(Default)) list.Insert(0, Default);
        names = list;
        Version++;
        indexByName.Clear();
        for (int i = 0; i < list.Count; i++) indexByName[list[i]] = i;
        warned.Clear();
    }

    /// <summary>Raised by every <see cref="Configure"/>, so cached positions know they are stale.</summary>
    public int Version { get; private set; }

    public bool Contains(string name) => indexByName.ContainsKey(name);

    /// <summary>Position of a layer, back (0) to front; an unknown name gets the default layer's position.</summary>
    public int IndexOf(string? name)
    {
        if (name is not null && indexByName.TryGetValue(name, out int index)) return index;
        string shown = name ?? "(none)";
        if (warned.Add(shown)) log.Warning($"Sorting layer '{shown}' does not exist; drawing in '{Default}'.");
        return indexByName[Default];
    }
}

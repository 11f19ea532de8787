namespace Yaftam.Platform.Core;

/// <summary>
/// Authored resources by path ("HOG/SceneData/Kitchen", "MainManager", …): data assets and object templates.
/// The content layer registers them; behaviours load them by path.
/// </summary>
public sealed class ResourceRegistry
{
    readonly World world;
    readonly Dictionary<string, Lazy<object?>> entries = new(StringComparer.Ordinal);

    internal ResourceRegistry(World world) => this.world = world;

    public void Register(string path, object resource) => entries[path] = new Lazy<object?>(() => resource);

    /// <summary>Registers a resource made on first load (content that is costly to read).</summary>
    public void Register(string path, Func<object?> load) => entries[path] = new Lazy<object?>(load);

    public bool Exists(string path) => entries.ContainsKey(path);

    /// <summary>The resource at <paramref name="path"/>, or none (with an error logged) when missing or of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!entries.TryGetValue(path, out var entry))
        {
            world.Log.Error($"Resource '{path}' does not exist.");
            return null;
        }
        object? value;
        try { value = entry.Value; }
        catch (Exception e)
        {
            world.Log.Error($"Resource '{path}' failed to load: {e.Message}");
            return null;
        }
        if (value is T typed) return typed;
        world.Log.Error($"Resource '{path}' is a {value?.GetType().Name ?? "nothing"}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>Every resource of type T whose path starts with <paramref name="folder"/>, in path order.</summary>
    public IReadOnlyList<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        return entries.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal))
            .OrderBy(k => k, StringComparer.Ordinal)
            .Select(k => entries[k].Value as T)
            .OfType<T>()
            .ToList();
    }
}

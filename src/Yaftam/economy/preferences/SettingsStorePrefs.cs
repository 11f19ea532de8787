using Yaftam.Platform.Store;

namespace Yaftam.Economy.Preferences;

/// <summary>The game's settings store on disk: the durable store, with the coin balance through its protected variant.</summary>
public sealed class SettingsStorePrefs : IPrefsBackend
{
    readonly SettingsStore store;
    readonly ProtectedStore protectedStore;

    public SettingsStorePrefs(SettingsStore store, ProtectedStore protectedStore)
    {
        this.store = store;
        this.protectedStore = protectedStore;
    }

    /// <summary>Opens the store (the player's data folder unless a path is given, ":memory:" for none) and makes it the world's.</summary>
    public static SettingsStorePrefs AttachTo(World world, string? path = null) => AttachTo(world, Open(world.Log, path));

    /// <summary>
    /// Opens the store on a worker thread (loading SQLite and reading the file take a while at start), to be
    /// attached with <see cref="AttachTo(World, SettingsStore)"/> once the rest of the start is done.
    /// </summary>
    public static Task<SettingsStore> OpenInBackground(Log log, string? path = null) => Task.Run(() => Open(log, path));

    static SettingsStore Open(Log log, string? path) =>
        path is null ? SettingsStore.OpenDefault(log) : SettingsStore.Open(path == ":memory:" ? null : path, log);

    /// <summary>Makes an opened store the world's, with the coin balance through its protected variant.</summary>
    public static SettingsStorePrefs AttachTo(World world, SettingsStore store)
    {
        store.AttachTo(world);
        var prefs = new SettingsStorePrefs(store, new ProtectedStore(store, world.Log).AttachTo(world));
        world.Services.Set<IPrefsBackend>(prefs);
        return prefs;
    }

    public SettingsStore Store => store;

    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => store.SetInt(key, value);
    public float GetFloat(string key, float defaultValue) => store.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) => store.SetFloat(key, value);
    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);
    public void SetString(string key, string value) => store.SetString(key, value);
    public bool HasKey(string key) => store.HasKey(key);
    public void DeleteKey(string key) => store.DeleteKey(key);
    public void DeleteAll() => store.DeleteAll();
    public void Save() => store.Save();
    public int GetProtectedInt(string key, int defaultValue) => protectedStore.GetInt(key, defaultValue);
    public void SetProtectedInt(string key, int value) => protectedStore.SetInt(key, value);
    public IDisposable OneCommit() => protectedStore.OneCommit();
}

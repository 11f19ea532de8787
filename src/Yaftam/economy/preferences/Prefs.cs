namespace Yaftam.Economy.Preferences;

/// <summary>
/// The running world's settings store, for game code. Every lasting value goes through here under a key of
/// <see cref="PrefKeys"/>. A world without a store gets an in-memory one (with one warning), so nothing crashes.
/// </summary>
public static class Prefs
{
    static readonly WorldLocal<IPrefsBackend?> fallback = new(() => null);

    public static IPrefsBackend Store
    {
        get
        {
            var world = World.Current;
            if (world?.Services.Get<IPrefsBackend>() is { } store) return store;
            if (fallback.Value is { } existing) return existing;
            var memory = new MemoryPrefs();
            if (world is not null)
            {
                world.Log.Warning("No settings store is attached; progress of this run is kept in memory only.");
                fallback.Value = memory;
            }
            return memory;
        }
    }

    /// <summary>Stars, hearts and stock come back within their <see cref="StoredRanges"/>, whatever the file holds.</summary>
    public static int GetInt(string key, int defaultValue = 0) => StoredRanges.OnRead(key, Store.GetInt(key, defaultValue));
    public static void SetInt(string key, int value) => Store.SetInt(key, StoredRanges.OnWrite(key, value));
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();

    /// <summary>Until disposed, the writes made reach the disk in one commit, saved at the end.</summary>
    public static IDisposable OneCommit() => Store.OneCommit();

    /// <summary>Reads, adds one and writes back in one step.</summary>
    public static int Increment(string key)
    {
        int next = GetInt(key) + 1;
        SetInt(key, next);
        return next;
    }
}

/// <summary>Booleans as 1 and 0 in the settings store.</summary>
public static class BoolPrefs
{
    public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue) => Prefs.HasKey(key) ? Prefs.GetInt(key) != 0 : defaultValue;

    public static bool HasKey(string key) => Prefs.HasKey(key);
}

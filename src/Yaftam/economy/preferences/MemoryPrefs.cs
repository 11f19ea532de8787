/*
 * Keeps ints, floats and strings as boxed values in one dictionary, where the typed getters pick
 * them out again. Protected integers share that dictionary under a prefixed key, and writing one
 * counts as a save unless a OneCommit scope is open. Scopes nest through commitDepth, and closing
 * the outermost one records a single save.
 */
namespace Yaftam.Economy.Preferences;

/// <summary>A settings store that lives only in memory: for tests and for running without a disk.</summary>
public sealed class MemoryPrefs : IPrefsBackend
{
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public int Saves { get; private set; }

    /// <summary>
    /// The type has to match as well as the key: an entry last written by SetString gives the
    /// default here, not a parsed number.
    /// </summary>
    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public float GetFloat(string key, float defaultValue) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public void SetFloat(string key, float value) => values[key] = value;
    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetString(string key, string value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public void Save() => Saves++;

    public int GetProtectedInt(string key, int defaultValue) =>
        values.TryGetValue("protected:" + key, out var v) && v is int i ? i : defaultValue;

    public void SetProtectedInt(string key, int value)
    {
        values["protected:" + key] = value;
        if (commitDepth == 0) Save();
    }

    int commitDepth;

    public IDisposable OneCommit()
    {
        commitDepth++;
        return new Scope(this);
    }

    sealed class Scope(MemoryPrefs owner) : IDisposable
    {
        bool done;

        public void Dispose()
        {
            // A repeated Dispose must not lower the depth twice, or an enclosing scope would stop
            // holding saves back too early.
            if (done) return;
            done = true;
            // With two nested scopes the inner Dispose takes the depth from 2 to 1 and saves
            // nothing; the outer takes it to 0 and saves once.
            if (--owner.commitDepth == 0) owner.Save();
        }
    }
}

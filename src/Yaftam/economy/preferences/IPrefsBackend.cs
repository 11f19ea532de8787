namespace Yaftam.Economy.Preferences;

/// <summary>
/// The settings store as the game sees it: ints, floats and strings under case-sensitive keys, visible at once
/// after a write, plus a protected integer for the coin balance.
/// </summary>
public interface IPrefsBackend
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    void Save();

    /// <summary>
    /// The protected value; the default when absent; its last good copy when it was edited or damaged, and 0 (never
    /// the default) when no copy reads back as written.
    /// </summary>
    int GetProtectedInt(string key, int defaultValue);

    /// <summary>Writes the protected value and saves the store at once.</summary>
    void SetProtectedInt(string key, int value);

    /// <summary>Until disposed, protected writes wait; then one save puts every write made so far on disk together.</summary>
    IDisposable OneCommit();
}

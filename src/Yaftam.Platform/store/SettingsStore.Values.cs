namespace Yaftam.Platform.Store;

public sealed partial class SettingsStore
{
    /// <summary>The int under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or holding another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Find(key) is { Kind: StoreValueKind.Int } v ? v.Int : defaultValue;

    /// <summary>The float under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or holding another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key) is { Kind: StoreValueKind.Float } v ? v.Float : defaultValue;

    /// <summary>The string under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or holding another kind.</summary>
    public string GetString(string key, string defaultValue = "") =>
        Find(key) is { Kind: StoreValueKind.String } v ? v.Text ?? "" : defaultValue;

    /// <summary>Replaces the key's value (and kind); visible at once, on disk after the next commit.</summary>
    public void SetInt(string key, int value) => Write(key, StoreValue.Of(value));

    public void SetFloat(string key, float value) => Write(key, StoreValue.Of(value));

    public void SetString(string key, string value)
    {
        if (value is null)
        {
            log.Warning($"Settings store: null written to '{key}'; stored as the empty string.");
            value = "";
        }
        Write(key, StoreValue.Of(value));
    }

    /// <summary>Presence only, whatever kind the key holds.</summary>
    public bool HasKey(string key) => Find(key) is not null;

    /// <summary>The kind a present key holds.</summary>
    public bool TryGetKind(string key, out StoreValueKind kind)
    {
        kind = default;
        if (Find(key) is not { } v) return false;
        kind = v.Kind;
        return true;
    }

    /// <summary>Removes the key; on disk after the next commit.</summary>
    public void DeleteKey(string key)
    {
        if (!CheckKey(key) || !values.Remove(key)) return;
        pending[key] = null;
    }

    /// <summary>Empties the store; writes made after it in the same frame survive the commit.</summary>
    public void DeleteAll()
    {
        values.Clear();
        pending.Clear();
        clearPending = true;
    }

    StoreValue? Find(string key) => CheckKey(key) && values.TryGetValue(key, out var v) ? v : null;

    void Write(string key, StoreValue value)
    {
        if (!CheckKey(key)) return;
        if (disposed) log.Warning($"Settings store: '{key}' written after the store closed; it will not be saved.");
        values[key] = value;
        pending[key] = value;
    }

    bool CheckKey(string key)
    {
        if (key is not null) return true;
        log.Error("Settings store: a null key was used; ignored.");
        return false;
    }
}

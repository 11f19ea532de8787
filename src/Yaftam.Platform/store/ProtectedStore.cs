using System.Buffers.Binary;
using System.Text;

namespace Yaftam.Platform.Store;

/// <summary>
/// Values sealed against hand edits (the coin balance), stored as strings of the underlying <see cref="SettingsStore"/>:
/// each value twice, under its key and under the key + <see cref="CopySuffix"/>, sealed separately and saved together.
/// </summary>
/// <remarks>
/// Every write seals both copies and is followed by one explicit <see cref="SettingsStore.Save"/>, so the two never
/// reach the disk apart (<see cref="OneCommit"/> widens that to several writes). A copy that fails its check (edited
/// by hand, copied from another key, damaged) is logged at error level once and the other copy is read; the good one
/// is then sealed over both and the failing text is kept under the key + <see cref="UnreadableSuffix"/>. When neither
/// copy opens, the value reads as zero (the empty string), never as the caller's default: a fresh player's starting
/// value must not be the reward for damaging a save. Values sealed with an earlier key of the build
/// (<see cref="StoreKeySetting.EarlierSecrets"/>) open too and are sealed again with the current one.
/// The key ships inside the game, so this stops casual editing of the store file, not a determined reverse engineer.
/// </remarks>
public sealed class ProtectedStore
{
    public const string CopySuffix = "~copy";
    public const string UnreadableSuffix = "~unreadable";

    readonly SettingsStore store;
    readonly Log log;
    readonly ProtectedSeal seal;
    // The failing text last reported per key, so a label reading every frame logs it once.
    readonly Dictionary<string, string> reported = new(StringComparer.Ordinal);
    // The text last opened per key with what it holds: a label reading every frame opens it once.
    readonly Dictionary<string, (string Text, byte[] Plain)> opened = new(StringComparer.Ordinal);
    int commitDepth;

    public ProtectedStore(SettingsStore store, Log log, string? secret = null, IEnumerable<string>? earlierSecrets = null)
    {
        this.store = store;
        this.log = log;
        seal = new ProtectedSeal(secret ?? StoreKeySetting.Secret(), earlierSecrets ?? StoreKeySetting.EarlierSecrets());
    }

    /// <summary>Registers as the world's protected store.</summary>
    public ProtectedStore AttachTo(World world)
    {
        world.Services.Set(this);
        return this;
    }

    public int GetInt(string name, int defaultValue = 0) => Read(name, StoreValueKind.Int, out var plain) switch
    {
        Found.Value => BinaryPrimitives.ReadInt32LittleEndian(plain),
        Found.Unreadable => 0,
        _ => defaultValue,
    };

    public float GetFloat(string name, float defaultValue = 0f) => Read(name, StoreValueKind.Float, out var plain) switch
    {
        Found.Value => BinaryPrimitives.ReadSingleLittleEndian(plain),
        Found.Unreadable => 0f,
        _ => defaultValue,
    };

    public string GetString(string name, string defaultValue = "") => Read(name, StoreValueKind.String, out var plain) switch
    {
        Found.Value => Encoding.UTF8.GetString(plain),
        Found.Unreadable => "",
        _ => defaultValue,
    };

    public void SetInt(string name, int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        Write(name, Tagged(StoreValueKind.Int, bytes));
    }

    public void SetFloat(string name, float value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        Write(name, Tagged(StoreValueKind.Float, bytes));
    }

    public void SetString(string name, string value) => Write(name, Tagged(StoreValueKind.String, Encoding.UTF8.GetBytes(value ?? "")));

    public bool HasKey(string name) => store.HasKey(name) || store.HasKey(name + CopySuffix);

    public void DeleteKey(string name)
    {
        store.DeleteKey(name);
        store.DeleteKey(name + CopySuffix);
        reported.Remove(name);
        opened.Remove(name);
        Save();
    }

    /// <summary>
    /// Holds back the saves of the protected writes made until the scope is disposed, then saves once: those writes
    /// and every plain write made before the end reach the disk in one commit.
    /// </summary>
    public IDisposable OneCommit()
    {
        commitDepth++;
        return new CommitScope(this);
    }

    sealed class CommitScope(ProtectedStore owner) : IDisposable
    {
        bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            if (--owner.commitDepth == 0) owner.Save();
        }
    }

    enum Found { Absent, Value, Unreadable }

    Found Read(string name, StoreValueKind kind, out byte[] value)
    {
        value = [];
        if (!HasKey(name)) return Found.Absent;
        string text = store.GetString(name, defaultValue: "");
        if (reported.TryGetValue(name, out var known) && known == text) return Found.Unreadable;
        byte[]? plain = opened.TryGetValue(name, out var last) && last.Text == text ? last.Plain : null;
        if (plain is null)
        {
            plain = Open(name, text, out bool byEarlierKey);
            if (plain is null) plain = FromCopy(name, text);
            else if (byEarlierKey)
            {
                log.Info($"Protected setting '{name}' was sealed with an earlier key; it is sealed again with this build's.");
                Write(name, plain);
            }
            else opened[name] = (text, plain);
        }
        if (plain is null) return Found.Unreadable;
        // Like the plain store, a read of another kind sees the default.
        if (plain[0] != (byte)kind) return Found.Absent;
        value = plain[1..];
        return Found.Value;
    }

    // The key's own copy failed or is missing: read the other, and mend the pair from it.
    byte[]? FromCopy(string name, string failedText)
    {
        bool ownPresent = store.HasKey(name);
        string copyText = store.GetString(name + CopySuffix, defaultValue: "");
        byte[]? plain = Open(name + CopySuffix, copyText, out _);
        if (ownPresent || plain is null) KeepUnreadable(name, ownPresent ? failedText : copyText);
        if (plain is null)
        {
            log.Error($"Protected setting '{name}' failed its check (edited or damaged) and no good copy is left; it reads " +
                $"as zero until written again. The failing text is kept under '{name + UnreadableSuffix}'.");
            reported[name] = failedText;
            return null;
        }
        log.Error(ownPresent
            ? $"Protected setting '{name}' failed its check (edited or damaged); its last good copy is used and the " +
              $"failing text is kept under '{name + UnreadableSuffix}'."
            : $"Protected setting '{name}' was missing; its last good copy is used.");
        Write(name, plain);
        return plain;
    }

    // The first failing text is the one most likely to hold the real value: a later key may still open it.
    void KeepUnreadable(string name, string text)
    {
        if (!store.HasKey(name + UnreadableSuffix)) store.SetString(name + UnreadableSuffix, text);
    }

    byte[]? Open(string key, string text, out bool byEarlierKey)
    {
        byEarlierKey = false;
        var plain = seal.Open(key, text, out byEarlierKey);
        return plain is { Length: >= 1 } ? plain : null;
    }

    static byte[] Tagged(StoreValueKind kind, byte[] value)
    {
        var plain = new byte[1 + value.Length];
        plain[0] = (byte)kind;
        value.CopyTo(plain, 1);
        return plain;
    }

    void Write(string name, byte[] plain)
    {
        string text = seal.Seal(name, plain);
        store.SetString(name, text);
        opened[name] = (text, plain);
        store.SetString(name + CopySuffix, seal.Seal(name + CopySuffix, plain));
        reported.Remove(name);
        Save();
    }

    void Save()
    {
        if (commitDepth == 0) store.Save();
    }
}

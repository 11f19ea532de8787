namespace Yaftam.Platform.Store;

/// <summary>
/// The per-installation key-value store: 32-bit ints, 32-bit floats and strings under case-sensitive keys.
/// </summary>
/// <remarks>
/// Reads come from memory; a write is visible to the next read at once and reaches disk at the next commit.
/// Commits happen once per frame (at <see cref="FramePhase.FrameEnd"/> once <see cref="AttachTo"/> is called),
/// on <see cref="Save"/> and <see cref="Flush"/>, and on dispose. A killed process loses at most the writes of the
/// frame it died in, and a commit never leaves a frame half written.
/// <para>A key holds one kind at a time. A typed read of a key holding another kind returns the caller's default
/// (an int key read as a float gives the float default); <see cref="HasKey"/> tests presence whatever the kind.</para>
/// <para>Single-threaded: call it from the world's thread only.</para>
/// </remarks>
public sealed partial class SettingsStore : IDisposable
{
    readonly Dictionary<string, StoreValue> values;
    readonly Dictionary<string, StoreValue?> pending = new(StringComparer.Ordinal);
    readonly SqliteBacking backing;
    readonly Log log;
    bool clearPending;
    bool failing;
    bool disposed;

    SettingsStore(SqliteBacking backing, Log log)
    {
        this.backing = backing;
        this.log = log;
        values = backing.LoadAll(key => log.Error($"Settings store: the value of '{key}' is unreadable and is ignored."));
    }

    /// <summary>
    /// Opens the store at <paramref name="path"/> (created if missing), or an in-memory store when it is null.
    /// A damaged file is moved aside with a timestamp and the store starts empty, with an error logged.
    /// </summary>
    public static SettingsStore Open(string? path, Log log) =>
        new(StoreFileRescue.Open(path, log, DateTime.UtcNow), log);

    /// <summary>Opens the store in the user's data folder (see <see cref="StorePaths"/>).</summary>
    public static SettingsStore OpenDefault(Log log) => Open(StorePaths.DefaultStoreFile(), log);

    /// <summary>The file behind the store; null when it lives in memory only.</summary>
    public string? FilePath => backing.Path;

    /// <summary>How many commits have reached the backing table (empty frames commit nothing).</summary>
    public long CommitCount { get; private set; }

    /// <summary>True while writes wait for the next commit.</summary>
    public bool HasPendingWrites => clearPending || pending.Count > 0;

    /// <summary>Commits at the end of every frame of <paramref name="world"/>, which also owns and disposes the store.</summary>
    public SettingsStore AttachTo(World world)
    {
        world.AddSystem(FramePhase.FrameEnd, CommitFrame);
        world.Services.Set(this);
        return this;
    }

    /// <summary>The end-of-frame commit: writes this frame's changes in one transaction, if there are any.</summary>
    public void CommitFrame() => Commit(fullSync: false);

    /// <summary>An explicit save: commits now and waits for the disk.</summary>
    public void Save() => Commit(fullSync: true);

    /// <summary>The host calls this when the game goes to the background or quits.</summary>
    public void Flush() => Commit(fullSync: true);

    void Commit(bool fullSync)
    {
        if (disposed || !HasPendingWrites) return;
        try
        {
            backing.Commit(clearPending, pending, fullSync);
        }
        catch (Exception e)
        {
            // The changes stay pending and are tried again at the next commit.
            if (!failing) log.Error($"Settings store: saving failed ({e.Message}); will retry.");
            failing = true;
            return;
        }
        if (failing) log.Info("Settings store: saving works again.");
        failing = false;
        pending.Clear();
        clearPending = false;
        CommitCount++;
    }

    public void Dispose()
    {
        if (disposed) return;
        Flush();
        disposed = true;
        backing.Dispose();
    }
}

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
/// <para>One process at a time: a file store holds a lock beside its file for as long as it is open.</para>
/// <para>Single-threaded: call it from the world's thread only.</para>
/// </remarks>
public sealed partial class SettingsStore : IDisposable
{
    readonly Dictionary<string, StoreValue> values;
    readonly Dictionary<string, StoreValue?> pending = new(StringComparer.Ordinal);
    readonly Log log;
    readonly string? intendedPath;
    readonly StoreRetry retry;
    SqliteBacking backing;
    StoreLock? fileLock;
    bool clearPending;
    bool failing;
    bool disposed;
    long nextTry;

    SettingsStore(string? intendedPath, StoreLock? fileLock, OpenedStore opened, Log log, StoreRetry retry)
    {
        this.intendedPath = intendedPath;
        this.fileLock = fileLock;
        this.log = log;
        this.retry = retry;
        backing = opened.Backing;
        values = opened.Values;
        Repair = opened.Repair;
        Unreachable = opened.Unreachable;
        ReadFromFile = opened.ReadFromFile;
        if (Unreachable) nextTry = Environment.TickCount64 + (long)retry.ReachEvery.TotalMilliseconds;
        else CheckCommitCount(opened.Backing);
    }

    /// <summary>
    /// Opens the store at <paramref name="path"/> (created if missing), or an in-memory store when it is null.
    /// A damaged file is moved aside with a timestamp and its readable rows are copied into a fresh file
    /// (<see cref="Repair"/> says how many); a file out of reach leaves the store in memory (<see cref="IsSaving"/>
    /// false) while it keeps trying. Throws <see cref="StoreInUseException"/> when another process has the store open.
    /// </summary>
    public static SettingsStore Open(string? path, Log log, StoreRetry? retry = null)
    {
        retry ??= StoreRetry.Default;
        StoreLock? fileLock = null;
        if (path is not null)
        {
            try
            {
                if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The open below meets the same trouble and reports it.
            }
            fileLock = StoreLock.Acquire(path, out string? failure);
            if (fileLock is null) log.Warning($"Settings store: the lock beside '{path}' cannot be made ({failure}); a second copy of the game could not be kept out.");
        }
        try
        {
            return new SettingsStore(path, fileLock, StoreFileRescue.Open(path, log, DateTime.UtcNow, retry), log, retry);
        }
        catch
        {
            fileLock?.Dispose();
            throw;
        }
    }

    /// <summary>Opens the store in the user's data folder (see <see cref="StorePaths"/>).</summary>
    public static SettingsStore OpenDefault(Log log) => Open(StorePaths.DefaultStoreFile(), log);

    /// <summary>The file behind the store; null when it lives in memory only.</summary>
    public string? FilePath => backing.Path;

    /// <summary>The file the store belongs in, even while it cannot be reached; null for an in-memory store.</summary>
    public string? IntendedPath => intendedPath;

    /// <summary>How many commits have reached the backing table in this run (empty frames commit nothing).</summary>
    public long CommitCount { get; private set; }

    /// <summary>True while writes wait for the next commit.</summary>
    public bool HasPendingWrites => clearPending || pending.Count > 0;

    /// <summary>Set when this open found the file damaged and repaired it.</summary>
    public StoreRepair? Repair { get; }

    /// <summary>The file could not be opened for writing: the store lives in memory and keeps trying to reach it.</summary>
    public bool Unreachable { get; private set; }

    /// <summary>While <see cref="Unreachable"/>: the values are the file's own, read without writing.</summary>
    public bool ReadFromFile { get; private set; }

    /// <summary>False while progress does not reach the file: it is out of reach, or its commits fail.</summary>
    public bool IsSaving => intendedPath is null || (!Unreachable && !failing);

    /// <summary>Commits at the end of every frame of <paramref name="world"/>, which also owns and disposes the store.</summary>
    public SettingsStore AttachTo(World world)
    {
        world.AddSystem(FramePhase.FrameEnd, CommitFrame);
        world.Services.Set(this);
        return this;
    }

    /// <summary>The end-of-frame commit: writes this frame's changes in one transaction, if there are any.</summary>
    public void CommitFrame() => Commit(fullSync: false, force: false);

    /// <summary>An explicit save: commits now and waits for the disk.</summary>
    public void Save() => Commit(fullSync: true, force: false);

    /// <summary>The host calls this when the game goes to the background or quits.</summary>
    public void Flush() => Commit(fullSync: true, force: true);

    void Commit(bool fullSync, bool force)
    {
        if (disposed) return;
        if (Unreachable)
        {
            if (force || Environment.TickCount64 >= nextTry) TryReachFile();
            if (Unreachable) return;
        }
        if (!HasPendingWrites) return;
        // A failing disk is tried again now and then, not every frame: each try may wait for a lock.
        if (failing && !force && Environment.TickCount64 < nextTry) return;
        long number = backing.StoredCommits + 1;
        try
        {
            backing.Commit(clearPending, pending, fullSync, number, values.Count);
        }
        catch (Exception e)
        {
            // The changes stay pending and are tried again later.
            if (!failing) log.Error($"Settings store: saving failed ({e.Message}); will retry.");
            failing = true;
            nextTry = Environment.TickCount64 + (long)retry.ReachEvery.TotalMilliseconds;
            return;
        }
        if (failing) log.Info("Settings store: saving works again.");
        failing = false;
        pending.Clear();
        clearPending = false;
        CommitCount++;
        fileLock?.Record(number);
    }

    public void Dispose()
    {
        if (disposed) return;
        Flush();
        disposed = true;
        backing.Dispose();
        fileLock?.Dispose();
    }
}

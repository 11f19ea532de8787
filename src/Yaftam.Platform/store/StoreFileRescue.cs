using Microsoft.Data.Sqlite;

namespace Yaftam.Platform.Store;

/// <summary>What an open found: the backing to write to, the values read, and whether the file was repaired or out of reach.</summary>
sealed class OpenedStore
{
    public required SqliteBacking Backing { get; init; }
    public required Dictionary<string, StoreValue> Values { get; init; }
    public StoreRepair? Repair { get; init; }

    /// <summary>The file could not be opened for writing; the backing lives in memory.</summary>
    public bool Unreachable { get; init; }

    /// <summary>Out of reach, but the values are the file's own, read without writing.</summary>
    public bool ReadFromFile { get; init; }
}

/// <summary>
/// Opens the store file. A damaged file is moved aside (never deleted) and every row still readable is copied
/// into a fresh one; a file that cannot be opened (a locked file, a folder that refuses writes, a full disk, a
/// folder where the file should be) is tried a few times, then read without writing if it can be, and the store
/// runs in memory without ever writing over it.
/// </summary>
static class StoreFileRescue
{
    // SQLITE_CORRUPT and SQLITE_NOTADB: the bytes are not a usable database. Anything else (a locked or
    // unreadable file) is not the file's fault, so it is left where it is.
    static bool IsDamage(SqliteException e) => e.SqliteErrorCode is 11 or 26;

    public static OpenedStore Open(string? path, Log log, DateTime utcNow, StoreRetry retry)
    {
        if (path is null) return new OpenedStore { Backing = SqliteBacking.Open(null), Values = Empty() };
        Exception? last = null;
        for (int attempt = 1; attempt <= Math.Max(1, retry.Attempts); attempt++)
        {
            if (attempt > 1) Thread.Sleep(retry.Pause);
            var opened = TryOpen(path, log, utcNow, out last);
            if (opened is not null) return opened;
        }
        log.Error($"Settings store '{path}' cannot be opened ({last?.Message}); this run keeps its settings in memory only and keeps trying to reach the file.");
        var values = Empty();
        bool read = false;
        if (File.Exists(path))
        {
            try
            {
                values = SqliteBacking.ReadOnly(path, key => log.Error($"Settings store: the value of '{key}' is unreadable and is ignored."));
                read = true;
                log.Info($"Settings store '{path}' was read without writing: {values.Count} values are shown, none will be written over it.");
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                log.Warning($"Settings store '{path}' cannot even be read ({e.Message}); it is left as it is.");
            }
        }
        return new OpenedStore { Backing = SqliteBacking.Open(null), Values = values, Unreachable = true, ReadFromFile = read };
    }

    /// <summary>One attempt: the store, repaired if it was damaged; none (with the reason) when the file cannot be reached.</summary>
    public static OpenedStore? TryOpen(string path, Log log, DateTime utcNow, out Exception? failure)
    {
        failure = null;
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            var backing = SqliteBacking.Open(path);
            try
            {
                var values = backing.LoadAll(key => log.Error($"Settings store: the value of '{key}' is unreadable and is ignored."));
                return new OpenedStore { Backing = backing, Values = values };
            }
            catch
            {
                backing.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is SqliteException s ? IsDamage(s) : e is InvalidOperationException or InvalidCastException or FormatException)
        {
            try
            {
                return Salvage(path, e, log, utcNow);
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
            {
                failure = again;
                return null;
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            failure = e;
            return null;
        }
    }

    static OpenedStore Salvage(string path, Exception damage, Log log, DateTime utcNow)
    {
        var found = StoreSalvage.Read(path);
        string aside = MoveAside(path, utcNow);
        var backing = SqliteBacking.Open(path);
        try
        {
            var changes = found.Values.Select(kv => new KeyValuePair<string, StoreValue?>(kv.Key, kv.Value));
            backing.Commit(clearFirst: false, changes, fullSync: true, commitNumber: found.RecordedCommits + 1, rows: found.Values.Count);
        }
        catch
        {
            backing.Dispose();
            throw;
        }
        int kept = found.Values.Count;
        int? lost = found.RecordedRows is { } rows ? (int)Math.Max(found.Unusable, rows - kept) : found.Unusable > 0 ? found.Unusable : null;
        string lostText = lost is { } n ? $"{n} were lost" : "how many were lost cannot be told";
        log.Error($"Settings store '{path}' is damaged ({damage.Message}); {kept} values were kept and {lostText}. The damaged file was moved to '{aside}'.");
        return new OpenedStore { Backing = backing, Values = found.Values, Repair = new StoreRepair(kept, lost, aside) };
    }

    /// <summary>Renames the file with a UTC stamp (never deletes it); returns the new name.</summary>
    static string MoveAside(string path, DateTime utcNow)
    {
        string stem = $"{path}.bad-{utcNow:yyyyMMdd'T'HHmmss'Z'}";
        string aside = stem;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";
        File.Move(path, aside);
        foreach (string suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        return aside;
    }

    static Dictionary<string, StoreValue> Empty() => new(StringComparer.Ordinal);
}

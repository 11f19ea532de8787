using Microsoft.Data.Sqlite;

namespace Yaftam.Platform.Store;

/// <summary>Opens the store file, and when it is unreadable moves it (and its journal files) aside and starts empty.</summary>
static class StoreFileRescue
{
    // SQLITE_CORRUPT and SQLITE_NOTADB: the bytes are not a usable database. Anything else (a locked or
    // unreadable file) is not the file's fault, so it is left where it is.
    static bool IsDamage(SqliteException e) => e.SqliteErrorCode is 11 or 26;

    public static SqliteBacking Open(string? path, Log log, DateTime utcNow)
    {
        if (path is null) return SqliteBacking.Open(null);
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            return SqliteBacking.Open(path);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            string aside = MoveAside(path, utcNow);
            log.Error($"Settings store '{path}' is damaged ({e.Message}); it was moved to '{aside}' and the store starts empty.");
            return SqliteBacking.Open(path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings store '{path}' cannot be opened ({e.Message}); this run keeps its settings in memory only.");
            return SqliteBacking.Open(null);
        }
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
}

using Microsoft.Data.Sqlite;
using Yaftam.Platform.Store;

namespace Yaftam.Tests.Store;

/// <summary>A fresh folder for one test's store file, removed afterwards, plus a log to inspect.</summary>
public sealed class TempStoreFolder : IDisposable
{
    public TempStoreFolder()
    {
        Dir = Path.Combine(Path.GetTempPath(), "yaftam-store-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
    }

    public string Dir { get; }

    public string DbPath => Path.Combine(Dir, StorePaths.StoreFileName);

    public MemoryLogSink Lines { get; } = new();

    public Log Log => new(null, Lines);

    public SettingsStore Open() => SettingsStore.Open(DbPath, Log);

    /// <summary>Runs SQL on the file behind the store's back, as a player with a database editor would.</summary>
    public void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    /// <summary>The rows actually on disk, read with a separate connection.</summary>
    public Dictionary<string, object> RowsOnDisk()
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM settings";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, object>();
        while (reader.Read()) rows[reader.GetString(0)] = reader.GetValue(1);
        return rows;
    }

    public void Dispose()
    {
        try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
    }
}

/*
 * Gives a test a uniquely named temporary folder, made on construction and deleted on disposal, so
 * whatever uses its files must be disposed first.
 */
namespace Yaftam.Tests.Server;

/// <summary>A temporary folder for one test's server data, removed afterwards.</summary>
sealed class ServerFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"yaftam-server-test-{Guid.NewGuid():N}");

    public ServerFolder() => Directory.CreateDirectory(Path);

    public void Dispose()
    {
        // Pooled SQLite connections keep the database file open after they are closed, which can
        // block the deletion below.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(Path, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

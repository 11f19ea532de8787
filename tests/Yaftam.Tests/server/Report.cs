using Yaftam.Server;
using Yaftam.Server.Storage;

namespace Yaftam.Tests.Server;

/// <summary>Reads what a server stored, straight from its SQLite file.</summary>
static class Report
{
    public static async Task<ServerReport> Read(ServerFolder folder)
    {
        using var store = new SqliteGameRepository(Path.Combine(folder.Path, ServerOptions.DatabaseFileName));
        return await store.ReadReportAsync(DateTimeOffset.UnixEpoch, "0000-00-00", CancellationToken.None);
    }
}

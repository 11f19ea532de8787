using System.Buffers.Binary;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Yaftam.Platform.Store;

/// <summary>
/// Reads every row that can still be read out of a damaged store file. It works on a copy (the damaged file
/// itself is kept byte for byte), puts back a wiped file header, and walks the keys in slices, forwards and
/// then backwards from the slice's end, so a broken page costs only the rows on it.
/// </summary>
static class StoreSalvage
{
    static readonly byte[] Header = Encoding.ASCII.GetBytes("SQLite format 3\0");

    /// <summary>What was read back: the values, rows present but of no usable kind, and the row count last recorded (if readable).</summary>
    public sealed record Result(Dictionary<string, StoreValue> Values, int Unusable, long? RecordedRows, long RecordedCommits);

    public static Result Read(string damagedPath)
    {
        var values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        string copy = Path.Combine(Path.GetTempPath(), $"yaftam-salvage-{Guid.NewGuid():N}.db");
        try
        {
            File.Copy(damagedPath, copy);
            if (File.Exists(damagedPath + "-wal")) File.Copy(damagedPath + "-wal", copy + "-wal");
            RestoreHeader(copy);
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = copy, Mode = SqliteOpenMode.ReadWrite, Pooling = false, DefaultTimeout = SqliteBacking.BusySeconds,
            }.ToString());
            connection.Open();
            if (!SqliteBacking.HasTable(connection, "settings")) return new Result(values, 0, null, 0);
            int unusable = 0;
            foreach (var (from, to) in Slices())
                ReadSlice(connection, from, to, values, ref unusable);
            long? rows = SqliteBacking.ReadFigure(connection, SqliteBacking.RowsFigure);
            long commits = SqliteBacking.ReadFigure(connection, SqliteBacking.CommitsFigure) ?? 0;
            return new Result(values, unusable, rows, commits);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Whatever was read before the file gave up is kept.
            return new Result(values, 0, null, 0);
        }
        finally
        {
            foreach (string file in new[] { copy, copy + "-wal", copy + "-shm", copy + "-journal" })
                try { File.Delete(file); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    // A damaged leaf page stops a scan; starting again at the next slice's first key goes round it.
    static IEnumerable<(string? From, string? To)> Slices()
    {
        string? from = null;
        for (char c = ' '; c <= '~'; c++)
        {
            string to = c.ToString();
            yield return (from, to);
            from = to;
        }
        yield return (from, null);
    }

    static void ReadSlice(SqliteConnection connection, string? from, string? to, Dictionary<string, StoreValue> values, ref int unusable)
    {
        string? last = Scan(connection, from, to, descending: false, stopAt: null, values, ref unusable, out bool complete);
        if (!complete) Scan(connection, last ?? from, to, descending: true, stopAt: last, values, ref unusable, out _);
    }

    /// <summary>Reads the slice's rows in key order (or backwards) until it ends or the file fails; returns the last key read.</summary>
    static string? Scan(SqliteConnection connection, string? from, string? to, bool descending, string? stopAt,
        Dictionary<string, StoreValue> values, ref int unusable, out bool complete)
    {
        complete = false;
        string? last = null;
        try
        {
            using var command = connection.CreateCommand();
            var where = new List<string>();
            if (from is not null)
            {
                where.Add(descending ? "key > $from" : "key >= $from");
                command.Parameters.AddWithValue("$from", from);
            }
            if (to is not null)
            {
                where.Add("key < $to");
                command.Parameters.AddWithValue("$to", to);
            }
            command.CommandText = "SELECT key, type, value FROM settings"
                + (where.Count > 0 ? " WHERE " + string.Join(" AND ", where) : "")
                + " ORDER BY key" + (descending ? " DESC" : "");
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (reader.IsDBNull(0))
                {
                    unusable++;
                    continue;
                }
                string key = reader.GetString(0);
                if (stopAt is not null && string.CompareOrdinal(key, stopAt) <= 0) break;
                last = key;
                string kind = reader.IsDBNull(1) ? "" : reader.GetString(1);
                object? column = reader.IsDBNull(2) ? null : reader.GetValue(2);
                if (StoreValue.TryFromRow(kind, column, out var value)) values[key] = value;
                else if (!values.ContainsKey(key)) unusable++;
            }
            complete = true;
        }
        catch (Exception e) when (e is SqliteException or InvalidCastException or FormatException or InvalidOperationException)
        {
            // The scan stops at the damage; the caller comes at the rest from the other side.
        }
        return last;
    }

    // A wiped magic string hides a readable file; a cut-off file makes SQLite refuse even to prepare a query
    // until it is as long as its header says.
    static void RestoreHeader(string copy)
    {
        using var file = new FileStream(copy, FileMode.Open, FileAccess.ReadWrite);
        if (file.Length < 100) return;
        var head = new byte[100];
        file.ReadExactly(head);
        if (!head.AsSpan(0, Header.Length).SequenceEqual(Header))
        {
            file.Position = 0;
            file.Write(Header);
        }
        int size = BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan(16));
        int pageSize = size == 1 ? 65536 : size;
        long pages = BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(28));
        long wanted = pages * pageSize;
        if (pageSize >= 512 && wanted > file.Length && wanted <= 64L * 1024 * 1024) file.SetLength(wanted);
    }
}

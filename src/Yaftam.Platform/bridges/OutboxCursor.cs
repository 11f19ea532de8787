using System.Globalization;

namespace Yaftam.Platform.Bridges;

/// <summary>
/// How far into the outbox the server has confirmed: a byte offset just past a line and that line's event id,
/// kept in a small file beside the outbox and replaced whole, so a kill leaves the old cursor or the new one.
/// </summary>
/// <remarks>
/// A cursor that no longer matches the outbox (the file was emptied after a send but the cursor not yet reset)
/// starts again from the beginning; the server skips the ids it has, so nothing is stored twice.
/// </remarks>
public sealed class OutboxCursor
{
    public const string Suffix = ".sent";

    readonly string path;
    readonly Log log;

    public OutboxCursor(string outboxPath, Log log)
    {
        path = outboxPath + Suffix;
        this.log = log;
    }

    public long Offset { get; private set; }

    public string LastId { get; private set; } = "";

    /// <summary>Reads the saved cursor and checks it against the outbox; a cursor that does not fit starts at 0.</summary>
    public void Load(string outboxPath)
    {
        Offset = 0;
        LastId = "";
        if (!File.Exists(path)) return;
        try
        {
            var parts = File.ReadAllText(path).Trim().Split(' ', 2);
            if (parts.Length != 2 || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long offset))
            {
                log.Warning("Event outbox: the sent cursor is unreadable; sending from the start (the server skips what it has).");
                return;
            }
            if (offset > 0 && OutboxLines.IdOfLineEndingAt(outboxPath, offset) != parts[1])
            {
                log.Info("Event outbox: the sent cursor does not match the outbox; sending from the start.");
                return;
            }
            (Offset, LastId) = (offset, parts[1]);
        }
        catch (IOException e)
        {
            log.Warning($"Event outbox: the sent cursor cannot be read ({e.Message}); sending from the start.");
        }
    }

    /// <summary>
    /// Moves the cursor and saves it durably; false (logged) when the file could not be written, in which case this
    /// run goes on from the new place and the next run sends those events again.
    /// </summary>
    public bool Save(long offset, string lastId)
    {
        (Offset, LastId) = (offset, lastId);
        string temporary = path + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes($"{offset.ToString(CultureInfo.InvariantCulture)} {lastId}\n"));
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Event outbox: the sent cursor cannot be saved ({e.Message}).");
            return false;
        }
    }
}

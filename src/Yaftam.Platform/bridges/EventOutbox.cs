using System.Text;

namespace Yaftam.Platform.Bridges;

/// <summary>
/// Events waiting for a sender: an append-only file of JSON lines, each line flushed to disk as it is written.
/// A line cut short by a crash is closed off on the next open and skipped (with a warning) when read.
/// </summary>
public sealed class EventOutbox : IDisposable
{
    public const string FileName = "outbox.jsonl";

    readonly FileStream? file;
    readonly Log log;

    public EventOutbox(string path, Log log)
    {
        Path = path;
        this.log = log;
        try
        {
            if (System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path)) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            if (file.Length > 0)
            {
                file.Seek(-1, SeekOrigin.End);
                bool endsWithNewline = file.ReadByte() == '\n';
                file.Seek(0, SeekOrigin.End);
                if (!endsWithNewline) file.WriteByte((byte)'\n');
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            log.Error($"Event outbox '{path}' cannot be opened ({e.Message}); events are only logged this run.");
        }
    }

    public string Path { get; }

    /// <summary>Appends one event line; false when it could not be written (already logged).</summary>
    public bool Append(string jsonLine)
    {
        if (file is null) return false;
        try
        {
            file.Write(Encoding.UTF8.GetBytes(jsonLine.ReplaceLineEndings(" ") + "\n"));
            file.Flush(flushToDisk: true);
            return true;
        }
        catch (IOException e)
        {
            log.Error($"Event outbox: an event could not be written ({e.Message}).");
            return false;
        }
    }

    /// <summary>Bytes in the outbox file; 0 when it could not be opened.</summary>
    public long Length => file?.Length ?? 0;

    /// <summary>
    /// Empties the file once everything up to <paramref name="sentUpTo"/> has been delivered and nothing was
    /// written after it; true when it was emptied.
    /// </summary>
    public bool TryCompact(long sentUpTo)
    {
        if (file is null || file.Length != sentUpTo || sentUpTo == 0) return false;
        try
        {
            file.SetLength(0);
            file.Flush(flushToDisk: true);
            return true;
        }
        catch (IOException e)
        {
            log.Warning($"Event outbox: could not be emptied after sending ({e.Message}).");
            return false;
        }
    }

    /// <summary>Every complete, well-formed line in the outbox, oldest first.</summary>
    public IReadOnlyList<string> ReadAll()
    {
        if (!File.Exists(Path)) return Array.Empty<string>();
        using var reader = new StreamReader(new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.UTF8);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            if (IsJsonObject(line)) lines.Add(line);
            else log.Warning($"Event outbox: skipped a damaged line ({line.Length} characters).");
        }
        return lines;
    }

    static bool IsJsonObject(string line)
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(line);
            return doc.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object;
        }
        catch (System.Text.Json.JsonException) { return false; }
    }

    public void Dispose() => file?.Dispose();
}

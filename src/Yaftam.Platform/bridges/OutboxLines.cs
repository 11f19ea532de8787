using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Yaftam.Platform.Bridges;

/// <summary>One outbox line ready to send: the JSON object (with its id), and the offset just past its line.</summary>
public sealed record OutboxLine(string Json, string Id, long End);

/// <summary>Reads complete lines of the outbox file from a byte offset, giving each event an id to send it under.</summary>
public static class OutboxLines
{
    /// <summary>The largest stretch of the file read at once; longer than any event line.</summary>
    public const int ReadLimit = 256 * 1024;

    /// <summary>
    /// Up to <paramref name="max"/> lines starting at <paramref name="offset"/>, only lines ended by a newline (a line
    /// still being written waits). Damaged lines come back with a null id so the caller can set them aside.
    /// </summary>
    public static List<(OutboxLine? Line, string Raw, long End)> Read(string path, long offset, int max)
    {
        var lines = new List<(OutboxLine?, string, long)>();
        if (!File.Exists(path)) return lines;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (offset >= file.Length) return lines;
        file.Seek(offset, SeekOrigin.Begin);
        var buffer = new byte[(int)Math.Min(ReadLimit, file.Length - offset)];
        int filled = 0, read;
        while (filled < buffer.Length && (read = file.Read(buffer, filled, buffer.Length - filled)) > 0) filled += read;
        int start = 0;
        for (int i = 0; i < filled && lines.Count < max; i++)
        {
            if (buffer[i] != '\n') continue;
            long end = offset + i + 1;
            string raw = Encoding.UTF8.GetString(buffer, start, i - start).Trim();
            start = i + 1;
            lines.Add((Prepare(raw, end), raw, end));
        }
        if (lines.Count == 0 && filled == ReadLimit)
            lines.Add((null, "", offset + filled)); // no newline in a whole read: damaged beyond use
        return lines;
    }

    /// <summary>The id of the line that ends exactly at <paramref name="end"/>, or null when there is none there.</summary>
    public static string? IdOfLineEndingAt(string path, long end)
    {
        if (!File.Exists(path)) return null;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (end > file.Length || end <= 0) return null;
        long from = Math.Max(0, end - ReadLimit);
        file.Seek(from, SeekOrigin.Begin);
        var buffer = new byte[end - from];
        int filled = 0, read;
        while (filled < buffer.Length && (read = file.Read(buffer, filled, buffer.Length - filled)) > 0) filled += read;
        if (filled != buffer.Length || buffer[^1] != '\n') return null;
        int start = buffer.Length >= 2 ? Array.LastIndexOf(buffer, (byte)'\n', buffer.Length - 2) : -1;
        string raw = Encoding.UTF8.GetString(buffer, start + 1, buffer.Length - start - 2).Trim();
        return Prepare(raw, end)?.Id;
    }

    // A line written before events carried ids gets one made from its text and place, the same at every reading.
    static OutboxLine? Prepare(string raw, long end)
    {
        if (raw.Length == 0) return null;
        JsonObject? json;
        try { json = JsonNode.Parse(raw) as JsonObject; }
        catch (JsonException) { return null; }
        if (json is null) return null;
        if (json["id"] is JsonValue value && value.TryGetValue(out string? id) && id.Length > 0) return new OutboxLine(raw, id, end);
        string made = "h" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{end}:{raw}")))[..31];
        json["id"] = made;
        return new OutboxLine(json.ToJsonString(), made, end);
    }
}

/*
 * Turns layout JSON into a SceneLayout and writes one back out. Read loads the bytes and hands
 * them to Parse, which walks the top-level properties with a forward-only reader and passes the
 * "placements" list to ReadPlacements. Problems go into the caller's list: broken JSON or a wrong
 * top-level value ends the reading with null, while a bad placement is left out and the others are
 * kept. A caller therefore has to look at the list even when it gets a layout.
 */
using System.Text;
using System.Text.Json;

namespace Yaftam.Art.Layouts;

/// <summary>
/// Reads a layout file and remembers the line each placement starts on, so problems can be reported
/// as "file:line". Reading checks only the form of the file; <see cref="LayoutValidator"/> checks the content.
/// </summary>
public static class LayoutReader
{
    /// <summary>
    /// Accepts comments, trailing commas and any letter case in names inside a placement, matching
    /// what Parse accepts at the top level through its own reader options and lowercased switch.
    /// </summary>
    internal static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads <paramref name="path"/>; returns null with a problem when the file cannot be read as a layout.</summary>
    public static SceneLayout? Read(string path, List<LayoutProblem> problems)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new LayoutProblem(path, 0, "cannot be read: " + e.Message));
            return null;
        }
        return Parse(bytes, path, problems);
    }

    public static SceneLayout? Parse(byte[] utf8, string file, List<LayoutProblem> problems)
    {
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var layout = new SceneLayout();
        var placements = new List<Placement>();
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add(new LayoutProblem(file, 1, "a layout must be a JSON object"));
                return null;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString() ?? "";
                reader.Read();
                switch (name.ToLowerInvariant())
                {
                    case "scene": layout = layout with { Scene = reader.GetString() ?? "" }; break;
                    case "width": layout = layout with { Width = reader.GetInt32() }; break;
                    case "height": layout = layout with { Height = reader.GetInt32() }; break;
                    case "seed": layout = layout with { Seed = reader.GetInt32() }; break;
                    // A repeated "placements" property adds to the same list, whereas a repeated
                    // scene, width, height or seed replaces the earlier value.
                    case "placements": ReadPlacements(ref reader, utf8, file, placements, problems); break;
                    default: reader.Skip(); break;
                }
            }
        }
        catch (JsonException e)
        {
            problems.Add(new LayoutProblem(file, (int)(e.LineNumber ?? LineAt(utf8, reader.TokenStartIndex) - 1) + 1, "not readable: " + e.Message));
            return null;
        }
        catch (InvalidOperationException e)
        {
            problems.Add(new LayoutProblem(file, LineAt(utf8, reader.TokenStartIndex), "wrong kind of value: " + e.Message));
            return null;
        }
        return layout with { Placements = placements };
    }

    static void ReadPlacements(ref Utf8JsonReader reader, byte[] utf8, string file, List<Placement> placements, List<LayoutProblem> problems)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("\"placements\" must be a list");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Taken before ParseValue, which moves the reader on to the end of the element.
            // Placement.Line is ignored by the serializer, so this is where it gets its value.
            int line = LineAt(utf8, reader.TokenStartIndex);
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add(new LayoutProblem(file, line, "a placement must be an object; skipped"));
                // For a nested list this jumps to its closing bracket, which would otherwise end
                // the loop early; on a plain value it does nothing.
                reader.Skip();
                continue;
            }
            // Read the element whole first, so one placement with a wrong value type is skipped
            // instead of ending the reading of every placement after it.
            using var element = JsonDocument.ParseValue(ref reader);
            try
            {
                var p = element.RootElement.Deserialize<Placement>(Json);
                if (p is not null) placements.Add(p with { Line = line });
            }
            catch (JsonException e)
            {
                problems.Add(new LayoutProblem(file, line, $"placement has a value of the wrong kind ({e.Path}); skipped"));
            }
        }
    }

    /// <summary>
    /// Gives the 1-based line of a byte offset by counting the newlines before it: two newlines
    /// before the offset give 3. Counting bytes works because no multi-byte UTF-8 character
    /// contains a newline byte.
    /// </summary>
    static int LineAt(byte[] utf8, long offset)
    {
        int line = 1;
        for (long i = 0; i < offset && i < utf8.Length; i++) if (utf8[i] == (byte)'\n') line++;
        return line;
    }

    /// <summary>Writes a layout with one placement a line, so problems point at a single placement.</summary>
    public static void Write(SceneLayout layout, string path)
    {
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append($"  \"scene\": {JsonSerializer.Serialize(layout.Scene)},\n");
        sb.Append($"  \"width\": {layout.Width},\n  \"height\": {layout.Height},\n  \"seed\": {layout.Seed},\n");
        sb.Append("  \"placements\": [\n");
        for (int i = 0; i < layout.Placements.Count; i++)
        {
            sb.Append("    ").Append(JsonSerializer.Serialize(layout.Placements[i], Compact));
            sb.Append(i + 1 < layout.Placements.Count ? ",\n" : "\n");
        }
        sb.Append("  ]\n}\n");
        // Written without a byte order mark, because Parse gives the raw bytes to Utf8JsonReader,
        // which does not accept one.
        File.WriteAllText(path, sb.ToString(), new UTF8Encoding(false));
    }

    /// <summary>
    /// Not indented, which keeps a placement on one line. A null Cover is left out and reads back
    /// as null, its default.
    /// </summary>
    static readonly JsonSerializerOptions Compact = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };
}

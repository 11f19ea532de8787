/*
 * Turns the bytes of an events post into GameEvents ready to store. Parse checks the array as a
 * whole, then One checks each element, with Text fetching its string fields. A failed check throws
 * a Refusal, so the caller gets a full list or nothing.
 */
using System.Globalization;
using System.Text.Json;
using Yaftam.Server.Storage;

namespace Yaftam.Server.Input;

/// <summary>
/// A batch of analytics events as the game's uploader sends it: a JSON array of objects, each with the game's own
/// "id", a known "kind" and the moment "at". One bad event refuses the whole batch, so a batch is stored whole or not at all.
/// </summary>
public static class EventBatch
{
    /// <summary>
    /// Matched case-sensitively; a kind added here shows under its raw name on the report until
    /// ReportPage.KindName labels it.
    /// </summary>
    public static readonly IReadOnlySet<string> Kinds = new HashSet<string> { "resource", "progression", "design", "attribution" };

    public const int MaxIdLength = 64;
    public const int MaxEventLength = 2048;

    public static IReadOnlyList<GameEvent> Parse(ReadOnlySpan<byte> body, int maxEvents, GameCalendar calendar)
    {
        JsonDocument doc;
        try
        {
            var reader = new Utf8JsonReader(body, new JsonReaderOptions { MaxDepth = 8 });
            doc = JsonDocument.ParseValue(ref reader);
        }
        catch (JsonException) { throw new Refusal("malformed JSON"); }
        // One copies what it keeps into strings, so the events outlive the document.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new Refusal("expected a JSON array of events");
            int count = doc.RootElement.GetArrayLength();
            if (count > maxEvents) throw new Refusal($"more than {maxEvents} events in one batch");
            var events = new List<GameEvent>(count);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            int index = 0;
            foreach (var item in doc.RootElement.EnumerateArray())
            {
                var e = One(item, index++, calendar);
                // The first event with an id wins, though later ones must still pass the checks:
                // ids a, b, a give two events, and the endpoint reports 2 received.
                if (seen.Add(e.Id)) events.Add(e);
            }
            return events;
        }
    }

    static GameEvent One(JsonElement item, int index, GameCalendar calendar)
    {
        if (item.ValueKind != JsonValueKind.Object) throw new Refusal($"event {index} is not an object");
        // The text exactly as sent, inner whitespace included, is both what the limit measures and
        // what is stored.
        string json = item.GetRawText();
        if (json.Length > MaxEventLength) throw new Refusal($"event {index} is longer than {MaxEventLength} characters");
        string id = Text(item, "id", index);
        if (id.Length is 0 or > MaxIdLength || !id.All(IsIdCharacter))
            throw new Refusal($"event {index} has an id that is not 1 to {MaxIdLength} letters, digits, '-', '_' or ':'");
        string kind = Text(item, "kind", index);
        if (!Kinds.Contains(kind)) throw new Refusal($"event {index} has an unknown kind");
        // An 'at' without an offset is read as UTC. The day is then taken in the game's zone: at
        // +03:30, 21:00 UTC counts under the next day.
        if (!DateTimeOffset.TryParse(Text(item, "at", index), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at))
            throw new Refusal($"event {index} has an 'at' that is not a date and time");
        return new GameEvent(id, kind, at, calendar.DayOf(at), json);
    }

    /// <summary>
    /// An absent field, a null and a number are refused alike.
    /// </summary>
    static string Text(JsonElement item, string name, int index) =>
        item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new Refusal($"event {index} has no text '{name}'");

    static bool IsIdCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or ':';
}

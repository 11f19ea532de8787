/*
 * Carries one game event as a flat record, where Kind tells which of the optional fields are
 * filled. The static factories set the kind together with its fields, and ToJsonLine turns the
 * result into text through the Text and Number helpers. Fields left null are omitted from the
 * output, so a reader must accept missing properties.
 */
using System.Text;
using System.Text.Json;

namespace Yaftam.Platform.Bridges;

/// <summary>One analytics or attribution event as the game reported it; fields a kind does not use are null.</summary>
public sealed record AnalyticsEvent(
    string Kind,
    AnalyticsFlow? Flow = null,
    string? Currency = null,
    float? Amount = null,
    string? ItemType = null,
    string? ItemId = null,
    ProgressionStatus? Status = null,
    string? Level0 = null,
    string? Level1 = null,
    string? EventId = null,
    float? Value = null)
{
    public static AnalyticsEvent Resource(AnalyticsFlow flow, string currency, float amount, string itemType, string itemId) =>
        new("resource", Flow: flow, Currency: currency, Amount: amount, ItemType: itemType, ItemId: itemId);

    public static AnalyticsEvent Progression(ProgressionStatus status, string level0, string? level1) =>
        new("progression", Status: status, Level0: level0, Level1: level1);

    public static AnalyticsEvent Design(string eventId, float? value) => new("design", EventId: eventId, Value: value);

    public static AnalyticsEvent Attribution(string eventId) => new("attribution", EventId: eventId);

    /// <summary>
    /// One JSON object on one line. A non-finite number (JSON has none) is written as null. The <paramref name="id"/>
    /// lets the server store an event sent twice once.
    /// </summary>
    public string ToJsonLine(DateTime utc, string? id = null)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer before the buffer is read, because disposal flushes
        // its pending bytes. The default options add no indentation and line breaks inside strings
        // are escaped, which keeps the object on one line.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            Text(json, "id", id);
            // The time is written as given, not converted; the "O" format ends in Z only when the
            // DateTime's kind is Utc.
            json.WriteString("at", utc.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("kind", Kind);
            // Enums go out as their numbers, so Sink becomes 2 and renumbering a member changes
            // the output.
            if (Flow is { } flow) json.WriteNumber("flow", (int)flow);
            Text(json, "currency", Currency);
            Number(json, "amount", Amount);
            Text(json, "itemType", ItemType);
            Text(json, "itemId", ItemId);
            if (Status is { } status) json.WriteNumber("status", (int)status);
            Text(json, "level0", Level0);
            Text(json, "level1", Level1);
            Text(json, "eventId", EventId);
            Number(json, "value", Value);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void Text(Utf8JsonWriter json, string name, string? value)
    {
        if (value is not null) json.WriteString(name, value);
    }

    static void Number(Utf8JsonWriter json, string name, float? value)
    {
        if (value is not { } v) return;
        // WriteNumber throws on NaN and infinity. An amount of 2.5 gives "amount":2.5, NaN gives
        // "amount":null, and a null amount writes no property.
        if (float.IsFinite(v)) json.WriteNumber(name, v);
        else json.WriteNull(name);
    }
}

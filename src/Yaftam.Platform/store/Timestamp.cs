using System.Globalization;

namespace Yaftam.Platform.Store;

/// <summary>
/// Saved moments as text: the decimal form of a signed 64-bit value holding the moment's UTC ticks
/// (100 ns since 0001-01-01) in the low 62 bits, with the top bit set to mark a local time (so it is negative).
/// </summary>
/// <remarks>
/// Because the moment is kept in UTC, elapsed times are measured between instants, so a daylight-saving change
/// between saving and reading neither adds nor removes an hour.
/// </remarks>
public static class Timestamp
{
    const long LocalMark = unchecked((long)0x8000_0000_0000_0000);
    const long KindMask = unchecked((long)0xC000_0000_0000_0000);
    const long UtcMark = 0x4000_0000_0000_0000;
    const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;

    /// <summary>Encodes a local wall-clock moment.</summary>
    public static string Encode(DateTime local) => Encode(local, TimeZoneInfo.Local);

    public static string Encode(DateTime local, TimeZoneInfo zone) =>
        (ToUtc(local, zone).Ticks | LocalMark).ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a stored moment back as local time; false for empty or malformed text.</summary>
    public static bool TryDecode(string? stored, out DateTime local) => TryDecode(stored, TimeZoneInfo.Local, out local);

    public static bool TryDecode(string? stored, TimeZoneInfo zone, out DateTime local)
    {
        local = default;
        if (!TryDecodeUtc(stored, zone, out var utc)) return false;
        local = DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, zone), DateTimeKind.Local);
        return true;
    }

    /// <summary>Reads a stored moment back as an instant in UTC; false for empty or malformed text.</summary>
    public static bool TryDecodeUtc(string? stored, out DateTime utc) => TryDecodeUtc(stored, TimeZoneInfo.Local, out utc);

    /// <summary>
    /// Seconds from the stored moment to <paramref name="nowLocal"/> (negative when the clock was moved back);
    /// 0 when nothing is stored, and 0 with a warning when the text is not a timestamp.
    /// </summary>
    public static float ElapsedSeconds(string? stored, DateTime nowLocal, Log? log = null) =>
        ElapsedSeconds(stored, nowLocal, TimeZoneInfo.Local, log);

    public static float ElapsedSeconds(string? stored, DateTime nowLocal, TimeZoneInfo zone, Log? log = null)
    {
        if (string.IsNullOrEmpty(stored)) return 0f;
        if (!TryDecodeUtc(stored, zone, out var then))
        {
            log?.Warning($"Timestamp '{stored}' is not valid; counted as no time passed.");
            return 0f;
        }
        return (float)(ToUtc(nowLocal, zone) - then).TotalSeconds;
    }

    /// <summary>hour × 3600 + minute × 60 + second of the given clock reading.</summary>
    public static float SecondsOfDay(DateTime time) => time.Hour * 3600f + time.Minute * 60f + time.Second;

    static bool TryDecodeUtc(string? stored, TimeZoneInfo zone, out DateTime utc)
    {
        utc = default;
        if (!long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long raw)) return false;
        long ticks = raw & TicksMask;
        if (ticks > DateTime.MaxValue.Ticks) return false;
        switch (raw & KindMask)
        {
            case LocalMark:
            case UtcMark:
                utc = new DateTime(ticks, DateTimeKind.Utc);
                return true;
            case 0:
                // No kind bits: a plain wall-clock reading, taken as local.
                utc = ToUtc(new DateTime(ticks, DateTimeKind.Unspecified), zone);
                return true;
            default:
                return false;
        }
    }

    static DateTime ToUtc(DateTime time, TimeZoneInfo zone)
    {
        if (time.Kind == DateTimeKind.Utc) return time;
        var wall = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        // A wall time skipped by a spring-forward change does not exist; read it as the instant just after.
        if (zone.IsInvalidTime(wall)) wall = wall.AddHours(1);
        try { return TimeZoneInfo.ConvertTimeToUtc(wall, zone); }
        catch (ArgumentException)
        {
            // Only the very ends of the calendar overflow; pin them to its ends.
            var end = wall.Year < 5000 ? DateTime.MinValue : DateTime.MaxValue;
            return DateTime.SpecifyKind(end, DateTimeKind.Utc);
        }
    }
}

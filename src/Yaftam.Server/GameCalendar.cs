using System.Globalization;

namespace Yaftam.Server;

/// <summary>The calendar day in the game's time zone: the text of the date endpoint and the day events are counted under.</summary>
public sealed class GameCalendar
{
    // Iran has kept +03:30 all year since 2022; the fixed zone stands in where the system has no zone data.
    static readonly TimeSpan tehranOffset = TimeSpan.FromMinutes(210);

    readonly TimeProvider time;

    public GameCalendar(TimeProvider time, TimeZoneInfo zone)
    {
        this.time = time;
        Zone = zone;
    }

    public TimeZoneInfo Zone { get; }

    public static TimeZoneInfo FindZone(string id, ILogger log)
    {
        try { return TimeZoneInfo.FindSystemTimeZoneById(id); }
        catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException)
        {
            log.LogWarning("Time zone {Zone} is not known to this system; days are counted at UTC+03:30.", id);
            return TimeZoneInfo.CreateCustomTimeZone("Tehran+0330", tehranOffset, "UTC+03:30", "UTC+03:30");
        }
    }

    public DateTimeOffset Now => time.GetUtcNow();

    /// <summary>Today as yyyy-MM-dd (Gregorian), which changes once a day at local midnight and is never empty.</summary>
    public string Today() => DayOf(Now);

    public string DayOf(DateTimeOffset moment) =>
        TimeZoneInfo.ConvertTime(moment, Zone).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}

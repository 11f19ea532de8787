/*
 * Checks timestamps stored as the text of a signed 64-bit number, with UTC ticks in the low 62
 * bits and the kind in the top two. Encode turns a local time into that text for a given zone,
 * TryDecode turns it back, and ElapsedSeconds measures from a stored text to a local "now" in real
 * time. SecondsOfDay stands apart and looks only at the clock time.
 */
using System.Globalization;
using Yaftam.Platform.Store;

namespace Yaftam.Tests.Store;

public sealed class TimestampTests
{
    // A fixed zone with summer time (last Sunday of March to last Sunday of October, +1 h), so results do not
    // depend on the machine's zone.
    static readonly TimeZoneInfo Summer = TimeZoneInfo.CreateCustomTimeZone("Test/Summer", TimeSpan.FromHours(1), "Summer", "Winter", "SummerDst",
        new[]
        {
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        });

    /// <summary>
    /// Has no summer time, and its half-hour offset would expose arithmetic done in whole hours.
    /// </summary>
    static readonly TimeZoneInfo Tehran = TimeZoneInfo.CreateCustomTimeZone("Test/Tehran", new TimeSpan(3, 30, 0), "Tehran", "Tehran");

    [Fact]
    public void The_stored_number_is_negative_with_the_utc_ticks_in_the_low_bits()
    {
        var local = new DateTime(2026, 1, 10, 12, 0, 0, DateTimeKind.Local);
        long stored = long.Parse(Timestamp.Encode(local, Tehran), CultureInfo.InvariantCulture);
        // The local mark is the top bit, which is also the sign bit, so a stored local time is
        // negative.
        Assert.True(stored < 0);
        // 12:00 at +3:30 is 08:30 UTC, and the mask clears the two kind bits.
        Assert.Equal(new DateTime(2026, 1, 10, 8, 30, 0).Ticks, stored & 0x3FFF_FFFF_FFFF_FFFF);
    }

    public static TheoryData<DateTime> Moments => new()
    {
        new DateTime(2026, 3, 21, 10, 0, 0),
        new DateTime(2026, 7, 1, 23, 59, 59, 999),
        new DateTime(1, 1, 2, 0, 0, 0),
        new DateTime(9999, 12, 30, 23, 59, 59),
        new DateTime(2026, 10, 25, 3, 30, 0), // a wall time that happens twice in the summer zone
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Moments_round_trip_to_the_same_local_time(DateTime local)
    {
        foreach (var zone in new[] { Summer, Tehran, TimeZoneInfo.Utc })
        {
            Assert.True(Timestamp.TryDecode(Timestamp.Encode(local, zone), zone, out var back));
            Assert.Equal(local, back);
            // Needs its own check, since DateTime equality compares ticks and ignores Kind.
            Assert.Equal(DateTimeKind.Local, back.Kind);
        }
    }

    [Fact]
    public void The_ends_of_the_calendar_encode_and_decode_without_failing()
    {
        // At +3:30 the first moment would fall before tick 0 in UTC, and at -8 the last would pass
        // the calendar's end. Pinning the UTC value can leave the decoded time off by the zone's
        // offset, at most 8 hours here, hence the limit of 9.
        foreach (var zone in new[] { Summer, Tehran, TimeZoneInfo.CreateCustomTimeZone("Test/West", TimeSpan.FromHours(-8), "West", "West") })
            foreach (var end in new[] { DateTime.MinValue, DateTime.MaxValue })
            {
                string stored = Timestamp.Encode(end, zone);
                Assert.True(long.Parse(stored, CultureInfo.InvariantCulture) < 0);
                Assert.True(Timestamp.TryDecode(stored, zone, out var back));
                Assert.InRange(Math.Abs((back - end).TotalHours), 0, 9); // pinned to the calendar's end, never wrapped
            }
    }

    /// <summary>
    /// The long run of nines overflows 64 bits and must give false rather than throw. Of the
    /// accepted texts, the first sets only bit 63 and the second only bit 62, while -1 sets both.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("hello", false)]
    [InlineData("12.5", false)]
    [InlineData("99999999999999999999999", false)]
    [InlineData("-1", false)]                    // both kind bits set: not a kind we write
    [InlineData("-9223372036854775808", true)]   // local mark over tick 0
    [InlineData("4611686018427387904", true)]    // UTC mark over tick 0
    public void Text_is_accepted_only_when_it_is_a_timestamp(string text, bool valid) =>
        Assert.Equal(valid, Timestamp.TryDecode(text, Summer, out _));

    /// <summary>
    /// Spring: 01:30 is 00:30 UTC, and an hour later the wall shows 03:30. Autumn: 01:30 summer
    /// time is 23:30 UTC the day before, and two hours later the wall shows 02:30. That time occurs
    /// twice, and 7200 comes out only if it is read as winter time; the summer reading would give
    /// 3600.
    /// </summary>
    [Theory]
    [InlineData(2026, 5, 1, 10, 0, 90.0)]   // same offset
    [InlineData(2026, 3, 29, 1, 30, 3600.0)] // across the spring change: one real hour, two hours on the wall
    [InlineData(2026, 10, 25, 1, 30, 7200.0)] // across the autumn change: two real hours, one on the wall
    public void Elapsed_seconds_count_real_time_across_clock_changes(int y, int mo, int d, int h, int mi, double seconds)
    {
        var then = new DateTime(y, mo, d, h, mi, 0, DateTimeKind.Local);
        string stored = Timestamp.Encode(then, Summer);
        // ConvertTimeToUtc rejects a Local time paired with a zone other than the machine's, so
        // the kind is cleared first and set back to Local on the next line.
        var nowUtc = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(then, DateTimeKind.Unspecified), Summer).AddSeconds(seconds);
        var now = DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(nowUtc, Summer), DateTimeKind.Local);
        Assert.Equal((float)seconds, Timestamp.ElapsedSeconds(stored, now, Summer));
    }

    [Fact]
    public void Elapsed_time_is_negative_after_the_clock_moved_back_and_zero_without_a_valid_stamp()
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);
        // The stamp lies one minute after now, and the difference is returned with its sign, not
        // cut off at zero.
        Assert.Equal(-60f, Timestamp.ElapsedSeconds(Timestamp.Encode(now.AddMinutes(1), Tehran), now, Tehran));

        var lines = new MemoryLogSink();
        var log = new Log(null, lines);
        // Empty text gives zero with no log line, while text that cannot be decoded gives zero and
        // a warning that quotes it.
        Assert.Equal(0f, Timestamp.ElapsedSeconds("", now, Tehran, log));
        Assert.Empty(lines.Entries);
        Assert.Equal(0f, Timestamp.ElapsedSeconds("yesterday", now, Tehran, log));
        Assert.True(lines.Contains(LogLevel.Warning, "'yesterday'"));
    }

    /// <summary>
    /// The 750 ms are dropped: 1 × 3600 + 2 × 60 + 3 = 3723, not 3723.75.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0f)]
    [InlineData(1, 2, 3, 3723f)]
    [InlineData(23, 59, 59, 86399f)]
    public void Seconds_of_day_counts_hours_minutes_and_seconds(int h, int m, int s, float expected) =>
        Assert.Equal(expected, Timestamp.SecondsOfDay(new DateTime(2026, 1, 1, h, m, s, 750)));
}

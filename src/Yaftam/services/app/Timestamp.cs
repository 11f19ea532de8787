namespace Yaftam.Services;

/// <summary>
/// Stored moments: the decimal text of a 64-bit value holding the moment's UTC ticks in the low 62 bits and a
/// top bit marking local time (so the number is negative).
/// </summary>
public static class Timestamp
{
    public static string Encode(DateTime local) => DateTime.SpecifyKind(local, DateTimeKind.Local).ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool TryDecode(string text, out DateTime local)
    {
        local = default;
        if (!long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long value)) return false;
        try { local = DateTime.FromBinary(value).ToLocalTime(); return true; }
        catch (ArgumentException) { return false; }
    }

    /// <summary>Seconds from the stored moment to <paramref name="nowLocal"/>; 0 for text that is not a moment.</summary>
    public static float ElapsedSeconds(string stored, DateTime nowLocal) =>
        TryDecode(stored, out var then) ? (float)(nowLocal - then).TotalSeconds : 0f;
}

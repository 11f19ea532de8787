using System.Globalization;

namespace Yaftam.Platform.Store;

/// <summary>The three kinds of value the settings store holds.</summary>
public enum StoreValueKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored value with its kind; a typed read of another kind sees the caller's default.</summary>
readonly record struct StoreValue(StoreValueKind Kind, int Int, float Float, string? Text)
{
    public static StoreValue Of(int value) => new(StoreValueKind.Int, value, 0, null);
    public static StoreValue Of(float value) => new(StoreValueKind.Float, 0, value, null);
    public static StoreValue Of(string value) => new(StoreValueKind.String, 0, 0, value);

    /// <summary>The kind's name in the backing table; a hand editor reads these.</summary>
    public string KindName => Kind switch
    {
        StoreValueKind.Int => "int",
        StoreValueKind.Float => "float",
        _ => "string",
    };

    /// <summary>
    /// The value column: ints as integers, floats as round-trip invariant text (SQLite would turn NaN into NULL
    /// if stored as a real), strings as they are.
    /// </summary>
    public object ColumnValue => Kind switch
    {
        StoreValueKind.Int => (long)Int,
        StoreValueKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => Text ?? "",
    };

    /// <summary>Reads a row back; false for an unknown kind or a value that does not fit it.</summary>
    public static bool TryFromRow(string kind, object? column, out StoreValue value)
    {
        value = default;
        switch (kind)
        {
            case "int" when column is long l && l is >= int.MinValue and <= int.MaxValue:
                value = Of((int)l);
                return true;
            case "float" when column is string s
                && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                value = Of(f);
                return true;
            case "string" when column is string text:
                value = Of(text);
                return true;
            default:
                return false;
        }
    }
}

using System.Text.Json.Serialization;

namespace Yaftam.Art.Layouts;

/// <summary>
/// One possible position of a kind in a scene. Coordinates are scene design pixels (1920×1080, origin
/// top-left, y down); the picture's centre sits at (X, Y), scaled, then rotated clockwise by
/// <see cref="Rotation"/> degrees. <see cref="Tint"/> is a multiply colour for the sprite renderer.
/// Placements are drawn in rising <see cref="Order"/>; cover pieces have orders above all placements.
/// </summary>
public sealed record Placement
{
    /// <summary>Name of this placement within the scene, e.g. "teapot-2".</summary>
    public string Name { get; init; } = "";
    public string Kind { get; init; } = "";
    public float X { get; init; }
    public float Y { get; init; }
    public float Scale { get; init; } = 1;
    public float Rotation { get; init; }

    /// <summary>
    /// "#RRGGBBAA" (or "#RRGGBB") multiply colour with straight alpha: it pulls the picture toward the
    /// colours around it, and its alpha lets a little of the background show through on hard placements.
    /// </summary>
    public string Tint { get; init; } = "#FFFFFFFF";

    /// <summary>The tint as straight-alpha bytes; white when the text is not a colour.</summary>
    public (byte R, byte G, byte B, byte A) TintBytes() => ParseTint(Tint) ?? ((byte)255, (byte)255, (byte)255, (byte)255);

    internal static (byte R, byte G, byte B, byte A)? ParseTint(string text)
    {
        if (text.Length is not (7 or 9) || text[0] != '#' || !uint.TryParse(text.AsSpan(1), System.Globalization.NumberStyles.HexNumber, null, out uint v))
            return null;
        if (text.Length == 7) v = (v << 8) | 0xFF;
        return ((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Colour contrast (0–1) between the tinted picture and its surroundings, as measured when the layout was made.</summary>
    public float Contrast { get; init; } = 1;

    public int Order { get; init; }

    /// <summary>0 (easiest) to 10 (hardest).</summary>
    public int Hardness { get; init; }

    public CoverPlacement? Cover { get; init; }

    /// <summary>Line in the layout file where this placement starts (0 when not read from a file).</summary>
    [JsonIgnore]
    public int Line { get; init; }
}

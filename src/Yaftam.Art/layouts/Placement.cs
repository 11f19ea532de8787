using System.Text.Json.Serialization;

namespace Yaftam.Art.Layouts;

/// <summary>
/// One possible position of a kind in a scene. Coordinates are scene design pixels (1920×1080, origin
/// top-left, y down); the picture's centre sits at (X, Y), scaled, then rotated clockwise by
/// <see cref="Rotation"/> degrees. <see cref="Tint"/> is a multiply colour for the sprite renderer.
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

    /// <summary>"#RRGGBB" multiply colour that pulls the picture toward the colours around it.</summary>
    public string Tint { get; init; } = "#FFFFFF";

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

namespace Yaftam.Art.Layouts;

/// <summary>A cover piece laid in front of a placement: centre in scene pixels, scale, rotation in degrees (clockwise), draw order.</summary>
public sealed record CoverPlacement
{
    public string Piece { get; init; } = "";
    public float X { get; init; }
    public float Y { get; init; }
    public float Scale { get; init; } = 1;
    public float Rotation { get; init; }
    public int Order { get; init; }

    /// <summary>Share (0–1) of the placement's outline box the piece hides, as measured when the layout was made.</summary>
    public float Covered { get; init; }
}

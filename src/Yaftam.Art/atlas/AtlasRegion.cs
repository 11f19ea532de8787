namespace Yaftam.Art.Atlas;

/// <summary>Where a named picture lies in the atlas: page index and pixel rectangle, pivot, optional 9-slice borders and touch outline.</summary>
public sealed record AtlasRegion(string Name, int Page, int X, int Y, int Width, int Height, float PivotX, float PivotY)
{
    public NineSlice? Slice { get; init; }

    /// <summary>Touch outline in the region's own pixels; empty unless the source asked for one.</summary>
    public IReadOnlyList<OutlinePoint> Outline { get; init; } = Array.Empty<OutlinePoint>();

    /// <summary>Every pixel of the region is fully opaque, so it may be drawn without blending.</summary>
    public bool Opaque { get; init; }
}

namespace Yaftam.Art.Atlas;

/// <summary>Borders in pixels that stay unscaled when a panel picture is stretched (left, top, right, bottom).</summary>
public readonly record struct NineSlice(int Left, int Top, int Right, int Bottom);

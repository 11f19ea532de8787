namespace Yaftam.Platform.UI;

/// <summary>Where a fill starts: a side for linear fills, the direction of the first edge for radial fills.</summary>
public enum FillOrigin { Left, Right, Top, Bottom }

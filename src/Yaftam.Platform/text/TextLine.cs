namespace Yaftam.Platform.Text;

/// <summary>A run placed on its line: <see cref="X"/> is its left end, measured from the line's left end.</summary>
public readonly record struct PlacedRun(ShapedRun Run, float X);

/// <summary>One line of laid-out text; its runs are in visual order, left to right.</summary>
public sealed record TextLine(IReadOnlyList<PlacedRun> Runs, float Width, bool RightToLeft);

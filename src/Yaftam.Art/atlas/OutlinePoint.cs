namespace Yaftam.Art.Atlas;

/// <summary>A point of a touch outline, in the sprite's own pixels (origin top-left, y down).</summary>
public readonly record struct OutlinePoint(float X, float Y);

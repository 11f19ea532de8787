namespace Yaftam.Platform.UI;

/// <summary>How a canvas fits its reference resolution to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>A blend of matching the width and matching the height (<see cref="Canvas.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,
    /// <summary>The whole reference rectangle stays visible; the canvas grows along the spare axis.</summary>
    Expand,
    /// <summary>The reference rectangle fills the window; the canvas shrinks along one axis and may crop.</summary>
    Shrink,
}

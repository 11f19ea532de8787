namespace Yaftam.Platform.UI;

/// <summary>Where children sit inside a layout group's free space.</summary>
public enum UiAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

static class UiAlignmentMath
{
    /// <summary>0 for left/upper, 0.5 for centre, 1 for right/lower (y grows downwards).</summary>
    public static float Horizontal(this UiAlignment a) => ((int)a % 3) * 0.5f;

    public static float Vertical(this UiAlignment a) => ((int)a / 3) * 0.5f;
}

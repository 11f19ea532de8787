namespace Yaftam.Platform.UI;

/// <summary>Space on each side, in canvas units: layout padding and 9-slice borders (in sprite pixels).</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    public static UiPadding All(float value) => new(value, value, value, value);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
    public bool IsZero => Left == 0 && Right == 0 && Top == 0 && Bottom == 0;
}

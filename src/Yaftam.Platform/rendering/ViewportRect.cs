namespace Yaftam.Platform.Rendering;

/// <summary>
/// Part of the window a camera draws into, in fractions of the window: origin at the bottom left, y upwards,
/// so (0, 0, 0.5, 1) is the left half and (0, 0.5, 1, 0.5) the top half.
/// </summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);

    /// <summary>The rectangle cut to the window, in window pixels (origin top left, y down); may be empty.</summary>
    public (int X, int Y, int Width, int Height) ToPixels(int screenWidth, int screenHeight)
    {
        float left = Clamp01(X), right = Clamp01(X + Width);
        float bottom = Clamp01(Y), top = Clamp01(Y + Height);
        int px = (int)MathF.Round(left * screenWidth);
        int pRight = (int)MathF.Round(right * screenWidth);
        int pTop = screenHeight - (int)MathF.Round(top * screenHeight);
        int pBottom = screenHeight - (int)MathF.Round(bottom * screenHeight);
        return (px, pTop, Math.Max(0, pRight - px), Math.Max(0, pBottom - pTop));
    }

    // NaN counts as nothing, so a broken rectangle draws nothing instead of poisoning the maths.
    static float Clamp01(float v) => float.IsNaN(v) ? 0 : Math.Clamp(v, 0f, 1f);
}

namespace Yaftam.Platform.Core;

/// <summary>The window's drawable size in pixels; the host keeps it up to date, tests set it.</summary>
public sealed class Screen
{
    int width = 1280, height = 720;

    public int Width { get => width; set => width = Math.Max(1, value); }

    public int Height { get => height; set => height = Math.Max(1, value); }

    public float Aspect => (float)Width / Height;

    /// <summary>Raised after the size changed.</summary>
    public EventList Resized { get; } = new();

    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth == width && newHeight == height) return;
        Width = newWidth;
        Height = newHeight;
        Resized.Invoke();
    }
}

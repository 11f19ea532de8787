namespace Yaftam.Platform.Rendering;

/// <summary>A rectangle of whole pixels, top left first.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}

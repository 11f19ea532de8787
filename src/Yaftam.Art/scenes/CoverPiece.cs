namespace Yaftam.Art.Scenes;

/// <summary>A scene piece a layout draws in front of a placement to hide part of it (a fern, a cushion, a cloth…).</summary>
public sealed class CoverPiece
{
    internal CoverPiece(string id, int width, int height, Action<SKCanvas> draw)
    {
        Id = id;
        Width = width;
        Height = height;
        Draw = draw;
    }

    public string Id { get; }
    public int Width { get; }
    public int Height { get; }
    public string Region => "cover/" + Id;
    internal Action<SKCanvas> Draw { get; }
}

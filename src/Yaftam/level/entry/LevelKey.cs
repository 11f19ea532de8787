namespace Yaftam.Level.Entry;

/// <summary>A level (1–20) that announces a new background, and the background key it records.</summary>
public sealed class LevelKey
{
    public int index;
    public string BackgroundName = "";
}

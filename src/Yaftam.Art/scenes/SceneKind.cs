namespace Yaftam.Art.Scenes;

/// <summary>
/// A drawn background for hidden-object levels, 1920×1080 design pixels, with the cover pieces its
/// layouts may lay over placements to make them harder to see.
/// </summary>
public sealed class SceneKind
{
    public const int Width = 1920, Height = 1080;

    internal SceneKind(string id, string name, string[] covers, Action<SKCanvas> draw)
    {
        Id = id;
        Name = name;
        Covers = covers;
        Draw = draw;
    }

    /// <summary>Stable id; also the layout file name (<c>content/scenes/&lt;id&gt;.json</c>).</summary>
    public string Id { get; }

    /// <summary>Display name in Persian.</summary>
    public string Name { get; }

    public string Region => "scene/" + Id;

    /// <summary>Ids of the cover pieces that belong in this place.</summary>
    public IReadOnlyList<string> Covers { get; }

    internal Action<SKCanvas> Draw { get; }
}

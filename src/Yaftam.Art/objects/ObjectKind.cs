namespace Yaftam.Art.Objects;

/// <summary>
/// A kind of findable thing: a stable id used in layouts and saves, the Persian name the dock shows,
/// and the names of its picture and silhouette regions in the atlas. The touch outline is the
/// picture region's <see cref="Atlas.AtlasRegion.Outline"/>.
/// </summary>
public sealed class ObjectKind
{
    /// <summary>Pixel size of every object picture (drawn in a 100-unit square, scaled to this).</summary>
    public const int Size = 128;

    internal ObjectKind(string id, string name, Action<SKCanvas> draw)
    {
        Id = id;
        Name = name;
        Draw = draw;
    }

    public string Id { get; }

    /// <summary>Display name in Persian.</summary>
    public string Name { get; }

    public string PictureRegion => "object/" + Id;
    public string SilhouetteRegion => "silhouette/" + Id;

    /// <summary>Draws the kind into a 100×100 unit square.</summary>
    internal Action<SKCanvas> Draw { get; }
}

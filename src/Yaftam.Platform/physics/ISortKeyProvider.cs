namespace Yaftam.Platform.Physics;

/// <summary>
/// Implemented by whatever draws an object (a sprite renderer, say) so point queries can tell which collider is
/// on top. A collider uses the nearest enabled provider on its own object or, failing that, on its ancestors:
/// a touch shape usually sits below the picture it belongs to.
/// </summary>
public interface ISortKeyProvider
{
    SortKey SortKey { get; }
}

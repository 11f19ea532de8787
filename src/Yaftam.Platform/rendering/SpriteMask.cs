namespace Yaftam.Platform.Rendering;

/// <summary>
/// A sprite shape that clips other renderers: where its sprite is opaque (alpha at least one half), renderers
/// with <see cref="MaskInteraction.VisibleInsideMask"/> show and those with
/// <see cref="MaskInteraction.VisibleOutsideMask"/> hide. Several masks over the same renderers add up.
/// </summary>
/// <remarks>
/// A mask works in the cameras whose culling mask holds its object's drawing layer, on the renderers those cameras
/// draw. By default it governs every such renderer that opted in. With <see cref="IsCustomRange"/> it governs
/// only renderers that sort after the back bound and up to the front bound (front inclusive, back exclusive),
/// each bound being a sorting layer and an order in it.
/// </remarks>
public sealed class SpriteMask : Behaviour
{
    public Sprite? Sprite { get; set; }

    public bool IsCustomRange { get; set; }

    public string FrontSortingLayerName { get; set; } = SortingLayers.Default;

    public int FrontSortingOrder { get; set; }

    public string BackSortingLayerName { get; set; } = SortingLayers.Default;

    public int BackSortingOrder { get; set; }

    internal long Sequence { get; private set; }

    /// <summary>Whether a renderer with this sorting layer position and order falls in the range.</summary>
    internal bool Governs(SortingLayers layers, int layerIndex, int order)
    {
        if (!IsCustomRange) return true;
        var key = (layerIndex, order);
        var front = (layers.IndexOf(FrontSortingLayerName), FrontSortingOrder);
        var back = (layers.IndexOf(BackSortingLayerName), BackSortingOrder);
        return Compare(key, back) > 0 && Compare(key, front) <= 0;
    }

    static int Compare((int Layer, int Order) a, (int Layer, int Order) b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order.CompareTo(b.Order);

    protected override void OnCreated() => Sequence = RenderSystem.Of(World).NextSequence();

    protected override void OnEnabled() => RenderSystem.Of(World).Add(this);

    protected override void OnDisabled() => RenderSystem.Of(World).Remove(this);
}

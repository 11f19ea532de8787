namespace Yaftam.Outcome.Presentation;

/// <summary>
/// A flight path through interface elements placed in a scene. The first node is the start; a caller may move it
/// (to where the flying thing is now) before asking for the path. Positions are window pixels.
/// </summary>
public sealed class CompassPath
{
    public List<RectTransform> nodes = new();

    /// <summary>Every node's position in list order; empty for an empty list. Removed nodes are skipped.</summary>
    public Vector3[] GetPath() =>
        nodes.Where(n => n is { IsAlive: true }).Select(n => new Vector3(n.ScreenPivot, 0)).ToArray();

    /// <summary>The first node's position, or the origin for an empty list.</summary>
    public Vector2 GetStartNode() => nodes.Count > 0 && nodes[0] is { IsAlive: true } first ? first.ScreenPivot : Vector2.Zero;
}

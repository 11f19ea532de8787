using System.Numerics;

namespace Yaftam.Platform.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// Every raycast target under a window pixel, topmost first: canvases from the highest sorting order down,
    /// and inside a canvas the last drawn first. Graphics under a group that does not block raycasts are skipped.
    /// </summary>
    public List<Graphic> RaycastAll(Vector2 screen)
    {
        var hits = new List<Graphic>();
        var canvases = root.Canvases;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            int from = hits.Count;
            CollectHits(canvases[c], screen, hits);
            hits.Reverse(from, hits.Count - from);
        }
        return hits;
    }

    /// <summary>The topmost raycast target under a window pixel, or none.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        var canvases = root.Canvases;
        var hits = new List<Graphic>();
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            CollectHits(canvases[c], screen, hits);
            if (hits.Count > 0) return hits[^1];
        }
        return null;
    }

    static void CollectHits(Canvas canvas, Vector2 screen, List<Graphic> hits) =>
        UiTree.Walk(canvas, (Graphic graphic, in UiNode node) =>
        {
            if (graphic.RaycastTarget && node.State.BlocksRaycasts && Contains(node, screen)) hits.Add(graphic);
        });

    static bool Contains(in UiNode node, Vector2 screen) =>
        Matrix3x2.Invert(node.ToScreen, out var inverse) && node.Rect.Contains(Vector2.Transform(screen, inverse));
}

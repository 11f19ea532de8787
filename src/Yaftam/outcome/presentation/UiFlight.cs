using Yaftam.Platform.Tweening;

namespace Yaftam.Outcome.Presentation;

/// <summary>Moves interface elements in window pixels (interface elements place themselves by anchors, not by
/// their transform, so the transform tweens do not move them).</summary>
public static class UiFlight
{
    /// <summary>Slides the element's pivot to <paramref name="to"/>; default easing.</summary>
    public static Tweener MoveTo(RectTransform element, Vector2 to, float seconds)
    {
        var from = element.ScreenPivot;
        return Tween.Value(0, 1, seconds, t => { if (element.IsAlive) element.SetScreenPivot(Vector2.Lerp(from, to, t)); }, element);
    }

    /// <summary>
    /// Flies from where the element is now through every point in order at even speed, linear easing.
    /// An empty path only waits.
    /// </summary>
    public static Tweener Along(RectTransform element, IReadOnlyList<Vector3> path, float seconds)
    {
        var points = new List<Vector2> { element.ScreenPivot };
        points.AddRange(path.Select(p => new Vector2(p.X, p.Y)));
        var lengths = new float[points.Count];
        for (int i = 1; i < points.Count; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        float total = lengths[^1];
        return Tween.Value(0, 1, seconds, t =>
        {
            if (!element.IsAlive) return;
            element.SetScreenPivot(PointAt(points, lengths, t * total));
        }, element).SetEase(Ease.Linear);
    }

    static Vector2 PointAt(List<Vector2> points, float[] lengths, float distance)
    {
        for (int i = 1; i < points.Count; i++)
        {
            if (distance > lengths[i]) continue;
            float span = lengths[i] - lengths[i - 1];
            return span <= 0 ? points[i] : Vector2.Lerp(points[i - 1], points[i], (distance - lengths[i - 1]) / span);
        }
        return points[^1];
    }
}

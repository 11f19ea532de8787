using System.Numerics;

namespace Yaftam.Platform.Physics;

/// <summary>
/// One or more closed paths of points in the object's local units; concave paths are fine. The paths are filled
/// by the even-odd rule: a point inside an odd number of paths is inside, so a path drawn inside another cuts a
/// hole. A new collider starts as a unit square centred on the object.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    List<Vector2[]> paths = new() { new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) } };

    public int PathCount => paths.Count;

    /// <summary>The first path; setting it replaces every path with this one.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => paths.Count > 0 ? paths[0] : Array.Empty<Vector2>();
        set
        {
            paths = new List<Vector2[]>();
            SetPath(0, value);
        }
    }

    public IReadOnlyList<Vector2> GetPath(int index) =>
        index >= 0 && index < paths.Count ? paths[index] : Array.Empty<Vector2>();

    /// <summary>
    /// Replaces path <paramref name="index"/>, or adds one when it equals <see cref="PathCount"/>. A path needs
    /// at least three points to take part; shorter ones are kept (so indices stay put) but ignored with a warning.
    /// </summary>
    public void SetPath(int index, IEnumerable<Vector2>? points)
    {
        if (points is null || index < 0 || index > paths.Count)
        {
            GameObject.World?.Log.Warning($"PolygonCollider2D on '{Name}': path {index} was not set " +
                (points is null ? "(no points given)." : $"(it has {paths.Count} paths; the next one is {paths.Count})."));
            return;
        }
        var copy = points.ToArray();
        if (index == paths.Count) paths.Add(copy);
        else paths[index] = copy;
        ShapeChanged();
    }

    /// <summary>Sets how many paths there are, dropping the last ones or adding empty ones.</summary>
    public void SetPathCount(int count)
    {
        count = Math.Max(0, count);
        if (count < paths.Count) paths.RemoveRange(count, paths.Count - count);
        while (paths.Count < count) paths.Add(Array.Empty<Vector2>());
        ShapeChanged();
    }

    private protected override void Build(in Matrix4x4 m, WorldShape shape)
    {
        for (int p = 0; p < paths.Count; p++)
        {
            var path = paths[p];
            if (path.Length < 3)
            {
                if (path.Length > 0) WarnOnce($"path {p} has {path.Length} points; a path needs at least 3, so it is ignored.");
                continue;
            }
            var ring = shape.AddRing(path.Length);
            for (int i = 0; i < path.Length; i++) ring[i] = ToWorld(m, path[i] + Offset);
        }
        shape.FinishRings();
    }
}

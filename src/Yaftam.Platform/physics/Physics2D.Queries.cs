using System.Numerics;

namespace Yaftam.Platform.Physics;

public sealed partial class Physics2D
{
    readonly List<Collider2D> queryScratch = new();

    /// <summary>The topmost collider containing <paramref name="point"/> on a layer in <paramref name="layerMask"/>, or none.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        if (!CheckPoint(point, nameof(OverlapPoint))) return null;
        Gather(new Aabb2D(point, point), layerMask, queryScratch);
        Collider2D? best = null;
        foreach (var c in queryScratch)
            if (c.Shape.Contains(point) && (best is null || Topmost.Compare(c, best) < 0)) best = c;
        return best;
    }

    /// <summary>Every collider containing <paramref name="point"/>, topmost first.</summary>
    public IReadOnlyList<Collider2D> OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var found = new List<Collider2D>();
        if (!CheckPoint(point, nameof(OverlapPointAll))) return found;
        Gather(new Aabb2D(point, point), layerMask, queryScratch);
        foreach (var c in queryScratch)
            if (c.Shape.Contains(point)) found.Add(c);
        found.Sort(Topmost.Compare);
        return found;
    }

    /// <summary>
    /// The first collider along the ray from <paramref name="origin"/>, nearest first, the topmost among equally
    /// near ones. A collider containing the origin is hit at distance 0. A zero <paramref name="distance"/> or a
    /// zero <paramref name="direction"/> makes it a point query at the origin.
    /// </summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = RaycastAll(origin, direction, distance, layerMask);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Every collider the ray meets, nearest first (ties topmost first); see <see cref="Raycast"/>.</summary>
    public IReadOnlyList<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = new List<RaycastHit2D>();
        if (!CheckPoint(origin, nameof(Raycast))) return hits;
        if (float.IsNaN(direction.X) || float.IsNaN(direction.Y) || float.IsNaN(distance) || distance < 0)
        {
            world.Log.Warning($"Physics2D.Raycast: direction {direction} / distance {distance} is not usable; treated as a point query.");
            distance = 0;
        }
        float length = direction.Length();
        if (length <= 0 || distance <= 0)
        {
            foreach (var c in OverlapPointAll(origin, layerMask)) hits.Add(new RaycastHit2D(c, origin, 0));
            return hits;
        }
        var unit = direction / length;
        SyncTransforms();
        var delta = unit * (float.IsInfinity(distance) ? FarEnough(origin) : distance);
        Gather(Aabb2D.Around(origin, origin + delta), layerMask, queryScratch);
        foreach (var c in queryScratch)
            if (RayFraction(c.Shape, origin, delta) is { } t)
                hits.Add(new RaycastHit2D(c, origin + delta * t, t * delta.Length()));
        hits.Sort(static (x, y) => x.Distance != y.Distance ? x.Distance.CompareTo(y.Distance) : Topmost.Compare(x.Collider, y.Collider));
        return hits;
    }

    /// <summary>The topmost collider overlapping a box turned by <paramref name="angleDegrees"/> about its centre, or none.</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angleDegrees = 0, int layerMask = AllLayers) =>
        First(OverlapBoxAll(center, size, angleDegrees, layerMask));

    /// <summary>Every collider overlapping the box, topmost first.</summary>
    public IReadOnlyList<Collider2D> OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees = 0, int layerMask = AllLayers)
    {
        var probe = new WorldShape();
        float turn = angleDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        var half = Vector2.Abs(size) * 0.5f;
        var ring = probe.AddRing(4);
        ring[0] = center + Turn(-half.X, -half.Y);
        ring[1] = center + Turn(half.X, -half.Y);
        ring[2] = center + Turn(half.X, half.Y);
        ring[3] = center + Turn(-half.X, half.Y);
        probe.FinishRings();
        return OverlapShape(probe, nameof(OverlapBox), layerMask);

        Vector2 Turn(float x, float y) => new(x * cos - y * sin, x * sin + y * cos);
    }

    /// <summary>The topmost collider overlapping the circle, or none.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers) =>
        First(OverlapCircleAll(center, radius, layerMask));

    /// <summary>Every collider overlapping the circle, topmost first.</summary>
    public IReadOnlyList<Collider2D> OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers)
    {
        var probe = new WorldShape();
        probe.SetCircle(center, radius);
        return OverlapShape(probe, nameof(OverlapCircle), layerMask);
    }

    IReadOnlyList<Collider2D> OverlapShape(WorldShape probe, string query, int layerMask)
    {
        var found = new List<Collider2D>();
        if (!probe.IsValid)
        {
            world.Log.Warning($"Physics2D.{query}: the shape asked for is not usable (a negative size or not a number); nothing found.");
            return found;
        }
        Gather(probe.Bounds, layerMask, queryScratch);
        foreach (var c in queryScratch)
            if (ShapeOverlap.Test(probe, c.Shape)) found.Add(c);
        found.Sort(Topmost.Compare);
        return found;
    }

    /// <summary>Candidates whose bounds meet <paramref name="box"/>, filtered by layer and the trigger setting.</summary>
    void Gather(in Aabb2D box, int layerMask, List<Collider2D> results)
    {
        SyncTransforms();
        results.Clear();
        grid.Query(box, NextStamp(), results);
        int kept = 0;
        for (int i = 0; i < results.Count; i++)
        {
            var c = results[i];
            if ((layerMask & (1 << c.GameObject.Layer)) == 0 || (c.IsTrigger && !QueriesHitTriggers)) continue;
            if (c.Shape.Bounds.Intersects(box)) results[kept++] = c;
        }
        results.RemoveRange(kept, results.Count - kept);
    }

    static float? RayFraction(WorldShape shape, Vector2 origin, Vector2 delta)
    {
        if (shape.Contains(origin)) return 0;
        if (shape.IsCircle) return Geometry.RayCircle(origin, delta, shape.Center, shape.Radius);
        float? best = null;
        for (int r = 0; r < shape.RingCount; r++)
        {
            var ring = shape.Ring(r);
            for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
                if (Geometry.RaySegment(origin, delta, ring[j], ring[i]) is { } t && (best is null || t < best)) best = t;
        }
        return best;
    }

    // An endless ray only needs to reach past every collider there is.
    float FarEnough(Vector2 origin)
    {
        float far = 1f;
        foreach (var c in colliders)
        {
            if (!c.Shape.IsValid) continue;
            var b = c.Shape.Bounds;
            far = MathF.Max(far, Vector2.Distance(origin, b.Min) + Vector2.Distance(b.Min, b.Max));
        }
        return far * 1.01f;
    }

    bool CheckPoint(Vector2 point, string query)
    {
        if (float.IsFinite(point.X) && float.IsFinite(point.Y)) return true;
        world.Log.Warning($"Physics2D.{query}: point {point} is not a finite number; nothing found.");
        return false;
    }

    static Collider2D? First(IReadOnlyList<Collider2D> found) => found.Count > 0 ? found[0] : null;
}

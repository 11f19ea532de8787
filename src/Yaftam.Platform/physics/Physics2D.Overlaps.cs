namespace Yaftam.Platform.Physics;

public sealed partial class Physics2D
{
    readonly Dictionary<long, (Collider2D A, Collider2D B)> pairs = new();
    readonly List<long> endedKeys = new();
    readonly List<(Collider2D A, Collider2D B)> began = new();
    readonly List<(Collider2D A, Collider2D B)> ended = new();
    readonly List<Collider2D> candidates = new();

    /// <summary>How many pairs of colliders overlap as of the last step.</summary>
    public int OverlapPairCount => pairs.Count;

    /// <summary>The colliders overlapping <paramref name="collider"/> as of the last step.</summary>
    public IReadOnlyList<Collider2D> GetOverlaps(Collider2D collider)
    {
        var found = new List<Collider2D>();
        foreach (var (a, b) in pairs.Values)
        {
            if (ReferenceEquals(a, collider)) found.Add(b);
            else if (ReferenceEquals(b, collider)) found.Add(a);
        }
        return found;
    }

    /// <summary>
    /// One physics step: refresh moved shapes, end pairs that parted or lost a collider, begin pairs that now
    /// touch, then tell both sides — every end before any begin, each list in creation order of the pair.
    /// </summary>
    internal void Step()
    {
        SyncTransforms();
        FindEnded();
        FindBegun();
        foreach (var key in endedKeys) pairs.Remove(key);
        endedKeys.Clear();
        dirty.Clear();
        epoch++;
        Deliver(ended, begin: false);
        Deliver(began, begin: true);
    }

    void FindEnded()
    {
        ended.Clear();
        foreach (var (key, pair) in pairs)
        {
            bool gone = !IsRegistered(pair.A) || !IsRegistered(pair.B);
            bool moved = pair.A.DirtyEpoch == epoch || pair.B.DirtyEpoch == epoch;
            if (!gone && (!moved || ShapeOverlap.Test(pair.A.Shape, pair.B.Shape))) continue;
            endedKeys.Add(key);
            ended.Add(pair);
        }
        ended.Sort(ByPairSerials);
    }

    // Only colliders that moved, changed or just arrived can begin a pair; a still pair keeps its state.
    void FindBegun()
    {
        began.Clear();
        for (int i = 0; i < dirty.Count; i++)
        {
            var c = dirty[i];
            // Skips colliders switched off since, and the older entry of one switched off and on again.
            if (!IsRegistered(c) || c.DirtyEpoch != epoch || c.DirtyOrder != i || !c.Shape.IsValid) continue;
            candidates.Clear();
            grid.Query(c.Shape.Bounds, NextStamp(), candidates);
            foreach (var other in candidates)
            {
                if (ReferenceEquals(other, c)) continue;
                // A pair of two changed colliders is tested once, from the one that changed first.
                if (other.DirtyEpoch == epoch && other.DirtyOrder < c.DirtyOrder) continue;
                long key = PairKey(c, other);
                if (pairs.ContainsKey(key) || !ShapeOverlap.Test(c.Shape, other.Shape)) continue;
                var pair = c.Serial < other.Serial ? (c, other) : (other, c);
                pairs.Add(key, pair);
                began.Add(pair);
            }
        }
        began.Sort(ByPairSerials);
    }

    void Deliver(List<(Collider2D A, Collider2D B)> events, bool begin)
    {
        if (events.Count == 0) return;
        // Handlers may enable, disable or move colliders: those changes are seen by the next step.
        var due = events.ToArray();
        events.Clear();
        foreach (var (a, b) in due)
        {
            Notify(a, b, begin);
            Notify(b, a, begin);
        }
    }

    void Notify(Collider2D self, Collider2D other, bool begin)
    {
        var obj = self.GameObject;
        if (obj.IsDestroyed) return;
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b is not IOverlapHandler handler || !b.IsActiveAndEnabled) continue;
            try
            {
                if (begin) handler.OnOverlapBegin(self, other);
                else handler.OnOverlapEnd(self, other);
            }
            catch (Exception e)
            {
                string hook = begin ? nameof(IOverlapHandler.OnOverlapBegin) : nameof(IOverlapHandler.OnOverlapEnd);
                world.Log.Error($"{b.GetType().Name}.{hook} on '{obj.Name}' (with '{other.Name}') threw: {e}");
            }
        }
    }

    static long PairKey(Collider2D a, Collider2D b)
    {
        int low = Math.Min(a.Serial, b.Serial), high = Math.Max(a.Serial, b.Serial);
        return ((long)low << 32) | (uint)high;
    }

    static int ByPairSerials((Collider2D A, Collider2D B) x, (Collider2D A, Collider2D B) y)
    {
        int first = x.A.Serial.CompareTo(y.A.Serial);
        return first != 0 ? first : x.B.Serial.CompareTo(y.B.Serial);
    }
}

namespace Yaftam.Platform.Physics;

/// <summary>
/// Orders colliders topmost first: larger <see cref="SortKey"/> of the nearest enabled
/// <see cref="ISortKeyProvider"/> on the object or its ancestors (none counts as zero), then lower world Z,
/// then the one created later.
/// </summary>
static class Topmost
{
    public static int Compare(Collider2D a, Collider2D b)
    {
        if (ReferenceEquals(a, b)) return 0;
        int byKey = KeyOf(b).CompareTo(KeyOf(a));
        if (byKey != 0) return byKey;
        int byDepth = a.WorldZ.CompareTo(b.WorldZ);
        return byDepth != 0 ? byDepth : b.Serial.CompareTo(a.Serial);
    }

    public static SortKey KeyOf(Collider2D collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var behaviours = t.GameObject.Behaviours;
            for (int i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is ISortKeyProvider provider && behaviours[i].IsActiveAndEnabled) return provider.SortKey;
        }
        return default;
    }
}

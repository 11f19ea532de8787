namespace Yaftam.Platform.Core;

public sealed partial class World
{
    /// <summary>
    /// The first active object with this name, searched depth first from the roots; a path "A/B/C" walks children.
    /// Returns none when nothing matches.
    /// </summary>
    public GameObject? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (name.Contains('/')) return FindPath(name.Split('/', StringSplitOptions.RemoveEmptyEntries));
        foreach (var obj in ActiveObjects())
            if (obj.Name == name) return obj;
        return null;
    }

    GameObject? FindPath(string[] parts)
    {
        foreach (var root in Roots)
        {
            if (!root.ActiveInHierarchy || root.Name != parts[0]) continue;
            Transform? t = root.Transform;
            for (int i = 1; i < parts.Length && t is not null; i++) t = t.Find(parts[i]);
            if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag) => ActiveObjects().FirstOrDefault(o => o.Tag == tag);

    public IReadOnlyList<GameObject> FindAllWithTag(string tag) => ActiveObjects().Where(o => o.Tag == tag).ToList();

    /// <summary>Every behaviour of type T on active objects (or on all objects when asked), in hierarchy order.</summary>
    public IReadOnlyList<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Objects(includeInactive).SelectMany(o => o.GetComponents<T>()).ToList();

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Objects(includeInactive).SelectMany(o => o.GetComponents<T>()).FirstOrDefault();

    IEnumerable<GameObject> ActiveObjects() => Objects(includeInactive: false);

    IEnumerable<GameObject> Objects(bool includeInactive)
    {
        foreach (var root in Roots.ToArray())
        {
            if (root.IsDestroyed) continue;
            foreach (var obj in root.SelfAndDescendants(includeInactive))
                if (!obj.IsDestroyed) yield return obj;
        }
    }

    /// <summary>Keeps a root object (and what is below it) alive across scene loads.</summary>
    public void KeepAcrossScenes(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root != obj) Log.Warning($"'{obj.Name}' is not a root; its root '{root.Name}' survives scene loads instead.");
        root.Persistent = true;
    }

    public bool SurvivesSceneLoads(GameObject obj) => obj.Transform.Root.GameObject.Persistent;

    /// <summary>
    /// Makes an independent copy of <paramref name="original"/> (a template or a live object) under
    /// <paramref name="parent"/>, optionally at a world position. References inside the original point into the copy.
    /// </summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null, System.Numerics.Vector3? position = null)
    {
        using var scope = Enter();
        var copy = ObjectCloner.Clone(original);
        copy.JoinWorld(this, parent, position);
        return copy;
    }
}

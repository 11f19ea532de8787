namespace Yaftam.Platform.Core;

/// <summary>
/// A node of the scene graph: a name, a tag, a drawing layer, an active flag, a place (<see cref="Transform"/>)
/// and the behaviours attached to it. Objects made with <see cref="CreateTemplate"/> live outside every world:
/// their behaviours never run until a copy is made with <see cref="World.Instantiate"/>.
/// </summary>
public sealed partial class GameObject
{
    public const string Untagged = "Untagged";

    readonly List<Behaviour> behaviours = new();
    int layer;

    /// <summary>Creates an object under <paramref name="parent"/>, or at the root of the running world's scene.</summary>
    public GameObject(string name, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent is null)
        {
            World = World.Current ?? throw new InvalidOperationException(
                $"'{name}' needs a running world or a parent; use GameObject.CreateTemplate for templates.");
            AttachToRoots();
        }
        else
        {
            World = parent.GameObject.World;
            IsTemplate = parent.GameObject.IsTemplate;
            Transform.SetParent(parent, keepWorldPlace: false);
        }
    }

    GameObject(string name, bool template)
    {
        Name = name;
        IsTemplate = template;
        Transform = new Transform(this);
    }

    /// <summary>An object that belongs to no world: content builds templates this way.</summary>
    public static GameObject CreateTemplate(string name) => new(name, template: true);

    internal static GameObject CreateDetached(string name) => new(name, template: false);

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Drawing layer 0–31; cameras choose which layers they draw.</summary>
    public int Layer
    {
        get => layer;
        set => layer = Math.Clamp(value, 0, 31);
    }

    public Transform Transform { get; }

    public World? World { get; private set; }

    public bool IsTemplate { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Alive and not waiting for the end-of-frame destruction.</summary>
    public bool IsAlive => !IsDestroyed && !PendingDestroy;

    internal bool PendingDestroy { get; set; }

    internal bool Persistent { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy =>
        ActiveSelf && !IsDestroyed && World is not null && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        bool was = ActiveInHierarchy;
        ActiveSelf = active;
        HierarchyActivationChanged(was);
    }

    public T AddComponent<T>() where T : Behaviour, new() => Attach(new T());

    /// <summary>Attaches a behaviour built by the caller (so it can be configured before it is created).</summary>
    public T AddComponent<T>(T behaviour) where T : Behaviour => Attach(behaviour);

    T Attach<T>(T behaviour) where T : Behaviour
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        behaviour.Bind(this);
        behaviours.Add(behaviour);
        if (World is not null)
        {
            World.Register(behaviour);
            if (ActiveInHierarchy) behaviour.BecameActive();
        }
        return behaviour;
    }

    internal void RemoveBehaviour(Behaviour behaviour) => behaviours.Remove(behaviour);

    public T? GetComponent<T>() where T : class
    {
        foreach (var b in behaviours)
            if (b is T match && !b.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        behaviours.Where(b => !b.IsDestroyed).OfType<T>();

    /// <summary>The first match on this object or below, depth first, skipping inactive objects unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var obj in SelfAndDescendants(includeInactive))
            foreach (var c in obj.GetComponents<T>())
                yield return c;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    internal IEnumerable<GameObject> SelfAndDescendants(bool includeInactive)
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        yield return this;
        foreach (var child in Transform.Children.ToArray())
            foreach (var obj in child.GameObject.SelfAndDescendants(includeInactive))
                yield return obj;
    }

    public override string ToString() => Name;
}

namespace Yaftam.Platform.Physics;

/// <summary>
/// The 2-D physics of one world: keeps the enabled colliders in a uniform grid, answers point, ray and shape
/// queries, and once per fixed step finds which pairs of colliders began or stopped overlapping.
/// </summary>
/// <remarks>
/// Made on first use by <see cref="Of"/> and stepped in <see cref="FramePhase.FixedStep"/>, after behaviours'
/// fixed steps. Queries always see the colliders as they stand at the moment of the call; overlap changes are
/// found and delivered (to <see cref="IOverlapHandler"/> behaviours) only by the step, so a frame without a fixed
/// step (time scale 0) reports none.
/// <para><b>Topmost rule</b> (the order of <see cref="OverlapPointAll(System.Numerics.Vector2, int)"/> and the
/// winner of single-result queries): the collider whose nearest <see cref="ISortKeyProvider"/> has the larger
/// <see cref="SortKey"/> is on top (a collider without one counts as <c>SortKey(0, 0)</c>); on equal keys, the
/// lower world Z is on top (the camera looks along +Z, so lower Z is nearer to it); on equal Z, the collider
/// created later is on top.</para>
/// </remarks>
public sealed partial class Physics2D
{
    /// <summary>A layer mask that lets every drawing layer through.</summary>
    public const int AllLayers = ~0;

    readonly World world;
    readonly List<Collider2D> colliders = new();
    readonly List<Collider2D> dirty = new();
    readonly SpatialGrid grid = new(2f);
    int serials;
    int epoch;
    int stamp;

    Physics2D(World world)
    {
        this.world = world;
        world.AddSystem(FramePhase.FixedStep, Step);
    }

    /// <summary>The physics of <paramref name="world"/>, made and hooked into its fixed step on first use.</summary>
    public static Physics2D Of(World world) => world.Services.GetOrAdd(() => new Physics2D(world));

    /// <summary>Whether point, ray and shape queries return triggers. Off by default: a trigger senses, it is not touched.</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>Side of a broad-phase grid cell in world units; pick about the size of a typical shape.</summary>
    public float CellSize
    {
        get => grid.CellSize;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
            {
                world.Log.Warning($"Physics2D cell size {value} is not a positive number; keeping {grid.CellSize}.");
                return;
            }
            grid.Resize(value, colliders);
        }
    }

    /// <summary>How many colliders are enabled on active objects.</summary>
    public int ColliderCount => colliders.Count;

    internal int NextSerial() => ++serials;

    internal bool IsRegistered(Collider2D c) =>
        c.ProxyIndex >= 0 && c.ProxyIndex < colliders.Count && ReferenceEquals(colliders[c.ProxyIndex], c);

    internal void Add(Collider2D c)
    {
        if (IsRegistered(c)) return;
        c.ResetProxy();
        c.ProxyIndex = colliders.Count;
        colliders.Add(c);
        Refresh(c, force: true);
    }

    internal void Remove(Collider2D c)
    {
        if (!IsRegistered(c)) return;
        int index = c.ProxyIndex;
        var last = colliders[^1];
        colliders[index] = last;
        last.ProxyIndex = index;
        colliders.RemoveAt(colliders.Count - 1);
        c.ProxyIndex = -1;
        grid.Remove(c);
    }

    /// <summary>Brings every collider's world shape and grid cells up to date with its transform.</summary>
    void SyncTransforms()
    {
        foreach (var c in colliders) Refresh(c, force: false);
    }

    void Refresh(Collider2D c, bool force)
    {
        if (!c.Refresh() && !force) return;
        grid.Place(c);
        if (c.DirtyEpoch == epoch) return;
        c.DirtyEpoch = epoch;
        c.DirtyOrder = dirty.Count;
        dirty.Add(c);
    }

    int NextStamp()
    {
        if (++stamp == 0) stamp = 1;
        return stamp;
    }
}

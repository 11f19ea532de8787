namespace Yaftam.Platform.Rendering;

/// <summary>
/// Turns the world's cameras and sprite renderers into draw passes: one pass per enabled camera with a non-empty
/// viewport, in camera order (depth, then creation). Registered with the world's <see cref="DrawListBuilder"/>
/// at order 0 the first time anything asks for it.
/// </summary>
public sealed class RenderSystem : IDrawContributor
{
    readonly World world;
    readonly List<Camera> cameras = new();
    readonly List<SpriteRenderer> renderers = new();
    readonly List<SpriteMask> masks = new();
    readonly CameraPassBuilder passBuilder = new();
    readonly List<DrawPass> passPool = new();
    long sequence;

    RenderSystem(World world) => this.world = world;

    public static RenderSystem Of(World world)
    {
        if (world.Services.Get<RenderSystem>() is { } existing) return existing;
        var made = new RenderSystem(world);
        world.Services.Set(made);
        DrawListBuilder.Of(world).Register(made);
        return made;
    }

    public int DrawOrder => 0;

    /// <summary>Renderers currently enabled on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<SpriteRenderer> Renderers => renderers;

    public IReadOnlyList<SpriteMask> Masks => masks;

    /// <summary>Enabled cameras in drawing order.</summary>
    public IReadOnlyList<Camera> CamerasInOrder()
    {
        var list = cameras.ToList();
        list.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Sequence.CompareTo(b.Sequence));
        return list;
    }

    /// <remarks>Passes are reused from frame to frame: a pass is valid until the next draw list is built.</remarks>
    public void Contribute(DrawList list)
    {
        var layers = SortingLayers.Of(world);
        int used = 0;
        foreach (var camera in CamerasInOrder())
        {
            if (used == passPool.Count) passPool.Add(new DrawPass());
            var pass = passPool[used];
            if (!passBuilder.Build(pass, camera, renderers, masks, layers)) continue;
            list.Passes.Add(pass);
            used++;
        }
    }

    internal long NextSequence() => ++sequence;

    internal void Add(Camera camera) { if (!cameras.Contains(camera)) cameras.Add(camera); }
    internal void Remove(Camera camera) => cameras.Remove(camera);
    internal void Add(SpriteRenderer renderer) { if (!renderers.Contains(renderer)) renderers.Add(renderer); }
    internal void Remove(SpriteRenderer renderer) => renderers.Remove(renderer);
    internal void Add(SpriteMask mask) { if (!masks.Contains(mask)) masks.Add(mask); }
    internal void Remove(SpriteMask mask) => masks.Remove(mask);
}

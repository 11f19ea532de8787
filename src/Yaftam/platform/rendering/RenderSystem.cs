namespace Yaftam.Platform;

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

    public void Contribute(DrawList list)
    {
        var layers = SortingLayers.Of(world);
        foreach (var camera in CamerasInOrder())
        {
            var pass = passBuilder.Build(camera, renderers, masks, layers);
            if (pass is not null) list.Passes.Add(pass);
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

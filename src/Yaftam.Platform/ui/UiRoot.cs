namespace Yaftam.Platform.UI;

/// <summary>
/// The interface of one world: its enabled root canvases in drawing order and its <see cref="EventSystem"/>.
/// Made on first use; it runs the event system at the start of every frame and the layout groups late in the
/// frame, so behaviours see this frame's clicks and the drawing sees this frame's layout.
/// </summary>
public sealed class UiRoot
{
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> ordered = new();
    bool orderDirty;
    bool warnedNoTextRenderer;

    UiRoot(World world)
    {
        World = world;
        EventSystem = new EventSystem(this);
        world.AddSystem(FramePhase.FrameStart, EventSystem.Process, order: 100);
        world.AddSystem(FramePhase.LateFrame, LayoutAll, order: -100);
    }

    public static UiRoot Of(World world) => world.Services.GetOrAdd(() => new UiRoot(world));

    public World World { get; }

    public EventSystem EventSystem { get; }

    /// <summary>Enabled root canvases, lowest sorting order first (ties keep the order they were enabled in).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (orderDirty)
            {
                ordered.Clear();
                ordered.AddRange(canvases.Where(c => c.IsActiveAndEnabled && c.IsRoot));
                // List.Sort is not stable: break ties by the order of enabling.
                ordered.Sort((a, b) => a.SortingOrder != b.SortingOrder
                    ? a.SortingOrder.CompareTo(b.SortingOrder) : canvases.IndexOf(a).CompareTo(canvases.IndexOf(b)));
                orderDirty = false;
            }
            return ordered;
        }
    }

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        orderDirty = true;
    }

    internal void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
        orderDirty = true;
    }

    /// <summary>Sorting orders may change at any time; the next read sorts again.</summary>
    internal void MarkOrderDirty() => orderDirty = true;

    /// <summary>Applies every enabled layout group under every canvas, parents before children.</summary>
    public void LayoutAll()
    {
        orderDirty = true;
        foreach (var canvas in Canvases.ToArray()) Layout(canvas);
    }

    internal void Layout(Canvas canvas)
    {
        canvas.LaidOutInFrame = World.Time.FrameCount;
        LayoutRunner.Apply(canvas.GameObject);
    }

    internal void WarnNoTextRenderer()
    {
        if (warnedNoTextRenderer) return;
        warnedNoTextRenderer = true;
        World.Log.Warning("No text renderer is registered (ITextRenderer): interface texts draw nothing.");
    }
}

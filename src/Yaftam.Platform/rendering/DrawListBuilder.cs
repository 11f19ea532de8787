namespace Yaftam.Platform.Rendering;

/// <summary>
/// Collects the frame's draw list from every registered <see cref="IDrawContributor"/>: cameras first (order 0),
/// screen canvases after (1000 and up). Contributors with equal order run in the order they registered.
/// </summary>
/// <remarks>The host calls <see cref="Build"/> once per frame after the world stepped. A contributor that throws is
/// logged (once until it works again) and skipped; the others still draw.</remarks>
public sealed class DrawListBuilder
{
    readonly World world;
    readonly List<IDrawContributor> contributors = new();
    readonly HashSet<IDrawContributor> failing = new(ReferenceEqualityComparer.Instance);

    DrawListBuilder(World world) => this.world = world;

    public static DrawListBuilder Of(World world) => world.Services.GetOrAdd(() => new DrawListBuilder(world));

    /// <summary>The list made by the last <see cref="Build"/>; the same object every frame.</summary>
    public DrawList Current { get; } = new();

    public IReadOnlyList<IDrawContributor> Contributors => contributors;

    public void Register(IDrawContributor contributor)
    {
        if (contributors.Contains(contributor)) return;
        contributors.Add(contributor);
    }

    public void Unregister(IDrawContributor contributor)
    {
        contributors.Remove(contributor);
        failing.Remove(contributor);
    }

    /// <summary>Clears <see cref="Current"/> and fills it for the world's screen size.</summary>
    public DrawList Build()
    {
        SortStably();
        var list = Current;
        list.Clear();
        list.ScreenWidth = world.Screen.Width;
        list.ScreenHeight = world.Screen.Height;
        foreach (var contributor in contributors.ToArray())
        {
            int passes = list.Passes.Count;
            try
            {
                contributor.Contribute(list);
                failing.Remove(contributor);
            }
            catch (Exception e)
            {
                // Half a contribution could leave a pass that hides everything under it.
                list.Passes.RemoveRange(passes, list.Passes.Count - passes);
                if (failing.Add(contributor)) world.Log.Error($"Drawing {contributor.GetType().Name} failed: {e}");
            }
        }
        return list;
    }

    // Insertion sort: stable, so equal orders keep registration order, and draw orders may change at any time.
    void SortStably()
    {
        for (int i = 1; i < contributors.Count; i++)
        {
            var item = contributors[i];
            int j = i - 1;
            while (j >= 0 && contributors[j].DrawOrder > item.DrawOrder) { contributors[j + 1] = contributors[j]; j--; }
            contributors[j + 1] = item;
        }
    }
}

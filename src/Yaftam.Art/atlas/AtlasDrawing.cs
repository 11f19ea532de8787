namespace Yaftam.Art.Atlas;

/// <summary>
/// An atlas being drawn on worker threads, sheets asked for first before the others, each page going to a
/// <see cref="IPageStore"/> as soon as it is drawn. A picture is known once its page is drawn: asking for it
/// earlier waits for that page only, so a first screen waits for its own sheets and never for the whole atlas.
/// </summary>
internal sealed class AtlasDrawing
{
    readonly AtlasPlan plan;
    readonly IPageStore store;
    readonly AtlasRegion[] regions;
    readonly ManualResetEventSlim[] pageDone;
    readonly Exception?[] pageFailure;
    readonly Queue<int> waiting;
    readonly Stack<byte[]> buffers = new();
    readonly Task finished;

    /// <summary>Where drawn pages go and where they are read from again.</summary>
    public interface IPageStore
    {
        void Put(int page, ReadOnlySpan<byte> pixels);

        void ReadInto(int page, Span<byte> into);

        /// <summary>Called once, after every page was put, with the regions of all of them.</summary>
        void Finish(IReadOnlyList<AtlasRegion> regions);
    }

    // Once the first sheets are drawn, the rest is not waited for: two workers draw it, holding two page buffers
    // beside a first screen that is already running.
    const int LaterWorkers = 2;

    readonly HashSet<int> firstPages;

    AtlasDrawing(AtlasPlan plan, IPageStore store, IReadOnlyList<string> firstSheets, int workers)
    {
        firstPages = Enumerable.Range(0, plan.Sizes.Count).Where(p => firstSheets.Contains(plan.Sheets[p], StringComparer.Ordinal)).ToHashSet();
        this.plan = plan;
        this.store = store;
        regions = new AtlasRegion[plan.Sources.Count];
        pageDone = plan.Sizes.Select(_ => new ManualResetEventSlim()).ToArray();
        pageFailure = new Exception?[plan.Sizes.Count];
        waiting = new Queue<int>(plan.DrawingOrder(firstSheets));
        int count = Math.Clamp(workers, 1, Math.Max(1, plan.Sizes.Count));
        finished = Task.WhenAll(Enumerable.Range(0, count).Select(i => Task.Factory.StartNew(() => Work(i), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default))).ContinueWith(_ => Finish(), TaskScheduler.Default);
    }

    /// <summary>Starts drawing at once and returns the atlas, whose pictures become known page by page.</summary>
    public static SpriteAtlas Start(AtlasPlan plan, IPageStore store, IReadOnlyList<string> firstSheets, int workers)
    {
        var drawing = new AtlasDrawing(plan, store, firstSheets, workers);
        var pages = plan.Sizes.Select((size, i) => new AtlasPage(size.Width, size.Height, into => drawing.ReadPage(i, into))).ToList();
        return new SpriteAtlas(pages, drawing);
    }

    /// <summary>Completes once every page is drawn and stored and the store has finished (whatever went wrong on the way).</summary>
    public Task Finished => finished;

    public bool IsComplete => finished.IsCompleted;

    public int PageCount => plan.Sizes.Count;

    /// <summary>The region of a picture, waiting for its page; null for a name the atlas does not hold.</summary>
    public AtlasRegion? Find(string name)
    {
        if (!plan.TryLocate(name, out int index, out int page)) return null;
        WaitFor(page);
        return regions[index];
    }

    public bool IsDrawn(string name) => plan.TryLocate(name, out _, out int page) && pageDone[page].IsSet;

    /// <summary>Every region, once every page is drawn.</summary>
    public IReadOnlyList<AtlasRegion> AllRegions()
    {
        for (int p = 0; p < pageDone.Length; p++) WaitFor(p);
        return regions;
    }

    void WaitFor(int page)
    {
        pageDone[page].Wait();
        if (pageFailure[page] is { } failure)
            throw new InvalidOperationException($"Page {page} of the atlas ('{plan.Sheets[page]}') could not be drawn.", failure);
    }

    void ReadPage(int page, Span<byte> into)
    {
        WaitFor(page);
        store.ReadInto(page, into);
    }

    void Work(int worker)
    {
        while (true)
        {
            int page;
            byte[] buffer;
            lock (waiting)
            {
                if (!waiting.TryPeek(out page)) return;
                if (worker >= LaterWorkers && !firstPages.Contains(page))
                {
                    // Its buffer is left for the collector.
                    buffers.TryPop(out _);
                    return;
                }
                waiting.Dequeue();
                // A few page-sized buffers, used again page after page: drawing the atlas leaves no large arrays behind.
                buffer = buffers.TryPop(out var reused) ? reused : GC.AllocateUninitializedArray<byte>(plan.MaxPageBytes);
            }
            try
            {
                AtlasBuilder.DrawPage(plan, page, buffer, regions);
                var (width, height) = plan.Sizes[page];
                store.Put(page, buffer.AsSpan(0, width * height * 4));
            }
            catch (Exception e)
            {
                pageFailure[page] = e;
            }
            finally
            {
                lock (waiting) buffers.Push(buffer);
                pageDone[page].Set();
            }
        }
    }

    void Finish()
    {
        lock (waiting) buffers.Clear();
        // The page buffers are large and garbage now; handed back in the background while the game runs on.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        if (pageFailure.Any(f => f is not null)) return;
        store.Finish(regions);
    }

    /// <summary>Draws one page again into <paramref name="into"/> (exactly its bytes): what a store does when a page it kept reads back wrong.</summary>
    public static void Redraw(AtlasPlan plan, int page, Span<byte> into)
    {
        var pixels = GC.AllocateUninitializedArray<byte>(into.Length);
        AtlasBuilder.DrawPage(plan, page, pixels, new AtlasRegion[plan.Sources.Count]);
        pixels.CopyTo(into);
    }
}

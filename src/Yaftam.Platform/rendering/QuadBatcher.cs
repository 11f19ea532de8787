namespace Yaftam.Platform.Rendering;

/// <summary>
/// Moves quads next to others of the same batch (texture, blend, stencil) so the host needs fewer draw calls.
/// A quad moves only within its run of equal sort keys (an interface: its whole canvas) and only past quads it
/// does not overlap, so the picture stays exactly what the given order would draw.
/// </summary>
static class QuadBatcher
{
    // How far back a quad looks for a partner: enough for typical scenes, bounded so crowds stay linear.
    const int Window = 48;

    // How many batches back an interface quad may move, and how many quads it may check on the way.
    const int InterfaceRuns = 32;
    const int InterfaceChecks = 24;

    struct Run
    {
        public int First, Last;
    }

    static long groupings;
    [ThreadStatic] static List<Run>? runs;
    [ThreadStatic] static int[]? nextInRun;
    [ThreadStatic] static (float, float, float, float)[]? boxes;
    [ThreadStatic] static DrawQuad[]? regrouped;

    [ThreadStatic] static List<(DrawQuad Quad, (float, float, float, float) Box)>? scratch;

    public static void Group(List<DrawQuad> quads, List<long> runKeys)
    {
        int start = 0;
        scratch ??= new();
        while (start < quads.Count)
        {
            int end = start + 1;
            while (end < quads.Count && runKeys[end] == runKeys[start]) end++;
            if (end - start > 2) GroupRun(quads, start, end, scratch);
            start = end;
        }
    }

    /// <summary>
    /// The same for an interface, where the list order is the only drawing order and sliced panels make many quads.
    /// The list is kept as batches: a quad joins the latest batch of its own texture when no quad of a batch drawn
    /// after that one overlaps it. Each texture remembers its latest batch, so a quad with no partner costs nothing.
    /// </summary>
    public static void GroupAll(List<DrawQuad> quads)
    {
        int count = quads.Count;
        if (count <= 2) return;
        DrawSolidsFromNeighbours(quads);
        // Unique to this call, so lists grouped at the same time on other threads never read each other's marks.
        long stamp = Interlocked.Increment(ref groupings);
        var list = runs ??= new List<Run>();
        list.Clear();
        if (nextInRun is null || nextInRun.Length < count)
        {
            nextInRun = new int[Math.Max(count, 256)];
            boxes = new (float, float, float, float)[nextInRun.Length];
        }
        var next = nextInRun;
        var box = boxes!;
        for (int i = 0; i < count; i++)
        {
            var quad = quads[i];
            box[i] = QuadMath.Bounds(quad);
            next[i] = -1;
            var texture = quad.Texture;
            int target = -1;
            if (texture is not null && texture.BatchStamp == stamp)
            {
                int candidate = texture.BatchRun;
                if (candidate < list.Count && list.Count - 1 - candidate <= InterfaceRuns
                    && SameBatch(quads[list[candidate].First], quad) && NothingOverlapsAfter(list, candidate, next, box, box[i]))
                    target = candidate;
            }
            if (target < 0)
            {
                list.Add(new Run { First = i, Last = i });
                if (texture is not null) { texture.BatchStamp = stamp; texture.BatchRun = list.Count - 1; }
                continue;
            }
            var joined = list[target];
            next[joined.Last] = i;
            joined.Last = i;
            list[target] = joined;
        }
        if (list.Count == count) return;
        if (regrouped is null || regrouped.Length < count) regrouped = new DrawQuad[Math.Max(count, 256)];
        var output = regrouped;
        int k = 0;
        foreach (var run in list)
            for (int i = run.First; i >= 0; i = next[i]) output[k++] = quads[i];
        for (int i = 0; i < count; i++) quads[i] = output[i];
        // The array is reused; it must not keep textures alive.
        Array.Clear(output, 0, count);
    }

    /// <summary>
    /// A plain colour box is drawn from the white patch of the texture drawn next to it (the text over it, the
    /// panel under it), where that texture has one, so it joins that batch instead of making one of its own.
    /// </summary>
    static void DrawSolidsFromNeighbours(List<DrawQuad> quads)
    {
        var white = UI.UiPainter.White;
        for (int i = 0; i < quads.Count; i++)
        {
            var quad = quads[i];
            if (!ReferenceEquals(quad.Texture, white)) continue;
            var host = i + 1 < quads.Count && quads[i + 1].Texture?.WhiteTexels is not null ? quads[i + 1].Texture
                : i > 0 && quads[i - 1].Texture?.WhiteTexels is not null ? quads[i - 1].Texture : null;
            if (host?.WhiteTexels is not { } patch) continue;
            quad.Texture = host;
            (quad.SourceX, quad.SourceY, quad.SourceWidth, quad.SourceHeight) = (patch.X, patch.Y, patch.Width, patch.Height);
            quads[i] = quad;
        }
    }

    static bool NothingOverlapsAfter(List<Run> list, int run, int[] next, (float, float, float, float)[] boxes, (float, float, float, float) box)
    {
        int checks = 0;
        for (int r = run + 1; r < list.Count; r++)
            for (int i = list[r].First; i >= 0; i = next[i])
                if (++checks > InterfaceChecks || QuadMath.Overlap(boxes[i], box)) return false;
        return true;
    }

    static void GroupRun(List<DrawQuad> quads, int start, int end, List<(DrawQuad Quad, (float, float, float, float) Box)> output)
    {
        output.Clear();
        for (int i = start; i < end; i++)
        {
            var quad = quads[i];
            var box = QuadMath.Bounds(quad);
            int insertAt = output.Count;
            for (int j = output.Count - 1; j >= Math.Max(0, output.Count - Window); j--)
            {
                var earlier = output[j];
                if (SameBatch(earlier.Quad, quad)) { insertAt = j + 1; break; }
                if (QuadMath.Overlap(earlier.Box, box)) break;
            }
            output.Insert(insertAt, (quad, box));
        }
        for (int i = 0; i < output.Count; i++) quads[start + i] = output[i].Quad;
    }

    public static bool SameBatch(in DrawQuad a, in DrawQuad b) =>
        ReferenceEquals(a.Texture, b.Texture) && a.Blend == b.Blend && a.Stencil == b.Stencil && a.StencilRef == b.StencilRef;
}

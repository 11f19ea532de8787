namespace Yaftam.Platform;

/// <summary>
/// Moves quads next to others of the same batch (texture, blend, stencil) so the host needs fewer draw calls.
/// A quad moves only within its run of equal sort keys and only past quads it does not overlap, so the picture
/// stays exactly what the sorted order would draw.
/// </summary>
static class QuadBatcher
{
    // How far back a quad looks for a partner: enough for typical scenes, bounded so crowds stay linear.
    const int Window = 48;

    // An interface paints sliced panels as nine quads each, so it looks further back.
    const int InterfaceWindow = 160;

    [ThreadStatic] static List<(DrawQuad Quad, (float, float, float, float) Box)>? scratch;

    public static void Group(List<DrawQuad> quads, List<long> runKeys)
    {
        int start = 0;
        scratch ??= new();
        while (start < quads.Count)
        {
            int end = start + 1;
            while (end < quads.Count && runKeys[end] == runKeys[start]) end++;
            if (end - start > 2) GroupRun(quads, start, end, scratch, Window);
            start = end;
        }
    }

    /// <summary>The same for an interface, where the list order is the only drawing order.</summary>
    public static void GroupAll(List<DrawQuad> quads)
    {
        if (quads.Count > 2) GroupRun(quads, 0, quads.Count, scratch ??= new(), InterfaceWindow);
    }

    static void GroupRun(List<DrawQuad> quads, int start, int end, List<(DrawQuad Quad, (float, float, float, float) Box)> output, int window)
    {
        output.Clear();
        for (int i = start; i < end; i++)
        {
            var quad = quads[i];
            var box = QuadMath.Bounds(quad);
            int insertAt = output.Count;
            for (int j = output.Count - 1; j >= Math.Max(0, output.Count - window); j--)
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

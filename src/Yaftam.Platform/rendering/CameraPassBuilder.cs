/*
 * Turns the sprites and masks one camera can see into the ordered quads of a draw pass. Build
 * gathers and sorts the renderers, gathers the visible masks, then emits quads while tracking
 * which masks the stencil holds, and lastly lets QuadBatcher regroup them within runs of equal
 * keys. The working lists are fields reused by each build, so two builds must not run at once on
 * one builder.
 */
using System.Numerics;

namespace Yaftam.Platform.Rendering;

/// <summary>Builds one camera's pass: gathers what it sees, sorts it, writes masks where needed, then batches.</summary>
sealed class CameraPassBuilder
{
    /// <summary>Stencil value that governing masks write; a fresh set of masks clears it back to 0 first.</summary>
    internal const byte MaskRef = 1;

    static readonly Texture White = Texture.Solid("white", Color.White);

    // Sorting moves only these small keys; the quads stay put in their own list.
    struct Item
    {
        public int Layer, Order;
        public long Sequence;
        public int Quad;
        public MaskInteraction Interaction;
    }

    /// <summary>
    /// The sort is unstable, so Sequence settles ties; without it, equal layer and order could swap
    /// between frames.
    /// </summary>
    static readonly Comparison<Item> ByKey = static (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Sequence.CompareTo(b.Sequence);

    readonly List<Item> items = new();
    readonly List<DrawQuad> quads = new();
    readonly List<(SpriteMask Mask, DrawQuad Quad)> visibleMasks = new();
    readonly List<int> activeSet = new();
    readonly List<int> wantedSet = new();
    /// <summary>
    /// Runs parallel to pass.Quads: whatever adds a quad must add its key too.
    /// </summary>
    readonly List<long> runKeys = new();

    /// <summary>Fills <paramref name="pass"/> (cleared first) for the camera; false when its viewport is empty.</summary>
    public bool Build(DrawPass pass, Camera camera, List<SpriteRenderer> renderers, List<SpriteMask> masks, SortingLayers layers)
    {
        var view = camera.PixelViewport;
        // Returns before the pass is touched, so on false it still holds its earlier contents.
        if (view.Width <= 0 || view.Height <= 0) return false;
        var toScreen = camera.WorldToScreenMatrix;
        pass.Quads.Clear();
        pass.Name = camera.Name;
        pass.ClearColor = camera.ClearColor;
        pass.ClearStencil = true;
        (pass.ViewportX, pass.ViewportY, pass.ViewportWidth, pass.ViewportHeight) = view;
        Gather(camera, renderers, layers, toScreen, view);
        GatherMasks(camera, masks, toScreen, view);
        Emit(pass, layers, view);
        QuadBatcher.Group(pass.Quads, runKeys);
        return true;
    }

    void Gather(Camera camera, List<SpriteRenderer> renderers, SortingLayers layers, Matrix4x4 toScreen,
        (int X, int Y, int Width, int Height) view)
    {
        items.Clear();
        quads.Clear();
        foreach (var r in renderers)
        {
            if (r.Sprite is not { } sprite || !r.IsActiveAndEnabled || !camera.DrawsLayer(r.GameObject.Layer)) continue;
            // Written as a negation so that a NaN alpha is skipped along with zero and below.
            if (!(r.Color.A > 0)) continue;
            var m = r.Transform.LocalToWorld * toScreen;
            if (!QuadMath.TryMake(sprite, m, r.FlipX, r.FlipY, view, out var quad)) continue;
            quad.Color = r.Color;
            // Only alpha blending is upgraded: an opaque sprite at alpha 1 becomes Opaque, at 0.5
            // it stays Alpha, and Additive is kept.
            quad.Blend = r.Blend == BlendMode.Alpha && sprite.Opaque && r.Color.A >= 1 ? BlendMode.Opaque : r.Blend;
            // Quad takes the count before the quad is added, which is the index it is about to
            // get.
            items.Add(new Item
            {
                Layer = r.SortingLayerIndex(layers), Order = r.SortingOrder, Sequence = r.Sequence,
                Quad = quads.Count, Interaction = r.MaskInteraction,
            });
            quads.Add(quad);
        }
        items.Sort(ByKey);
    }

    void GatherMasks(Camera camera, List<SpriteMask> masks, Matrix4x4 toScreen, (int X, int Y, int Width, int Height) view)
    {
        visibleMasks.Clear();
        foreach (var mask in masks)
        {
            if (mask.Sprite is not { } sprite || !mask.IsActiveAndEnabled || !camera.DrawsLayer(mask.GameObject.Layer)) continue;
            if (!QuadMath.TryMake(sprite, mask.Transform.LocalToWorld * toScreen, false, false, view, out var quad)) continue;
            quad.Color = Color.White;
            quad.Stencil = StencilMode.WriteMask;
            quad.StencilRef = MaskRef;
            visibleMasks.Add((mask, quad));
        }
        // The mask sets hold indices into this list, so its order must not change until Emit ends.
        visibleMasks.Sort(static (a, b) => a.Mask.Sequence.CompareTo(b.Mask.Sequence));
    }

    void Emit(DrawPass pass, SortingLayers layers, (int X, int Y, int Width, int Height) view)
    {
        activeSet.Clear();
        runKeys.Clear();
        long barrier = -1;
        foreach (var item in items)
        {
            var quad = quads[item.Quad];
            if (item.Interaction != MaskInteraction.None)
            {
                FindGoverning(item, layers);
                // With no governing mask, an inside-only item is dropped and an outside-only one
                // keeps its unmasked quad.
                if (wantedSet.Count == 0)
                {
                    if (item.Interaction == MaskInteraction.VisibleInsideMask) continue;
                }
                else
                {
                    if (!SameSet()) barrier = WriteMasks(pass, view, barrier);
                    quad.Stencil = item.Interaction == MaskInteraction.VisibleInsideMask ? StencilMode.InsideMask : StencilMode.OutsideMask;
                    quad.StencilRef = MaskRef;
                }
            }
            pass.Quads.Add(quad);
            // The uint cast stops a negative order from spilling into the layer half. Layer 2 with
            // order 0 gives 0x2_80000000, with order -1 0x2_7FFFFFFF.
            runKeys.Add(((long)item.Layer << 32) | (uint)(item.Order ^ int.MinValue));
        }
    }

    void FindGoverning(in Item item, SortingLayers layers)
    {
        wantedSet.Clear();
        for (int i = 0; i < visibleMasks.Count; i++)
            if (visibleMasks[i].Mask.Governs(layers, item.Layer, item.Order)) wantedSet.Add(i);
    }

    /// <summary>
    /// FindGoverning adds indices in ascending order, so comparing element by element is enough to
    /// compare the sets.
    /// </summary>
    bool SameSet() => activeSet.SequenceEqual(wantedSet);

    /// <summary>Replaces the stencil's masks with the wanted set; stencil writes are never reordered by batching.</summary>
    long WriteMasks(DrawPass pass, (int X, int Y, int Width, int Height) view, long barrier)
    {
        // The first set needs no reset because the pass starts with a cleared stencil; later ones
        // first write 0 over the whole viewport.
        if (activeSet.Count > 0)
        {
            pass.Quads.Add(QuadMath.FullViewport(White, view, StencilMode.WriteMask, 0));
            runKeys.Add(barrier--);
        }
        foreach (int i in wantedSet)
        {
            pass.Quads.Add(visibleMasks[i].Quad);
            // Each stencil quad gets its own negative key, so it forms a run of one. A first set
            // of two masks takes -1 and -2, and the next reset takes -3.
            runKeys.Add(barrier--);
        }
        activeSet.Clear();
        activeSet.AddRange(wantedSet);
        return barrier;
    }
}

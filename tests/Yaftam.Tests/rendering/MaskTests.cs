/*
 * Checks how sprite masks turn into stencil work in the draw list, without a GPU. Each test fills
 * a RenderScene with sprites and masks, builds the list and compares the order of quads that
 * write, clear or test the stencil. Masks carry texture B and sprites texture A, which is how the
 * expected strings tell them apart.
 */
namespace Yaftam.Tests.Rendering;

public class MaskTests
{
    /// <summary>
    /// Writes each quad as texture, stencil mode and reference value in draw order, so
    /// "B:WriteMask1,A:InsideMask1" is a mask written with 1 and then a sprite tested against 1.
    /// </summary>
    static string Describe(IEnumerable<DrawQuad> quads) =>
        string.Join(",", quads.Select(q => $"{q.Texture.Name}:{q.Stencil}{q.StencilRef}"));

    [Theory]
    [InlineData(MaskInteraction.None, "A:None0")]
    [InlineData(MaskInteraction.VisibleInsideMask, "B:WriteMask1,A:InsideMask1")]
    [InlineData(MaskInteraction.VisibleOutsideMask, "B:WriteMask1,A:OutsideMask1")]
    public void Masked_renderers_test_the_stencil_their_masks_wrote_first(MaskInteraction interaction, string expected)
    {
        using var scene = new RenderScene();
        scene.Camera();
        // The sprite is created before its mask on purpose: the mask's write must still come first
        // in the list.
        scene.Sprite("s", Vector3.Zero, texture: RenderScene.TextureA).MaskInteraction = interaction;
        scene.Mask("m", Vector3.Zero);
        Assert.Equal(expected, Describe(scene.QuadsOf()));
    }

    [Theory]
    [InlineData(MaskInteraction.VisibleInsideMask, "")]
    [InlineData(MaskInteraction.VisibleOutsideMask, "A:None0")]
    public void With_no_governing_mask_inside_hides_and_outside_shows_whole(MaskInteraction interaction, string expected)
    {
        using var scene = new RenderScene();
        scene.Camera(mask: Camera.LayerMask(0));
        scene.Sprite("s", Vector3.Zero, texture: RenderScene.TextureA).MaskInteraction = interaction;
        scene.Mask("elsewhere", Vector3.Zero, drawingLayer: 3); // this camera does not draw layer 3
        Assert.Equal(expected, Describe(scene.QuadsOf()));
    }

    [Fact]
    public void Masks_are_written_once_for_a_run_of_renderers_they_all_govern()
    {
        using var scene = new RenderScene();
        scene.Camera();
        // Neither mask overlaps the sprites at the origin, yet both are written: what governs a
        // renderer here is sorting range, not position.
        scene.Mask("m1", new Vector3(-2, 0, 0));
        scene.Mask("m2", new Vector3(2, 0, 0));
        scene.Sprite("in", Vector3.Zero, texture: RenderScene.TextureA, order: 1).MaskInteraction = MaskInteraction.VisibleInsideMask;
        // The unmasked sprite sits between the two masked ones and must not cause a clear or a
        // second write.
        scene.Sprite("plain", Vector3.Zero, texture: RenderScene.TextureA, order: 2);
        scene.Sprite("out", Vector3.Zero, texture: RenderScene.TextureA, order: 3).MaskInteraction = MaskInteraction.VisibleOutsideMask;
        Assert.Equal("B:WriteMask1,B:WriteMask1,A:InsideMask1,A:None0,A:OutsideMask1", Describe(scene.QuadsOf()));
    }

    [Fact]
    public void A_custom_range_governs_only_renderers_after_its_back_and_up_to_its_front()
    {
        using var scene = new RenderScene();
        scene.Camera();
        scene.Mask("wide", Vector3.Zero);
        var narrow = scene.Mask("narrow", new Vector3(1, 0, 0));
        narrow.IsCustomRange = true;
        narrow.BackSortingLayerName = SortingLayers.Default;
        narrow.BackSortingOrder = 1;
        narrow.FrontSortingLayerName = "HOGObject";
        narrow.FrontSortingOrder = 0;
        // The four sprites step across both bounds of the narrow range: at its back, just after
        // it, at its front, just past it.
        foreach (var (layer, order) in new[] { (SortingLayers.Default, 1), (SortingLayers.Default, 2), ("HOGObject", 0), ("HOGObject", 1) })
        {
            var s = scene.Sprite($"{layer}{order}", Vector3.Zero, layer, order, RenderScene.TextureA);
            s.MaskInteraction = MaskInteraction.VisibleInsideMask;
        }
        // At 50 pixels a unit the wide mask is centred on x = 500 and the narrow one on 550, so
        // 525 separates them below.
        var quads = scene.QuadsOf();
        // Default 1 (the exclusive back bound) and HOGObject 1 (past the front) see only the wide mask; the two
        // between see both, so the stencil is cleared (ref 0 over the viewport) and rewritten at each change.
        var writes = quads.Where(q => q.Stencil == StencilMode.WriteMask)
            .Select(q => q.StencilRef == 0 ? "clear" : (q.TopLeft.X + q.TopRight.X) / 2 < 525 ? "wide" : "narrow");
        Assert.Equal(new[] { "wide", "clear", "wide", "narrow", "clear", "wide" }, writes);
        Assert.Equal(4, quads.Count(q => q.Stencil == StencilMode.InsideMask));
    }
}

/*
 * Checks the order of quads within a pass and of camera passes within a list. Sprites sort by
 * sorting layer, then order, then creation; quads with equal keys may move next to others of the
 * same texture, but only where no overlap would change the picture. Tests identify quads by
 * texture, and each call to QuadsOf or Build shows the scene as it stands then.
 */
namespace Yaftam.Tests.Rendering;

public class DrawListSortingTests
{
    /// <summary>Each row: (sorting layer, order) of three overlapping sprites made in this order; expected draw order.</summary>
    public static TheoryData<string[], int[], string> Orders => new()
    {
        { new[] { "UI", "Background", SortingLayers.Default }, new[] { 0, 0, 0 }, "b,c,a" },
        { new[] { "HOGObject", SortingLayers.Default, SortingLayers.Default }, new[] { -5, 100, 3 }, "c,b,a" },
        { new[] { SortingLayers.Default, SortingLayers.Default, SortingLayers.Default }, new[] { 2, 1, 0 }, "c,b,a" },
        // Equal keys keep creation order, however often the list is built.
        { new[] { SortingLayers.Default, SortingLayers.Default, SortingLayers.Default }, new[] { 7, 7, 7 }, "a,b,c" },
        { new[] { "Foreground", "Foreground", "Background" }, new[] { 1, 1, 9 }, "c,a,b" },
    };

    /// <summary>
    /// The layer outranks the order: in the second row HOGObject at -5 draws after Default at 100,
    /// and the two Default sprites then go 3 before 100, giving c, b, a.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void Overlapping_sprites_draw_by_sorting_layer_then_order_then_creation(string[] layers, int[] orders, string expected)
    {
        using var scene = new RenderScene();
        scene.Camera();
        var names = new[] { "a", "b", "c" };
        var byTexture = new Dictionary<Texture, string>();
        for (int i = 0; i < 3; i++)
        {
            // A texture for each sprite serves as its identity, since a quad carries no name; all
            // are white, so only the instance tells them apart.
            var texture = Texture.Solid(names[i], Color.White);
            byTexture[texture] = names[i];
            // Steps of 0.1 keep the sprites overlapping, so their order is visible in the picture.
            scene.Sprite(names[i], new Vector3(i * 0.1f, 0, 0), layers[i], orders[i], texture);
        }
        // Building again must not disturb ties, as an unstable sort might.
        for (int build = 0; build < 3; build++)
            Assert.Equal(expected, string.Join(",", scene.QuadsOf().Select(q => byTexture[q.Texture])));
    }

    [Fact]
    public void A_renderer_made_later_but_sorted_earlier_draws_first_and_changes_apply_next_build()
    {
        using var scene = new RenderScene();
        scene.Camera();
        var front = scene.Sprite("front", Vector3.Zero, order: 1, texture: RenderScene.TextureA);
        var back = scene.Sprite("back", Vector3.Zero, order: 0, texture: RenderScene.TextureB);
        Assert.Equal(new[] { RenderScene.TextureB, RenderScene.TextureA }, scene.QuadsOf().Select(q => q.Texture));
        // Raises back from 0 to 2, past front at 1, which swaps the two without making either
        // again.
        back.SortingOrder = 2;
        Assert.Equal(new[] { RenderScene.TextureA, RenderScene.TextureB }, scene.QuadsOf().Select(q => q.Texture));
        front.Enabled = false;
        Assert.Equal(new[] { RenderScene.TextureB }, scene.QuadsOf().Select(q => q.Texture));
    }

    [Theory]
    // Spread out, same key: A B A groups to A A B (nothing overlaps, so the picture is unchanged).
    [InlineData(3f, "A,A,B")]
    // Piled up, same key: the middle one covers the others, so creation order must stay.
    [InlineData(0.2f, "A,B,A")]
    public void Same_texture_quads_group_only_where_it_cannot_change_the_picture(float spacing, string expected)
    {
        using var scene = new RenderScene();
        scene.Camera();
        scene.Sprite("1", new Vector3(-spacing, 0, 0), texture: RenderScene.TextureA);
        scene.Sprite("2", new Vector3(0, 0, 0), texture: RenderScene.TextureB);
        // Grouping would draw this quad before the B sprite. At a spacing of 3 they do not touch;
        // at 0.2 it would slip underneath B.
        scene.Sprite("3", new Vector3(spacing, 0, 0), texture: RenderScene.TextureA);
        Assert.Equal(expected, string.Join(",", scene.QuadsOf().Select(q => q.Texture.Name)));
    }

    /// <summary>
    /// Uses the same spread-out places as the grouping case, where moving a quad would be harmless
    /// to the picture, but the differing orders must still hold it back.
    /// </summary>
    [Fact]
    public void Grouping_never_crosses_sort_keys()
    {
        using var scene = new RenderScene();
        scene.Camera();
        scene.Sprite("1", new Vector3(-3, 0, 0), order: 0, texture: RenderScene.TextureA);
        scene.Sprite("2", new Vector3(0, 0, 0), order: 1, texture: RenderScene.TextureB);
        scene.Sprite("3", new Vector3(3, 0, 0), order: 2, texture: RenderScene.TextureA);
        Assert.Equal("A,B,A", string.Join(",", scene.QuadsOf().Select(q => q.Texture.Name)));
    }

    [Fact]
    public void Cameras_make_one_pass_each_in_depth_then_creation_order()
    {
        using var scene = new RenderScene();
        // Made first but drawn last, since depth comes before creation; second and third tie at
        // depth 0 and keep the order they were made in.
        scene.Camera("late", depth: 5);
        scene.Camera("first", depth: -1);
        scene.Camera("second", depth: 0);
        scene.Camera("third", depth: 0);
        var off = scene.Camera("off", depth: 1);
        off.Enabled = false;
        // A viewport of zero width has no pixels to draw to, so this camera gets no pass, just
        // like the disabled one.
        scene.Camera("empty", viewport: new ViewportRect(0.2f, 0.2f, 0, 0.5f));
        var list = scene.Build();
        Assert.Equal(new[] { "first", "second", "third", "late" }, list.Passes.Select(p => p.Name));
        Assert.Equal((1000, 500), (list.ScreenWidth, list.ScreenHeight));
    }

    [Fact]
    public void Hidden_objects_transparent_tints_and_missing_sprites_draw_nothing()
    {
        // Each of the first four sprites is ruled out for a different reason, so the single quad
        // left must belong to the fifth.
        using var scene = new RenderScene();
        scene.Camera();
        scene.Sprite("inactive", Vector3.Zero).GameObject.SetActive(false);
        scene.Sprite("clear", Vector3.Zero).Color = Color.Clear;
        scene.Sprite("none", Vector3.Zero).Sprite = null;
        scene.Sprite("zero scale", Vector3.Zero).Transform.LocalScale = Vector3.Zero;
        var shown = scene.Sprite("shown", Vector3.Zero);
        // Half transparent is still drawn, and the tint must reach the quad unchanged.
        shown.Color = new Color(0.5f, 0.25f, 1, 0.5f);
        var quad = Assert.Single(scene.QuadsOf());
        Assert.Equal(shown.Color, quad.Color);
    }
}

/*
 * Checks how sorting layer names decide draw order: unknown names fall back to Default, and a
 * configured list is tidied before use.
 */
namespace Yaftam.Tests.Rendering;

public class SortingLayersTests
{
    [Fact]
    public void An_unknown_sorting_layer_draws_as_default_with_one_warning()
    {
        using var scene = new RenderScene();
        scene.Camera();
        // Both misspelt sprites count as Default with order 1, so they follow the Default sprite
        // with order 0. The Background sprite comes first despite its order of 50, because layer
        // outranks order.
        scene.Sprite("typo", Vector3.Zero, "Fourground", order: 1, texture: RenderScene.TextureA);
        scene.Sprite("typo twin", new Vector3(0.1f, 0, 0), "Fourground", order: 1, texture: RenderScene.TextureA);
        scene.Sprite("default", Vector3.Zero, SortingLayers.Default, order: 0, texture: RenderScene.TextureB);
        scene.Sprite("back", Vector3.Zero, "Background", order: 50, texture: RenderScene.TextureB);
        // Three builds with two misspelt sprites must leave just one warning.
        for (int i = 0; i < 3; i++)
            Assert.Equal("B,B,A,A", string.Join(",", scene.QuadsOf().Select(q => q.Texture.Name)));
        Assert.Single(scene.Headless.LogLines.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Fourground'"));
    }

    /// <summary>
    /// A missing Default goes to the front; one that is given keeps its place.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Back", "Front" }, new[] { "Default", "Back", "Front" })]
    [InlineData(new[] { "A", "Default", "A", " ", "B" }, new[] { "A", "Default", "B" })]
    public void Configured_orders_drop_blanks_and_repeats_and_always_hold_default(string[] given, string[] expected)
    {
        using var scene = new RenderScene();
        var layers = SortingLayers.Of(scene.World);
        layers.Configure(given);
        Assert.Equal(expected, layers.Names);
        Assert.Equal(Array.IndexOf(expected, "Default"), layers.IndexOf("nowhere"));
    }
}

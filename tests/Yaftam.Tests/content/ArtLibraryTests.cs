/*
 * Checks that ArtLibrary turns named art into sprites with a size and a border, and answers an
 * unknown name with the placeholder texture and a logged error.
 */
using Yaftam.Services.Content;

namespace Yaftam.Tests.Content;

public class ArtLibraryTests
{
    [Fact]
    public void Regions_become_sprites_in_world_units_and_missing_ones_the_placeholder()
    {
        using var headless = new HeadlessWorld();
        var art = ArtLibrary.Of(headless.World);
        var scene = art.Scene("kitchen");
        Assert.Equal(19.2f, scene.Size.X, 2);
        // A repeated request must return the same instance, not an equal one.
        Assert.Same(scene, art.Scene("kitchen"));
        Assert.False(art.Skin("panel").Border.IsZero);

        var missing = art.Sprite("object/unicorn");
        Assert.Same(Texture.Placeholder, missing.Texture);
        Assert.True(headless.LogLines.Contains(LogLevel.Error, "object/unicorn"));
    }
}

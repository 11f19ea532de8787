/*
 * Checks which blend mode the draw list gives to pictures, since an opaque quad hides what lies
 * behind it. Both tests step a headless world, build its draw list and flatten the quads of its
 * passes into one list. The first does so on a real level scene with a backdrop and objects, the
 * second on two hand-made sprites that differ only in alpha.
 */
using Yaftam.Platform;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Testing;
using Yaftam.Scenes.Level;

namespace Yaftam.Tests.Level;

public class LevelDrawTests
{
    [Fact]
    public void The_level_picture_is_drawn_opaque_and_the_objects_on_it_blended()
    {
        using var f = new LevelSceneFixture(LevelScenes.Simple, 1);
        f.World.Screen.Resize(1280, 720);
        f.StepUntilPlaced();
        var backdrop = f.World.FindObjectsOfType<SpriteRenderer>().First(r => r.Sprite?.Name.StartsWith("scene/", StringComparison.Ordinal) == true);
        var quads = DrawListBuilder.Of(f.World).Build().Passes.SelectMany(p => p.Quads).ToList();

        // Exactly one quad may use the backdrop's texture, so drawing the picture twice would fail
        // here too.
        var picture = Assert.Single(quads, q => q.Texture == backdrop.Sprite!.Texture);
        Assert.Equal(BlendMode.Opaque, picture.Blend);
        var objects = quads.Where(q => q.Texture.Name.StartsWith("art-page", StringComparison.Ordinal) && q.Texture != backdrop.Sprite!.Texture).ToList();
        Assert.NotEmpty(objects);
        Assert.All(objects, q => Assert.NotEqual(BlendMode.Opaque, q.Blend));
    }

    [Fact]
    public void A_faded_opaque_picture_is_blended()
    {
        using var headless = new HeadlessWorld();
        headless.World.Screen.Resize(320, 180);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new System.Numerics.Vector3(0, 0, -10);
        var tile = Texture.Solid("tile", Color.White, 4, 4);
        var solid = new GameObject("Solid").AddComponent<SpriteRenderer>();
        solid.Sprite = new Sprite(tile, 0, 0, 4, 4, new(0.5f, 0.5f), 1) { Opaque = true };
        var faded = new GameObject("Faded").AddComponent<SpriteRenderer>();
        // Both renderers share one sprite marked opaque, so the half alpha below is the only thing
        // that can change the blend.
        faded.Sprite = solid.Sprite;
        faded.Color = Color.White.WithAlpha(0.5f);
        headless.Step();
        var blends = DrawListBuilder.Of(headless.World).Build().Passes.SelectMany(p => p.Quads).Select(q => q.Blend).ToList();
        Assert.Equal(new[] { BlendMode.Opaque, BlendMode.Alpha }, blends);
    }
}

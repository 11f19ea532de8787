namespace Yaftam.Tests.Rendering;

public class SpriteTests
{
    static readonly Texture Sheet = Texture.Solid("sheet", Color.White, 64, 32);

    [Theory]
    [InlineData(0f, 0f, 64f, 32f, 0f, 0f, 64f, 32f)]
    [InlineData(48f, 16f, 32f, 32f, 48f, 16f, 16f, 16f)]   // hanging off the corner: cut to the sheet
    [InlineData(-8f, -8f, 16f, 16f, 0f, 0f, 8f, 8f)]
    public void Regions_are_cut_to_the_texture(float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        var sprite = new Sprite(Sheet, x, y, w, h, new Vector2(0.5f, 0.5f));
        Assert.Equal((ex, ey, ew, eh), (sprite.RegionX, sprite.RegionY, sprite.RegionWidth, sprite.RegionHeight));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 100f)]          // region off the texture
    [InlineData(0f, 0f, 16f, 16f, 0f)]          // no pixels per unit
    [InlineData(0f, 0f, 16f, 16f, float.NaN)]
    public void Impossible_sprites_are_refused(float x, float y, float w, float h, float ppu)
    {
        float shift = ppu == 100f ? 100 : 0;
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(Sheet, x + shift, y, w, h, Vector2.Zero, ppu));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, -0.32f, -0.16f, 0.32f, 0.16f)]
    [InlineData(0f, 0f, 0f, 0f, 0.64f, 0.32f)]
    [InlineData(1f, 0f, -0.64f, 0f, 0f, 0.32f)]
    public void The_pivot_places_the_box_in_world_units(float px, float py, float l, float b, float r, float t)
    {
        var sprite = Sprite.Create(Sheet, 100, new Vector2(px, py));
        var box = sprite.LocalBox;
        Assert.Equal((l, b, r, t), (MathF.Round(box.Left, 4), MathF.Round(box.Bottom, 4), MathF.Round(box.Right, 4), MathF.Round(box.Top, 4)));
    }

    [Theory]
    [InlineData(false, false, 400f, 200f, 600f, 100f)]
    // Flipping mirrors about the pivot: a left-bottom pivot sprite swings to the other side of it.
    [InlineData(true, false, 400f, 200f, 200f, 100f)]
    [InlineData(false, true, 400f, 200f, 600f, 300f)]
    public void Texture_corners_follow_flips(bool flipX, bool flipY, float x0, float y0, float x1, float y1)
    {
        using var scene = new RenderScene(800, 400);
        scene.Camera(size: 2); // 100 pixels a unit
        var renderer = scene.Sprite("s", Vector3.Zero);
        renderer.Sprite = Sprite.Create(Sheet, 32, Vector2.Zero); // 2 × 1 units, pivot bottom left
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        var quad = Assert.Single(scene.QuadsOf());
        // The texture's bottom-left pixel sits at the pivot; its top-right is where the flips send it.
        Assert.Equal(new Vector2(x0, y0), quad.BottomLeft);
        Assert.Equal(new Vector2(x1, y1), quad.TopRight);
    }
}

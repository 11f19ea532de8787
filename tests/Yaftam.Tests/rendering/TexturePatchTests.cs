/*
 * Checks the patch history that lets a copy of a texture catch up from the version it last saw, or
 * tells it that patches are not enough.
 */
namespace Yaftam.Tests.Rendering;

public class TexturePatchTests
{
    static Texture Streamed() => new("page", 8, 8, () => new byte[8 * 8 * 4]);

    static readonly PixelRect Corner = new(0, 0, 2, 2);

    [Fact]
    public void A_copy_catches_up_by_patches_unless_something_else_changed_or_it_fell_too_far_behind()
    {
        var texture = Streamed();
        var patches = new List<(PixelRect, Func<byte[]>)>();
        int copy = texture.Version;
        texture.Patch(Corner, () => new byte[16]);
        texture.Patch(Corner with { X = 2 }, () => new byte[16]);
        Assert.True(texture.PatchesSince(copy, patches));
        Assert.Equal(2, patches.Count);
        // A copy that is already current succeeds with nothing to do, and the list is emptied of
        // earlier results.
        Assert.True(texture.PatchesSince(texture.Version, patches));
        Assert.Empty(patches);

        int beforeRepaint = texture.Version;
        // MarkChanged leaves no patch to replay, so every version before it must be refused.
        texture.MarkChanged();
        Assert.False(texture.PatchesSince(beforeRepaint, patches));
        Assert.False(texture.PatchesSince(copy, patches));

        int old = texture.Version;
        // This adds MaxKeptPatches + 1 patches: a copy at old needs one more than is kept, while
        // old + 1 needs exactly the number kept.
        for (int i = 0; i <= Texture.MaxKeptPatches; i++) texture.Patch(Corner, () => new byte[16]);
        Assert.False(texture.PatchesSince(old, patches));
        Assert.True(texture.PatchesSince(old + 1, patches));
    }

    [Theory]
    [InlineData(-1, 0, 2, 2)]
    [InlineData(7, 0, 2, 2)]
    [InlineData(0, 0, 0, 2)]
    public void A_patch_outside_the_texture_is_refused(int x, int y, int w, int h) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Streamed().Patch(new PixelRect(x, y, w, h), () => new byte[16]));
}

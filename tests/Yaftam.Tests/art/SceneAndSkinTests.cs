/*
 * Checks the drawn scenes and the skin pictures through the shared atlas in ArtFixtures. Scenes
 * are driven by the ids in SceneCatalog, while the skin tests use fixed lists of names that are
 * joined to SkinCatalog.Prefix to get the region. A picture missing from the atlas therefore fails
 * under its own name.
 */
using Yaftam.Art.Atlas;
using Yaftam.Art.Scenes;
using Yaftam.Art.Skin;

namespace Yaftam.Tests.Art;

public class SceneAndSkinTests
{
    public static TheoryData<string> Scenes() => new(SceneCatalog.All.Select(s => s.Id));

    [Fact]
    public void There_are_at_least_eight_scenes_with_distinct_ids()
    {
        Assert.True(SceneCatalog.All.Count >= 8);
        Assert.Equal(SceneCatalog.All.Count, SceneCatalog.All.Select(s => s.Id).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_scene_is_a_full_busy_picture_with_a_persian_name_and_known_cover_pieces(string id)
    {
        var scene = SceneCatalog.Find(id)!;
        Assert.Null(PersianText.Problem(scene.Name));
        Assert.NotEmpty(scene.Covers);
        Assert.All(scene.Covers, c => Assert.NotNull(CoverCatalog.Find(c)));

        Assert.True(ArtFixtures.All.TryGetRegion(scene.Region, out var r));
        Assert.Equal((SceneKind.Width, SceneKind.Height), (r.Width, r.Height));
        // Keeps only pixels whose X and Y are both multiples of 16, about one in 256, so the
        // opacity and colour checks run on a thin grid.
        var sample = ArtFixtures.Pixels(ArtFixtures.All, r).Where(p => p.X % 16 == 0 && p.Y % 16 == 0).ToList();
        Assert.All(sample, p => Assert.Equal(255, p.A)); // a background has no holes
        // A place to hide things in has many colours, not a few flat fills.
        int colours = sample.Select(p => (p.R / 16, p.G / 16, p.B / 16)).Distinct().Count();
        // Dividing by 16 leaves 16 steps per channel: 200 and 207 both fall in step 12, while 208
        // falls in 13. Slight shading therefore adds few groups.
        Assert.True(colours > 120, $"'{id}' shows only {colours} colour groups");
    }

    public static TheoryData<string> RequiredSkin() => new(
        "panel", "dialog", "button.normal", "button.pressed", "button.disabled", "dock.strip", "dock.text-slot", "dock.picture-slot",
        "countdown.panel", "countdown.fill", "countdown.unlimited", "progress.back", "progress.fill", "progress.marker",
        "icon.coin", "icon.star", "icon.heart", "icon.clock", "icon.gift",
        "powerup.magnifier", "powerup.compass", "powerup.three", "powerup.darts", "powerup.one-double",
        "booster.time", "booster.camera", "booster.paint", "booster.combo",
        "curtain.left", "curtain.right", "shine", "particle.sparkle", "particle.burst", "particle.trail");

    [Theory]
    [MemberData(nameof(RequiredSkin))]
    public void Each_skin_picture_is_drawn_and_its_slice_borders_fit(string name)
    {
        Assert.True(ArtFixtures.All.TryGetRegion(SkinCatalog.Prefix + name, out var r), $"no skin/{name}");
        Assert.Contains(ArtFixtures.Pixels(ArtFixtures.All, r), p => p.A > 128);
        // A picture without slice borders passes here; the test below names the frames that must
        // have them.
        if (r.Slice is NineSlice s)
        {
            Assert.True(s.Left > 0 && s.Right > 0 && s.Top > 0 && s.Bottom > 0);
            // The sums must be strictly smaller than the size: borders of 10 and 10 need a width
            // of at least 21.
            Assert.True(s.Left + s.Right < r.Width && s.Top + s.Bottom < r.Height, "borders leave no middle to stretch");
        }
    }

    [Theory]
    [InlineData("panel")]
    [InlineData("dialog")]
    [InlineData("button.normal")]
    [InlineData("dock.strip")]
    [InlineData("progress.back")]
    public void Frames_meant_for_stretching_have_slice_borders(string name)
    {
        Assert.True(ArtFixtures.All.TryGetRegion(SkinCatalog.Prefix + name, out var r));
        Assert.NotNull(r.Slice);
    }
}

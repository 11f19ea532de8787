/*
 * Compares the scene data built for the game with the layout files it comes from. Load gives each
 * test a world, the built data and the layout read separately, so the two can be checked against
 * each other. The tests cover the object hierarchy, the change from pixels to world units, a touch
 * query on an instantiated level and the answer to an unknown scene id.
 */
using Yaftam.Art.Layouts;
using Yaftam.Art.Objects;
using Yaftam.Level;
using Yaftam.Level.Content;
using Yaftam.Level.Data;
using Yaftam.Level.Gfx;
using Yaftam.Level.Objects;
using Yaftam.Platform.Physics;
using Yaftam.Services.Content;

namespace Yaftam.Tests.Level;

public class SceneDataTests
{
    public static TheoryData<string> Scenes => new(LevelContentSetup.SceneIds);

    /// <summary>
    /// Content must be registered before the resource is asked for. The caller takes over the world
    /// and must dispose it.
    /// </summary>
    static (HeadlessWorld, HO_ScenesData, SceneLayout) Load(string scene)
    {
        var headless = new HeadlessWorld();
        LevelContentSetup.Register(headless.World);
        var data = headless.World.Resources.Load<HO_ScenesData>(HO_ScenesData.PathOf(scene));
        Assert.NotNull(data);
        var layout = SceneLayouts.Load(Path.Combine(ContentFiles.Root, "scenes"), scene, new Yaftam.Art.ArtLog(_ => { }, _ => { }, _ => { }))!;
        return (headless, data!, layout);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_drawn_scene_has_the_level_hierarchy_with_every_placement_of_its_layout(string scene)
    {
        var (headless, data, layout) = Load(scene);
        using var _ = headless;
        var root = data.LevelObjects!;
        Assert.Equal(SceneDataBuilder.BaseLevelTag, root.Tag);
        Assert.NotNull(root.GetComponent<SpriteRenderer>()!.Sprite);
        var placements = root.GetComponent<HO_LevelPlacements>()!;
        Assert.Equal(layout.Placements.Count, placements.Lists.Total);
        var counts = layout.CountByHardness();
        // Hardness runs from 0 to 10, so there are eleven lists. Each must have the layout's count
        // and hold no object of another hardness.
        for (int h = 0; h <= 10; h++)
        {
            Assert.Equal(counts[h], data.CountOf(h));
            Assert.All(placements.ListOf(h)!, o => Assert.Equal(h, o.hardness));
        }
        Assert.Equal(SceneLayout.AverageHardness(counts), data.SceneLevelHardness, 4);

        // The nesting is fixed: the root's first child holds one group per object type, a group
        // holds placements, and a placement's first child is its picture, with the effect object
        // and the touch shape below it. The code here goes by child index, so a new child put in
        // front would break it.
        var groups = root.Transform.GetChild(0).Children;
        Assert.Equal(placements.AllObjectCounter, groups.Count);
        foreach (var group in groups)
        {
            var type = group.GameObject.GetComponent<HO_TypeId>()!;
            Assert.Equal(ObjectCatalog.Find(group.GameObject.Name)!.Name, type.ObjectName);
            Assert.NotNull(group.GameObject.GetComponent<HO_SubObjectCreator>());
            // Groups and placements both start switched off, so nothing shows until the level
            // picks its targets.
            Assert.False(group.GameObject.ActiveSelf);
            foreach (var p in group.Children)
            {
                Assert.False(p.GameObject.ActiveSelf);
                var picture = p.GetChild(0);
                Assert.NotNull(picture.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
                Assert.NotNull(picture.GetChild(0).GameObject.GetComponent<HO_GFX>());
                var shape = picture.Find(HO_ObjectOverlap.ColliderName)!;
                // Fewer than three points enclose no area and could not be touched.
                Assert.True(shape.GameObject.GetComponent<PolygonCollider2D>()!.GetPath(0).Count >= 3);
                Assert.NotNull(shape.GameObject.GetComponent<HO_ObjectOverlap>());
            }
        }
    }

    /// <summary>
    /// A layout measures from the top left with y down. So x is added to the left edge and y is
    /// taken from the top edge, both divided by PixelsPerUnit, and the rotation changes sign.
    /// </summary>
    [Fact]
    public void Layout_pixels_become_world_units_centred_on_the_picture_with_y_up()
    {
        var (headless, data, layout) = Load("kitchen");
        using var _ = headless;
        var background = data.LevelObjects!.GetComponent<SpriteRenderer>()!.Sprite!;
        var (l, b, r, t) = background.LocalBox;
        Assert.Equal(layout.Width / ArtLibrary.PixelsPerUnit, r - l, 3);
        foreach (var p in layout.Placements.Take(10))
        {
            var placement = data.LevelObjects.GetComponentsInChildren<HO_Object>(includeInactive: true).Single(o => o.Name == p.Name);
            var at = placement.Transform.LocalPosition;
            Assert.Equal(l + p.X / ArtLibrary.PixelsPerUnit, at.X, 3);
            Assert.Equal(t - p.Y / ArtLibrary.PixelsPerUnit, at.Y, 3);
            // Angles above 180 are brought back below zero before comparing: a layout rotation of
            // 30 is expected as -30, and a stored 330 becomes 330 - 360 = -30.
            Assert.Equal(-p.Rotation, placement.Picture!.Transform.LocalEulerAngles.Z is var z && z > 180 ? z - 360 : z, 2);
        }
    }

    [Fact]
    public void A_tap_on_a_shown_placement_finds_it_through_its_touch_shape()
    {
        var (headless, data, _) = Load("library");
        using var __ = headless;
        var level = headless.World.Instantiate(data.LevelObjects!);
        var placement = level.GetComponentsInChildren<HO_Object>(includeInactive: true).First();
        // Both levels must be switched on, since a placement under an inactive group stays
        // inactive in the hierarchy.
        placement.TypeGroup!.SetActive(true);
        placement.GameObject.SetActive(true);
        headless.Step();
        var collider = placement.GetComponentInChildren<PolygonCollider2D>()!;
        var centre = collider.Bounds.Center;
        var hits = Physics2D.Of(headless.World).OverlapPointAll(centre);
        // The collider sits two levels down, so its parent is the picture and the parent above
        // that is the placement.
        Assert.Contains(hits, h => h.Transform.Parent!.Parent!.GameObject == placement.GameObject);
    }

    /// <summary>
    /// A relative path is refused as a scene id: Build returns null and logs an error instead of
    /// throwing.
    /// </summary>
    [Fact]
    public void An_unknown_scene_is_logged_and_gives_no_data()
    {
        using var headless = new HeadlessWorld();
        Assert.Null(SceneDataBuilder.Build(headless.World, ContentFiles.Root, "../../etc"));
        Assert.True(headless.LogLines.Contains(LogLevel.Error, "not a scene id"));
    }
}

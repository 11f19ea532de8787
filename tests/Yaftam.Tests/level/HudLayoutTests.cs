/*
 * Checks that the level's interface fits the window and hides no target the player can look for.
 * Each test opens a real level scene at a given size, waits until the objects are placed and
 * compares rectangles in window pixels. HudParts supplies those of the interface and ScreenBox
 * those of the targets, so the two can be compared directly.
 */
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Platform.Physics;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level;
using Yaftam.Tests.UI;

namespace Yaftam.Tests.Level;

/// <summary>The level's interface at window shapes from small to very large and tall, and the targets it must not hide.</summary>
public class HudLayoutTests
{
    /// <summary>
    /// Covers wide, nearly square and upright windows, up to 3840 by 2160.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 1024, 768 }, { 800, 600 }, { 720, 1000 }, { 3840, 2160 }, { 1080, 1920 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_top_bar_and_the_dock_keep_apart_and_inside_the_window(int width, int height)
    {
        using var f = new LevelSceneFixture(width: width, height: height);
        f.StepUntilPlaced();
        var parts = HudParts(f);
        Assert.True(parts.Count >= 6, "pause, level, countdown, three power-ups and the dock");
        LayoutChecks.AssertApartAndInside(parts, width, height);
        // Every slot of the dock shows whole.
        var slots = f.Dock.ItemsParent!.Children.Where(c => c.GameObject.ActiveSelf)
            .Select(c => (c.GameObject.Name, c.GameObject.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        // Without this, an empty dock would pass the layout check with nothing checked.
        Assert.NotEmpty(slots);
        LayoutChecks.AssertApartAndInside(slots, width, height);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void At_the_first_view_no_open_target_lies_under_the_interface(int width, int height)
    {
        // Three levels keep the run over all window sizes short; the test below goes through every
        // level at one size.
        foreach (int level in new[] { 1, 9, 84 })
            AssertOpenTargetsClear(level, width, height);
    }

    [Fact]
    public void In_every_level_the_open_targets_start_clear_of_the_interface()
    {
        foreach (int level in Enumerable.Range(1, HO_Game.MaxLevel))
            AssertOpenTargetsClear(level, 1280, 720);
    }

    /// <summary>
    /// Opens one level at one size and checks that its objects do not overlap, that all the targets
    /// asked for were placed and that the open ones are clear of the interface.
    /// </summary>
    static void AssertOpenTargetsClear(int level, int width, int height)
    {
        // A separate world with preferences in memory is used just to ask which scene the level
        // belongs to, before the real fixture is opened.
        using var headless = new Yaftam.Platform.Testing.HeadlessWorld();
        headless.World.Services.Set<Yaftam.Economy.Preferences.IPrefsBackend>(new Yaftam.Economy.Preferences.MemoryPrefs());
        int scene = Yaftam.Scenes.DevelopmentStart.SceneForLevel(headless.World, level);
        // Levels played in other scenes return here and pass unchecked.
        if (scene is not (LevelScenes.Simple or LevelScenes.Inverse)) return;
        using var f = new LevelSceneFixture(scene, level, width: width, height: height);
        f.StepUntilPlaced();
        var parts = HudParts(f);
        // Guards the loop at the end, which would check nothing if no target were open.
        Assert.NotEmpty(f.Manager.AvailableObject);
        // Turning placements away for lying under the interface never lets two drawn objects overlap.
        var drawn = f.World.FindObjectsOfType<HO_Object>().Select(o => o.GetComponentInChildren<PolygonCollider2D>()!).ToList();
        // The inner loop starts at i + 1, so each pair is tested once and no object is tested
        // against itself.
        for (int i = 0; i < drawn.Count; i++)
            for (int j = i + 1; j < drawn.Count; j++)
                Assert.False(drawn[i].IsTouching(drawn[j]), $"level {level}: {drawn[i].GameObject.Transform.Parent!.Parent!.GameObject.Name} overlaps {drawn[j].GameObject.Transform.Parent!.Parent!.GameObject.Name}");
        // Keeping targets out of the covered bands still leaves enough placements for every target the level asks.
        Assert.Equal(f.Manager.BaseLevel!.NumberIfObjects, f.Manager.AvailableObject.Count + f.Manager.InaccessibilityObject.Count);
        foreach (var open in f.Manager.AvailableObject)
        {
            // The box around the shape is compared, not its outline, so a target can fail even if
            // only an empty corner of its box touches the interface.
            var shape = ScreenBox(f, open.Object.GetComponentInChildren<PolygonCollider2D>()!);
            foreach (var (name, rect) in parts)
                Assert.False(LayoutChecks.Overlap(shape, rect), $"level {level} at {width}×{height}: {open.Object.Name} {shape} lies under {name} {rect}");
        }
    }

    static List<(string Name, UiRect Rect)> HudParts(LevelSceneFixture f)
    {
        // Takes the rectangles from the scene's own coverage component: the parts of the top bar,
        // then the dock.
        var coverage = f.World.FindObjectOfType<HudCoverage>()!;
        return coverage.TopBar.Append(coverage.Dock!).Select(rt => (rt.GameObject.Name, rt.ScreenRect)).ToList();
    }

    static UiRect ScreenBox(LevelSceneFixture f, Collider2D collider)
    {
        var box = collider.Bounds;
        var a = f.Camera.WorldToScreen(new System.Numerics.Vector3(box.Min, 0));
        var b = f.Camera.WorldToScreen(new System.Numerics.Vector3(box.Max, 0));
        // The smaller and larger coordinates are sorted out again after projection, because the
        // lower world corner need not have the smaller pixel values, for instance where pixel rows
        // count downwards.
        return UiRect.FromMinMax(System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
    }
}

/*
 * Plays pairs levels on the real scene through taps, from the first selection to the win dialog. A
 * first tap lights an object and holds it, a tap on its counterpart collects both, and a tap on
 * another kind moves the selection. The other tests look at the scene around this: covers, the
 * start of level 18, the single detector instance and the magnifier, which makes the first
 * selection for the player.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Level.Data;
using Yaftam.Level.Modes;
using Yaftam.Level.Objects;
using Yaftam.Level.View;
using Yaftam.Outcome.PowerUps;
using Yaftam.Platform.Testing;
using Yaftam.Scenes;
using Yaftam.Scenes.Level;
using Yaftam.Scenes.Placeholders;

namespace Yaftam.Tests.Level;

public class PairsPlayThroughTests
{
    /// <summary>
    /// Collected partners are no longer active, so this has to be called before the pair is tapped
    /// away; Single throws if there is not exactly one match.
    /// </summary>
    static HO_Object PartnerOf(HO_Object target) =>
        target.Creator!.Placements.Single(p => p != target && p.GameObject.CompareTag(HO_ObjectManager.DualObjectTag) && p.isActive);

    static bool Shining(HO_Object o) => o.gfx!.ShineGfx;

    [Fact]
    public void A_pairs_level_is_won_by_tapping_both_of_each_pair_in_either_order()
    {
        using var f = new LevelSceneFixture(LevelScenes.Pairs, 18);
        f.StepUntilPlaced();
        f.DismissTips();
        var manager = f.Manager;
        // The detector for single objects must be absent, or a tap could be handled by both kinds.
        Assert.Null(f.World.FindObjectOfType<HO_ObjectDetector>());
        // Each queue entry stands for a whole pair, so the sum matches the level's number of
        // targets without counting partners.
        int pairs = manager.AvailableObject.Count + manager.InaccessibilityObject.Count;
        Assert.Equal(manager.BaseLevel!.NumberIfObjects, pairs);
        Assert.True(manager.AvailableObject.Count >= 2);

        var first = manager.AvailableObject[0].Object;
        var second = manager.AvailableObject[1].Object;
        // Both partners are looked up now, while they are still active and can be found.
        var firstPartner = PartnerOf(first);
        var secondPartner = PartnerOf(second);

        // The partner first: it lights up. A tap on another kind moves the light there and collects nothing.
        f.Tap(firstPartner);
        Assert.True(Shining(firstPartner));
        f.Tap(second);
        Assert.True(Shining(second));
        Assert.False(Shining(firstPartner));
        Assert.True(first.isActive && firstPartner.isActive && second.isActive);
        // So the partner has to be chosen again before its target collects the pair.
        f.Tap(first);
        // The light had moved to the other kind, so this tap only selects the target again and
        // leaves it in play.
        Assert.True(first.isActive);
        f.Tap(firstPartner);
        Assert.False(first.isActive || firstPartner.isActive);
        Assert.DoesNotContain(manager.AvailableObject, e => e.Object == first);
        // Target and partner share one dock slot, so both have to point at the same place holder;
        // the null check below rules out two missing ones.
        Assert.Same(first.uiPlaceHolder, firstPartner.uiPlaceHolder);
        Assert.NotNull(first.uiPlaceHolder);

        // The target first.
        f.Tap(second);
        f.Tap(secondPartner);
        Assert.False(second.isActive || secondPartner.isActive);
        Assert.Same(second.uiPlaceHolder, secondPartner.uiPlaceHolder);

        // Both of each pair fly to the pair's slot; only the target's landing frees it.
        f.Headless.StepSeconds(2.4f);
        Assert.False(first.GameObject.ActiveSelf || firstPartner.GameObject.ActiveSelf);

        // Two pairs are already collected, so the count starts at 2 and ends equal to the number
        // of pairs.
        int tapped = 2;
        while (manager.AvailableObject.Count > 0)
        {
            var target = manager.AvailableObject[0].Object;
            var partner = PartnerOf(target);
            // Even counts tap the partner first and odd ones the target, so both orders go on
            // being tried up to the last pair.
            if (tapped % 2 == 0) { f.Tap(partner); f.Tap(target); }
            else { f.Tap(target); f.Tap(partner); }
            Assert.False(target.isActive);
            tapped++;
            // Only the last pair needs the wait, so that its flight is over before the win is
            // checked.
            if (manager.AvailableObject.Count == 0) f.Headless.StepSeconds(2.4f);
        }
        Assert.Equal(pairs, tapped);
        Assert.True(manager.iswin);
        f.Headless.StepSeconds(0.5f);
        Assert.Equal("Win", f.ShowingDialog);
        // After the win the camera has to be back at its widest view, wherever the taps had moved
        // it.
        Assert.Equal(HO_CameraManager.Instance!.MaxZoom, f.Camera.OrthographicSize, 3);
    }

    [Theory]
    [InlineData(18)]
    [InlineData(21)]
    [InlineData(28)]
    [InlineData(35)]
    [InlineData(42)]
    [InlineData(49)]
    [InlineData(56)]
    [InlineData(70)]
    public void Every_cover_in_sight_lies_over_something_in_sight(int level)
    {
        using var f = new LevelSceneFixture(LevelScenes.Pairs, level);
        f.StepUntilPlaced();
        // Only covers that can be seen now are checked; one that is hidden along with its
        // placement is no concern.
        var covers = f.World.FindObjectsOfType<PlacementCover>().Where(c => c.Cover is { ActiveInHierarchy: true }).ToList();
        Assert.All(covers, c => Assert.True(c.GetComponent<HO_Object>()!.Picture!.ActiveInHierarchy, $"{c.Cover!.Name} covers nothing"));
    }

    [Fact]
    public void Starting_a_pairs_level_opens_the_pairs_scene_not_the_coming_soon_one()
    {
        using var headless = new HeadlessWorld();
        headless.World.Services.Set<IPrefsBackend>(new MemoryPrefs());
        SceneCatalog.RegisterAll(headless.World);
        // The scene is chosen from the level number, the way a development start does it, and not
        // named by the test.
        Assert.True(headless.World.Scenes.Load(DevelopmentStart.SceneForLevel(headless.World, 18)));
        headless.Step();
        Assert.NotNull(headless.World.FindObjectOfType<HO_DualGameMod>());
        Assert.NotNull(HO_DualObjectDetector.Instance);
        Assert.DoesNotContain(headless.World.FindObjectsOfType<Yaftam.Platform.UI.Text>(), t => t.Value == PlaceholderScene.ComingSoon);
    }

    [Fact]
    public void A_second_pairs_detector_removes_itself()
    {
        using var f = new LevelSceneFixture(LevelScenes.Pairs, 18);
        f.Headless.Step();
        var first = HO_DualObjectDetector.Instance!;
        // The second detector is added while the scene's own is running; after two frames its
        // object must be gone and the instance unchanged.
        var second = new GameObject("Second Detector").AddComponent<HO_DualObjectDetector>();
        f.Headless.Step(2);
        Assert.Same(first, HO_DualObjectDetector.Instance);
        Assert.False(second.GameObject.IsAlive);
    }

    [Fact]
    public void The_pairs_magnifier_selects_the_target_so_a_tap_on_its_partner_collects_the_pair()
    {
        using var f = new LevelSceneFixture(LevelScenes.Pairs, 18);
        f.StepUntilPlaced();
        f.DismissTips();
        var magnifier = f.World.FindObjectOfType<HO_PowerUpDualMagnifier>()!;
        Assert.Null(f.World.FindObjectOfType<HO_PowerUpMagnifier>());
        // The target is read before the button is pressed, to compare with the one the magnifier
        // picks.
        var target = f.Manager.GetAvailableObject()!.Object;
        magnifier.OnButtonClick();
        f.Headless.StepSeconds(0.5f);
        // The magnifier fills the same reservation a first tap would, so the next tap on the
        // partner completes the pair.
        Assert.Same(target, HO_DualObjectDetector.Instance!.ReservationObject);
        Assert.True(Shining(target));
        // It points the player at the partner, the half that is still to be tapped.
        Assert.Same(PartnerOf(target), magnifier._pairTarget);

        f.Tap(PartnerOf(target));
        Assert.False(target.isActive);
        Assert.DoesNotContain(f.Manager.AvailableObject, e => e.Object == target);
    }
}

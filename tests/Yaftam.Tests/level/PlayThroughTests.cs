/*
 * Plays levels through the headless input, once to a win and once to a loss. The win test taps the
 * first open target, follows its flight to the dock slot and repeats until no target is open,
 * reading the manager's open and waiting lists after each step. The loss test lets the clock run
 * out and then taps a target that was open. Its times depend on the flight and dialog delays, so a
 * change there must be matched here.
 */
using Yaftam.Level;
using Yaftam.Level.Timer;
using Yaftam.Level.View;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level;

namespace Yaftam.Tests.Level;

public class PlayThroughTests
{
    [Theory]
    [InlineData(LevelScenes.Simple, 1)]
    [InlineData(LevelScenes.Inverse, 12)]
    public void A_level_is_played_from_the_first_tap_to_the_win_dialog(int scene, int level)
    {
        using var f = new LevelSceneFixture(scene, level);
        f.StepUntilPlaced();
        f.DismissTips();
        var manager = f.Manager;
        int targets = manager.AvailableObject.Count + manager.InaccessibilityObject.Count;
        Assert.Equal(manager.BaseLevel!.NumberIfObjects, targets);
        // At most four targets are open at once. With six in the level, four start in
        // AvailableObject and two wait in InaccessibilityObject.
        Assert.Equal(Math.Min(4, targets), manager.AvailableObject.Count);
        Assert.Equal(targets, f.Dock.ItemsParent!.ChildCount);

        int found = 0;
        while (manager.AvailableObject.Count > 0)
        {
            var target = manager.AvailableObject[0].Object;
            int waitingBefore = manager.InaccessibilityObject.Count;
            f.Tap(target);
            Assert.False(target.isActive);
            Assert.DoesNotContain(manager.AvailableObject, e => e.Object == target);
            found++;

            // It flies to its slot; when it lands, the slot frees and the next waiting target opens.
            var slot = target.uiPlaceHolder!.GetComponent<RectTransform>()!.ScreenRect;
            var start = target.Transform.Position;
            f.Headless.StepSeconds(1.2f);
            Assert.NotEqual(start, target.Transform.Position);
            // Brings the flight to 1.2 + 0.98 = 2.18 seconds, just before landing, when the target
            // must be over its slot and still visible. The further 0.22 below makes 2.4, by when
            // it must be gone.
            f.Headless.StepSeconds(0.98f);
            Assert.True(slot.Contains(f.Camera.WorldToScreen(target.Transform.Position)), $"{target.Name} lands on its slot");
            // Seen arriving: still there, about the slot's size, not shrunk away on the way.
            var picture = ScreenSize(f, target);
            // One axis is enough here, since a long, thin picture may be small on the other.
            Assert.True(picture.X > slot.Width * 0.2f || picture.Y > slot.Height * 0.2f, $"{target.Name} is {picture} on a {slot.Size} slot");
            Assert.True(picture.X <= slot.Width + 1 && picture.Y <= slot.Height + 1, $"{target.Name} is {picture} on a {slot.Size} slot");
            f.Headless.StepSeconds(0.22f);
            Assert.False(target.GameObject.ActiveSelf);
            if (waitingBefore > 0) Assert.Equal(waitingBefore - 1, manager.InaccessibilityObject.Count);
        }
        Assert.Equal(targets, found);
        Assert.True(manager.iswin);
        Assert.All(f.Dock.ItemsParent!.Children, slot => Assert.False(slot.GameObject.ActiveSelf));
        // The win dialog follows two seconds after the last find (some of which the last flight used).
        f.Headless.StepSeconds(0.5f);
        Assert.Equal("Win", f.ShowingDialog);
        Assert.Equal(HO_CameraManager.Instance!.MaxZoom, f.Camera.OrthographicSize, 3);
    }

    /// <summary>
    /// Measures between two opposite corners of the sprite in screen space. Abs keeps the size
    /// positive whichever way the axes run. A target without a sprite renderer or corners throws.
    /// </summary>
    static System.Numerics.Vector2 ScreenSize(LevelSceneFixture f, Yaftam.Level.Data.HO_Object target)
    {
        var c = target.GetComponentInChildren<Yaftam.Platform.Rendering.SpriteRenderer>()!.WorldCorners!.Value;
        var a = f.Camera.WorldToScreen(c.BottomLeft);
        var b = f.Camera.WorldToScreen(c.TopRight);
        return System.Numerics.Vector2.Abs(b - a);
    }

    [Fact]
    public void When_the_time_runs_out_the_level_is_lost_and_taps_do_nothing()
    {
        using var f = new LevelSceneFixture(LevelScenes.Simple, 1);
        f.StepUntilPlaced();
        f.DismissTips();
        var manager = f.Manager;
        var target = manager.AvailableObject[0].Object;
        // The point is taken while the level still runs, so the later tap lands where the target
        // could have been found.
        var point = f.ScreenPointOf(target);
        f.Headless.StepUntil(() => manager.issameover, maxFrames: 400, seconds: 0.5f);
        Assert.Equal("00:00", HO_TimerManager.Instance!.TimerTxt!.Value);
        Assert.False(manager.iswin);
        f.Headless.StepSeconds(2.5f, 0.5f);
        Assert.Equal("Gameover", f.ShowingDialog);

        f.Headless.Tap(point);
        // The target must stay both active and listed: a tap after the loss may change neither.
        Assert.True(target.isActive);
        Assert.Contains(manager.AvailableObject, e => e.Object == target);
    }
}

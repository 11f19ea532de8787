/*
 * Plays the compass power-up in a loaded level by tapping the screen and stepping frames, then
 * reads the state of the needle, the entrance animation and the button. PlacedLevel brings a level
 * to the point where it can be played, and Press taps the compass button. From there a test waits
 * out the entrance, after which the needle is shown and points at the manager's available object.
 * The helpers at the end zoom the camera, find a point in a touch shape, and check the compass's
 * place and heading.
 */
using System.Numerics;
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Outcome.PowerUps;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Rendering;
using Yaftam.Scenes.Level;
using Yaftam.Tests.Level;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.PowerUps;

/// <summary>The compass in a real level scene, pressed and followed as a player would.</summary>
public class CompassSceneTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it. Placement has to finish first,
    /// since the tests look up targets and tap them.
    /// </summary>
    static LevelSceneFixture PlacedLevel(int level)
    {
        var f = new LevelSceneFixture(LevelScenes.Simple, level);
        f.StepUntilPlaced();
        f.DismissTips();
        return f;
    }

    /// <summary>
    /// Single throws unless the scene has exactly one compass, so a missing or doubled one fails
    /// here.
    /// </summary>
    static HO_PowerUpCompass Compass(LevelSceneFixture f) => f.World.FindObjectsOfType<HO_PowerUpCompass>().Single();

    /// <summary>
    /// The tap goes to the button's centre on screen, not to its click handler, so anything
    /// covering the button would show. The step lets the tap be handled before the caller asserts.
    /// </summary>
    static void Press(LevelSceneFixture f, HO_PowerUp powerUp)
    {
        f.Headless.Tap(powerUp.powerUpButton!.RectTransform.ScreenRect.Center);
        f.Headless.Step();
    }

    /// <summary>
    /// The rows take a level below the unlock and the unlock level itself. The counter's visibility
    /// and the balance must change together: hidden with 0, or shown with the full grant.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(LevelSceneBuilder.CompassFrom, true)]
    public void The_compass_unlocks_at_its_level_with_a_free_grant(int level, bool unlocked)
    {
        using var f = PlacedLevel(level);
        var compass = Compass(f);
        Assert.Equal(unlocked, compass.Counter!.ActiveSelf);
        Assert.Equal(unlocked ? LevelSceneBuilder.PowerUpGrant : 0, GetPowerUp(PowerUpItems.Compass));
    }

    [Fact]
    public void The_compass_lands_in_the_middle_of_the_view_and_guides_to_one_target_after_another()
    {
        using var f = PlacedLevel(LevelSceneBuilder.CompassFrom);
        var compass = Compass(f);
        var needle = HO_CompassAnchor.Instance!;
        var entrance = HO_CompassAnimation.Instance!;
        Assert.False(needle.anchorMainParent!.ActiveSelf);

        Press(f, compass);
        Assert.Equal(LevelSceneBuilder.PowerUpGrant - 1, GetPowerUp(PowerUpItems.Compass));
        Assert.True(entrance.image!.GameObject.ActiveSelf);
        Assert.False(needle.anchorMainParent.ActiveSelf);
        // The wait covers both delays of the entrance plus 0.1 seconds of margin. Before it ends
        // the entrance image is shown and the needle hidden; afterwards the reverse.
        f.Headless.StepSeconds(entrance.afterStartDly + entrance.endDly + 0.1f);
        Assert.False(entrance.image.GameObject.ActiveSelf);
        Assert.True(needle.anchorMainParent.ActiveSelf);

        // The compass sits where the view's middle is, wherever the player pans.
        var easiest = f.Manager.GetAvailableObject()!.Object;
        Assert.Same(easiest, needle.Target);
        AssertInMiddle(f, needle);
        ZoomIn(f);
        // The pan comes after zooming and moves the camera on both axes, so a compass that stayed
        // at its world position would leave the middle.
        f.Camera.Transform.Position += new Vector3(0.7f, -0.4f, 0);
        f.Headless.Step();
        AssertInMiddle(f, needle);
        AssertFaces(needle, easiest);

        f.Tap(easiest);
        f.Headless.Step(2);
        // Asked again after the find, the manager must offer another object, and the needle must
        // have turned to it without a second press.
        var next = f.Manager.GetAvailableObject()!.Object;
        Assert.NotSame(easiest, next);
        Assert.Same(next, needle.Target);
        AssertFaces(needle, next);

        f.Headless.StepSeconds(LevelSceneBuilder.CompassSeconds);
        Assert.False(needle.anchorMainParent.ActiveSelf);
        Assert.False(needle._Requested);
        Assert.True(compass.powerUpButton!.Interactable);
    }

    [Fact]
    public void After_the_level_is_played_again_the_compass_still_lands_and_guides()
    {
        using var f = PlacedLevel(LevelSceneBuilder.CompassFrom);
        Press(f, Compass(f));
        f.Headless.StepSeconds(3);
        // The level is loaded again 3 seconds after the press, without first waiting for the
        // compass to end, so leftovers of the first use would disturb the second.
        Assert.True(f.World.Scenes.Load(LevelScenes.Simple));
        f.StepUntilPlaced();
        f.DismissTips();

        Press(f, Compass(f));
        // Instance is read after the load, not kept from before it, so the assertions look at the
        // compass now in use.
        var entrance = HO_CompassAnimation.Instance!;
        Assert.True(entrance.image!.GameObject.ActiveSelf);
        f.Headless.StepSeconds(entrance.afterStartDly + entrance.endDly + 0.1f);
        Assert.True(HO_CompassAnchor.Instance!._Requested);
        f.Headless.StepSeconds(LevelSceneBuilder.CompassSeconds);
        Assert.False(HO_CompassAnchor.Instance!._Requested);
    }

    [Fact]
    public void Taps_reach_a_target_lying_under_the_compass()
    {
        using var f = PlacedLevel(LevelSceneBuilder.CompassFrom);
        Press(f, Compass(f));
        f.Headless.StepSeconds(2);
        var needle = HO_CompassAnchor.Instance!;
        var target = needle.Target!;
        // Bring a point of the target's touch shape under the middle of the compass and tap the compass there.
        ZoomIn(f);
        var shape = target.GetComponentInChildren<PolygonCollider2D>()!;
        var inside = PointInside(shape);
        // The camera keeps its own Z and moves only in the plane, which brings the chosen point to
        // the middle of the view, where the compass sits.
        f.Camera.Transform.Position = new Vector3(inside.X, inside.Y, f.Camera.Transform.Position.Z);
        f.Headless.Step(2);
        Assert.True(needle._onObjectLocation);
        // Proves the setup before the tap: the compass's centre lies within the touch shape, so
        // the tap falls on both.
        Assert.True(shape.OverlapPoint(new Vector2(needle.anchorMainParent!.Transform.Position.X, needle.anchorMainParent.Transform.Position.Y)));
        f.Headless.Tap(new Vector2(f.World.Screen.Width / 2f, f.World.Screen.Height / 2f));
        f.Headless.Step();
        Assert.False(target.isActive);
    }

    /// <summary>
    /// Tries points along the middle height of the bounds, starting at the centre and moving
    /// outwards on alternate sides, because the centre of a concave shape may lie outside it. For
    /// bounds from x = 0 to 8 it tries 4, then 3.9375, then 4.125. If none is inside it throws, so
    /// a test never goes on with a bad point.
    /// </summary>
    static Vector2 PointInside(PolygonCollider2D shape)
    {
        var box = shape.Bounds;
        for (int i = 0; i <= 64; i++)
        {
            float t = i / 64f;
            var p = new Vector2(box.Min.X + (box.Max.X - box.Min.X) * (0.5f + (i % 2 == 0 ? t : -t) / 2), (box.Min.Y + box.Max.Y) / 2);
            if (shape.OverlapPoint(p)) return p;
        }
        throw new InvalidOperationException("No point inside the target's touch shape.");
    }

    static void ZoomIn(LevelSceneFixture f) => f.Camera.OrthographicSize = Yaftam.Level.View.HO_CameraManager.Instance!.MinZoom;

    static void AssertInMiddle(LevelSceneFixture f, HO_CompassAnchor needle)
    {
        var screen = f.Camera.WorldToScreen(needle.anchorMainParent!.Transform.Position);
        Assert.Equal(f.World.Screen.Width / 2f, screen.X, 1);
        Assert.Equal(f.World.Screen.Height / 2f, screen.Y, 1);
    }

    /// <summary>
    /// Takes the compass's turned Y axis as its heading. A dot product above 0.999 allows about 2.5
    /// degrees of error; a difference in Z between compass and target uses up part of it.
    /// </summary>
    static void AssertFaces(HO_CompassAnchor needle, HO_Object target)
    {
        var compass = needle.anchorMainParent!.Transform;
        var up = Vector3.Transform(Vector3.UnitY, compass.Rotation);
        var towards = Vector3.Normalize(target.Transform.Position - compass.Position);
        Assert.True(Vector3.Dot(up, towards) > 0.999f, $"points {up}, target lies {towards}");
    }
}

/*
 * Checks components that react to a camera's zoom, in a headless world with one main camera of
 * size 4. Each test adds the components it needs, changes the zoom or raises an event, then
 * advances the world, since the result is read only after a step. xUnit builds a new instance per
 * case, so no case sees another's world.
 */
using Yaftam.Level;
using Yaftam.Level.View;
using Yaftam.Platform.Animation;

namespace Yaftam.Tests.Level;

public class CameraCompanionTests : IDisposable
{
    readonly HeadlessWorld headless = new();
    readonly Camera main;

    public CameraCompanionTests()
    {
        var obj = headless.Create("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        main = obj.AddComponent<Camera>();
        main.OrthographicSize = 4;
    }

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Companion_cameras_follow_the_zoom_of_the_one_they_watch()
    {
        var other = headless.Create("other").AddComponent<Camera>();
        var ui = headless.Create("ui").AddComponent<Camera>();
        var follower = headless.Create("follower").AddComponent<Camera>();
        headless.Create("lock").AddComponent(new HO_LockOnCamera { mainCamera = main, thisCamera = other, uiCamera = ui });
        headless.Create("fill").AddComponent(new HO_CameraFillterSize { masterCamera = main, mainCamera = follower });
        // The size changes after the components are in place, so 2.5 can reach the other three
        // cameras only through the step that follows.
        main.OrthographicSize = 2.5f;
        headless.Step();
        Assert.All(new[] { other, ui, follower }, c => Assert.Equal(2.5f, c.OrthographicSize));
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 6f)]
    public void A_sized_marker_keeps_its_size_on_screen(bool useObjectSize, float expected)
    {
        var marker = headless.Create("marker");
        marker.Transform.LocalScale = new Vector3(3, 3, 3);
        marker.AddComponent(new ObjectSizeFitter { useObjectSize = useObjectSize });
        // This step runs at size 4, before the zoom to 8. The ratio 8/4 is 2: with useObjectSize
        // the starting scale 3 becomes 3 × 2 = 6, without it the scale ends at 2.
        headless.Step();
        main.OrthographicSize = 8;
        headless.Step();
        Assert.Equal(expected, marker.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void The_zoom_hand_shows_at_start_and_hides_a_moment_after_it_ends()
    {
        var hand = headless.Create("hand");
        var animator = hand.AddComponent(new Animator { Controller = new AnimatorController().AddTrigger(HO_ZoomHand.EndTrigger) });
        animator.Controller!.AddState("Idle", 1, loop: true);
        headless.Create("zoom hand").AddComponent(new HO_ZoomHand { Hand = hand, animator = animator });
        headless.Step(2);
        Assert.True(hand.ActiveSelf);
        HO_ZoomHand.ZoomHandEndEvent.Invoke();
        // Still shown after 0.7 s and hidden after 0.8 s, so the delay must end between the two.
        headless.StepSeconds(0.7f);
        Assert.True(hand.ActiveSelf);
        headless.StepSeconds(0.1f);
        Assert.False(hand.ActiveSelf);
    }
}

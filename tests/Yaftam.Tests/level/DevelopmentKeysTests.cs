/*
 * Checks that the space key shows the zoom hand again only when DevelopmentFlags is registered as
 * a service. The hand is first put away through ZoomHandEndEvent, so that its return can be seen.
 */
using Yaftam.Level.View;
using Yaftam.Platform.Input;
using Yaftam.Platform.Testing;
using Yaftam.Platform.Animation;
using Yaftam.Services.App;

namespace Yaftam.Tests.Level;

public class DevelopmentKeysTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Space_brings_the_zoom_hand_back_only_in_a_development_run(bool development, bool shown)
    {
        using var headless = new HeadlessWorld();
        // Registered before the hand's component exists, so the flags are there from its first
        // step.
        if (development) headless.World.Services.Set(new DevelopmentFlags());
        var hand = headless.Create("hand");
        var animator = hand.AddComponent(new Animator { Controller = new AnimatorController().AddTrigger(HO_ZoomHand.EndTrigger) });
        animator.Controller!.AddState("Idle", 1, loop: true);
        headless.Create("zoom hand").AddComponent(new HO_ZoomHand { Hand = hand, animator = animator });
        headless.Step(2);
        HO_ZoomHand.ZoomHandEndEvent.Invoke();
        headless.StepSeconds(1f);
        // Without this check a hand that never went away would pass the development case.
        Assert.False(hand.ActiveSelf);

        headless.PressKey(Key.Space);
        headless.Step(2);
        Assert.Equal(shown, hand.ActiveSelf);
    }
}

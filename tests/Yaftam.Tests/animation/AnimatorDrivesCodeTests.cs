/*
 * Shows that code attached to animator states runs with the machine: on entry, on each update, and
 * no longer once the animator is destroyed.
 */
using Yaftam.Platform.Animation;
using Yaftam.Platform.Tweening;

namespace Yaftam.Tests.Animation;

public class AnimatorDrivesCodeTests
{
    [Fact]
    public void A_state_can_run_a_tween_program_and_pick_sprite_frames_from_its_time()
    {
        using var h = new HeadlessWorld();
        var a = h.Make(AnimatorKit.Dialog());
        int frame = -1;
        // The time passed in runs from 0 to 1, and at 1 the product is 4, so Min keeps the last
        // frame at 3.
        a.OnStateEnter("Opening", () => Tween.Scale(a.Transform, 2f, 1f).SetEase(Ease.Linear))
            .OnStateUpdate("Opening", t => frame = Math.Min(3, (int)(t * 4)));
        a.SetTrigger("Start");
        h.Step(1, 0.1f);
        Assert.Equal("Opening", a.State());
        // Five steps make 0.5 s of the 1 s state: frame (int)(0.5 * 4) = 2, scale halfway from 1
        // to 2.
        h.Step(5, 0.1f);
        Assert.Equal(2, frame);
        Assert.Equal(1.5f, a.Transform.LocalScale.X, 3);
        h.Step(5, 0.1f);
        Assert.Equal("Shown", a.State());
        Assert.Equal(new Vector3(2f), a.Transform.LocalScale);
    }

    [Fact]
    public void A_destroyed_animator_stops_calling_its_state_code()
    {
        using var h = new HeadlessWorld();
        var a = h.Make(AnimatorKit.Dialog());
        int updates = 0;
        a.OnStateUpdate("Hidden", _ => updates++);
        h.Step(3);
        h.World.Destroy(a.GameObject);
        h.Step(3);
        Assert.Equal(3, updates);
        Assert.Empty(h.LogLines.Errors);
    }
}

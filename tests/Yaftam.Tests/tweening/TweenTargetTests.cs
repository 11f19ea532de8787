/*
 * Pins down how a tween ends early: killed through its target, through its own handle or from
 * inside its own callback, or stopped because its target was destroyed. The last test checks which
 * world holds a tween. Tweens here last one second and move only when HeadlessWorld.Step(frames,
 * seconds) runs, so three steps of 0.1 stand for 0.3 seconds. The 20 steps run after a stop cover
 * two seconds, long enough for a surviving tween to move or complete and be caught.
 */
using Yaftam.Platform.Tweening;

namespace Yaftam.Tests.Tweening;

public class TweenTargetTests
{
    [Fact]
    public void Kill_by_target_stops_every_tween_of_that_object_and_no_other()
    {
        using var h = new HeadlessWorld();
        var a = h.Create("a");
        var b = h.Create("b");
        int aCompleted = 0;
        float aValue = 0;
        Tween.Move(a.Transform, Vector3.One, 1).OnComplete(() => aCompleted++);
        // A value tween has no object of its own, so `target: a` is what lets Kill(a) find it.
        Tween.Value(0, 1, 1, v => aValue = v, target: a).OnComplete(() => aCompleted++);
        var bMove = Tween.Move(b.Transform, Vector3.One, 1);
        h.Step(3, 0.1f);

        Assert.True(Tween.IsTweening(a));
        // Two, because the move tween was made on a's transform and still counts as a tween of the
        // object a.
        Assert.Equal(2, Tween.Kill(a));
        var stoppedAt = (a.Transform.Position, aValue);
        h.Step(20, 0.1f);

        Assert.Equal(stoppedAt, (a.Transform.Position, aValue));
        Assert.Equal(0, aCompleted);
        Assert.False(Tween.IsTweening(a));
        // b has now run 23 steps, 2.3 seconds, so its one-second move must have finished.
        Assert.True(bMove.IsComplete);
        Assert.Equal(Vector3.One, b.Transform.Position);
    }

    [Theory]
    [InlineData(false, 0.3f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_completes_only_when_asked(bool complete, float expectedValue, int expectedCompletions)
    {
        using var h = new HeadlessWorld();
        float value = 0;
        int completed = 0;
        var tween = Tween.Value(0, 1, 1, v => value = v).SetEase(Ease.Linear).OnComplete(() => completed++);
        h.Step(3, 0.1f);
        tween.Kill(complete);
        // The second kill must do nothing: a tween that completed again would bring the count to
        // 2.
        tween.Kill(complete);
        h.Step(20, 0.1f);
        Assert.Equal(expectedValue, value, 4);
        Assert.Equal(expectedCompletions, completed);
        Assert.True(tween.IsDone);
    }

    [Theory]
    [InlineData(false, 0.2f, 0)]
    [InlineData(true, 1f, 1)]
    public void A_tween_can_kill_itself_from_its_own_update(bool complete, float expectedValue, int expectedCompletions)
    {
        using var h = new HeadlessWorld();
        float value = 0;
        int completed = 0;
        Tweener? tween = null;
        // The lambda reads `tween`, which is assigned only once the whole chain has returned;
        // updates run inside Step, so it is set by then. The 1e-4 margin keeps a rounded 0.2 from
        // slipping past the check and moving the kill to 0.3.
        tween = Tween.Value(0, 1, 1, v => value = v).SetEase(Ease.Linear)
            .OnUpdate(() => { if (value >= 0.2f - 1e-4f) tween!.Kill(complete); })
            .OnComplete(() => completed++);
        h.Step(20, 0.1f);
        Assert.Equal(expectedValue, value, 4);
        Assert.Equal(expectedCompletions, completed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tween_of_a_destroyed_target_stops_quietly(bool destroyObject)
    {
        using var h = new HeadlessWorld();
        var holder = h.Create("label").AddComponent<Holder>();
        int sets = 0, completed = 0;
        // Getter and setter both go through the holder; passing it as the target ties the tween's
        // life to it.
        var tween = Tween.To(() => holder.Value, v => { holder.Value = v; sets++; }, 10f, 1f, holder)
            .OnComplete(() => completed++);
        h.Step(3, 0.1f);
        if (destroyObject) h.World.Destroy(holder.GameObject);
        else h.World.Destroy(holder);
        // Counted after Destroy, so not one more setter call is allowed.
        int setsBefore = sets;
        h.Step(20, 0.1f);

        Assert.Equal(setsBefore, sets);
        Assert.Equal(0, completed);
        Assert.True(tween.IsDone);
        Assert.False(tween.IsComplete);
        Assert.Empty(h.LogLines.Errors);
    }

    [Fact]
    public void A_transform_tween_stops_when_its_object_is_destroyed_during_a_frame()
    {
        using var h = new HeadlessWorld();
        var obj = h.Create("coin");
        int completed = 0;
        Tween.Move(obj.Transform, new Vector3(10, 0, 0), 1).OnComplete(() => completed++);
        h.Step(2, 0.1f);
        h.World.Destroy(obj);
        h.Step(20, 0.1f);
        Assert.Equal(0, completed);
        // The tween must also leave the runner, not merely stay silent in it.
        Assert.Equal(0, TweenRunner.For(h.World).ActiveCount);
    }

    [Fact]
    public void Worlds_keep_their_own_tweens()
    {
        using var first = new HeadlessWorld();
        var obj = first.Create("o");
        Tween.Move(obj.Transform, Vector3.One, 1);
        using var second = new HeadlessWorld();
        Assert.Equal(1, TweenRunner.For(first.World).ActiveCount);
        Assert.Equal(0, TweenRunner.For(second.World).ActiveCount);
        // A transform's tween goes to its own world even when another world is current.
        Tween.Move(obj.Transform, Vector3.Zero, 1);
        // A second tween on the same transform is added beside the first.
        Assert.Equal(2, TweenRunner.For(first.World).ActiveCount);
    }
}

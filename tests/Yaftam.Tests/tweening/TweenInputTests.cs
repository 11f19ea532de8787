/*
 * Feeds the tween API bad or unusual input and checks that it logs the problem and carries on
 * instead of throwing at the caller. HeadlessWorld supplies the clock and captures the log: Warned
 * looks for warnings, Failed for errors. The tests also pin down what becomes of the tween: it
 * jumps to its end, falls back to a default or stops.
 */
using Yaftam.Platform.Tweening;

namespace Yaftam.Tests.Tweening;

public class TweenInputTests
{
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_duration_is_logged_and_the_tween_jumps_to_its_end(float duration)
    {
        using var h = new HeadlessWorld();
        var obj = h.Create("o");
        bool done = false;
        Tween.Move(obj.Transform, new Vector3(3, 4, 5), duration).OnComplete(() => done = true);
        // A single frame is enough, since a tween with a refused duration finishes at its first
        // update.
        h.Step();
        Assert.True(h.Warned("duration"));
        Assert.True(done);
        Assert.Equal(new Vector3(3, 4, 5), obj.Transform.Position);
    }

    [Fact]
    public void An_unknown_easing_name_is_logged_and_the_default_used()
    {
        using var h = new HeadlessWorld();
        var tween = Tween.Value(0, 1, 1, _ => { }).SetEase("wobbly");
        Assert.True(h.Warned("wobbly"));
        Assert.Equal(Ease.Default, tween.Ease);
        // A later valid name still replaces the fallback.
        Assert.Equal(Ease.OutQuint, tween.SetEase("easeOutQuint").Ease);
    }

    [Fact]
    public void A_setter_that_throws_is_logged_and_stops_only_its_own_tween()
    {
        using var h = new HeadlessWorld();
        int calls = 0;
        float other = 0;
        // Created before the healthy tween, so an exception that escaped the update could keep the
        // second one from moving.
        Tween.Value(0, 1, 1, _ => { calls++; throw new InvalidOperationException("boom"); });
        Tween.Value(0, 1, 1, v => other = v);
        h.Step(70);
        // One call in 70 frames: the tween is dropped at its first exception, not retried every
        // frame.
        Assert.Equal(1, calls);
        Assert.True(h.Failed("boom"));
        Assert.Equal(1f, other);
    }

    [Fact]
    public void A_kind_the_tween_cannot_blend_is_logged_and_jumps_at_the_end()
    {
        using var h = new HeadlessWorld();
        string text = "a";
        Tween.To(() => text, v => text = v, "b", 0.5f);
        // Logged on creation, before any frame runs. The value is then set to "b" once the 0.5 s
        // are over.
        Assert.True(h.Failed("String"));
        h.Step(10, 0.1f);
        Assert.Equal("b", text);
    }

    [Fact]
    public void Vector_and_colour_tweens_blend_channel_by_channel()
    {
        using var h = new HeadlessWorld();
        var colour = Color.White;
        var anchor = Vector2.Zero;
        Tween.To(() => colour, c => colour = c, Color.Clear, 1f).SetEase(Ease.Linear);
        Tween.To(() => anchor, a => anchor = a, new Vector2(10, -20), 1f).SetEase(Ease.Linear);
        // Half of the 1 s has passed, so each channel is midway: white's 1 falls to 0.5, and the
        // vector reaches (5, -10).
        h.Step(5, 0.1f);
        Assert.Equal(0.5f, colour.A, 4);
        Assert.Equal(0.5f, colour.R, 4);
        Assert.Equal(new Vector2(5, -10), anchor);
        h.Step(5, 0.1f);
        Assert.Equal(Color.Clear, colour);
    }

    [Fact]
    public void A_sequence_refuses_loops_with_a_warning()
    {
        using var h = new HeadlessWorld();
        var seq = Tween.Sequence();
        seq.SetLoops(3);
        Assert.True(h.Warned("loops"));
        // The refused call leaves the loop count at 1.
        Assert.Equal(1, seq.Loops);
    }

    [Fact]
    public void A_transform_tween_without_a_transform_is_logged_and_never_completes()
    {
        using var h = new HeadlessWorld();
        bool done = false;
        var tween = Tween.Move(null!, Vector3.One, 1f).OnComplete(() => done = true);
        Tween.Path(null!, new[] { Vector3.One }, 1f);
        h.Step(70);
        Assert.True(h.Failed("without a transform"));
        // The tween counts as done from then on, but OnComplete stays silent because nothing was
        // moved. Code that waits for the callback alone won't hear of it.
        Assert.True(tween.IsDone);
        Assert.False(done);
    }
}

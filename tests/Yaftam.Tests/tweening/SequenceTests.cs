/*
 * Checks how a sequence lays tweens, pauses and callbacks on one timeline and plays them as time
 * is stepped by hand. Append puts an entry at the end, and Join starts one together with the entry
 * before it. Callbacks write to a log, whose order shows the order of completion. The remaining
 * tests cover a frame longer than the whole sequence, killing one entry, and adding a tween that
 * already runs.
 */
using Yaftam.Platform.Tweening;

namespace Yaftam.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Entries_run_in_timeline_order_and_join_runs_alongside()
    {
        using var h = new HeadlessWorld();
        var obj = h.Create("star");
        var log = new List<string>();
        // The move takes 0 to 1 s with the scale beside it until 0.5 s, the pause lasts to 1.5 s,
        // the callback fires there, and the last move ends at 2.5 s.
        var seq = Tween.Sequence()
            .Append(Tween.Move(obj.Transform, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("moved")))
            .Join(Tween.Scale(obj.Transform, 0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("shrunk")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("called"))
            .Append(Tween.MoveBy(obj.Transform, new Vector3(0, 5, 0), 1f).OnComplete(() => log.Add("raised")));
        seq.OnComplete(() => log.Add("sequence"));
        Assert.Equal(2.5f, seq.Duration);

        h.Step(5, 0.1f);
        Assert.Equal(5f, obj.Transform.Position.X, 3);
        Assert.Equal(0f, obj.Transform.LocalScale.X);
        Assert.Equal(new[] { "shrunk" }, log);

        // Brings the total to 2.6 s, just past the end.
        h.Step(21, 0.1f);
        Assert.Equal(new[] { "shrunk", "moved", "called", "raised", "sequence" }, log);
        Assert.Equal(new Vector3(10, 5, 0), obj.Transform.Position);
    }

    [Fact]
    public void One_long_frame_runs_every_entry_to_its_end_in_order()
    {
        using var h = new HeadlessWorld();
        var obj = h.Create("o");
        var log = new List<string>();
        Tween.Sequence()
            .Append(Tween.MoveBy(obj.Transform, new Vector3(1, 0, 0), 1f).OnComplete(() => log.Add($"a{obj.Transform.Position.X}")))
            .AppendCallback(() => log.Add("cb"))
            .Append(Tween.MoveBy(obj.Transform, new Vector3(2, 0, 0), 1f).OnComplete(() => log.Add($"b{obj.Transform.Position.X}")));
        // The second move must take its start from where the first one ended: 1 + 2 = 3. Had it
        // read the position when the sequence was built, it would log b2.
        h.Step(1, 10f);
        Assert.Equal(new[] { "a1", "cb", "b3" }, log);
    }

    [Fact]
    public void Killing_a_target_inside_a_sequence_stops_only_that_entry()
    {
        using var h = new HeadlessWorld();
        var a = h.Create("a");
        var b = h.Create("b");
        Tween.Sequence()
            .Append(Tween.Move(a.Transform, Vector3.One, 1f))
            .Join(Tween.Move(b.Transform, Vector3.One, 1f));
        h.Step(2, 0.1f);
        Assert.True(Tween.IsTweening(a));
        // Kill returns how many tweens it stopped, and it finds this one although a sequence owns
        // it.
        Assert.Equal(1, Tween.Kill(a));
        var stopped = a.Transform.Position;
        h.Step(12, 0.1f);
        Assert.Equal(stopped, a.Transform.Position);
        Assert.Equal(Vector3.One, b.Transform.Position);
    }

    [Fact]
    public void A_running_tween_cannot_join_a_sequence()
    {
        using var h = new HeadlessWorld();
        var obj = h.Create("o");
        var running = Tween.Move(obj.Transform, Vector3.One, 1f);
        // This step sets the tween running before it is offered to the sequence.
        h.Step();
        var seq = Tween.Sequence().Append(running);
        Assert.True(h.Warned("cannot join"));
        Assert.Equal(0f, seq.Duration);
        h.Step(70);
        // The refused tween is left alone and still reaches its target by itself.
        Assert.Equal(Vector3.One, obj.Transform.Position);
    }
}

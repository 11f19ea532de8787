/*
 * Tests the two parts that keep an idle window cheap: FramePacer, which sleeps out the rest of a
 * frame, and RedrawGate, which decides whether a draw list needs drawing. Both are handed the
 * current time as an argument, and the pacer also its sleep function, so no test waits in real
 * time. Each test makes a first call to set the state that its later calls are measured against.
 */
using System.Numerics;
using Yaftam.Desktop;
using Yaftam.Platform.Rendering;

namespace Yaftam.Tests.Host;

/// <summary>An idle window sleeps to its frame rate and does not draw a picture that did not change.</summary>
public class FramePacingTests
{
    [Theory]
    [InlineData(100, 2.0, 8)]    // a quick frame sleeps out the rest of its 10 ms
    [InlineData(100, 9.5, 0)]    // under a millisecond left: no sleep that would overshoot
    [InlineData(100, 25.0, 0)]   // a long frame starts the next at once
    [InlineData(60, 0.0, 16)]
    public void A_frame_sleeps_what_is_left_of_its_time(int rate, double busyMs, int sleptMs)
    {
        var slept = new List<TimeSpan>();
        var pacer = new FramePacer(slept.Add) { FrameRate = rate };
        // Gives the pacer a frame start to count from. Whatever it slept here is cleared, so that
        // only the second frame is measured.
        pacer.WaitForNextFrame(TimeSpan.FromSeconds(10)); // a first frame that ran long
        slept.Clear();
        pacer.WaitForNextFrame(TimeSpan.FromSeconds(10) + TimeSpan.FromMilliseconds(busyMs));
        // Sums the sleeps, since a wait may be split, and drops the fraction: at 60 frames a
        // second a frame lasts 16.67 ms, which gives 16.
        Assert.Equal(sleptMs, (int)slept.Sum(s => s.TotalMilliseconds));
    }

    /// <summary>
    /// Shared by the lists below, so two of them differ only in the colour, position or window size
    /// a row changes.
    /// </summary>
    static readonly Texture Pixels = new("t", 2, 2, new byte[16]);

    static DrawList List(Color color, Vector2 at)
    {
        var list = new DrawList { ScreenWidth = 100, ScreenHeight = 100 };
        var pass = new DrawPass { ViewportWidth = 100, ViewportHeight = 100 };
        pass.Quads.Add(new DrawQuad { Texture = Pixels, SourceWidth = 2, SourceHeight = 2, TopLeft = at, TopRight = at + Vector2.UnitX, BottomRight = at + Vector2.One, BottomLeft = at + Vector2.UnitY, Color = color });
        list.Passes.Add(pass);
        return list;
    }

    /// <summary>
    /// Each row builds a new list, so the unchanged picture has to be recognised by its content,
    /// not by reference. It is skipped after 0.1 s but drawn again after 0.6 s, so a still window
    /// is refreshed now and then.
    /// </summary>
    public static TheoryData<string, Func<DrawList>, double, bool> Frames => new()
    {
        { "the same picture", () => List(Color.White, Vector2.Zero), 0.1, false },
        { "the same picture after a while", () => List(Color.White, Vector2.Zero), 0.6, true },
        { "a moved quad", () => List(Color.White, new Vector2(0.5f, 0)), 0.1, true },
        { "a new colour", () => List(new Color(1, 1, 1, 0.9f), Vector2.Zero), 0.1, true },
        { "a bigger window", () => { var l = List(Color.White, Vector2.Zero); l.ScreenWidth = 101; return l; }, 0.1, true },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Only_a_changed_picture_is_drawn_again(string what, Func<DrawList> next, double secondsLater, bool drawn)
    {
        var gate = new RedrawGate();
        Assert.True(gate.ShouldDraw(List(Color.White, Vector2.Zero), TimeSpan.Zero));
        // Compared inside Assert.True so that a failure can carry the row's description.
        Assert.True(drawn == gate.ShouldDraw(next(), TimeSpan.FromSeconds(secondsLater)), what);
    }

    [Fact]
    public void New_pixels_in_the_same_texture_are_drawn_again()
    {
        var texture = new Texture("changing", 2, 2, new byte[16]);
        var list = new DrawList { ScreenWidth = 10, ScreenHeight = 10 };
        list.Passes.Add(new DrawPass());
        list.Passes[0].Quads.Add(new DrawQuad { Texture = texture });
        var gate = new RedrawGate();
        gate.ShouldDraw(list, TimeSpan.Zero);
        // The list and its quad stay the same objects, so this mark is all the gate has to go on.
        // It counts for one redraw: the call at 10 ms draws and the one at 20 ms does not.
        texture.MarkChanged();
        Assert.True(gate.ShouldDraw(list, TimeSpan.FromMilliseconds(10)));
        Assert.False(gate.ShouldDraw(list, TimeSpan.FromMilliseconds(20)));
    }
}

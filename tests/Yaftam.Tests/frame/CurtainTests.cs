/*
 * Checks the curtain that covers the screen between scenes: a single instance, blocked input,
 * delayed requests, panel movement, sounds and the opener of the home scene. MakeCurtain supplies
 * a ready curtain, and the tests drive it through its two events, one immediate and one with a
 * delay. Covering turns off the world's EventSystem and uncovering turns it on again, so most
 * tests read its Enabled flag to tell which request has taken effect. Time passes only when a test
 * steps frames.
 */
using System.Numerics;
using Xunit;
using Yaftam.Outcome.Curtain;
using Yaftam.Platform.UI;
using Yaftam.Services.Sound;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Frame;

public class CurtainTests : FrameFixture
{
    [Fact]
    public void A_second_curtain_removes_itself_and_the_first_keeps_serving_across_scene_loads()
    {
        // Scene 5 builds a curtain of its own, so loading it creates the second one while the
        // first is still alive.
        Scene(5, w => CurtainBuilder.Build(w));
        var first = MakeCurtain();
        World.Scenes.Load(5);
        Headless.Step();

        Assert.Same(first, Yaftam.Outcome.Curtain.Curtain.Instance);
        Assert.True(first.IsAlive);
        Assert.Single(World.FindObjectsOfType<Curtain>());
    }

    [Fact]
    public void Covering_blocks_clicks_and_uncovering_lets_them_through_again()
    {
        var curtain = MakeCurtain();
        int clicks = 0;
        var canvas = UiBuilder.Canvas("Game UI");
        // The button fills the whole canvas, so a tap in the middle misses it only when input is
        // blocked.
        UiBuilder.Button(canvas.Transform, "Play", new UiRect(0, 0, 1920, 1080), "").OnClick.Add(() => clicks++);
        var middle = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f);

        curtain.ChangeStateEvent!(true);
        // Sixty frames pass before the tap, so it is tried on a covered screen and not during the
        // change.
        Headless.Step(60).Tap(middle);
        Assert.Equal(0, clicks);
        Assert.False(EventSystem.Of(World).Enabled);
        Assert.True(curtain.Blocker!.ActiveSelf);
        Assert.True(Yaftam.Outcome.Curtain.Curtain.InputBlocked);

        curtain.ChangeStateEvent!(false);
        Headless.Step(60).Tap(middle);
        Assert.Equal(1, clicks);
        Assert.False(curtain.Blocker.ActiveSelf);
        Assert.False(Yaftam.Outcome.Curtain.Curtain.InputBlocked);
    }

    [Fact]
    public void A_delayed_request_waits_its_delay_and_the_camera_comes_on_only_from_the_second_request()
    {
        var curtain = MakeCurtain();
        var camera = curtain.CurtainCamera!;

        curtain.ChangeStateWithDlyEvent!(true, 0.5f);
        // Checks at 0.4 and 0.6 seconds, on either side of the requested half second.
        Headless.StepSeconds(0.4f);
        Assert.True(EventSystem.Of(World).Enabled);
        Headless.StepSeconds(0.2f);
        Assert.False(EventSystem.Of(World).Enabled);
        Headless.StepSeconds(2f);
        // More than two seconds after the first request the camera is still off, so waiting alone
        // does not turn it on.
        Assert.False(camera.ActiveSelf);

        curtain.ChangeStateWithDlyEvent!(false, 0.01f);
        // The camera is off at 0.9 seconds and on at 1.1, so it follows the second request by
        // about a second, long after its delay of 0.01.
        Headless.StepSeconds(0.9f);
        Assert.False(camera.ActiveSelf);
        Headless.StepSeconds(0.2f);
        Assert.True(camera.ActiveSelf);
        Assert.True(EventSystem.Of(World).Enabled);
    }

    [Fact]
    public void Requests_waiting_together_all_run_with_the_newest_state()
    {
        var curtain = MakeCurtain();
        curtain.ChangeStateWithDlyEvent!(true, 0.05f);
        curtain.ChangeStateWithDlyEvent!(false, 0.3f);
        // At 0.1 seconds the first wait is over and the second, of 0.3, is not. The first request
        // already uncovers, because a request applies the latest state asked for and not the one
        // it was made with.
        Headless.StepSeconds(0.1f);

        Assert.True(EventSystem.Of(World).Enabled);
        Assert.False(curtain.IsCovering);
    }

    [Fact]
    public void Cover_then_uncover_at_once_restarts_each_panel_from_the_newer_start_point()
    {
        var curtain = MakeCurtain();
        curtain.ChangeStateEvent!(true);
        // Three frames leave the panels on their way to the middle. The new request places them at
        // the middle point at once and sends them to the side, without continuing from where they
        // were.
        Headless.Step(3);
        curtain.ChangeStateEvent!(false);

        foreach (var part in curtain.curtainParts)
        {
            Assert.Equal(part.middlePoint, part.Position);
            Assert.Equal(part.sidePoint, part.Target);
        }
        Headless.StepSeconds(2f);
        foreach (var part in curtain.curtainParts) Assert.Equal(part.sidePoint, part.Position);
    }

    [Fact]
    public void Panels_close_over_the_screen_with_the_cover_sound_and_open_with_the_other()
    {
        // Created ahead of the curtain's first request, so the cover sound is recorded.
        var sounds = new RecordedSounds(World);
        var curtain = MakeCurtain();
        curtain.ChangeStateEvent!(true);
        Headless.StepSeconds(2f);

        foreach (var part in curtain.curtainParts) Assert.Equal(part.middlePoint, part.Position);
        // The sound keys run against the movement: covering the screen plays OpenCurtain and
        // uncovering it plays CloseCurtain.
        Assert.Equal(1, sounds.Count(SoundKey.OpenCurtain));
        Assert.Equal(0, sounds.Count(SoundKey.CloseCurtain));

        curtain.ChangeStateEvent!(false);
        Headless.Step();
        Assert.Equal(1, sounds.Count(SoundKey.CloseCurtain));
        Assert.Contains(Headless.LogLines.Entries, e => e.Message == Yaftam.Outcome.Curtain.Curtain.InSplashCalled);
    }

    [Fact]
    public void The_home_opener_uncovers_a_curtain_the_scene_was_entered_behind()
    {
        // Starts covered, with input off, as when a scene is entered behind the curtain; adding
        // the opener changes nothing until frames are stepped.
        MakeCurtain(covered: true);
        new GameObject("Opener").AddComponent<MainCurtainHanler>();
        Assert.False(EventSystem.Of(World).Enabled);
        Assert.True(Yaftam.Outcome.Curtain.Curtain.InputBlocked);

        Headless.StepSeconds(0.2f);
        Assert.True(EventSystem.Of(World).Enabled);
    }
}

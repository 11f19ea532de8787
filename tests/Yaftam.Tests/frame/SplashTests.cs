/*
 * Steps an HO_SplashManager, built by hand with a title card, a progress bar and one button,
 * through its timeline in simulated seconds. The manager first waits, then starts the home load in
 * Async, plays the card and finally shows the button. The home scene, counted by Builds(1), is let
 * in by OpenLevel and not by time.
 */
using Xunit;
using Yaftam.Outcome.Splash;
using Yaftam.Platform.App;
using Yaftam.Services.Loading;

namespace Yaftam.Tests.Frame;

public class SplashTests : FrameFixture
{
    readonly HO_SplashManager splash;
    readonly GameObject button;
    readonly SplashTitleCard card;
    readonly Slider bar;

    public SplashTests()
    {
        Scene(1);
        button = new GameObject("Enter");
        card = new GameObject("Card").AddComponent<SplashTitleCard>();
        bar = UiBuilder.Slider(UiBuilder.Canvas("c").Transform, "Bar", new UiRect(0, 0, 100, 10));
        splash = new GameObject("Splash").AddComponent(new HO_SplashManager { TimeLine = card, SliderSplash = bar });
        splash.BeActivedObjects.Add(button);
    }

    [Fact]
    public void The_intro_plays_after_the_load_and_the_buttons_come_last()
    {
        Headless.Step();
        Assert.False(button.ActiveSelf);
        Assert.Equal(HO_SplashManager.TargetFrameRate, World.Services.Get<FrameRateHint>()?.TargetFrameRate);

        Headless.StepSeconds(0.9f);
        // Loading has not begun after about 0.9 s; by about 2.2 s it has, the card has played and
        // the bar is gone, while the button still waits.
        Assert.Null(splash.Async);
        Headless.StepSeconds(1.3f);
        Assert.NotNull(splash.Async);
        Assert.True(card.Played);
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.False(button.ActiveSelf);

        Headless.StepSeconds(HO_SplashManager.ButtonsWait + 0.3f);
        Assert.True(button.ActiveSelf);
        Assert.True(splash.ButtonsShown);
    }

    [Fact]
    public void The_home_scene_waits_for_the_player_however_long_the_intro_runs()
    {
        Headless.StepSeconds(30f);
        Assert.Equal(0, Builds(1));

        splash.OpenLevel();
        Headless.Step(2);
        Assert.Equal(1, Builds(1));
    }

    [Fact]
    public void A_press_before_the_load_began_lets_the_home_scene_in_as_soon_as_it_is_loaded()
    {
        // No frame has run yet, so the manager has to remember this press until its load is ready.
        splash.OpenLevel();
        Headless.StepSeconds(1.3f);
        Assert.Equal(1, Builds(1));
    }
}

/*
 * Checks the heart count, its refill over time, the application events and the saved moment of the
 * last exit. Hearts run from 0 to 6, and in the fixture's world one comes back every ten seconds,
 * while the world set up by the game's bootstrap takes half an hour. Tests of that real setup open
 * a second world and enter it. The refill follows the clock and not the frames, so tests move the
 * clock with AdvanceClock and then step a frame to have the hearts paid.
 */
using Yaftam.Economy.Hearts;
using Yaftam.Economy.Preferences;
using Yaftam.Services.App;


namespace Yaftam.Tests.Economy;

public class HeartTests : EconomyFixture
{
    /// <summary>
    /// The first call in a world creates the manager, which reads the stored keys then; whatever a
    /// test plants in the store has to be there before it.
    /// </summary>
    HeartManager Hearts() => MainManager.Heart;

    [Fact]
    public void Main_manager_is_made_once_survives_scene_loads_and_initialises_once()
    {
        var first = Hearts();
        Assert.Same(first, Hearts());
        Assert.True(MainManager.isInitialized);
        Assert.True(Headless.World.SurvivesSceneLoads(MainManager.manager!));
        Assert.Equal(6, first.Count);
    }

    [Fact]
    public void Counts_are_clamped_and_emptying_is_counted()
    {
        var hearts = Hearts();
        hearts.Set(9);
        Assert.Equal(6, hearts.Count);
        hearts.Set(5);
        hearts.Decrease(8);
        Assert.Equal(0, hearts.Count);
        // The drop from 5 by 8 stops at 0 and counts as one emptying.
        Assert.Equal(1, Prefs.GetInt("EmptyHearts"));
        Assert.False(hearts.HasHeart);
        Assert.Equal(0, Prefs.GetInt("HeartCount", -1));
    }

    [Fact]
    public void Unlimited_mode_freezes_the_count_at_six()
    {
        var hearts = Hearts();
        hearts.Set(2);
        // Raises the 2 hearts to 6 at once; the decrease and the set that follow are ignored, and
        // the stored count agrees.
        hearts.Unlimited = true;
        Assert.Equal(6, hearts.Count);
        hearts.Decrease(1);
        hearts.Set(1);
        Assert.Equal(6, hearts.Count);
        Assert.Equal(6, Prefs.GetInt("HeartCount"));
    }

    [Fact]
    public void Refill_runs_on_real_time_and_catches_up_after_an_absence()
    {
        var hearts = Hearts();
        var refill = hearts.RewardSystem!;
        hearts.Set(3);
        Assert.True(refill.updateTimer);
        // Half a second on top of 4.5 gives 5.0, below the interval of ten, so no heart is due
        // yet.
        refill.timer = 4.5f;
        Headless.Step(1, 0.5f);
        Assert.Equal(5.0f, refill.timer, 3);
        Assert.Equal(3, hearts.Count);

        // Away for 25 s: the saved 5 s plus 25 s gives three hearts at the next frame.
        ApplicationEvents.ApplicationPause(true);
        TimeSystem.SaveTime();
        Headless.AdvanceClock(TimeSpan.FromSeconds(25));
        ApplicationEvents.ApplicationPause(false);
        // On resume the time is gathered but not yet paid out; the next frame turns 30 seconds
        // into three hearts. That fills the count, so the timer stops and goes back to zero.
        Assert.Equal(30.0f, refill.timer, 2);
        Headless.Step(1, 0.001f);
        Assert.Equal(6, hearts.Count);
        Assert.False(refill.updateTimer);
        Assert.Equal(0f, refill.timer);
    }

    [Fact]
    public void Spending_from_full_starts_the_interval_from_zero()
    {
        var hearts = Hearts();
        var refill = hearts.RewardSystem!;
        // Fifteen seconds pass with full hearts. Had they been gathered, the heart spent next
        // would come back at once instead of after a whole interval.
        Headless.Step(30, 0.5f);
        hearts.Decrease(1);
        Assert.Equal(5, hearts.Count);
        Assert.True(refill.updateTimer);
        Assert.Equal(0f, refill.timer);
        Assert.Equal(10, refill.RemainingTimeUntilNextReward);
        Headless.Step(20, 0.5f);
        Assert.Equal(6, hearts.Count);
    }

    [Fact]
    public void Background_raises_pause_quit_late_quit_and_resume_alone()
    {
        var order = new List<string>();
        ApplicationEvents.OnPause.Add(() => order.Add("pause"));
        ApplicationEvents.OnQuit.Add(() => order.Add("quit"));
        ApplicationEvents.LateQuit.Add(() => order.Add("late"));
        ApplicationEvents.OnResume.Add(() => order.Add("resume"));
        ApplicationEvents.ApplicationPause(true);
        ApplicationEvents.ApplicationPause(false);
        ApplicationEvents.ApplicationQuit();
        // A pause also raises quit and late quit, as the game may not be heard from again; a
        // resume raises nothing else, and a plain quit raises no pause.
        Assert.Equal(new[] { "pause", "quit", "late", "resume", "quit", "late" }, order);
    }

    [Fact]
    public void Elapsed_time_since_last_exit_is_zero_without_a_saved_moment_and_negative_after_a_clock_rewind()
    {
        Assert.Equal(0f, TimeSystem.GetElapsedTimeSinceLastExit());
        TimeSystem.SaveTime();
        Headless.AdvanceClock(TimeSpan.FromSeconds(-30));
        // The negative result is not held at zero, so a caller that adds it to a timer has to
        // expect values below zero.
        Assert.Equal(-30f, TimeSystem.GetElapsedTimeSinceLastExit(), 2);
        Prefs.SetString("LastExit", "not a moment");
        Assert.Equal(0f, TimeSystem.GetElapsedTimeSinceLastExit());
    }

    [Fact]
    public void In_the_game_a_heart_comes_back_after_half_an_hour_not_seconds()
    {
        using var game = new Yaftam.Platform.Testing.HeadlessWorld();
        Yaftam.Scenes.GameBootstrap.Configure(game.World, ":memory:");
        using var scope = game.World.Enter();
        var hearts = MainManager.Heart;
        hearts.Decrease(1);
        // One of the thirty minutes passes, which leaves 29; the two seconds either way allow for
        // the frames stepped.
        game.StepSeconds(60f);
        Assert.Equal(5, hearts.Count);
        Assert.InRange(hearts.RewardSystem!.RemainingTimeUntilNextReward, 29 * 60 - 2, 29 * 60 + 2);
    }

    /// <summary>
    /// With 3 hearts and ten seconds each, 25 seconds pay two and keep 5; ten seconds more make 15,
    /// which pays the sixth. After the hour back the gathered time is zero, so the next ten seconds
    /// bring exactly one heart, from 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(25.0, 5, 5.0f, 6, false)]             // two and a half intervals: two hearts, the half kept
    [InlineData(10 * 365 * 86400.0, 6, 0f, 6, false)] // ten years ahead: full, and no more than full
    [InlineData(-3600.0, 3, 0f, 4, true)]             // an hour back: nothing taken; the interval starts again
    public void Clock_jumps_pay_at_most_the_maximum_and_never_take_hearts(double jump, int hearts, float gathered,
        int heartsTenSecondsLater, bool warned)
    {
        var manager = Hearts();
        manager.Set(3);
        Headless.AdvanceClock(TimeSpan.FromSeconds(jump));
        // A frame of no length leaves the clock jump as the whole of the elapsed time.
        Headless.Step(1, 0f);

        Assert.Equal(hearts, manager.Count);
        Assert.Equal(gathered, manager.RewardSystem!.timer, 2);
        Assert.Equal(warned, Headless.LogLines.Contains(LogLevel.Warning, "clock went back"));
        Headless.StepSeconds(10f, 0.5f);
        Assert.Equal(heartsTenSecondsLater, manager.Count);
    }

    [Fact]
    public void A_save_from_before_the_refill_moment_counts_its_gathered_time_and_the_time_since_the_last_exit()
    {
        // Five gathered seconds and twenty since the last exit make 25: two hearts on top of 3,
        // with 5 seconds left over. These keys are planted before Hearts() first creates the
        // manager.
        Prefs.SetInt("HeartCount", 3);
        Prefs.SetFloat("HeartTimer1", 5f);
        Prefs.SetString("LastExit", Yaftam.Platform.Store.Timestamp.Encode(Headless.Clock.Now - TimeSpan.FromSeconds(20)));

        var hearts = Hearts();

        Assert.Equal(5, hearts.Count);
        Assert.Equal(5f, hearts.RewardSystem!.timer, 2);
        Assert.True(Prefs.HasKey("HeartRefillFrom"));
    }

    [Fact]
    public void The_last_exit_clock_lives_on_the_game_heart_manager_and_is_written_when_the_game_goes_away()
    {
        using var game = new Yaftam.Platform.Testing.HeadlessWorld();
        Yaftam.Scenes.GameBootstrap.Configure(game.World, ":memory:");
        using var scope = game.World.Enter();
        Assert.NotNull(MainManager.Heart.GetComponent<TimeSystem>());
        Yaftam.Platform.App.AppLifecycle.Of(game.World).NotifyBackground();
        // An unsaved moment would read as zero too; it is the 180 seconds below that prove the
        // moment was written.
        Assert.Equal(0f, TimeSystem.GetElapsedTimeSinceLastExit());
        game.AdvanceClock(TimeSpan.FromMinutes(3));
        Assert.Equal(180f, TimeSystem.GetElapsedTimeSinceLastExit(), 1);
    }
}

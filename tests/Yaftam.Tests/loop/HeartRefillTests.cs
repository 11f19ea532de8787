using Yaftam.Economy.Hearts;
using Yaftam.Economy.Labels;
using Yaftam.Platform.App;
using Yaftam.Platform.Store;
using Yaftam.Scenes;

namespace Yaftam.Tests.Loop;

/// <summary>
/// Hearts come back over real time in the game as configured, whatever the game did meanwhile: unfocused, closed
/// or killed. Each run is the home screen on one store file; a restart is a new world on the same file.
/// </summary>
public sealed class HeartRefillTests : IDisposable
{
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(GameBootstrap.HeartRefillSeconds);
    readonly string dir = Directory.CreateTempSubdirectory("yaftam-hearts").FullName;
    LoopFixture? game;

    string StorePath => Path.Combine(dir, "yaftam.db");

    public void Dispose()
    {
        game?.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    LoopFixture Home(DateTime? start = null)
    {
        game = new LoopFixture(StorePath, start);
        game.EnterHome();
        return game;
    }

    static AppLifecycle Lifecycle(LoopFixture g) => AppLifecycle.Of(g.World);

    // The host's ways of being away: the world takes no step meanwhile, only the wall clock moves.
    LoopFixture Away(LoopFixture g, string how, TimeSpan time)
    {
        switch (how)
        {
            case "unfocused":
                Lifecycle(g).NotifyBackground();
                g.Headless.AdvanceClock(time);
                Lifecycle(g).NotifyResumed();
                g.Headless.Step();
                return g;
            case "closed":
                Lifecycle(g).NotifyQuitting();
                break;
            case "killed":
                // Killed right after a frame: what that frame's commit holds is all the next start finds.
                Assert.False(g.World.Services.Get<SettingsStore>()!.HasPendingWrites);
                break;
        }
        var back = g.Headless.Clock.Now + time;
        g.Dispose();
        return Home(back);
    }

    [Theory]
    [InlineData("unfocused")]
    [InlineData("closed")]
    [InlineData("killed")]
    public void Time_away_refills_hearts_and_keeps_the_part_of_the_next_one(string how)
    {
        var g = Home();
        using (g.World.Enter()) MainManager.Heart.Decrease(3);
        g.Headless.Step(2);

        g = Away(g, how, 2 * Interval + TimeSpan.FromMinutes(5));

        using var scope = g.World.Enter();
        Assert.Equal(5, g.HomeLabels().Hearts);
        // Five minutes of the next heart were gathered; the splash of a restart adds a few seconds more.
        int left = MainManager.Heart.RewardSystem!.RemainingTimeUntilNextReward;
        Assert.InRange(left, (int)(Interval - TimeSpan.FromMinutes(6)).TotalSeconds, (int)(Interval - TimeSpan.FromMinutes(5)).TotalSeconds);
    }

    [Fact]
    public void A_kill_after_a_heart_was_paid_does_not_pay_that_time_again()
    {
        var g = Home();
        using (g.World.Enter()) MainManager.Heart.Decrease(3);
        g.Headless.Step(2);
        // A trip to the background pays one heart; the next half hour is only half gathered when the game is killed.
        g = Away(g, "unfocused", Interval + TimeSpan.FromMinutes(15));
        using (g.World.Enter()) Assert.Equal(4, MainManager.Heart.Count);
        g.Headless.Step(2);

        g = Away(g, "killed", TimeSpan.Zero);

        using var scope = g.World.Enter();
        Assert.Equal(4, g.HomeLabels().Hearts);
        Assert.InRange(MainManager.Heart.RewardSystem!.RemainingTimeUntilNextReward, 14 * 60, 15 * 60);
    }

    [Fact]
    public void The_no_hearts_panel_counts_the_hearts_as_they_come_back()
    {
        var g = Home();
        using (g.World.Enter()) MainManager.Heart.Set(0);
        g.TapButton("Start Button");
        g.Headless.Step();
        var label = g.World.FindObjectOfType<CurrentHeartMain>()!;
        Assert.NotNull(label);
        Assert.Equal("0", label.HealtTxt1!.Value);

        Away(g, "unfocused", Interval);
        g.Headless.Step(); // the label writes what the count was at the start of the frame

        Assert.Equal("1", label.HealtTxt1!.Value);
    }
}

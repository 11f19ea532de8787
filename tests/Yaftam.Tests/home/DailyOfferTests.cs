/*
 * Drives the daily offer through the real home scene, with preferences held in memory, a scripted
 * web client and recorded analytics. The constructor puts these services in place before the
 * catalog is registered, and OpenHome sets the level, loads the scene and runs one second. A first
 * offer is decided locally; once OneTapReward is stored, the home scene asks the server for the
 * date and compares the reply with the saved one. Loading home again on the same store stands for
 * the next start of the game.
 */
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Platform.Bridges;
using Yaftam.Platform.Testing;
using Yaftam.Platform.UI;
using Yaftam.Platform.Web;
using Yaftam.Scenes;
using Yaftam.Scenes.Home;
using Yaftam.Services.Online;

namespace Yaftam.Tests.Home;

/// <summary>The daily offer on the home screen as the game builds it, against a scripted date server.</summary>
public sealed class DailyOfferTests : IDisposable
{
    readonly HeadlessWorld headless = new();
    readonly MemoryPrefs store = new();
    readonly FakeWebClient web = new();
    readonly RecordingAnalyticsClient analytics = new();

    World World => headless.World;

    public DailyOfferTests()
    {
        World.Screen.Resize(1280, 720);
        World.Services.Set<IPrefsBackend>(store);
        web.AttachTo(World);
        World.Services.Set<IAnalyticsClient>(analytics);
        SceneCatalog.RegisterAll(World);
    }

    public void Dispose() => headless.Dispose();

    void OpenHome(int level)
    {
        HO_Game.CurrentLevel = level;
        Assert.True(World.Scenes.Load(SceneCatalog.Home));
        headless.StepSeconds(1f);
    }

    /// <summary>
    /// False both when the object is not found and when it or a parent is inactive.
    /// </summary>
    bool OfferShown => World.Find("Daily Offer") is { ActiveInHierarchy: true };

    int DateRequests => web.Requests.Count(r => r.Url == CheckInternetToDay.DatePath);

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void A_fresh_install_offers_from_level_8_without_asking_the_server(int level, bool shown)
    {
        // With an empty store, level 8 makes the offer and writes the OneTapReward key, while
        // level 7 does neither and so leaves the first offer for later.
        OpenHome(level);
        Assert.Equal(shown, OfferShown);
        Assert.Equal(shown, Prefs.HasKey(PrefKeys.OneTapReward));
        Assert.Equal(0, DateRequests);
    }

    [Theory]
    [InlineData("2026-12-25", "2026-12-25", "2026-12-25", false)] // taken today, same day again
    [InlineData("2026-12-24", "2026-12-24", "2026-12-25", true)]  // a new day
    [InlineData("2026-12-24", "2026-12-25", "2026-12-25", true)]  // shown but not taken: the same reply shows it again
    public void The_offer_is_made_once_per_new_reply(string saved, string lastReply, string reply, bool shown)
    {
        // Takes this start off the fresh install path. Without the key the offer would appear at
        // level 20 with no request sent.
        Prefs.SetInt(PrefKeys.OneTapReward, 1);
        Prefs.SetString(PrefKeys.CurrentSavedServerTime, saved);
        Prefs.SetString(PrefKeys.CurrentServerTime, lastReply);
        // The reply is weighed against the saved date, not the last reply: in the third row it
        // equals the last reply of the 25th, but the saved date is the 24th, so the offer shows.
        web.Responder = _ => WebResult.Reply(200, reply);
        OpenHome(20);
        Assert.Equal(1, DateRequests);
        Assert.Equal(shown, OfferShown);
        // The reply is stored in the first row too, where no offer is made.
        Assert.Equal(reply, Prefs.GetString(PrefKeys.CurrentServerTime));
    }

    [Fact]
    public void Taking_the_offer_pays_the_gift_and_keeps_it_away_until_the_next_day()
    {
        web.Responder = _ => WebResult.Reply(200, "2026-12-25");
        OpenHome(8);
        int coins = CurrencyController.GetBalance();
        World.Find("Daily Offer")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(coins + DailyGift.Coins, CurrencyController.GetBalance());
        Assert.Contains(AnalyticsEvent.Resource(AnalyticsFlow.Source, "coin", DailyGift.Coins, "Reward", DailyGift.ItemId), analytics.Events);
        Assert.False(OfferShown);

        OpenHome(8); // the next start gets a reply, which differs from the empty text the first offer stored
        Assert.True(OfferShown);
        World.Find("Daily Offer")!.GetComponent<Button>()!.OnClick.Invoke();
        // The reply has not changed since the second gift was taken, so this start offers nothing
        // and the balance stays at two gifts.
        OpenHome(8);
        Assert.False(OfferShown);
        Assert.Equal(coins + 2 * DailyGift.Coins, CurrencyController.GetBalance());
    }

    [Fact]
    public void With_no_server_the_date_is_asked_again_after_a_growing_wait()
    {
        Prefs.SetInt(PrefKeys.OneTapReward, 1);
        web.Responder = _ => WebResult.NetworkFailure("connection refused");
        OpenHome(20);
        headless.StepSeconds(60f);
        // Asked at 0, 2, 6, 14 and 30 s, the next at 62 s: not once a frame.
        Assert.Equal(5, DateRequests);
        Assert.False(OfferShown);
        Assert.Equal("", Prefs.GetString(PrefKeys.CurrentServerTime));
        web.Responder = _ => WebResult.Reply(200, "2026-12-25");
        // OpenHome ran 1 s and the step above 60 s, so the clock stands near 61 s. The attempt due
        // at 62 s falls in this stretch, succeeds and ends the retries, which makes six requests
        // and not more.
        headless.StepSeconds(40f);
        Assert.Equal(6, DateRequests);
        Assert.True(OfferShown);
    }

    [Fact]
    public void Leaving_the_home_screen_ends_the_check()
    {
        Prefs.SetInt(PrefKeys.OneTapReward, 1);
        web.Responder = _ => WebResult.NetworkFailure("connection refused");
        OpenHome(20);
        Assert.True(World.Scenes.Load(SceneCatalog.Gallery));
        headless.StepSeconds(30f);
        // The first retry would come 2 s after the first request, but the scene was left after 1
        // s. Thirty more seconds without a second request show that the check ended with its
        // scene.
        Assert.Equal(1, DateRequests);
    }
}

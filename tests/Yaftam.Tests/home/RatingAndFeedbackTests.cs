/*
 * Plays the rating dialog and the feedback form through the home scene's own buttons, then checks
 * the posts, the stored preferences and the market page requests. The constructor installs the
 * store, the web client and the market bridge, attaches RatingResend and registers the catalog,
 * all before OpenHome first loads the scene. A later OpenHome on the same store acts as a new
 * start, which is when an unsent rating goes out again. Five stars lead to the market page, while
 * the lower ratings tested here are posted and kept until the server answers.
 */
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Economy.Settings;
using Yaftam.Level;
using Yaftam.Platform.Bridges;
using Yaftam.Platform.Testing;
using Yaftam.Platform.UI;
using Yaftam.Platform.Web;
using Yaftam.Scenes;
using Yaftam.Scenes.Home;
using Yaftam.Scenes.UI;
using Yaftam.Services.Rating;

namespace Yaftam.Tests.Home;

/// <summary>The rating dialog, its re-send and the feedback form, on the home screen as the game builds it.</summary>
public sealed class RatingAndFeedbackTests : IDisposable
{
    readonly HeadlessWorld headless = new();
    readonly MemoryPrefs store = new();
    readonly FakeWebClient web = new();
    readonly DesktopMarketBridge market;

    World World => headless.World;

    public RatingAndFeedbackTests()
    {
        World.Screen.Resize(1280, 720);
        World.Services.Set<IPrefsBackend>(store);
        web.AttachTo(World);
        // Made here because it needs the world's log, and kept in a field so that tests can read
        // which pages it was asked to start.
        market = new DesktopMarketBridge(new DesktopMarketOptions(), World.Log);
        World.Services.Set<IMarketBridge>(market);
        RatingResend.AttachTo(World);
        SceneCatalog.RegisterAll(World);
    }

    public void Dispose() => headless.Dispose();

    void OpenHome(int level = 30)
    {
        HO_Game.CurrentLevel = level;
        Assert.True(World.Scenes.Load(SceneCatalog.Home));
        headless.StepSeconds(0.5f);
    }

    /// <summary>
    /// Takes the first button of that name that is active in the hierarchy and throws if there is
    /// none, so a click also proves the button was on screen. Passing a dialog as within keeps a
    /// button of the same name elsewhere from being pressed.
    /// </summary>
    void Click(string name, GameObject? within = null) =>
        (within?.GetComponentsInChildren<Button>(includeInactive: false) ?? World.FindObjectsOfType<Button>())
            .First(b => b.Name == name && b.GameObject.ActiveInHierarchy).OnClick.Invoke();

    /// <summary>
    /// Needs home open at level 26 or above, where the rate button exists; OpenHome's default of 30
    /// meets that. The step at the end gives the dialog a frame to act on the press.
    /// </summary>
    RateSystem Rate(int stars, string message)
    {
        Click("Rate Button");
        var rate = World.FindObjectOfType<RateSystem>()!;
        Click($"Star {stars}", rate.GameObject);
        rate.MessageTxt!.Text = message;
        Click("Send Rating", rate.GameObject);
        headless.Step();
        return rate;
    }

    IEnumerable<WebRequestRecord> RatingPosts => web.Requests.Where(r => r.Url == RatingForms.RatingPath);

    [Fact]
    public void Five_stars_open_the_market_page_and_post_nothing()
    {
        OpenHome();
        var rate = Rate(5, "");
        Assert.Empty(RatingPosts);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.WinCounterRateX));
        // Five stars mark the rating as done but store no star count, so nothing is left to send
        // again.
        Assert.False(Prefs.HasKey(PrefKeys.PlayerNStar));
        Assert.Equal(MarketPage.DetailsPrefix + MarketPage.DialogPackageId, market.Started.Single().Data);
        Assert.False(rate.GameObject.ActiveInHierarchy);
        // No page is configured on this desktop: the player is told so.
        Assert.Contains(World.FindObjectsOfType<Platform.UI.Text>(), t => t.Value == MarketPage.NoPage);
    }

    [Fact]
    public void Three_stars_offline_are_kept_and_sent_at_the_next_settings_start()
    {
        web.Responder = _ => WebResult.NetworkFailure("offline");
        OpenHome();
        Rate(3, "مرحله‌ها سخت‌اند");
        Assert.Equal(("3", "مرحله‌ها سخت‌اند"), (RatingPosts.Single().Field("star"), RatingPosts.Single().Field("message")));
        // The 1 marks the rating as unsent and the 3 is the star count to repeat.
        Assert.Equal((1, 3), (Prefs.GetInt(PrefKeys.InternetFixRating), Prefs.GetInt(PrefKeys.PlayerNStar)));

        web.Responder = _ => WebResult.Reply(200, "ok");
        OpenHome();
        // The second start repeats the stored stars and message and adds the player key as
        // tempcod. Its success clears the mark, so the third start below adds no post and the
        // count stays at 2.
        var resent = RatingPosts.Last();
        Assert.Equal(2, RatingPosts.Count());
        Assert.Equal(("3", "مرحله‌ها سخت‌اند", Prefs.GetString(PrefKeys.PlayerKey)), (resent.Field("star"), resent.Field("message"), resent.Field("tempcod")));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.InternetFixRating));
        OpenHome();
        Assert.Equal(2, RatingPosts.Count());
        Assert.Contains(headless.LogLines.Entries, e => e.Message == "Send to server rating");
    }

    [Fact]
    public void A_rating_whose_answer_never_came_is_sent_again()
    {
        web.Hold = true; // the game closes before the server answers
        OpenHome();
        Rate(2, "");
        // The request is still unanswered, yet both values are stored, so the mark cannot depend
        // on a failure being reported.
        Assert.Equal((1, 2), (Prefs.GetInt(PrefKeys.InternetFixRating), Prefs.GetInt(PrefKeys.PlayerNStar)));
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void The_rating_button_shows_from_level_26(int level, bool shown)
    {
        OpenHome(level);
        Assert.Equal(shown, World.Find("Rate Button") is not null);
    }

    [Fact]
    public void The_settings_rate_button_opens_the_market_page()
    {
        OpenHome();
        Click("Settings Button");
        Click(SettingsPanelBuilder.RateName);
        Assert.Equal(MarketPage.DetailsPrefix + MarketPage.SettingsPackageId, market.Started.Single().Data);
        Assert.Contains(headless.LogLines.Entries, e => e.Message == "RateUs!");
    }

    FeedbackSystem OpenForm()
    {
        Click("Feedback Button");
        return World.FindObjectOfType<FeedbackSystem>()!;
    }

    [Fact]
    public void The_progress_label_puts_the_number_of_questions_first()
    {
        OpenHome();
        var form = OpenForm();
        Click("Answer 1", form.GameObject);
        Assert.Equal("4/1", form.AnswerTxt!.Value);
    }

    [Fact]
    public void A_form_left_half_done_starts_again_when_opened()
    {
        OpenHome();
        var form = OpenForm();
        Click("Answer 1", form.GameObject);
        Click("Feedback Later", form.GameObject);
        OpenForm();
        Click("Answer 2", form.GameObject);
        // The label reads 4/1 and not 4/2, so the count began again, and the second answer
        // replaced the first. Both are read from the form found before closing, so reopening
        // reuses that object.
        Assert.Equal(("4/1", HomeFeedbackForm.Sexes[1]), (form.AnswerTxt!.Value, form.sexTxt));
    }

    [Fact]
    public void The_form_is_posted_and_rewarded_even_offline()
    {
        web.Responder = _ => WebResult.NetworkFailure("offline");
        OpenHome();
        int coins = CurrencyController.GetBalance();
        var form = OpenForm();
        // The same answer buttons serve two questions in turn: button 2 picks Sexes[1], then
        // button 3 picks Ages[2].
        Click("Answer 2", form.GameObject);
        Click("Answer 3", form.GameObject);
        headless.Step();
        Assert.Null(World.Find("Games Next")); // nothing ticked yet
        // Items 0 and 2 are ticked, and the posted text lists them in that order, each followed by
        // " , ", the last one too.
        form.GamesItems[0].IsOn = true;
        form.GamesItems[2].IsOn = true;
        headless.Step();
        Click("Games Next", form.GameObject);
        headless.Step();
        Assert.Null(World.Find("Send Feedback")); // nothing typed yet
        form.FavoritesField!.Text = "داستان خانه";
        headless.Step();
        Click("Send Feedback", form.GameObject);
        headless.Step();
        Assert.Equal("4/4", form.AnswerTxt!.Value);

        var post = web.Requests.Single(r => r.Url == RatingForms.FeedbackPath);
        Assert.Equal((HomeFeedbackForm.Sexes[1], HomeFeedbackForm.Ages[2], "پیدا کردنی , کلمات , ", "داستان خانه"),
            (post.Field("sex"), post.Field("age"), post.Field("games"), post.Field("favorites")));
        Assert.Equal("پیدا کردنی , کلمات , ", Prefs.GetString(PrefKeys.PlayerGames));
        // The default of -1 tells a stored 0 from a missing key. The 1 marks the form as unsent
        // after the failed post, though the reward below is paid all the same.
        Assert.Equal((0, 1), (Prefs.GetInt(PrefKeys.RatingFull, -1), Prefs.GetInt(PrefKeys.InternetFixFullRating)));
        Assert.Equal(coins + HomeFeedbackForm.RewardCoins, CurrencyController.GetBalance());
        Assert.False(form.GameObject.ActiveInHierarchy);
        Assert.Null(World.Find("Feedback Button"));
        // A new start reads the stored state again, so the button staying away shows that the
        // finished form is remembered beyond the open scene.
        OpenHome();
        Assert.Null(World.Find("Feedback Button"));
    }
}

using Yaftam.Economy.Preferences;
using Yaftam.Platform.UI;
using Yaftam.Platform.Web;

namespace Yaftam.Services.Rating;

/// <summary>
/// The four-question feedback form (sex, age, games played, favourites): each answer moves the progress on, the
/// form is posted to the server and rewarded whether or not the post arrived.
/// </summary>
public sealed class FeedbackSystem : Behaviour
{
    public string CommentUrl = RatingForms.FeedbackPath;

    public string sexTxt = "", ageTxt = "", gameTxt = "", FavoritesTxt = "";

    public List<Toggle> GamesItems = new();

    public Slider? AnswerSlider;

    public Text? AnswerTxt;

    public GameObject? Slid3_Btn, Slid4_Btn;

    /// <summary>The typed favourites (the last step's field).</summary>
    public InputField? FavoritesField;

    /// <summary>Pays the form's reward; bound by the scene (the reward dialog once there is one).</summary>
    public EventList Reward { get; } = new();

    protected override void OnFrame()
    {
        Slid3_Btn?.SetActive(GamesItems.Any(t => t.IsOn));
        if (FavoritesField is not null) FavoritesTxt = FavoritesField.Text;
        Slid4_Btn?.SetActive(FavoritesTxt.Length > 0);
    }

    public void SetSex(string sex)
    {
        Answered();
        sexTxt = sex;
    }

    public void SetAge(string age)
    {
        Answered();
        ageTxt = age;
    }

    public void SetGames()
    {
        Answered();
        foreach (var toggle in GamesItems.Where(t => t.IsOn))
            gameTxt += LabelOf(toggle) + " , ";
    }

    public void SetFavorites(string favorites)
    {
        Answered();
        FavoritesTxt = favorites;
    }

    // A toggle's label is the first child of its parent object.
    static string LabelOf(Toggle toggle) =>
        toggle.Transform.Parent?.ChildCount > 0 ? toggle.Transform.Parent.GetChild(0).GameObject.GetComponent<Text>()?.Value ?? "" : "";

    void Answered()
    {
        if (AnswerSlider is null) return;
        AnswerSlider.Value += 1;
        if (AnswerTxt is not null) AnswerTxt.Value = $"{(int)AnswerSlider.MaxValue}/{(int)AnswerSlider.Value}";
    }

    /// <summary>Clears the answers and the progress, for a form opened again after being left half done.</summary>
    public void Restart()
    {
        sexTxt = ageTxt = gameTxt = FavoritesTxt = "";
        foreach (var toggle in GamesItems) toggle.SetIsOnWithoutNotify(false);
        FavoritesField?.SetTextWithoutNotify("");
        AnswerSlider?.SetValueWithoutNotify(AnswerSlider.MinValue);
        if (AnswerTxt is not null) AnswerTxt.Value = "";
    }

    public void FinalBtn()
    {
        // The typed favourites are the last answer: taken (and counted) as the form is sent.
        if (FavoritesField is not null) SetFavorites(FavoritesField.Text);
        Prefs.SetInt(PrefKeys.RatingFull, 0);
        SaveInfo();
        var world = World;
        var fields = RatingForms.Feedback(sexTxt, ageTxt, gameTxt, FavoritesTxt);
        if (world.Services.Get<IWebClient>() is { } web)
            web.PostForm(CommentUrl, fields, result =>
            {
                if (result.IsNetworkError) Prefs.SetInt(PrefKeys.InternetFixFullRating, 1);
            });
        else Prefs.SetInt(PrefKeys.InternetFixFullRating, 1);
        Reward.Invoke();
        GameObject.SetActive(false);
    }

    public void SaveInfo()
    {
        Prefs.SetString(PrefKeys.PlayerSex, sexTxt);
        Prefs.SetString(PrefKeys.PlayerAge, ageTxt);
        Prefs.SetString(PrefKeys.PlayerGames, gameTxt);
        Prefs.SetString(PrefKeys.PlayerFavorites, FavoritesTxt);
    }
}

using Yaftam.Economy.Preferences;
using Yaftam.Platform.UI;
using Yaftam.Platform.Web;

namespace Yaftam.Services.Rating;

/// <summary>
/// The rating dialog: five stars send the player to the market page; fewer are posted to the game's server with
/// the typed message.
/// </summary>
/// <remarks>
/// The rating is saved and marked for re-sending before the post leaves, and the mark is cleared once the server
/// answered, so a rating is not lost when the game closes while the post is on its way.
/// </remarks>
public sealed class RateSystem : Behaviour
{
    public string CommentUrl = RatingForms.RatingPath;

    public InputField? MessageTxt;

    public int starCount;

    /// <summary>The star pictures, first star first; a chosen star is lit.</summary>
    public List<Image> Stars = new();

    /// <summary>Runs after the rating was sent or handed to the market (the dialog closes).</summary>
    public EventList Done { get; } = new();

    public static readonly Color Lit = Color.FromHex("#F2B534");
    public static readonly Color Unlit = new(0.55f, 0.5f, 0.45f, 0.55f);

    public void SetRate(int Index)
    {
        starCount = Math.Clamp(Index, 1, 5);
        for (int i = 0; i < Stars.Count; i++) Stars[i].Color = i < starCount ? Lit : Unlit;
    }

    public void SendRate()
    {
        if (starCount is < 1 or > 5) return; // nothing chosen yet: the send button waits for a star
        Prefs.SetInt(PrefKeys.WinCounterRateX, 1);
        if (starCount == 5) SentToMarket();
        else SendToServer();
        Done.Invoke();
    }

    public void SendToServer()
    {
        int stars = starCount;
        string message = MessageTxt?.Text ?? "";
        SaveInfo(stars, message);
        Post(World, stars, message);
    }

    public void SaveInfo() => SaveInfo(starCount, MessageTxt?.Text ?? "");

    static void SaveInfo(int stars, string message)
    {
        Prefs.SetInt(PrefKeys.PlayerNStar, stars);
        Prefs.SetString(PrefKeys.PlayerNMessage, message);
        Prefs.SetInt(PrefKeys.InternetFixRating, 1);
        // The message is the player's own words: the log says how long it is, not what it says.
        World.Current?.Log.Info($"{stars}/({message.Length} characters)/InternetFixRating");
    }

    /// <summary>Posts a saved rating; the re-send mark stays until the server answers.</summary>
    internal static void Post(World world, int stars, string message)
    {
        if (world.Services.Get<IWebClient>() is not { } web)
        {
            world.Log.Warning("Rating: the game has no web client; the rating waits to be sent.");
            return;
        }
        web.PostForm(RatingForms.RatingPath, RatingForms.Rating(stars, message), result =>
        {
            if (!result.IsNetworkError) Prefs.SetInt(PrefKeys.InternetFixRating, 0);
        });
    }

    public void SentToMarket() => MarketPage.Open(World, MarketPage.DialogPackageId);
}

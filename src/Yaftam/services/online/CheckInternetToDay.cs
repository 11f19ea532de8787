using System.Collections;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Platform.Web;

namespace Yaftam.Services.Online;

/// <summary>
/// The daily offer's gate: the offer button shows once per day of the game server's calendar, from level
/// <see cref="UnloackLevel"/> on, so moving the computer's clock does not bring it back.
/// </summary>
/// <remarks>
/// Without an answer the server is asked again after a growing wait (2 s doubling to 5 minutes) rather than at
/// once, which would flood the server and the log while the player is offline. The check ends with the screen.
/// </remarks>
public sealed class CheckInternetToDay : Behaviour
{
    public const string DatePath = "date.php";

    public GameObject? Btn;

    public int UnloackLevel = 8;

    readonly RetryDelay retry = new();

    /// <summary>Requests made to the date endpoint by this check.</summary>
    public int Requests { get; private set; }

    protected override void OnFirstFrame()
    {
        Btn?.SetActive(false);
        getTime();
    }

    public void getTime()
    {
        if (!Prefs.HasKey(PrefKeys.OneTapReward))
        {
            ConnectedToServer();
            return;
        }
        Ask();
    }

    void Ask()
    {
        if (World.Services.Get<IWebClient>() is not { } web)
        {
            Log.Warning("Server date: the game has no web client; the daily offer waits.");
            return;
        }
        Requests++;
        web.Get(DatePath, Answered);
    }

    void Answered(WebResult result)
    {
        if (!IsAlive) return;
        string text = result.IsSuccess ? result.Body : "";
        Prefs.SetString(PrefKeys.CurrentServerTime, text);
        if (text.Length > 0)
        {
            retry.Succeeded();
            ConnectedToServer();
            return;
        }
        var wait = retry.Failed();
        Log.Info($"Server date: no answer ({(result.IsNetworkError ? result.Error : $"status {result.Status}")}); asking again in {wait.TotalSeconds:0} s.");
        StartRoutine(AskAfter(wait));
    }

    IEnumerator AskAfter(TimeSpan wait)
    {
        yield return Wait.RealSeconds((float)wait.TotalSeconds);
        Ask();
    }

    public void ConnectedToServer()
    {
        string saved = Prefs.GetString(PrefKeys.CurrentSavedServerTime);
        string current = Prefs.GetString(PrefKeys.CurrentServerTime);
        if ((saved == current || current.Length == 0) && Prefs.HasKey(PrefKeys.OneTapReward)) return;
        if (HO_Game.CurrentLevel < UnloackLevel) return;
        Prefs.SetInt(PrefKeys.OneTapReward, 1);
        Btn?.SetActive(true);
    }

    /// <summary>The offer was taken: today's reply is remembered so the button waits for the next day.</summary>
    public void SetTimer() => Prefs.SetString(PrefKeys.CurrentSavedServerTime, Prefs.GetString(PrefKeys.CurrentServerTime));
}

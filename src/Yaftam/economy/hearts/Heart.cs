using System.Collections;
using System.Globalization;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.Animation;
using Yaftam.Platform.Audio;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Services.Analytics;

namespace Yaftam.Economy.Hearts;

using Scenes = Yaftam.Services.Loading.Scenes;

/// <summary>
/// The word game's lose panel: takes the lost level's heart, then offers a continue for coins (a heart back and
/// more time), a retry, or the way home.
/// </summary>
/// <remarks>Created with the panel: the heroine turns sad. First frame: the other panels hide and, on the paid
/// panel, the reveal runs (2.9 s hint, 2.2 s later the offer) while the heart is taken.</remarks>
public sealed class Heart : Behaviour
{
    public const string OtherUiTag = "OtherUi";
    public const string ShopObjectName = "Canvas_Shop";
    public const int WordGameScene = (int)Scenes.Puzzle, HomeScene = (int)Scenes.Main;
    public const float ContinueSeconds = 45f, SafeModeContinueSeconds = 30f, RemoveDelay = 0.2f;

    public int AddMove = 2;
    public int NeedCoin = 900;
    public bool PayUi;
    public bool PayComp;
    public Text? ButtonPayTxt, StepTxt;
    public GameObject? tryPanel;
    public GameObject? LoadingPanel;
    public GameObject? ClockSnad, TitrClock, HintGameOver, BasePanel, GirlObject;
    public GameObject? ObjLineDrawer;
    public GameObject? BtnObject;
    public List<GameObject> OtherPanels = new();
    public Canvas? LoseCanvas;
    public Animator? VerlaAnimator;
    public AudioClip? GameOverClip;

    protected override void OnCreated()
    {
        // The panel draws over every camera, so its canvas needs no camera of its own.
        VerlaAnimator?.SetBool("Win", false);
        VerlaAnimator?.SetBool("Lose", true);
    }

    protected override void OnFirstFrame()
    {
        ObjLineDrawer?.SetActive(false);
        OtherPanels = World.FindAllWithTag(OtherUiTag).Where(o => o != GameObject).ToList();
        foreach (var panel in OtherPanels) panel.SetActive(false);
        if (!PayUi) return;
        HintGameOver?.SetActive(true);
        StartRoutine(Reveal());
        GAManager.GA_AddResource(GA_EventResource.DecHeartInPenalty, 1, "GameOverVostrix");
        MainManager.Heart.Decrease(1);
        if (GameOverClip is not null) SoundChannels.Effects(World)?.PlayOneShot(GameOverClip);
        if (StepTxt is not null) StepTxt.Value = BidiMarks.LeftToRight + "+" + AddMove.ToString(CultureInfo.InvariantCulture);
        if (ButtonPayTxt is not null) ButtonPayTxt.Value = CoinAmount.Format(NeedCoin);
        ClockSnad?.SetActive(true);
        TitrClock?.SetActive(true);
    }

    IEnumerator Reveal()
    {
        yield return Wait.Seconds(2.9f);
        HintGameOver?.SetActive(false);
        yield return Wait.Seconds(2.2f);
        BasePanel?.SetActive(true);
        GirlObject?.SetActive(true);
    }

    /// <summary>Plays the word-game level again, if a heart is left to play with.</summary>
    public void TryBtn()
    {
        if (Prefs.GetInt(PrefKeys.HeartCount) <= 0)
        {
            Log.Debug("HeartKame!");
            return;
        }
        World.Scenes.Load(WordGameScene);
    }

    /// <summary>Out of hearts: home, with the heart panel to show there; otherwise the retry panel.</summary>
    public void TryAgain()
    {
        if (MainManager.Heart.Count <= 0)
        {
            LoadingPanel?.SetActive(true);
            Prefs.SetInt(PrefKeys.HeartPnl, 1);
            World.Scenes.Load(HomeScene);
            return;
        }
        if (tryPanel is not null) World.Instantiate(tryPanel, Transform.Parent);
        else Log.Warning("The lose panel has no retry panel to show.");
        Prefs.SetInt(PrefKeys.HeartPnl, 0);
        World.Destroy(GameObject);
    }

    public void ReturnHome() => World.Scenes.Load(HomeScene);

    /// <summary>The continue for coins; one at a time. Too few coins opens the shop and leaves the panel.</summary>
    public void PayContinue()
    {
        if (PayComp) return;
        PayComp = true;
        // The word game keeps its own copy of the balance; the debit itself must also succeed, or the
        // continue would be given for nothing.
        if (Prefs.GetInt(PrefKeys.CuTrashCoin) < NeedCoin || !CurrencyController.DebitBalance(NeedCoin))
        {
            PayComp = false;
            OpenShop();
            return;
        }
        foreach (var panel in OtherPanels) if (panel.IsAlive) panel.SetActive(true);
        GAManager.GA_AddResource(GA_EventResource.DecCoinForTime, NeedCoin, "PayForContinue");
        Continue(ContinueSeconds, debit: false);
    }

    /// <summary>The same continue without the price check; the debit takes nothing when coins are short.</summary>
    public void PayContinueSafeMode()
    {
        if (PayComp) return;
        PayComp = true;
        Continue(SafeModeContinueSeconds, debit: true);
    }

    void Continue(float seconds, bool debit)
    {
        var hearts = MainManager.Heart;
        if (!hearts.Unlimited) hearts.Count = hearts.Count + 1;
        Prefs.SetInt(PrefKeys.UseHelp, 0);
        ObjLineDrawer?.SetActive(true);
        Prefs.SetFloat(PrefKeys.TimerSec, Prefs.GetFloat(PrefKeys.TimerSec) + seconds);
        if (debit) CurrencyController.DebitBalance(NeedCoin);
        BtnObject?.SetActive(false);
        World.Destroy(GameObject, RemoveDelay);
    }

    void OpenShop()
    {
        if (World.Find(ShopObjectName) is not { } shop) return;
        BtnObject?.SetActive(true);
        if (shop.Transform.Children.Count > 0) shop.Transform.Children[0].GameObject.SetActive(true);
    }
}

using System.Globalization;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Timer;
using Yaftam.Outcome.Presentation;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.Animation;
using Yaftam.Platform.Audio;
using Yaftam.Platform.Input;
using Yaftam.Platform.UI;
using Yaftam.Services.Analytics;

namespace Yaftam.Outcome.Win;

/// <summary>
/// The win dialog's whole reward sequence: shows the rewards, turns the time left into coins and counts them in,
/// and on the single button pays stars and coins once and moves on to the next level.
/// </summary>
/// <remarks>
/// Order: created (rewards read, music stops) → first frame (reports, totals, "Start", button locked) → 2 s (or
/// the space key) the operation → 3 s later the time particle flies → the count, two frames per coin → the
/// button unlocks → press: "End", level, stars and coins paid in one commit; 0.3 s later the coin total shows them.
/// What follows "End" belongs to the template.
/// </remarks>
public sealed partial class HO_WinDialog : Behaviour
{
    public const string StartTrigger = "Start", EndTrigger = "End";
    public const string ClapState = "Clap_1", IdleState = "Idle_V2";
    public const float OperationDelay = 2f, ExtraTimeDelay = 3f, CoinPayDelay = 0.3f;
    public const string CoinRewardItem = "HogWinReward";
    public const GA_EventResource CoinRewardEvent = GA_EventResource.IncCoinByWinVostrix;

    static readonly WorldLocal<EventList> flyingCoinEvent = new(() => new EventList());

    /// <summary>Raised when the coins start flying; nothing of the dialog listens.</summary>
    public static EventList FlyingCoinEvent => flyingCoinEvent.Value;

    public bool IsCoin;
    public HO_FlyingCoins? CouinObject;
    public Animator? canvasAnimator;
    public Canvas? canvas;
    public Button? winDialogButton;
    public RectTransform? timeParticle;
    public CompassPath extraPath = new(), starsPath = new();
    public Text? totalStarsText, totalCoinsText;
    public float extraTimeEndDly = 1f;
    public float starTime = 1f;
    public Image? middleStarsImage, middleCoinImage;
    public RectTransform? starsParticle, coinsParticle;
    public Image? starsParticleImage;
    public RectTransform? timerStartPos;
    public RectTransform? uiSprite, uiSpriteInPos, uiSpriteOutPos;
    public GameObject? ClockImage, HeaderStar;
    public bool TouchBtn;
    public int _rewardCoins, _extraTimeReward, _rewardStars;
    public HO_Level? level;
    public Text? StarText, CoinText;
    public Animator? VerlaAnimator;
    public bool ClampingSound = true;
    public AudioClip? TouchClip, MoveEndStarCoinClip, VerlaClampingClip, ExtraTimeSound, ComingCoinSound;
    public AudioSource? Band;

    bool operationStarted, readyToPay;

    protected override void OnCreated()
    {
        level = GameManager.Instance?.Level;
        if (level is null) Log.Error("The win dialog opened without a running level; it pays no level reward.");
        _rewardStars = level?.GetStarCount() ?? 0;
        _rewardCoins = level?.GetCoinCount() ?? 0;
        Show(StarText, _rewardStars);
        Show(CoinText, _rewardCoins);
        HO_PlaySound.Instance?.StopMusic();
    }

    protected override void OnFirstFrame()
    {
        float left = SecondsLeft();
        int current = HO_Game.CurrentLevel;
        if (WinRewards.HardshipOf(left) is { } hardship) GAManager.GA_AddDesignHardship(hardship, current);
        GAManager.LevelWon(current);
        Band = SoundChannels.Effects(World);
        // The interface draws over every camera here, so the canvas needs no camera of its own.
        Show(totalCoinsText, CurrencyController.GetBalance());
        Show(totalStarsText, Prefs.GetInt(PrefKeys.PlayerStar));
        Show(StarText, _rewardStars);
        canvasAnimator?.SetTrigger(StartTrigger);
        timeParticle?.GameObject.SetActive(false);
        starsParticle?.GameObject.SetActive(false);
        if (winDialogButton is not null)
        {
            winDialogButton.Interactable = false;
            winDialogButton.OnClick.Add(WinDialogButtonOnClick);
        }
        Schedule(nameof(StartOpration), OperationDelay, StartOpration);
    }

    protected override void OnFrame()
    {
        if (TouchBtn) return;
        if (World.Input.GetKeyDown(Key.Space)) StartOpration();
        FollowClapping();
    }

    protected override void OnDestroyed()
    {
        winDialogButton?.OnClick.Remove(WinDialogButtonOnClick);
    }

    // The clapping loop follows the heroine: on while she claps, off when she is idle.
    void FollowClapping()
    {
        if (VerlaAnimator?.Controller is null) return;
        var state = VerlaAnimator.GetCurrentStateInfo(0);
        if (state.IsName(ClapState) && !ClampingSound)
        {
            ClampingSound = true;
            if (Band is null) return;
            Band.Clip = VerlaClampingClip;
            Band.Loop = true;
            Band.Play();
        }
        else if (state.IsName(IdleState) && ClampingSound)
        {
            ClampingSound = false;
            if (Band is null) return;
            Band.Loop = false;
            Band.Stop();
        }
    }

    /// <summary>The countdown's time left; none without a countdown.</summary>
    static float SecondsLeft() => HO_TimerManager.Instance is { } timer ? timer.secound - timer.timercounter : 0f;

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Rewards and totals read as the coin balance does everywhere: Persian digits grouped by thousands.
    static void Show(Text? text, int value)
    {
        if (text is not null) text.Value = CoinAmount.Format(value);
    }
}

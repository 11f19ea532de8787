using System.Globalization;
using System.Text;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Hearts;
using Yaftam.Economy.Preferences;
using Yaftam.Level.Ports;
using Yaftam.Platform.App;
using Yaftam.Platform.UI;
using Yaftam.Services.Analytics;
using Yaftam.Services.Loading;
using Yaftam.Services.Sound;

namespace Yaftam.Level.Entry;

/// <summary>
/// The home screen's status: on start the player code, the one-time upgrade of old saves and the first stars;
/// every frame the heart and star counters, the deferred heart fill and the buy-hearts button.
/// </summary>
public sealed partial class StartLevel : Behaviour
{
    public const string Tag = "MachThreeServer";
    public const int PlayerKeyLength = 20;
    public const int HeartsButtonShownUpTo = 5;

    static readonly InstanceSlot<StartLevel> slot = new();

    public static StartLevel? instance => slot.Value;

    public GameObject? ShopPnl;
    public int DefultStar = 1;
    public string LevelSceneName = "Game";
    public Text? StarTxt;
    public GameObject? canvasMother, StarImage;
    public Text? HealtTxt, HealtTxt1;
    public int FullHeartsCoin = 900;
    public GameObject? Text_Header;
    public bool paying;
    public GameObject? FlashEdit;
    public GameObject? RatePanel;
    public GameObject? HeartBtn;
    public string ApplicationVersion = "1.0.0";

    protected override void OnCreated() => slot.Value = this;

    protected override void OnDestroyed() => slot.ClearIf(this);

    protected override void OnFirstFrame()
    {
        if (!Prefs.HasKey(PrefKeys.PlayerKey)) Prefs.SetString(PrefKeys.PlayerKey, GetRandom());
        LevelPorts.Sound?.PlayMusicMain(SoundKey.MainSound);
        RunSaveConversions();
        if (!Prefs.HasKey(PrefKeys.PlayerStar))
        {
            Log.Debug("Add First Stars");
            Prefs.SetInt(PrefKeys.PlayerStar, DefultStar);
        }
        Prefs.SetString(PrefKeys.GameVersion, ApplicationVersion);
        ShowHearts(MainManager.Heart.Count);
        if (!Prefs.HasKey(PrefKeys.WinCounterRate) && Prefs.GetInt(PrefKeys.TaskCurrentCounterPlus) > 5) RateSystem();
        GAManager.Initialise();
        FrameRateHint.Request(World, 120);
    }

    protected override void OnFrame()
    {
        var hearts = MainManager.Heart;
        if (Prefs.GetInt(PrefKeys.HeartFullSegment) == 1)
        {
            Prefs.SetInt(PrefKeys.HeartFullSegment, 0);
            hearts.SetFull();
        }
        ShowHearts(hearts.Count);
        if (StarTxt is not null) StarTxt.Value = Prefs.GetInt(PrefKeys.PlayerStar).ToString(CultureInfo.InvariantCulture);
        bool notFull = hearts.Count <= HeartsButtonShownUpTo;
        HeartBtn?.SetActive(notFull);
        Text_Header?.SetActive(notFull);
    }

    void ShowHearts(int count)
    {
        string shown = count.ToString(CultureInfo.InvariantCulture);
        if (HealtTxt is not null) HealtTxt.Value = shown;
        if (HealtTxt1 is not null) HealtTxt1.Value = shown;
    }

    /// <summary>
    /// Buys a full set of hearts. Short of coins it opens the shop. With the hearts already full (or unlimited)
    /// it refuses, so the coins are not spent on nothing.
    /// </summary>
    public void PayHearts()
    {
        var hearts = MainManager.Heart;
        if (hearts.Unlimited || hearts.Count >= HeartManager.MAX_VALUE)
        {
            Log.Info("PayHearts: the hearts are already full; nothing is bought.");
            return;
        }
        if (!CurrencyController.DebitBalance(FullHeartsCoin))
        {
            ShopPnl?.SetActive(true);
            return;
        }
        GAManager.GA_AddResource(GA_EventResource.DecCoinPowerUp, FullHeartsCoin, "PayForHearts");
        GAManager.GA_AddResource(GA_EventResource.IncHeartInMain, HeartManager.MAX_VALUE, "SetMaxHeartByCoin");
        hearts.Set(HeartManager.MAX_VALUE);
        paying = true;
    }

    public void RateSystem()
    {
        Prefs.SetInt(PrefKeys.WinCounterRate, 0);
        Log.Info("Rating request: the player has done enough tasks to be asked.");
        RatePanel?.SetActive(true);
    }

    /// <summary>A player code of 20 capital letters from 'A' to 'Y'.</summary>
    public string GetRandom()
    {
        var code = new StringBuilder(PlayerKeyLength);
        for (int i = 0; i < PlayerKeyLength; i++)
        {
            // A float draw can round up to exactly 1; the letter stays within 'A'..'Y' all the same.
            int step = Math.Min(24, (int)MathF.Floor(World.Random.Value * 25));
            code.Append((char)(65 + step));
        }
        return code.ToString();
    }
}

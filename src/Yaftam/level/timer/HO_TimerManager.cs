using Yaftam.Economy.Preferences;
using Yaftam.Platform.Store;
using Yaftam.Platform.UI;
using Yaftam.Services.Analytics;
using Yaftam.Services.App;

namespace Yaftam.Level.Timer;

/// <summary>
/// The level's countdown: counts elapsed seconds once a second against the level's total time kept under
/// "TimerSec", ticks in the last seconds, takes off real time spent away from the game and ends the level when
/// the time is used up. A total above <see cref="UnlimitedAbove"/> seconds means no time limit.
/// </summary>
public sealed partial class HO_TimerManager : Behaviour
{
    public const string TimerSaveLoc = PrefKeys.LastExitInMatchTempHOG;
    public const float UnlimitedAbove = 20000f;
    public const float TickingFrom = 7f;
    public const float LoseDialogDelay = 2f;

    static readonly InstanceSlot<HO_TimerManager> instance = new();

    public static HO_TimerManager? Instance => instance.Value;

    public EventList EndingTimeEvent = new();
    public GameObject? TimerPnl;
    public float secound = 70;
    public Image? timerimage;
    public Text? TimerTxt;
    public GameObject? UnlimitedImg;
    public float timercounter;
    public bool gameover;
    public bool Status = true;

    protected override void OnCreated()
    {
        if (!instance.TryClaim(this))
        {
            World.Destroy(GameObject);
            return;
        }
        Prefs.SetFloat(PrefKeys.TimerSec, 0f);
        SaveTime();
        ApplicationEvents.OnQuit.Add(SaveTime);
    }

    protected override void OnFirstFrame()
    {
        GAManager.Initialise();
        Prefs.SetInt(PrefKeys.TempTimerCounter, 0);
        Prefs.DeleteKey(PrefKeys.PhoneTimer);
        Prefs.SetFloat(PrefKeys.PhoneTimer, Timestamp.SecondsOfDay(World.Clock.Now));
        StartCounting();
    }

    protected override void OnDestroyed()
    {
        ApplicationEvents.OnQuit.Remove(SaveTime);
        instance.ClearIf(this);
    }

    /// <summary>Shows the panel and counts again (for event lists bound in the scene); a running count goes on too.</summary>
    public void ResumeTimer()
    {
        SaveTime();
        StartCounting();
    }

    void StartCounting()
    {
        TimerPnl?.SetActive(true);
        RefreshFill();
        bool unlimited = Prefs.GetFloat(PrefKeys.TimerSec) > UnlimitedAbove;
        UnlimitedImg?.SetActive(unlimited);
        TimerTxt?.GameObject.SetActive(!unlimited);
        if (!unlimited) StartRoutine(Count());
    }

    void RefreshFill()
    {
        if (timerimage is not null && secound > 0) timerimage.FillAmount = (secound - timercounter) / secound;
    }

    /// <summary>Adds seconds (negative for penalties); time given after running out counts from the time already used.</summary>
    public void AddTime(float sec)
    {
        if (Prefs.GetFloat(PrefKeys.TimerSec) < timercounter) Prefs.SetFloat(PrefKeys.TimerSec, timercounter);
        Prefs.SetFloat(PrefKeys.TimerSec, Prefs.GetFloat(PrefKeys.TimerSec) + sec);
    }

    public static void SaveTime()
    {
        if (World.Current is { } world) Prefs.SetString(TimerSaveLoc, Timestamp.Encode(world.Clock.Now));
    }

    /// <summary>Seconds since the last counted second (or pause); 0 when the stored moment is unreadable.</summary>
    public static float GetElapsedTimeSinceLastExit() =>
        World.Current is { } world ? Timestamp.ElapsedSeconds(Prefs.GetString(TimerSaveLoc), world.Clock.Now, world.Log) : 0f;

    void Show(string text)
    {
        if (TimerTxt is not null) TimerTxt.Value = text;
    }
}

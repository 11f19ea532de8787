using System.Collections;
using Yaftam.Economy.Preferences;
using Yaftam.Level.Controller;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.UI;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Outcome.Boosters;

/// <summary>
/// The boosters chosen before the level: a bar of the objects found, with a marker per chosen booster that
/// fires it once the bar passes the marker. Firing takes one from stock and clears the choice.
/// </summary>
/// <remarks>
/// The bar moves one found object at a time, ten small steps each, and checks the markers after every object,
/// so two quick finds are counted one after the other.
/// </remarks>
public sealed class HO_BoosterHandler : Behaviour
{
    public const string TimeBoosterKey = PrefKeys.TimeBoosterRewardTempSelected;
    public const string PaintingCanvasBoosterKey = PrefKeys.Rocket1BoosterRewardTempSelected;
    public const string CameraBoosterKey = PrefKeys.CameraBoosterRewardTempSelected;
    public const string ComboBoosterKey = PrefKeys.ComboBoosterRewardTempSelected;
    public const int HelpShown = 5;
    const int StepsPerObject = 10;

    static readonly InstanceSlot<HO_BoosterHandler> instance = new();

    public static HO_BoosterHandler? Instance => instance.Value;

    public Slider? WordSlider;
    public GameObject? ColorSliderImage;
    public GameObject? TimeBoostSlider, PaintingCanvasBoostSlider, CameraBoostSlider;
    public EventList TimerEvent = new(), PaintingCanvasEvent = new(), CameraEvent = new(), ComboEvent = new();
    public int CounterWord;
    public int numObject;
    public Slider? TimeBoostS, PaintingCanvasBoostS, CameraBoostS;
    public bool EndJobe = true;

    /// <summary>The bar with its markers; shown only when a booster of the bar was chosen.</summary>
    public GameObject? Bar;

    protected override void OnCreated()
    {
        if (!instance.TryClaim(this)) World.Destroy(GameObject);
    }

    protected override void OnDestroyed() => instance.ClearIf(this);

    protected override void OnFirstFrame()
    {
        Prefs.SetInt(PrefKeys.UseBoosterInLevel, 0);
        if (WordSlider is not null)
        {
            WordSlider.MaxValue = numObject;
            WordSlider.Value = 0;
        }
        ColorSliderImage?.SetActive(false);
        Bar?.SetActive(GetBoosterSelected() > 0);
        LayOutMarkers();
        if (ComboEnabled()) Fire(BoosterItems.BoosterCombo, ComboBoosterKey, ComboEvent, "ComboBooster");
    }

    /// <summary>Markers share the first half of the bar evenly, in the order camera, paint, time.</summary>
    void LayOutMarkers()
    {
        var markers = new (bool Chosen, GameObject? Marker, Slider? Value, string Key, DialogType Help)[]
        {
            (CameraEnabled(), CameraBoostSlider, CameraBoostS, CameraBoosterKey, DialogType.CameraBoosterHelp),
            (RocketOneEnabled(), PaintingCanvasBoostSlider, PaintingCanvasBoostS, PaintingCanvasBoosterKey, DialogType.PaintBoosterHelp),
            (TimerEnabled(), TimeBoostSlider, TimeBoostS, TimeBoosterKey, DialogType.TimeBoosterHelp),
        };
        float x = 50f / (GetBoosterSelected() + 1);
        int slot = 0;
        foreach (var (chosen, marker, value, key, help) in markers)
        {
            marker?.SetActive(chosen);
            if (!chosen) continue;
            slot++;
            if (value is not null)
            {
                value.MaxValue = 100;
                value.Value = x * slot;
            }
            if (Prefs.GetInt(key + "Help") != 1) continue;
            Prefs.SetInt(key + "Help", HelpShown);
            // One dialog at a time: the last booster's help is the one that stays.
            pendingHelp = help;
        }
    }

    DialogType? pendingHelp;
    float quietFor;

    /// <summary>How long the level must stand uncovered with no tip or dialog before a booster's help opens.</summary>
    public const float HelpAfterQuiet = 1f;

    /// <summary>
    /// The help waits for the level to be set up, uncovered and free of its own tip or dialog for a moment, so
    /// the level's first tip does not replace it unseen.
    /// </summary>
    void ShowPendingHelp()
    {
        if (pendingHelp is not { } help || GameManager.Instance is not { completeSearchObjectProcess: true }) return;
        if (Curtain.Curtain.InputBlocked || HO_UiDialogManager.DialogOrTipShowing)
        {
            quietFor = 0;
            return;
        }
        quietFor += World.Time.DeltaTime;
        if (quietFor < HelpAfterQuiet) return;
        pendingHelp = null;
        HO_UiDialogManager.Instance?.OpenDialog(help, false);
    }

    /// <summary>A marker's place in percent of the bar, as laid out at the start.</summary>
    public static float MarkerValue(int slot, int chosen) => 50f / (chosen + 1) * slot;

    public bool CameraEnabled() => Prefs.GetInt(CameraBoosterKey) == 1;
    public bool RocketOneEnabled() => Prefs.GetInt(PaintingCanvasBoosterKey) == 1;
    public bool TimerEnabled() => Prefs.GetInt(TimeBoosterKey) == 1;
    public bool ComboEnabled() => Prefs.GetInt(ComboBoosterKey) == 1;

    /// <summary>How many of the bar's boosters (time, paint, camera) are chosen.</summary>
    public int GetBoosterSelected() => (CameraEnabled() ? 1 : 0) + (RocketOneEnabled() ? 1 : 0) + (TimerEnabled() ? 1 : 0);

    protected override void OnFrame()
    {
        ShowPendingHelp();
        if (numObject == 0 && GameManager.Instance is { completeSearchObjectProcess: true } manager)
        {
            numObject = manager.AvailableObject.Count + manager.InaccessibilityObject.Count;
            if (WordSlider is not null) WordSlider.MaxValue = numObject;
        }
        if (CounterWord > 0 && EndJobe)
        {
            CounterWord--;
            StartRoutine(AddOneObject());
        }
    }

    IEnumerator AddOneObject()
    {
        EndJobe = false;
        ColorSliderImage?.SetActive(true);
        float before = WordSlider?.Value ?? 0;
        for (int step = 0; step < StepsPerObject; step++)
        {
            if (WordSlider is not null) WordSlider.Value += 1f / StepsPerObject;
            yield return Wait.Seconds(0.001f);
        }
        float value = before + 1;
        if (WordSlider is not null) WordSlider.Value = value;
        EndJobe = true;
        CheckBooster(value);
    }

    /// <summary>Fires every chosen booster whose marker <paramref name="sliderValue"/> objects have reached.</summary>
    public void CheckBooster(float sliderValue)
    {
        if (CameraEnabled() && Reached(sliderValue, CameraBoostS))
        {
            CameraBoostSlider?.SetActive(false);
            Fire(BoosterItems.BoosterCamera, CameraBoosterKey, CameraEvent, "CameraBooster");
        }
        if (RocketOneEnabled() && Reached(sliderValue, PaintingCanvasBoostS))
        {
            PaintingCanvasBoostSlider?.SetActive(false);
            Fire(BoosterItems.BoosterRocket1, PaintingCanvasBoosterKey, PaintingCanvasEvent, "PaintBooster");
        }
        if (TimerEnabled() && Reached(sliderValue, TimeBoostS))
        {
            TimeBoostSlider?.SetActive(false);
            Fire(BoosterItems.BoosterTime, TimeBoosterKey, TimerEvent, "TimerBooster");
        }
    }

    bool Reached(float v, Slider? marker) => v >= (marker?.Value ?? 0) * numObject / 100f;

    /// <summary>
    /// Takes one from stock, clears the choice, counts it and raises the effect. A booster with none in stock
    /// (spent elsewhere since it was chosen) is skipped: its choice is cleared and it does not fire for free.
    /// </summary>
    void Fire(BoosterItems item, string key, EventList effect, string eventName)
    {
        Prefs.DeleteKey(key);
        if (GetBooster(item) <= 0)
        {
            Log.Warning($"{item} was chosen but none is left in stock; it does not fire.");
            return;
        }
        DebitBooster(item, 1);
        Prefs.Increment(PrefKeys.UseBoosterInLevel);
        // Kept to the log: the analytics events are a fixed list, and booster use is not on it.
        string level = Level.HO_Game.CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info($"{eventName}:{level}");
        if (GetBooster(item) == 0) Log.Info($"BoosterRunOut:{eventName}:{level}");
        effect.Invoke();
    }
}

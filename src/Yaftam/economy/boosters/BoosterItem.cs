using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Economy.Boosters;

/// <summary>
/// One booster kind on the level-start panel: shows the stock, grants the free first boosters once, and marks
/// the booster chosen for the coming level under its key + "TempSelected". The stock is only taken when the
/// booster fires inside the level.
/// </summary>
/// <remarks>
/// Each showing of the panel (enabled) clears the choice and re-reads the level and its game model; the start
/// (first frame) follows the first showing and settles the unlock. The look is refreshed every physics step.
/// </remarks>
public sealed class BoosterItem : Behaviour
{
    public const string Mark = "TempSelected", ForcedMark = "TempSelectedHelp", HelpMark = "IoHelp";

    public int UnlockFrom;
    public int DefultValue = 1;
    public BoosterItems Boosteritems;
    public string key = "";
    public bool EnabledPower = true;
    public bool enableBooster = true;
    public bool Selected;
    public bool LockBtn;
    public int viewCunter;
    public int currentlevelIndex, CurrentLevel;
    public HO_Level? Level_;
    public Text? CounterTxt;
    public GameObject? NoBooster;
    public GameObject? StatusPnl;

    public EventList UnlockEvent = new(), OpenStoreEvent = new(), LockEvent = new(), ClickSound = new(), m_MyEventHelp = new(),
        SelectedBooster = new(), NonSelectedBooster = new(), ImageAvatarSelected = new(), UnImageAvatarSelected = new();

    bool? shownAvailable;

    string SelectionKey => key + Mark;

    protected override void OnEnabled()
    {
        CurrentLevel = HO_Game.CurrentLevel;
        Level_ = World.Resources.Exists(HO_Level.PathOf(CurrentLevel)) ? World.Resources.Load<HO_Level>(HO_Level.PathOf(CurrentLevel)) : null;
        var settings = World.Resources.Exists(HO_GameModelsBoostersSetting.ResourcePath)
            ? World.Resources.Load<HO_GameModelsBoostersSetting>(HO_GameModelsBoostersSetting.ResourcePath) : null;
        var entry = Level_ is null ? null : settings?.Find(Level_.IndexGameModelSelect);
        if (Level_ is not null && entry is null)
            Log.Warning($"Game model {Level_.IndexGameModelSelect} has no booster record; {Boosteritems} is not offered.");
        enableBooster = GetBoosterStatus(entry);
        Unselect();
        viewCunter++;
        EnabledPower = CurrentLevel >= UnlockFrom;
        Reward();
    }

    protected override void OnFirstFrame()
    {
        if (Prefs.HasKey(SelectionKey)) Prefs.DeleteKey(SelectionKey);
        EnabledPower = HO_Game.CurrentLevel >= UnlockFrom;
        if (EnabledPower) Reward();
        Refresh();
    }

    protected override void OnFixedStep() => Refresh();

    /// <summary>Whether the level's game model offers this booster; the combo never joins a hidden-object level.</summary>
    public bool GetBoosterStatus(GameModels? entry) => entry is not null && Boosteritems switch
    {
        BoosterItems.BoosterTime => entry.timeBoosterActive,
        BoosterItems.BoosterRocket1 => entry.paintBoosterActive,
        BoosterItems.BoosterCamera => entry.cameraBoosterActive,
        _ => false,
    };

    /// <summary>
    /// The free first boosters, once per installation, and the help at the unlock level, once ever. Nothing is
    /// granted before the unlock level, so a new player's stock only appears with the booster itself.
    /// </summary>
    void Reward()
    {
        if (!EnabledPower) return;
        if (Prefs.GetInt(key) != 1)
        {
            CreditBooster(Boosteritems, DefultValue);
            Prefs.SetInt(key, 1);
            UnlockEvent.Invoke();
        }
        if (CurrentLevel == UnlockFrom && viewCunter > 0 && !Prefs.HasKey(key + HelpMark))
        {
            Prefs.SetInt(key + HelpMark, 1);
            m_MyEventHelp.Invoke();
        }
    }

    /// <summary>The button.</summary>
    public void AddBooster()
    {
        if (LockBtn) return;
        if (!EnabledPower)
        {
            LockEvent.Invoke();
            return;
        }
        ClickSound.Invoke();
        Choose();
    }

    void Choose()
    {
        if (!enableBooster) return;
        if (GetBooster(Boosteritems) <= 0)
        {
            OpenStoreEvent.Invoke();
            return;
        }
        if (Selected) Unselect();
        else
        {
            Selected = true;
            Prefs.SetInt(SelectionKey, 1);
            SelectedBooster.Invoke();
        }
    }

    void Unselect()
    {
        Selected = false;
        Prefs.DeleteKey(SelectionKey);
        NonSelectedBooster.Invoke();
    }

    /// <summary>A tutorial step chooses the booster for the player and holds the button.</summary>
    public void SetForceAndLock()
    {
        Prefs.SetInt(key + ForcedMark, 1);
        LockBtn = true;
        Choose();
    }

    /// <summary>A tutorial step holds the button with nothing chosen.</summary>
    public void BlockForceAndLock()
    {
        LockBtn = true;
        Unselect();
    }

    void Refresh()
    {
        int stock = GetBooster(Boosteritems);
        if (CounterTxt is not null) CounterTxt.Value = PersianDigits.Convert(stock);
        NoBooster?.SetActive(stock <= 0);
        currentlevelIndex = HO_Game.CurrentLevel;
        bool unlocked = currentlevelIndex >= UnlockFrom;
        if (unlocked) StatusPnl?.SetActive(true);
        // The look only changes when availability does, so the bound looks are not redone every step.
        bool available = unlocked && enableBooster;
        if (shownAvailable == available) return;
        shownAvailable = available;
        (available ? ImageAvatarSelected : UnImageAvatarSelected).Invoke();
    }
}

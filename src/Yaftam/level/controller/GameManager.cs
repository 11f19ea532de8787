/*
 * Runs a level from loading to win. On its first frame LoadNewGame sets BaseObjectsLevel and
 * BaseLevel, which GenerateNewObject needs before it can draw; drawn placements collect in
 * ObjectsFound, and OnObjectFoundComplited reports the end of the run. During play OpenNewObject
 * and CollectObject move targets through the two queues, and UpdateUI declares the win once both
 * are empty.
 */
using Yaftam.Level.Data;
using Yaftam.Level.Ports;
using Yaftam.Level.Timer;
using Yaftam.Services.Analytics;


namespace Yaftam.Level.Controller;

/// <summary>
/// The controller of one hidden-object level: loads the scene's hierarchy, draws targets and decoys by hardness,
/// keeps the open and waiting target queues and decides the win. One per level scene.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    static readonly InstanceSlot<GameManager> instance = new();

    public static GameManager? Instance => instance.Value;

    public HO_ScenesData? LevelData;
    public HO_Level? Level;
    public HO_Level? BaseLevel;
    public List<ObjectInQueue> AvailableObject = new();
    public List<ObjectInQueue> InaccessibilityObject = new();
    public List<HO_Object> ObjectsFound = new();
    public int freeHintPowerUpIndex;
    public int Coin, Star;
    public Action? OnObjectFoundComplited;
    public EventList GameOver = new();
    public EventList OnCollectObject = new();
    public EventList Revive = new();
    /// <summary>
    /// A draw is accepted only at zero or below; rejecting an enabled placement that overlapped
    /// takes back two, one per shape.
    /// </summary>
    public int OverLapCounter;
    /// <summary>
    /// Shifts the hardness goal: a level at 5 with 1.5 here aims for 6.5, or -3.5 in easy mode.
    /// </summary>
    public float balanceObjectsLevel;
    public EventList GameWin = new();
    public bool completeSearchObjectProcess;
    public HO_ResourceControl? ResourceControl;
    public string SceneName = "";
    public bool TestMode;
    public Transform? LevelArea;
    public HO_ObjectArreyAI HO_ObjectArreyAI = new();
    public GameObject? PowerUpsItems;
    /// <summary>
    /// Set before the win delay starts, so a further UpdateUI call cannot start a second
    /// DelayWinGame.
    /// </summary>
    public bool iswin;
    public bool issameover;
    public int gamemodel;
    public GameObject? BaseObjectsLevel;
    /// <summary>
    /// Shares its list with HO_LevelPlacements, so removing an entry there shrinks this one too.
    /// </summary>
    public List<HO_Object> TempObject = new();
    public GameObject[] SceneObjects = Array.Empty<GameObject>();
    public List<HO_Object> AllSceneObject = new();
    /// <summary>
    /// GenerateNewObject adds to this without clearing it, so a later run is steered by earlier
    /// draws as well.
    /// </summary>
    public List<float> HardnessList = new();

    public int GameModel { get => gamemodel; set => gamemodel = value; }
    public bool IsGameOver { get => issameover; set => issameover = value; }
    public bool IsWin { get => iswin; set => iswin = value; }

    protected override void OnCreated()
    {
        if (!instance.TryClaim(this))
        {
            World.Destroy(GameObject);
            return;
        }
    }

    protected override void OnFirstFrame() => LoadNewGame();

    protected override void OnDestroyed() => instance.ClearIf(this);

    /// <summary>Finds the scene hierarchy (or builds it from the scene data), starts the countdown, reads the reward.</summary>
    public void LoadNewGame()
    {
        GAManager.LevelStarted(HO_Game.CurrentLevel);
        BaseObjectsLevel = World.FindWithTag("HO_BaseLevel");
        // A hierarchy already tagged in the scene wins; LevelData is then not loaded here.
        if (BaseObjectsLevel is null && Level is not null)
        {
            LevelData = World.Resources.Load<HO_ScenesData>(HO_ScenesData.PathOf(Level.BackGroundLevel));
            if (LevelData?.LevelObjects is { } template) BaseObjectsLevel = World.Instantiate(template, LevelArea);
        }
        BaseLevel = Level;
        if (BaseLevel is null)
        {
            Log.Error("The level controller has no level definition.");
            return;
        }
        SetTimer(BaseLevel.LevelTime);
        Star = BaseLevel.GetStarCount();
        Coin = BaseLevel.GetCoinCount();
        PowerUpsItems?.SetActive(true);
    }

    public void SetTimer(float secound) => HO_TimerManager.Instance?.AddTime(secound);
}

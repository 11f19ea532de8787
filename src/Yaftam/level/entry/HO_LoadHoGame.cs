using Yaftam.Level.Ports;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Services.Loading;
using Yaftam.Services.Sound;

namespace Yaftam.Level.Entry;

using Scenes = Yaftam.Services.Loading.Scenes;
using Yaftam.Services.Content;
using Yaftam.Economy.Hearts;
using Yaftam.Economy.Preferences;
using Yaftam.Level.Data;

/// <summary>
/// The home screen's level-start panel: the current level with its scene preview and game-model picture, the
/// new-background notice, and the start button that loads the level's scene if a heart is left.
/// </summary>
public sealed class HO_LoadHoGame : Behaviour
{
    public const string UnlockBackGroundPrefix = "UnlockBackGround";
    public const int FirstLevelsWithTable = 20;

    public int Boosteritems;
    public LoadingMe? Loading;
    public Text? TxtXurrentLevel;
    public GameObject? HeartPanel;
    public Image? gameModelImage;
    public Text? gameModelName;
    public int unLockNewModelGame = 18;
    public GameObject? HelpObject;
    public LevelKey[] NewGameModelIndex = Array.Empty<LevelKey>();
    public GameObject? NewModelObj;
    public HO_Level? Level;
    public int CurrentLevel;
    public HO_ScenesData? LevelData;
    public Image? StartLevel;
    public bool inaction;

    protected override void OnEnabled() => Refresh();

    protected override void OnFirstFrame() => ShowLevelNumber();

    /// <summary>Reads the current level again and redraws the panel (done each time the panel is shown).</summary>
    public void Refresh()
    {
        // A level the content cannot set up is skipped here, before the start button can close the curtain on it.
        int? playable = PlayableLevel.Resolve(World);
        CurrentLevel = playable ?? HO_Game.CurrentLevel;
        Level = playable is null ? null : World.Resources.Load<HO_Level>(HO_Level.PathOf(CurrentLevel));
        if (Level is null) Log.Warning($"Level {CurrentLevel} cannot be played; the panel shows its number only.");
        // Scene data is optional here: without it the preview comes straight from the scene's picture.
        string dataPath = HO_ScenesData.PathOf(Level?.BackGroundLevel ?? "");
        LevelData = Level is not null && World.Resources.Exists(dataPath) ? World.Resources.Load<HO_ScenesData>(dataPath) : null;
        if (CurrentLevel == unLockNewModelGame) HelpObject?.SetActive(true);
        CheckBackground();
        var settings = World.Resources.Load<HO_GameModelsBoostersSetting>(HO_GameModelsBoostersSetting.ResourcePath);
        GetBoosterStatus(settings?.Find(Level?.IndexGameModelSelect ?? 1));
        ShowPreview();
        ShowLevelNumber();
    }

    public void CheckBackground()
    {
        if (NewModelObj is null || Level is null) return;
        if (CurrentLevel <= FirstLevelsWithTable)
        {
            foreach (var entry in NewGameModelIndex)
            {
                if (entry.index != CurrentLevel) continue;
                NewModelObj.SetActive(true);
                Prefs.SetString(UnlockBackGroundPrefix + entry.BackgroundName, "1");
            }
            return;
        }
        string key = UnlockBackGroundPrefix + Level.BackGroundLevel;
        if (Prefs.HasKey(key)) return;
        NewModelObj.SetActive(true);
        Prefs.SetString(key, "1");
    }

    public void GetBoosterStatus(GameModels? currentGameModelSetting)
    {
        if (currentGameModelSetting is null)
            Log.Warning($"Game model {Level?.IndexGameModelSelect} has no record; the panel shows a stand-in picture.");
        if (gameModelImage is not null) gameModelImage.Sprite = GameModelPictures.PictureOf(World, currentGameModelSetting);
        if (gameModelName is not null) gameModelName.Value = GameModelPictures.NameOf(Level?.IndexGameModelSelect ?? 1);
    }

    void ShowPreview()
    {
        if (StartLevel is null) return;
        var preview = LevelData?.LevelObjects?.GetComponent<SpriteRenderer>()?.Sprite;
        var art = ArtLibrary.Of(World);
        if (preview is null && Level is not null && art.Has("scene/" + Level.BackGroundLevel))
            preview = art.Scene(Level.BackGroundLevel);
        if (preview is null) preview = art.Scene(Yaftam.Art.Scenes.SceneCatalog.All[0].Id);
        StartLevel.Sprite = ArtLibrary.ToUi(preview);
    }

    void ShowLevelNumber()
    {
        if (TxtXurrentLevel is not null) TxtXurrentLevel.Value = PersianDigits.Convert(CurrentLevel);
    }

    /// <summary>The start button: needs a heart, then loads the scene of the level's game model. No heart is taken here.</summary>
    public void ClickBtn()
    {
        if (inaction) return;
        if ((LevelPorts.Hearts?.Count ?? 0) <= 0)
        {
            HeartPanel?.SetActive(true);
            return;
        }
        if (Level is null)
        {
            Log.Error($"HO_LoadHoGame: level {CurrentLevel} cannot be played; the start button does nothing.");
            return;
        }
        if (Loading is null)
        {
            Log.Error("HO_LoadHoGame: no loading screen is set; the level cannot start.");
            return;
        }
        inaction = true;
        LevelPorts.Sound?.PlayGeneralSound(SoundKey.ButtonClick);
        Loading.levelLoad = GetSceneModel();
        Loading.Loading();
    }

    public int GetSceneModel()
    {
        int model = Level?.IndexGameModelSelect ?? 0;
        Log.Debug("Game Model IS = " + model);
        return SceneOfModel(model);
    }

    /// <summary>Scene index of each game model; unknown models play in the hidden-object scene.</summary>
    public static int SceneOfModel(int model) => model switch
    {
        1 => (int)Scenes.Simple,
        2 => (int)Scenes.Inverse,
        3 => (int)Scenes.Pairs,
        4 => (int)Scenes.Differences,
        5 => (int)Scenes.ModelFive,
        6 => (int)Scenes.ModelSix,
        7 => (int)Scenes.ModelSeven,
        8 => (int)Scenes.ModelEight,
        _ => (int)Scenes.HiddenObject,
    };
}

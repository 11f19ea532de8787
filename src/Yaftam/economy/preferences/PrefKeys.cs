/*
 * Names the entries of the settings store, as constants for fixed keys and as small builder
 * methods for keys that depend on a button, background, task, character or verse. The strings are
 * what a saved game is looked up by, so changing a value leaves the data already stored under the
 * old one unread. Constant names can be changed freely, because only their values reach the store.
 * Keys are compared case-sensitively, and a value does not have to match its constant's name, so
 * use the constant rather than typing the text.
 */
namespace Yaftam.Economy.Preferences;

/// <summary>Every fixed key of the settings store, in one place. Keys built at run time have a builder here.</summary>
public static class PrefKeys
{
    // Settings and application
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string Settings = "Settings";
    public const string Notification = "Notification";
    public const string ChangeLanguage = "ChangeLanguage";
    public const string OnUi = "OnUi";
    public const string GameVersion = "GameVersion";
    public const string FixLevel = "FixLevel";
    public const string SaveConversions = "SaveConversions";
    public const string PlayerKey = "PlayerKey";

    // Coins, stars and stock
    public const string CuCoin = "CuCoin";
    public const string CuTrashCoin = "CuTrashCoin";
    /// <summary>
    /// The key also selects the limits: Prefs.GetInt and Prefs.SetInt pass it to StoredRanges, so a
    /// stock value used under another key would not get the limits meant for this one.
    /// </summary>
    public const string PowerUp1 = "PowerUp1";
    public const string PowerUp3 = "PowerUp3";
    public const string CompassPowerUp = "CompassPowerUp";
    public const string BoosterTime = "BoosterTime";
    public const string BoosterRocketOne = "BoosterRocketOne";
    public const string BoosterCamera = "BoosterCamera";
    public const string BoosterCombo = "BoosterCombo";
    /// <summary>
    /// All lower case in the store, unlike the constant's name; the star labels read the total from
    /// here.
    /// </summary>
    public const string PlayerStar = "playerstar";

    // Hearts
    public const string HeartCount = "HeartCount";
    /// <summary>
    /// Stored as 1 or 0 through BoolPrefs, where 1 means unlimited hearts; when the key is absent,
    /// HeartManager keeps the value its field already has.
    /// </summary>
    public const string HeartsMode = "HeartsMode";
    /// <summary>
    /// Seconds gathered toward the next heart, as a float. HeartRewardSystem reads it only when
    /// HeartRefillFrom holds no readable moment, and adds the time since the last exit.
    /// </summary>
    public const string HeartTimer1 = "HeartTimer1";
    /// <summary>
    /// The encoded UTC moment the refill counts from. It is deleted when hearts are full, so a
    /// missing key is a normal state.
    /// </summary>
    public const string HeartRefillFrom = "HeartRefillFrom";
    public const string HeartFullSegment = "HeartFullSegment";
    /// <summary>
    /// A running counter, not a flag: HeartManager.Decrease adds one when a loss leaves the count
    /// at 0.
    /// </summary>
    public const string EmptyHearts = "EmptyHearts";
    public const string HeartPnl = "HeartPnl";
    public const string LastExit = "LastExit";

    // Level progress and in-level state
    public const string CurrentLevelHOG = "CurrentLevelHOG";
    /// <summary>
    /// Counts from 1, while the level table counts from 0: the win screen subtracts one, so a
    /// stored 1 reads the first entry and a stored 0 matches no level.
    /// </summary>
    public const string LevelCurrent = "LevelCurrent";
    public const string LastLevelCurrentCheck = "LastLevelCurrentCheck";
    public const string ImageIndex = "ImageIndex";
    public const string UsePowerUpInLevel = "UsePowerUpInLevel";
    public const string UseBoosterInLevel = "UseBoosterInLevel";
    public const string UseHelp = "UseHelp";
    public const string TimeBoosterRewardTempSelected = "TimeBoosterRewardTempSelected";
    public const string Rocket1BoosterRewardTempSelected = "Rocket1BoosterRewardTempSelected";
    public const string CameraBoosterRewardTempSelected = "CameraBoosterRewardTempSelected";
    public const string ComboBoosterRewardTempSelected = "ComboBoosterRewardTempSelected";
    public const string MysteriousBox = "MysteriousBox";

    /// <summary>
    /// The suffix is the one the fixed reward keys carry, so passing "TimeBoosterReward" gives the
    /// same entry as TimeBoosterRewardTempSelected.
    /// </summary>
    public static string TempSelected(string boosterButtonKey) => boosterButtonKey + "TempSelected";
    public static string TempSelectedHelp(string boosterButtonKey) => boosterButtonKey + "TempSelectedHelp";
    public static string IoHelp(string boosterButtonKey) => boosterButtonKey + "IoHelp";
    /// <summary>
    /// The name goes in unchanged, so writer and reader must pass the same spelling and case or
    /// they address different entries.
    /// </summary>
    public static string UnlockBackGround(string backgroundName) => "UnlockBackGround" + backgroundName;

    // Level timers
    public const string TimerSec = "TimerSec";
    public const string TempTimerCounter = "TempTimerCounter";
    public const string MinTimer = "MinTimer";
    public const string MinTimerSec = "MinTimerSec";
    public const string PhoneTimer = "PhoneTimer";
    public const string LastExitInMatchTemp = "LastExitInMatchTemp";
    public const string LastExitInMatchTempHOG = "LastExitInMatchTempHOG";
    /// <summary>
    /// Starts with a small "i" in the store, unlike the constant's name.
    /// </summary>
    public const string IsGameOver = "isGameOver";
    public const string WordSelection = "WordSelection";

    // Home story
    public const string Day = "Day";
    public const string NewDayIndex = "NewDayIndex";
    public const string FirstTask = "0task";
    public const string ImLogin = "ImLogin";
    public const string TaskCurrentCounterPlus = "TaskCurrentCounterPlus";
    public const string TaskOne = "TaskOne";
    public const string LAstTaskStartTagWin = "LAstTaskStartTagWin";
    public const string LAstTaskStartTagWinTemp = "LAstTaskStartTagWinTemp";
    public const string LastTaskBeforeUpdate = "LastTaskBeforeUpdate";
    public const string PlaytTak = "PlaytTak";
    public const string PercentSlider = "PercentSlider";
    public const string PercentTask = "PercentTask";
    public const string IsNight = "IsNight";
    public const string PedarLight = "PedarLight";
    public const string SamanLight = "SamanLight";
    public const string VerlaLight = "VerlaLight";
    public const string VerlaChadorLight = "VerlaChadorLight";
    public const string Player = "Player";
    public const string OpenHelpAccess = "OpenHelpAccess";
    public const string StartVostrixHelpOpen = "StartVostrixHelpOpen";
    public const string TaskHelpOpen = "TaskHelpOpen";
    public const string VerseHelpStage = "djhgfy";
    public const string Noletter = "Noletter";
    public const string PanOn = "PanOn";
    public const string MiniStar = "MiniStar";
    public const string RewardTimer = "RewardTimer";

    /// <summary>
    /// The text in the middle keeps day and task apart: day "1" with task "12" gives "1Dys12", and
    /// day "11" with task "2" gives "11Dys2", where plain joining would make both "112".
    /// </summary>
    public static string TaskDone(string dayId, string taskName) => dayId + "Dys" + taskName;
    /// <summary>
    /// State and direction use different prefixes, so one character name can hold both without
    /// either overwriting the other.
    /// </summary>
    public static string LastState(string characterName) => "LastState" + characterName;
    public static string LastDirect(string characterName) => "LastDirect" + characterName;

    // Mini games
    public const string LastAyeh = "LastAyeh";
    public const string LastAyehIndex = "LastAyehIndex";
    public const string LastAyehScore = "LastAyehScore";
    public const string AyehStartLevel = "AyehStartLevel";

    /// <summary>
    /// The title follows the prefix directly, so a verse titled "StartLevel" would share its entry
    /// with AyehStartLevel; titles have to stay clear of that.
    /// </summary>
    public static string Ayeh(string verseTitle) => "Ayeh" + verseTitle;

    // Online services
    public const string CurrentServerTime = "CurrentServerTime";
    public const string CurrentSavedServerTime = "CurrentSavedServerTime";
    public const string OneTapReward = "OneTapReward";
    public const string PlayerNStar = "PlayerNStar";
    public const string PlayerNMessage = "PlayerNMessage";
    public const string InternetFixRating = "InternetFixRating";
    public const string WinCounterRate = "WinCounterRate";
    public const string WinCounterRateX = "WinCounterRateX";
    public const string PlayerSex = "PlayerSex";
    public const string PlayerAge = "PlayerAge";
    public const string PlayerGames = "PlayerGames";
    public const string PlayerFavorites = "PlayerFavorites";
    public const string RatingFull = "RatingFull";
    public const string InternetFixFullRating = "InternetFixFullRating";
}

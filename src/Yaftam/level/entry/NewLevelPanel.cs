using System.Globalization;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;

namespace Yaftam.Level.Entry;

/// <summary>The word game's level panel: the next word level's number, or the end panel past the last level.</summary>
public sealed class NewLevelPanel : Behaviour
{
    public const string Play = "بازی";

    public Text? LevTxt;
    public bool PlayBtn;
    public GameObject? StandardPnl, ErrorPnl;

    protected override void OnFirstFrame()
    {
        int level = Prefs.GetInt(PrefKeys.LevelCurrent);
        if (LevTxt is not null)
            LevTxt.Value = PlayBtn ? (level + 1).ToString(CultureInfo.InvariantCulture) : Play;
        if (StandardPnl is null) return;
        bool playable = level < CurrencyController.LastVostrixLevel;
        StandardPnl.SetActive(playable);
        ErrorPnl?.SetActive(!playable);
    }
}

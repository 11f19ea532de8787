using Yaftam.Platform.Text;

namespace Yaftam.Level.Entry;

/// <summary>Shows the current level number.</summary>
public sealed class HO_CurrentLevel : Behaviour
{
    public Text? levelText;

    /// <summary>Writes the number in Persian digits (the player's own).</summary>
    public bool PersianNumerals;

    protected override void OnFrame()
    {
        if (levelText is null) return;
        string number = HO_Game.CurrentLevel.ToString();
        levelText.Value = PersianNumerals ? PersianDigits.Convert(number) : number;
    }
}

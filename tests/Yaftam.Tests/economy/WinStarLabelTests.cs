/*
 * Checks the star label of the word game's win dialog and the errors for missing dialog templates.
 * The label takes the reward for the level just won off the stored total, finding the level's
 * hardship through an object with a fixed name.
 */
using Yaftam.Outcome.Dialogs;

namespace Yaftam.Tests.Economy;

using Text = Yaftam.Platform.UI.Text;
using Yaftam.Economy.Labels;
using Yaftam.Economy.Preferences;

public class WinStarLabelTests : EconomyFixture
{
    /// <summary>
    /// Lists the hardships from index 0 while levels count from 1: level 2 reads index 1, hardship
    /// 1, and 107 less 7 shows 100; level 3 has hardship 2, and 50 less 10 shows 40.
    /// </summary>
    sealed class Table : Behaviour, IWordLevelHardships
    {
        public IReadOnlyList<int> Hardships { get; } = new[] { 0, 1, 2 };
    }

    [Theory]
    [InlineData(2, 107, "100")]   // hardship 1: seven stars were the reward
    [InlineData(3, 50, "40")]
    [InlineData(0, 50, "50")]     // no such level: the total as it is, with a warning
    [InlineData(9, 50, "50")]
    public void The_word_game_win_label_shows_the_stars_before_the_reward(int level, int stars, string shown)
    {
        Headless.Create(CurrentStarWinUi.LevelManagerName).AddComponent<Table>();
        Prefs.SetInt(PrefKeys.LevelCurrent, level);
        Prefs.SetInt(PrefKeys.PlayerStar, stars);
        var text = Headless.Create("label").AddComponent<Text>();
        Headless.Create("win").AddComponent(new CurrentStarWinUi { Currentstar = text });
        Headless.Step();
        Assert.Equal(shown, text.Value);
    }

    [Fact]
    public void An_empty_dialog_template_is_reported_once_when_the_level_is_built()
    {
        Headless.Create("dialogs").AddComponent(new HO_UiDialogManager { DialogTemplates = new DialogTemplateSet() });
        // The errors are logged as the component is added; no frame is stepped first.
        Assert.Equal(22, Headless.LogLines.Errors.Count());
        Assert.True(Headless.LogLines.Contains(LogLevel.Error, "The dialog Gameover has no template."));
    }
}

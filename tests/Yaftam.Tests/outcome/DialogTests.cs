/*
 * Exercises the dialog manager without a full level: opening, replacing and closing dialogs,
 * stepping through a tip, choosing a tutorial's tip and announcing a new feature. The constructor
 * attaches one HO_UiDialogManager that the dialog tests share with their helpers, and frames are
 * stepped by hand wherever a result needs one. Game state such as a lost level is set directly on
 * a GameManager made for the test.
 */
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.Animation;
using Yaftam.Tests.Economy;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Outcome;

public class DialogTests : EconomyFixture
{
    readonly HO_UiDialogManager dialogs;

    public DialogTests() => dialogs = TestDialogs.Attach();

    [Fact]
    public void One_dialog_at_a_time_and_the_win_dialog_is_final()
    {
        dialogs.OpenDialog(DialogType.Setting, false);
        // Kept before the next dialog opens, because CurrentDialogObj then points to the new one
        // and the old one's destruction could not be checked.
        var settings = dialogs.CurrentDialogObj!;
        dialogs.OpenDialog(DialogType.Pause, false);
        Headless.Step();
        Assert.Equal("Pause", TestDialogs.Showing(dialogs));
        Assert.Equal(DialogType.Setting, dialogs.PreviousDialogType);
        Assert.True(settings.IsDestroyed);
        Assert.Single(dialogs.Transform.Children, c => c.GameObject.IsAlive);

        dialogs.OpenDialog(DialogType.Win, false);
        // Win stays up and the shop is refused, yet the true passed here still reaches
        // canTouchObject.
        dialogs.OpenDialog(DialogType.Shop, true);
        Assert.Equal("Win", TestDialogs.Showing(dialogs));
        Assert.True(dialogs.canTouchObject); // only the touch flag changes
    }

    [Fact]
    public void Closing_while_lost_returns_to_game_over_or_try_again()
    {
        var controller = new GameObject("GameManager").AddComponent<GameManager>();
        // Stands in for losing a level. Closing the shop then leads to Gameover, while closing the
        // power-up shop leads to TryAgain.
        controller.issameover = true;
        var gameOverTemplate = dialogs.DialogTemplates.Gameover.CanvasObject!;
        // The animator goes on the template before anything opens, so the dialog shown later
        // carries one whose Enabled flag can be checked.
        gameOverTemplate.AddComponent(new Animator { Controller = new AnimatorController() });

        dialogs.OpenDialog(DialogType.Shop, false);
        dialogs.CloseDialog();
        Assert.Equal("Gameover", TestDialogs.Showing(dialogs));
        Assert.False(dialogs.CurrentDialogObj!.GetComponent<Animator>()!.Enabled); // shown at once

        dialogs.OpenDialog(DialogType.PowerupShop, false);
        dialogs.CloseDialog();
        Assert.Equal("TryAgain", TestDialogs.Showing(dialogs));
    }

    /// <summary>
    /// Builds a tip with the given number of child sections; TipWith(3) has section0 to section2.
    /// The list is filled before the component is attached.
    /// </summary>
    HO_TipHandler TipWith(int sections)
    {
        var tip = new GameObject("tip");
        var list = Enumerable.Range(0, sections).Select(i => new GameObject($"section{i}", tip.Transform)).ToArray();
        return tip.AddComponent(new HO_TipHandler { SectionList = list });
    }

    [Fact]
    public void A_tip_of_three_sections_closes_on_the_third_advance_and_ignores_double_taps()
    {
        dialogs.OpenDialog(DialogType.TipLevel1, true);
        var tip = TipWith(3);
        Headless.Step();
        Assert.Equal(0, tip.CurrentHelpStep);
        Assert.True(tip.SectionList[0].ActiveSelf);

        // Steps past the tip's tap delay, so that the first tap counts.
        Headless.StepSeconds(0.2f);
        tip.TapBtnClick();
        Headless.Step(1, 0.05f);
        tip.TapBtnClick(); // 50 ms later: ignored
        Assert.Equal(1, tip.CurrentHelpStep);

        Headless.StepSeconds(0.2f);
        tip.TapBtnClick();
        Headless.StepSeconds(0.2f);
        Assert.NotNull(dialogs.CurrentDialog);
        // Two accepted taps have moved the step from 0 to 2. This third one has no section left to
        // show, so it closes the dialog and the step stays at 2.
        tip.TapBtnClick();
        Assert.Null(dialogs.CurrentDialog);
        Assert.Equal(2, tip.CurrentHelpStep);
        Assert.True(tip.SectionList[2].ActiveSelf);
    }

    /// <summary>
    /// Levels 19 and 5 stand for ordinary levels, where no tip is expected.
    /// </summary>
    [Theory]
    [InlineData(1, DialogType.TipLevel1)]
    [InlineData(18, DialogType.PairHelp)]
    [InlineData(84, DialogType.InversWordHelp)]
    [InlineData(19, null)]
    [InlineData(5, null)]
    public void Each_tutorial_level_has_its_tip(int level, DialogType? expected) =>
        Assert.Equal(expected, HO_TipManager.TipOf(level));

    /// <summary>
    /// A count of zero shows a single space rather than "x0".
    /// </summary>
    [Theory]
    [InlineData(0, " ")]
    [InlineData(3, "x3")]
    public void A_new_feature_is_announced_once(int count, string shown)
    {
        var text = Headless.Create("count").AddComponent<Yaftam.Platform.UI.Text>();
        var features = new HO_NewFeatureManager
        {
            itemFeature = new[] { new Feature { ID = "FeatureCompass", UnLockLevel = 1, ItemCount = count } },
            countTxt = text,
        };
        Headless.Create("features").AddComponent(features);
        Headless.Step();
        Assert.Equal(shown, text.Value);
        // The feature's ID becomes a preference key, which records that it has been announced.
        Assert.True(Yaftam.Economy.Preferences.Prefs.HasKey("FeatureCompass"));
    }
}

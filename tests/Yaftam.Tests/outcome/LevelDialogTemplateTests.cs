/*
 * Opens the real dialog templates over the fixture's level and checks what a player would meet:
 * Persian text, a drawing order above the level, and buttons that close the dialog or lead on.
 * Open shows a dialog and steps the world, ButtonNamed finds a button by its object name, and the
 * tests click it and read the manager's current dialog. Renaming a button object in a template
 * therefore breaks these tests.
 */
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Gameover;
using Yaftam.Platform.UI;

namespace Yaftam.Tests.Outcome;

public class LevelDialogTemplateTests : LevelDialogFixture
{
    /// <summary>
    /// Built from the enum, so a new dialog type is tested without being listed here.
    /// </summary>
    public static TheoryData<DialogType> AllDialogs() => new(Enum.GetValues<DialogType>());

    /// <summary>
    /// This range also holds Arabic letters that Persian does not use, so the look-alikes need a
    /// check of their own.
    /// </summary>
    static bool IsPersian(string text) => text.Any(c => c is >= '\u0600' and <= '\u06FF');

    GameObject Open(DialogType type)
    {
        Dialogs.OpenDialog(type, false);
        Headless.Step(3);
        return Dialogs.CurrentDialogObj!;
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a button name must be unique
    /// within its dialog.
    /// </summary>
    static Button ButtonNamed(GameObject dialog, string name) =>
        dialog.GetComponentsInChildren<Button>().Single(b => b.Name == name);

    [Theory]
    [MemberData(nameof(AllDialogs))]
    public void Every_dialog_opens_over_the_level_in_Persian_without_errors(DialogType type)
    {
        var dialog = Open(type);
        Assert.Equal(type.ToString(), dialog.Name);
        Assert.Empty(Headless.LogLines.Errors);
        Assert.True(dialog.GetComponent<Canvas>()!.SortingOrder >= 500);
        var texts = dialog.GetComponentsInChildren<Yaftam.Platform.UI.Text>().Select(t => t.Value ?? "").ToList();
        Assert.Contains(texts, t => IsPersian(t));
        // Persian keh and yeh, never their Arabic look-alikes.
        Assert.DoesNotContain(texts, t => t.Contains('\u064A') || t.Contains('\u0643'));
        Assert.NotEmpty(dialog.GetComponentsInChildren<Button>());
    }

    [Theory]
    [InlineData(DialogType.Pause, "Resume")]
    [InlineData(DialogType.Setting, "Close")]
    [InlineData(DialogType.Shop, "Close")]
    [InlineData(DialogType.PowerupShop, "Close")]
    [InlineData(DialogType.Popup, "Close")]
    [InlineData(DialogType.Quit, "Stay")]
    public void Close_buttons_close_the_dialog(DialogType type, string button)
    {
        ButtonNamed(Open(type), button).OnClick.Invoke();
        Assert.Null(Dialogs.CurrentDialog);
    }

    [Theory]
    [InlineData("Settings", DialogType.Setting)]
    [InlineData("Quit", DialogType.Quit)]
    public void Pause_leads_to_settings_and_quit(string button, DialogType next)
    {
        // No step follows the click: the next dialog must be current as soon as the handler
        // returns.
        ButtonNamed(Open(DialogType.Pause), button).OnClick.Invoke();
        Assert.Equal(next, Dialogs.CurrentDialog!.DialogType);
    }

    [Fact]
    public void Leaving_from_the_quit_dialog_asks_the_level_exit_for_home()
    {
        var asked = new List<int>();
        // Subscribed before the click, since the request is raised during it; the test checks the
        // request, not a scene change.
        LevelExit.LeaveRequested.Add(asked.Add);
        ButtonNamed(Open(DialogType.Quit), "Leave").OnClick.Invoke();
        Assert.Equal(new[] { LevelExit.HomeScene }, asked);
    }

    [Fact]
    public void The_shop_shows_the_balance()
    {
        var texts = Open(DialogType.Shop).GetComponentsInChildren<Yaftam.Platform.UI.Text>();
        // The starting balance of 1000, in Persian digits with a thousands separator.
        Assert.Equal("۱٬۰۰۰", texts.Single(t => t.Name == "Balance").Value);
    }

    [Fact]
    public void The_first_tip_walks_through_its_five_steps_and_closes()
    {
        var dialog = Open(DialogType.TipLevel1);
        var tip = dialog.GetComponent<HO_TipHandler>()!;
        // The list, a find, the clock, zooming in and zooming out.
        Assert.Equal(5, tip.SectionList.Length);
        // The section of the current step must be active and hold exactly one button. Pressing it
        // moves on by one, and the fifth press closes the dialog.
        for (int step = 0; step < 5; step++)
        {
            Assert.Equal(step, tip.CurrentHelpStep);
            Assert.True(tip.SectionList[step].ActiveSelf);
            Headless.StepSeconds(0.2f);
            tip.SectionList[step].GetComponentsInChildren<Button>().Single().OnClick.Invoke();
        }
        Assert.Null(Dialogs.CurrentDialog);
    }
}

using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Tests.Text;

namespace Yaftam.Tests.Outcome;

/// <summary>The written lines of every level dialog, laid out with the game's fonts in their own boxes.</summary>
public class LevelDialogTextTests : LevelDialogFixture
{
    public static TheoryData<DialogType> AllDialogs() => new(Enum.GetValues<DialogType>());

    // Every fixed text of the dialog, the hidden steps of a tip included; texts filled in while it runs are empty here.
    IEnumerable<Yaftam.Platform.UI.Text> WrittenTexts(DialogType type) =>
        Dialogs.DialogTemplates!.Get(type).CanvasObject!.GetComponentsInChildren<Yaftam.Platform.UI.Text>(includeInactive: true)
            .Where(t => !string.IsNullOrWhiteSpace(t.Value) && t.Wrap && t.RectTransform.SizeDelta.X > 0);

    [Theory]
    [MemberData(nameof(AllDialogs))]
    public void Every_line_fits_its_box_and_none_leaves_a_word_alone(DialogType type)
    {
        using var layouter = TextTestKit.Layouter();
        foreach (var text in WrittenTexts(type))
        {
            var box = text.RectTransform.SizeDelta;
            var layout = layouter.Layout(text.Shown!, new TextLayoutOptions(text.FontSize, box.X, Bold: text.Bold));
            Assert.True(layout.Height <= box.Y + 1, $"{type}/{text.Name}: {layout.Lines.Count} lines need {layout.Height}, the box is {box.Y} tall");
            if (layout.Lines.Count < 2) continue;
            var last = TextTestKit.Visual(layout.Lines[^1]);
            Assert.True(last.Contains(" | "), $"{type}/{text.Name}: the last line holds one word ({last})");
        }
    }
}

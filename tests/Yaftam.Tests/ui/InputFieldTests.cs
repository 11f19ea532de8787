/*
 * Checks editing in a single-line text field: typing, keys, the limit, focus, the caret and its
 * blinking. Focused builds a fixture with a field that already has the focus, and the tests then
 * feed it text through Type or keys through the headless input. Input takes effect when a frame
 * runs, so each change is followed by a step before the field is read. Positions in the text count
 * UTF-16 units in reading order, so in Persian text a higher index lies further to the left.
 */
using Yaftam.Platform.Input;

namespace Yaftam.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// Gives the field focus by a real tap in the middle of its rectangle (x 100 to 700, y 100 to
    /// 160), so the event system takes part as well. A limit of 0 means no limit. The caller owns
    /// the returned fixture and must dispose of it, which the tests do with "using var _ = ui".
    /// </summary>
    static (UiFixture Ui, InputField Field) Focused(int limit = 0, string text = "")
    {
        var ui = new UiFixture();
        var field = UiBuilder.InputField(ui.Root, "Name", new UiRect(100, 100, 600, 60), "نام خود را بنویسید", limit);
        field.Text = text;
        ui.Tap(new Vector2(400, 130));
        Assert.True(field.IsFocused);
        field.MoveCaret(field.Text.Length); // the tap placed it where it landed
        return (ui, field);
    }

    static void Type(UiFixture ui, string typed)
    {
        ui.Headless.Input.TypedText = typed;
        ui.Step();
    }

    /// <summary>
    /// Text that does not fit is cut, not refused: with a limit of 3, "abcdef" gives "abc" and the
    /// caret stands at 3. The shown text component must match the field's own text after the frame.
    /// </summary>
    [Theory]
    [InlineData("", "سلام", 0, "سلام", 4)]
    [InlineData("سلام", "ابتدا ", 4, "سلام", 4)] // the limit is reached: nothing goes in
    [InlineData("ab", "c\b\r\n", 0, "abc", 3)]    // control characters are for the keys
    [InlineData("", "abcdef", 3, "abc", 3)]
    [InlineData("", "😀x", 2, "😀", 2)]           // a surrogate pair counts as two and never splits
    public void Typing_inserts_at_the_caret_within_the_limit(string start, string typed, int limit, string expected, int caret)
    {
        var (ui, field) = Focused(limit, start);
        using var _ = ui;
        Type(ui, typed);
        Assert.Equal(expected, field.Text);
        Assert.Equal(caret, field.CaretPosition);
        Assert.Equal(expected, field.TextComponent!.Value);
    }

    /// <summary>
    /// Backspace removes what lies before the caret and moves it back, while Delete removes what
    /// lies after and leaves it. In "سلام" both Backspace at 2 and Delete at 1 take out the second
    /// letter and end at caret 1. An emoji fills two units but goes as one, so the caret drops from
    /// 3 to 1. At either end of the text the keys change nothing.
    /// </summary>
    [Theory]
    // text, caret before, key, text after, caret after
    [InlineData("سلام", 4, Key.Backspace, "سلا", 3)]
    [InlineData("سلام", 2, Key.Backspace, "سام", 1)]
    [InlineData("سلام", 0, Key.Backspace, "سلام", 0)]
    [InlineData("سلام", 1, Key.Delete, "سام", 1)]
    [InlineData("سلام", 4, Key.Delete, "سلام", 4)]
    [InlineData("سلام", 3, Key.Home, "سلام", 0)]
    [InlineData("سلام", 1, Key.End, "سلام", 4)]
    [InlineData("سلام", 2, Key.Left, "سلام", 3)]  // right-to-left: Left moves on in reading order
    [InlineData("سلام", 2, Key.Right, "سلام", 1)]
    [InlineData("hello", 2, Key.Left, "hello", 1)]
    [InlineData("hello", 5, Key.Right, "hello", 5)]
    [InlineData("a😀", 3, Key.Backspace, "a", 1)]
    public void Keys_edit_and_move_the_caret(string text, int caret, Key key, string after, int caretAfter)
    {
        var (ui, field) = Focused(text: text);
        using var _ = ui;
        field.MoveCaret(caret);
        ui.Headless.PressKey(key);
        Assert.Equal(after, field.Text);
        Assert.Equal(caretAfter, field.CaretPosition);
    }

    [Fact]
    public void A_held_backspace_repeats_after_a_delay_on_real_time()
    {
        // The text has 13 characters. The first press leaves 12, and the four repeats take three
        // letters and a space, which leaves the 8 of "یک دو سه".
        var (ui, field) = Focused(text: "یک دو سه چهار");
        using var _ = ui;
        ui.World.Time.TimeScale = 0; // a paused game still edits
        ui.Headless.Input.PressKey(Key.Backspace);
        ui.Headless.Step(10, 0.05f); // 0.5 s held: only the first press
        Assert.Equal("یک دو سه چها", field.Text);
        ui.Headless.Step(4, 0.05f); // then one every 0.05 s
        Assert.Equal("یک دو سه", field.Text);
        ui.Headless.Input.ReleaseKey(Key.Backspace);
        ui.Headless.Step(10, 0.05f);
        Assert.Equal("یک دو سه", field.Text);
    }

    [Fact]
    public void Typing_in_the_middle_then_enter_ends_the_edit()
    {
        var (ui, field) = Focused(text: "سام");
        using var _ = ui;
        var changes = new List<string>();
        var ends = new List<string>();
        // The listeners are added after Focused has set the starting text, so the lists hold just
        // what this edit causes: one change for the letter, and one end for Enter, which is no
        // change of the value.
        field.OnValueChanged.Add(changes.Add);
        field.OnEndEdit.Add(ends.Add);
        field.MoveCaret(1);
        Type(ui, "ل");
        Assert.Equal("سلام", field.Text);
        Assert.Equal(2, field.CaretPosition);
        ui.Headless.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "سلام" }, changes);
        Assert.Equal(new[] { "سلام" }, ends);
        Type(ui, "x"); // no longer editing
        Assert.Equal("سلام", field.Text);
    }

    [Fact]
    public void Placeholder_shows_only_while_empty_and_limit_cuts_existing_text()
    {
        var (ui, field) = Focused();
        using var _ = ui;
        Assert.True(field.Placeholder!.Enabled);
        Type(ui, "ab");
        Assert.False(field.Placeholder.Enabled);
        // Lowering the limit cuts the text at once, without a frame, and pulls the caret from 2
        // back to 1 so that it never points past the end.
        field.CharacterLimit = 1;
        Assert.Equal("a", field.Text);
        Assert.Equal(1, field.CaretPosition);
    }

    [Fact]
    public void Caret_blinks_on_real_time_even_when_the_game_is_paused()
    {
        var (ui, field) = Focused();
        using var _ = ui;
        ui.World.Time.TimeScale = 0;
        Type(ui, "a"); // restarts the blink
        Assert.True(field.CaretVisible);
        // The caret is hidden 0.6 s after the typing and shown again at 1.1 s, with the game's
        // time scale at zero throughout.
        ui.Headless.StepSeconds(0.6f);
        Assert.False(field.CaretVisible);
        ui.Headless.StepSeconds(0.5f);
        Assert.True(field.CaretVisible);
    }

    [Theory]
    [InlineData(0.2f, 0)]  // near the right edge: before the first letter
    [InlineData(1.4f, 1)]
    [InlineData(2.6f, 3)]
    [InlineData(9f, 4)]    // past the text's left end: after the last letter
    public void A_press_in_the_focused_field_puts_the_caret_at_the_nearest_boundary(float lettersFromRight, int caret)
    {
        var (ui, field) = Focused(text: "سلام");
        using var _ = ui;
        var box = field.TextComponent!.RectTransform.ScreenRect;
        float letter = field.TextComponent.FontSize / 2; // the fake renderer's width of one letter
        // The distance is measured from the right edge because the text reads from the right: 1.4
        // letters is nearer to boundary 1, and 2.6 is nearer to 3. Beyond the four letters the
        // caret stops at 4.
        ui.Tap(new Vector2(box.Right - lettersFromRight * letter, box.Center.Y));
        Assert.Equal(caret, field.CaretPosition);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void Caret_sits_after_the_typed_text_reading_from_the_right()
    {
        var (ui, field) = Focused();
        using var _ = ui;
        Type(ui, "سلام");
        var caret = field.TextComponent!.Transform.Find("Caret")!.GameObject.GetComponent<RectTransform>()!;
        var box = field.TextComponent.RectTransform.ScreenRect;
        float width = 4 * field.TextComponent.FontSize / 2; // the fake renderer's measure
        // Four letters, each half the font size wide, put the caret two font sizes left of the
        // box's right edge; at index 0 it stands on that edge.
        Assert.Equal(box.Right - width, caret.ScreenPivot.X, 2);
        field.MoveCaret(0);
        ui.Step();
        Assert.Equal(box.Right, caret.ScreenPivot.X, 2);
    }
}

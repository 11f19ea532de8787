/*
 * Checks a slider's value rules, its notifications, the placing of its fill and handle, and its
 * control by pointer. The value tests assign Value directly, while the last one goes through the
 * fixture's pointer and the event system. In each case the limits and WholeNumbers are set before
 * the value, which is then read back as the slider has stored it.
 */
namespace Yaftam.Tests.UI;

public class SliderTests
{
    [Theory]
    [InlineData(0f, 10f, false, 4.4f, 4.4f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, true, 4.4f, 4f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(0f, 10f, true, 99f, 10f)]
    [InlineData(5f, 5f, false, 7f, 5f)]
    [InlineData(8f, 2f, false, 1f, 8f)]   // min above max: one point, never outside the min
    [InlineData(0f, 10f, false, float.PositiveInfinity, 10f)]
    public void Value_is_clamped_and_rounded(float min, float max, bool whole, float input, float expected)
    {
        using var ui = new UiFixture();
        var slider = UiBuilder.Slider(ui.Root, "S", new UiRect(0, 0, 400, 20));
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.Value = input;
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void No_number_keeps_the_value_and_says_so()
    {
        using var ui = new UiFixture();
        var slider = UiBuilder.Slider(ui.Root, "S", new UiRect(0, 0, 400, 20));
        slider.Value = 0.3f;
        // NaN lies neither inside nor outside the limits, so the assignment is dropped, the old
        // 0.3 stays, and a warning names the slider.
        slider.Value = float.NaN;
        Assert.Equal(0.3f, slider.Value);
        Assert.True(ui.Headless.LogLines.Contains(LogLevel.Warning, "Slider on 'S'"));
    }

    [Fact]
    public void Listeners_hear_changes_only()
    {
        using var ui = new UiFixture();
        var slider = UiBuilder.Slider(ui.Root, "S", new UiRect(0, 0, 400, 20));
        var heard = new List<float>();
        slider.OnValueChanged.Add(heard.Add);
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.Value = 2f;
        slider.SetValueWithoutNotify(0.1f);
        // The repeated 0.5 is silent, and 2 is reported as the clamped 1, not as the number
        // assigned. The quiet setter adds nothing, though 0.1 is a new value.
        Assert.Equal(new[] { 0.5f, 1f }, heard);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0f, 0.25f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 0.75f, 1f, 0.75f)]
    public void Fill_and_handle_follow_the_value(SliderDirection direction, float fillMin, float fillMax, float handle)
    {
        using var ui = new UiFixture();
        var slider = UiBuilder.Slider(ui.Root, "S", new UiRect(0, 0, 400, 20), direction);
        slider.Value = 0.25f;
        Assert.Equal(fillMin, slider.FillRect!.AnchorMin.X, 4);
        Assert.Equal(fillMax, slider.FillRect.AnchorMax.X, 4);
        Assert.Equal(handle, slider.HandleRect!.AnchorMin.X, 4);
        // A quarter of the 400-wide slider is 100 in both directions; only the side from which the
        // fill grows differs.
        Assert.Equal(100 * (fillMax - fillMin) * 4, slider.FillRect.ScreenRect.Width, 2);
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_under_the_pointer()
    {
        using var ui = new UiFixture();
        var slider = UiBuilder.Slider(ui.Root, "S", new UiRect(100, 100, 400, 20), SliderDirection.RightToLeft);
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        // The value is the distance from the right edge at 500: (500 − 400) / 400 of 100 is 25,
        // and at x 200 it is 75. The drag goes on outside the slider's rectangle.
        ui.Down(new Vector2(400, 110)); // a quarter from the right edge
        Assert.Equal(25, slider.Value);
        ui.Move(new Vector2(200, 110));
        Assert.Equal(75, slider.Value);
        ui.Move(new Vector2(50, 300)); // past the end: clamped
        Assert.Equal(100, slider.Value);
        ui.Up(new Vector2(50, 300));
        slider.Interactable = false;
        // On an interactable slider this tap would give 50, so the unchanged 100 shows that the
        // press was ignored.
        ui.Tap(new Vector2(300, 110));
        Assert.Equal(100, slider.Value);
    }
}

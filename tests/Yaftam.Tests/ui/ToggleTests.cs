/*
 * Drives toggles through taps on a UiFixture canvas and checks the on state, the check graphic and
 * the change callback. The canvas scale is 1, so a tap's pixels compare directly with the UiRect
 * given to the builder. For example, (280, 120) falls in B's rows 100 to 140 and misses A's rows 0
 * to 40.
 */
namespace Yaftam.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void Click_flips_the_toggle_and_shows_its_check()
    {
        using var ui = new UiFixture();
        var toggle = UiBuilder.Toggle(ui.Root, "T", new UiRect(0, 0, 300, 40), "صدا");
        var heard = new List<bool>();
        toggle.OnValueChanged.Add(heard.Add);
        Assert.False(toggle.Graphic!.Enabled);
        ui.Tap(new Vector2(280, 20));
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic.Enabled);
        ui.Tap(new Vector2(280, 20));
        // Two taps must give exactly two callbacks, each carrying the new value.
        Assert.Equal(new[] { true, false }, heard);
        Assert.False(toggle.Graphic.Enabled);
    }

    [Theory]
    [InlineData(false, true)]  // the last one on stays on
    [InlineData(true, false)]  // unless the group allows none
    public void Group_keeps_at_most_one_on(bool allowSwitchOff, bool stillOnAfterSecondClick)
    {
        using var ui = new UiFixture();
        var group = ui.Canvas.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var a = UiBuilder.Toggle(ui.Root, "A", new UiRect(0, 0, 300, 40), "", isOn: true, group: group);
        var b = UiBuilder.Toggle(ui.Root, "B", new UiRect(0, 100, 300, 40), "", group: group);
        // A starts on, so this one tap has to turn B on and A off.
        ui.Tap(new Vector2(280, 120));
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        Assert.Same(b, group.ActiveToggle);
        ui.Tap(new Vector2(280, 120));
        Assert.Equal(stillOnAfterSecondClick, b.IsOn);
    }
}

/*
 * Checks small components of the level scenes: the limit panel, the word-level panel and the
 * background fit. Each test prepares preferences, level or camera first and attaches the component
 * last, because the limit panel and the background fit do their work while being attached. The
 * word-level panel is given one frame before it is read.
 */
using Xunit;
using Yaftam.Level;
using Yaftam.Level.Entry;

namespace Yaftam.Tests.Frame;

using Text = Yaftam.Platform.UI.Text;
using Yaftam.Economy.Preferences;

public class LevelSceneHelperTests : FrameFixture
{
    /// <summary>
    /// Level 225 is the last open one, and 226 is the first to show the limit panel.
    /// </summary>
    [Theory]
    [InlineData(225, true)]
    [InlineData(226, false)]
    [InlineData(249, false)]
    public void From_the_limit_level_the_limit_panel_shows(int level, bool available)
    {
        HO_Game.CurrentLevel = level;
        var open = new GameObject("Open");
        var limited = new GameObject("Limited");
        new GameObject("Panel").AddComponent(new HO_HOGLimitPanel { AvaiblePnl = open, LimitedPnl = limited });
        Assert.Equal(available, open.ActiveSelf);
        Assert.Equal(!available, limited.ActiveSelf);
    }

    /// <summary>
    /// With the play button set, the text is the stored level plus one. From level 112 on the end
    /// panel replaces the standard one, though the text still reads "113". Without the button the
    /// text is the play caption.
    /// </summary>
    [Theory]
    [InlineData(111, true, "112", true)]
    [InlineData(112, true, "113", false)]
    [InlineData(5, false, NewLevelPanel.Play, true)]
    public void The_word_level_panel_shows_the_next_level_or_its_end_panel(int level, bool playButton, string shown, bool standard)
    {
        Prefs.SetInt(PrefKeys.LevelCurrent, level);
        var text = new GameObject("Level").AddComponent<Text>();
        var standardPanel = new GameObject("Standard");
        var endPanel = new GameObject("End");
        new GameObject("Panel").AddComponent(new NewLevelPanel { LevTxt = text, PlayBtn = playButton, StandardPnl = standardPanel, ErrorPnl = endPanel });
        Headless.Step();

        Assert.Equal(shown, text.Value);
        Assert.Equal(standard, standardPanel.ActiveSelf);
        Assert.Equal(!standard, endPanel.ActiveSelf);
    }

    [Fact]
    public void The_background_is_scaled_to_fill_the_camera_view()
    {
        World.Screen.Resize(1600, 900);
        var cam = new GameObject("Cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.OrthographicSize = 5;
        var bg = new GameObject("BG");
        // Starting from 3 shows that the fit replaces the old scale, depth included, and does not
        // multiply it.
        bg.Transform.LocalScale = new Vector3(3, 3, 3);
        // At 100 pixels per unit the 400 by 200 texture measures 4 by 2 units, the divisors used
        // below. The sprite must be set before the fit is attached.
        bg.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(new Texture("bg", 400, 200, new byte[400 * 200 * 4]), 100);
        bg.AddComponent<HO_BGManager>();

        // 2·5·1600/900 / 4 wide and 2·5 / 2 high.
        Assert.Equal(new Vector3(2 * 5 * 1600f / 900f / 4, 5, 1), bg.Transform.LocalScale);
    }

    /// <summary>
    /// With no sprite there is no size to divide by, so the scale must stay as it was.
    /// </summary>
    [Fact]
    public void The_background_fit_does_nothing_without_a_sprite()
    {
        var bg = new GameObject("BG");
        bg.Transform.LocalScale = new Vector3(3, 3, 3);
        bg.AddComponent<HO_BGManager>();
        Assert.Equal(new Vector3(3, 3, 3), bg.Transform.LocalScale);
    }
}

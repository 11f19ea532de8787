/*
 * Checks that a dialog which stops the clock hides the level picture. One test opens the pause
 * dialog by tapping its button, the other opens dialog types directly through the manager in a 720
 * by 1000 window. Both wait half a second and end in AssertCovered, which reads the dialog showing
 * at that moment.
 */
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level;

namespace Yaftam.Tests.Level;

/// <summary>While the clock stands still for a dialog the player opened, the picture cannot be searched.</summary>
public class PauseCoverTests
{
    [Fact]
    public void The_pause_button_covers_the_whole_window()
    {
        using var f = new LevelSceneFixture();
        f.StepUntilPlaced();
        f.DismissTips();
        var pause = f.World.Find("Pause")!.GetComponent<RectTransform>()!.ScreenRect;
        f.Headless.Tap(pause.Center);
        f.Headless.StepSeconds(0.5f);
        Assert.Equal("Pause", f.ShowingDialog);
        AssertCovered(f);
    }

    [Theory]
    [InlineData(DialogType.Setting)]
    [InlineData(DialogType.Quit)]
    [InlineData(DialogType.TryAgain)]
    [InlineData(DialogType.Shop)]
    [InlineData(DialogType.PowerupShop)]
    public void Dialogs_that_stop_the_clock_cover_the_picture(DialogType type)
    {
        using var f = new LevelSceneFixture(width: 720, height: 1000);
        f.StepUntilPlaced();
        f.DismissTips();
        HO_UiDialogManager.Instance!.OpenDialog(type, false);
        f.Headless.StepSeconds(0.5f);
        AssertCovered(f);
    }

    /// <summary>
    /// Needs an open dialog with a direct child called Backdrop that carries an Image. Alpha must
    /// be exactly 1, since any lower value would let the picture show through; the edges may miss
    /// the window by half a pixel.
    /// </summary>
    static void AssertCovered(LevelSceneFixture f)
    {
        var dialog = HO_UiDialogManager.Instance!.CurrentDialogObj!;
        var backdrop = dialog.Transform.Children.Select(c => c.GameObject).First(c => c.Name == "Backdrop").GetComponent<Image>()!;
        Assert.Equal(1f, backdrop.Color.A);
        var rect = backdrop.RectTransform.ScreenRect;
        Assert.True(rect.Left <= 0.5f && rect.Top <= 0.5f && rect.Right >= f.World.Screen.Width - 0.5f && rect.Bottom >= f.World.Screen.Height - 0.5f, $"{rect}");
    }
}

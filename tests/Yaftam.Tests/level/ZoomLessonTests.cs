/*
 * Drives the tip of level 1 to its zoom steps by tapping, then turns the wheel and checks how the
 * lesson reacts. Each test first lets the level place itself and reads on to the zoom-in step
 * through ReadToZoomStep, then uses Wheel to push the camera to one end of its zoom range. The
 * tip's progress is read from HO_TipHandler.Instance, which is null once the lesson is over.
 */
using System.Numerics;
using Yaftam.Level;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level;

namespace Yaftam.Tests.Level;

using Text = Yaftam.Platform.UI.Text;
using Yaftam.Level.View;

/// <summary>The first level's zoom lesson, played with the mouse wheel in the built level-1 scene.</summary>
public class ZoomLessonTests : IDisposable
{
    readonly LevelSceneFixture f = new(LevelScenes.Simple, level: 1);

    public void Dispose() => f.Dispose();

    HO_CameraManager CameraManager => HO_CameraManager.Instance!;

    /// <summary>
    /// Gives the first text of the current section that mentions the mouse wheel, or null when no
    /// tip is open or no text matches.
    /// </summary>
    string? ShownStep() => HO_TipHandler.Instance?.SectionList[HO_TipHandler.Instance.CurrentHelpStep]
        .GetComponentsInChildren<Text>().Select(t => t.Value).FirstOrDefault(v => v?.Contains("چرخ ماوس") == true);

    /// <summary>One wheel notch a frame until the zoom is where it should be.</summary>
    void Wheel(int notches, Func<bool> until)
    {
        f.World.Input.MousePosition = new Vector2(f.World.Screen.Width / 2f, f.World.Screen.Height / 2f);
        // The goal is checked before each notch, so a camera already there gets none; ten frames
        // without reaching it fail the assertion below.
        for (int i = 0; i < 10 && !until(); i++)
        {
            f.World.Input.MouseWheel = notches;
            f.Headless.Step();
        }
        Assert.True(until());
    }

    void ReadToZoomStep()
    {
        f.StepUntilPlaced();
        // Taps are 0.2 seconds apart because the tip ignores a tap that follows too soon after the
        // last one. The loop also stops if the tip closes.
        for (int i = 0; i < 10 && HO_TipHandler.Instance is { } tip && tip.CurrentHelpStep < LevelDialogTemplates.Level1ZoomInStep; i++)
        {
            tip.TapBtnClick();
            f.Headless.StepSeconds(0.2f);
        }
        Assert.Equal(LevelDialogTemplates.Level1ZoomInStep, HO_TipHandler.Instance!.CurrentHelpStep);
    }

    /// <summary>
    /// The hand is inactive during the earlier steps, so the search has to include inactive images;
    /// Single fails if the dialog holds none or two.
    /// </summary>
    GameObject ZoomHand() => HO_UiDialogManager.Instance!.CurrentDialogObj!
        .GetComponentsInChildren<Image>(includeInactive: true).Single(i => i.Name == "ZoomHand").GameObject;

    [Fact]
    public void The_zoom_mouse_shows_from_the_zoom_in_step_and_stays_through_the_zoom_out_step()
    {
        f.StepUntilPlaced();
        f.Headless.Step();
        Assert.False(ZoomHand().ActiveInHierarchy);
        ReadToZoomStep();
        f.Headless.Step();
        Assert.True(ZoomHand().ActiveInHierarchy);
        Wheel(+1, () => f.Camera.OrthographicSize <= CameraManager.MinZoom + 0.1f);
        f.Headless.Step(2);
        Assert.Equal(LevelDialogTemplates.Level1ZoomInStep + 1, HO_TipHandler.Instance!.CurrentHelpStep);
        Assert.True(ZoomHand().ActiveInHierarchy);
    }

    [Fact]
    public void Zooming_in_then_out_moves_the_lesson_on_each_time_and_finishes_it()
    {
        ReadToZoomStep();
        Assert.Contains("بزرگ کن", ShownStep());

        Wheel(+1, () => f.Camera.OrthographicSize <= CameraManager.MinZoom + 0.1f);
        f.Headless.Step(2);
        Assert.Equal(LevelDialogTemplates.Level1ZoomInStep + 1, HO_TipHandler.Instance!.CurrentHelpStep);
        Assert.Contains("کوچک کن", ShownStep());

        // Straight back out, faster than the tip takes a second step: it still counts once the tip is ready.
        Wheel(-1, () => f.Camera.OrthographicSize >= CameraManager.MaxZoom - 0.1f);
        // No tap is sent here: the wheel alone must complete the last step and close both the tip
        // and its dialog.
        f.Headless.StepSeconds(0.2f);
        Assert.Null(HO_TipHandler.Instance);
        Assert.Null(f.ShowingDialog);
        // The fixture has no home scene to preload; nothing else may go wrong.
        Assert.All(f.Headless.LogLines.Errors, e => Assert.Contains("Scene 1 does not exist", e.Message));
    }

    [Fact]
    public void Zooming_out_before_zooming_in_does_not_skip_the_zoom_in_step()
    {
        ReadToZoomStep();
        Wheel(-1, () => f.Camera.OrthographicSize >= CameraManager.MaxZoom - 0.1f);
        // Three frames give the tip time to react, so a wrongly counted zoom-out would show up as
        // a changed step.
        f.Headless.Step(3);
        Assert.Equal(LevelDialogTemplates.Level1ZoomInStep, HO_TipHandler.Instance!.CurrentHelpStep);
    }
}

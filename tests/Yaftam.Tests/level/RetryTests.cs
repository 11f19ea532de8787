/*
 * Checks that a retry loads the level scene again, both through the dialogs of a lost level and
 * through a direct call to LevelExit. The first test loses a level, presses GiveUp and then Retry,
 * and looks at the scene, the hearts and the new manager. The second uses a bare world whose
 * registered scene does no more than count its builds.
 */
using Yaftam.Economy;
using Yaftam.Level;
using Yaftam.Outcome.Gameover;
using Yaftam.Platform;
using Yaftam.Platform.Testing;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level;
using Yaftam.Economy.Hearts;
using Yaftam.Level.Controller;
using Yaftam.Level.Timer;

namespace Yaftam.Tests.Level;

public class RetryTests
{
    public static TheoryData<int> LevelSceneIndexes => new(LevelScenes.Indexes);

    /// <summary>
    /// Looks inside the current dialog, so a button of the same name elsewhere isn't picked. Single
    /// throws if the dialog has no such button or two of them.
    /// </summary>
    static void Press(LevelSceneFixture f, string button)
    {
        var dialog = Yaftam.Outcome.Dialogs.HO_UiDialogManager.Instance!.CurrentDialogObj!;
        var target = dialog.GetComponentsInChildren<Button>().Single(b => b.Name == button);
        f.Headless.Tap(target.RectTransform.ScreenRect.Center);
    }

    [Theory]
    [MemberData(nameof(LevelSceneIndexes))]
    public void Retry_after_a_lost_level_restarts_that_level_in_its_own_scene_for_one_heart(int scene)
    {
        using var f = new LevelSceneFixture(scene, level: 5);
        int homeBuilds = 0;
        // Counts builds of the home scene, to show that a retry doesn't pass through it on the
        // way.
        f.World.Scenes.Register(LevelExit.HomeScene, "Home", _ => homeBuilds++);
        f.StepUntilPlaced();
        MainManager.Heart.Set(4);
        var lost = f.Manager;

        // Takes away far more time than the level has, so the loss comes without playing the
        // countdown through.
        HO_TimerManager.Instance!.AddTime(-10_000);
        f.Headless.StepUntil(() => f.ShowingDialog == "Gameover", maxFrames: 600, seconds: 0.1f);
        Press(f, "GiveUp");
        Assert.Equal("TryAgain", f.ShowingDialog);
        Press(f, "Retry");
        f.Headless.StepSeconds(2f);

        Assert.Equal(scene, f.World.Scenes.Active?.Index);
        Assert.Equal(0, homeBuilds);
        // A different manager instance proves that the scene was built anew, not just reset in
        // place.
        Assert.NotSame(lost, GameManager.Instance);
        Assert.Equal(3, MainManager.Heart.Count);
        f.StepUntilPlaced();
        Assert.False(f.Manager.issameover);
    }

    [Fact]
    public void Without_a_bound_exit_a_retry_still_reloads_the_running_level_scene()
    {
        using var headless = new HeadlessWorld();
        int builds = 0;
        headless.World.Scenes.Register(LevelScenes.Simple, "Level", _ => builds++);
        headless.World.Scenes.Load(LevelScenes.Simple);
        LevelExit.Leave(LevelExit.RetryScene);
        headless.Step();

        Assert.Equal(LevelScenes.Simple, headless.World.Scenes.Active?.Index);
        // One build comes from the Load above and one from the retry.
        Assert.Equal(2, builds);
    }
}

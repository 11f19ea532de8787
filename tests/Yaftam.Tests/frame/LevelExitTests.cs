/*
 * Checks how a running level is left or restarted and when the curtain opens on it. The
 * constructor registers an empty home and a level scene that creates the switcher, adds a curtain,
 * loads the level and sets 4 hearts. Tests then call OpenScene and let time pass, reading hearts,
 * build counts and curtain state. Home is loaded in the background while the level runs, but its
 * builder must not run until the curtain covers.
 */
using Xunit;
using Yaftam.Economy.Hearts;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Entry;
using Yaftam.Outcome.Dialogs;

namespace Yaftam.Tests.Frame;

public class LevelExitTests : FrameFixture
{
    const int Home = 1, LevelScene = 7;

    HO_DisplacementSystem? switcher;

    public LevelExitTests()
    {
        Scene(Home);
        // The field is assigned on each build, so after a restart it refers to the switcher of the
        // new level.
        Scene(LevelScene, _ => switcher = new GameObject("Switcher").AddComponent<HO_DisplacementSystem>());
        MakeCurtain();
        World.Scenes.Load(LevelScene);
        MainManager.Heart.Set(4);
    }

    /// <summary>
    /// Passing null still creates the manager but leaves it without a current dialog, which is its
    /// own case for the heart cost.
    /// </summary>
    static void ShowDialog(DialogType? dialog)
    {
        var manager = new GameObject("Dialogs").AddComponent<HO_UiDialogManager>();
        if (dialog is { } type) manager.CurrentDialog = new DialogObj { DialogType = type };
    }

    [Theory]
    [InlineData(DialogType.Quit, 3)]
    [InlineData(DialogType.TryAgain, 3)]
    [InlineData(DialogType.Win, 4)]
    [InlineData(null, 4)]
    public void Leaving_costs_a_heart_only_when_the_player_gives_up(DialogType? dialog, int heartsAfter)
    {
        ShowDialog(dialog);
        switcher!.OpenScene(Home);
        // The repeated request must neither take a second heart nor build home twice.
        switcher.OpenScene(Home);
        Headless.StepSeconds(2f);

        Assert.Equal(heartsAfter, MainManager.Heart.Count);
        Assert.Equal(Home, World.Scenes.Active?.Index);
        Assert.Equal(1, Builds(Home));
    }

    [Fact]
    public void Home_is_preloaded_held_back_and_the_curtain_covers_before_it_comes_in()
    {
        Headless.StepSeconds(1f);
        Assert.NotNull(switcher!.Async);
        Assert.Equal(LevelScene, World.Scenes.Active?.Index);

        switcher.OpenScene(Home);
        Headless.StepSeconds(0.1f);
        Assert.True(Yaftam.Outcome.Curtain.Curtain.Instance!.IsCovering);
        // The curtain already covers, yet home has not been built; it comes in during the
        // following second.
        Assert.Equal(0, Builds(Home));
        Headless.StepSeconds(1f);
        Assert.Equal(Home, World.Scenes.Active?.Index);
    }

    [Fact]
    public void Asking_for_the_hidden_object_scene_restarts_the_running_level()
    {
        switcher!.OpenScene((int)Services.Loading.Scenes.HiddenObject);
        Headless.StepSeconds(2f);

        // One build comes from the constructor and one from the restart.
        Assert.Equal(2, Builds(LevelScene));
        Assert.Equal(0, Builds(Home));
        Assert.False(HO_DisplacementSystem.Instance!.InAction);
        // The first level's held load of home went with it, not pushed aside by the new one.
        Assert.False(Headless.LogLines.Contains(LogLevel.Warning, "still loading"));
    }

    [Fact]
    public void The_curtain_opens_once_the_level_has_placed_its_targets()
    {
        var curtain = Yaftam.Outcome.Curtain.Curtain.Instance!;
        curtain.ChangeStateEvent!(true);
        // The manager is disabled so that its own updates do not run; the test sets its target
        // queue and completion flag by hand.
        var manager = new GameObject("Game") { }.AddComponent(new GameManager { Enabled = false });
        Headless.StepSeconds(1f);
        Assert.True(curtain.IsCovering);

        var target = new GameObject("Target").AddComponent<HO_Object>();
        // Until a target is queued and the search is marked complete, the curtain stays closed, as
        // the second before this showed.
        manager.AvailableObject.Add(new ObjectInQueue(target, null));
        manager.completeSearchObjectProcess = true;
        Headless.StepSeconds(0.1f);
        Assert.False(curtain.IsCovering);
        Assert.True(switcher!.OpenedCurtain);
    }
}

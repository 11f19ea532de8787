using Yaftam.Level;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level;

namespace Yaftam.Tests.Level;

/// <summary>The small panels and helpers a built level scene carries, seen as the player meets them.</summary>
public class PlacedPanelsTests
{
    static GameObject Named(World world, string name) =>
        world.FindObjectsOfType<RectTransform>(includeInactive: true).First(r => r.Name == name).GameObject;

    [Theory]
    [InlineData(LevelScenes.Inverse, HO_Game.MaxLevel - 1, false)]
    [InlineData(LevelScenes.Simple, HO_Game.MaxLevel, true)]
    public void Winning_the_last_level_says_every_level_is_done(int scene, int level, bool last)
    {
        using var fx = new LevelSceneFixture(scene, level);
        fx.StepUntilPlaced();
        HO_UiDialogManager.Instance!.OpenDialog(DialogType.Win, false);
        fx.Headless.Step(2);
        Assert.Equal(last, Named(fx.World, "Last Level").ActiveInHierarchy);
        Assert.Equal(!last, Named(fx.World, "Subtitle").ActiveInHierarchy);
    }
}

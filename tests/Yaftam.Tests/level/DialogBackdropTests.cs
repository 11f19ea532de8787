/*
 * Opens a dialog over a real level scene and checks its backdrop twice: as drawn, through the draw
 * list, and as touched, through a raycast. The window is wide, so a backdrop sized as a square
 * would leave the sides bare.
 */
using System.Numerics;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level;

namespace Yaftam.Tests.Level;

public class DialogBackdropTests
{
    const int Width = 1280, Height = 720;

    // The tip opens by itself on level 1 and lets touches through; the try-again dialog asks before anything else.
    [Theory]
    [InlineData(DialogType.TipLevel1, false)]
    [InlineData(DialogType.TryAgain, true)]
    public void A_dialog_in_the_level_dims_the_whole_window_not_a_square_in_its_middle(DialogType type, bool blocks)
    {
        using var f = new LevelSceneFixture(LevelScenes.Simple, 1);
        f.World.Screen.Resize(Width, Height);
        f.StepUntilPlaced();
        // The tip is already open by now. For another type the tips must go first, or they would
        // be the dialog showing.
        if (type != DialogType.TipLevel1)
        {
            f.DismissTips();
            HO_UiDialogManager.Instance!.OpenDialog(type, false);
        }
        f.Headless.StepSeconds(1);
        Assert.Equal(type.ToString(), f.ShowingDialog);

        var backdrop = HO_UiDialogManager.Instance!.CurrentDialogObj!.GetComponentsInChildren<Image>().First(i => i.Name == "Backdrop");
        var drawn = DrawListBuilder.Of(f.World).Build().Passes.SelectMany(p => p.Quads)
            .Where(q => q.Color == backdrop.Color).ToList();
        // Quads are picked by the backdrop's colour, and exactly one may match.
        var quad = Assert.Single(drawn);
        Assert.Equal((Vector2.Zero, new Vector2(Width, Height)), (quad.TopLeft, quad.BottomRight));
        // A 720-pixel square in the middle would start at x = 280, so x = 30 tests the side. A ray
        // that hits nothing gives null, which counts as not blocking.
        var corner = EventSystem.Of(f.World).Raycast(new Vector2(30, Height / 2f));
        Assert.Equal(blocks, corner?.GameObject == backdrop.GameObject);
    }
}

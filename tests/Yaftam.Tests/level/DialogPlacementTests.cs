/*
 * Checks that dialogs do not cover the parts of the interface they must leave visible, at each
 * window size that HudLayoutTests uses. Open brings the level to a settled state with one dialog
 * showing; the tests then compare screen rectangles of named dialog parts with those of the dock
 * or the top bar.
 */
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level;
using Yaftam.Tests.UI;

namespace Yaftam.Tests.Level;

/// <summary>Where the level's dialogs sit over its interface, at window shapes from small to very large and tall.</summary>
public class DialogPlacementTests
{
    public static TheoryData<int, int> Sizes => HudLayoutTests.Sizes;

    static GameObject Open(LevelSceneFixture f, DialogType type)
    {
        // The order matters: tips that open by themselves are dismissed once the level is placed,
        // and only then is the wanted dialog opened. The two seconds let it settle before its
        // rectangles are read.
        f.StepUntilPlaced();
        f.DismissTips();
        HO_UiDialogManager.Instance!.OpenDialog(type, false);
        f.Headless.StepSeconds(2f);
        return HO_UiDialogManager.Instance.CurrentDialogObj!;
    }

    /// <summary>
    /// Inactive parts are searched too. The first match is used, and First throws if no part has
    /// the name.
    /// </summary>
    static UiRect RectOf(GameObject dialog, string name) =>
        dialog.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.GameObject.Name == name).ScreenRect;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_first_tip_leaves_the_list_it_talks_about_in_sight(int width, int height)
    {
        using var f = new LevelSceneFixture(width: width, height: height);
        var tip = Open(f, DialogType.TipLevel1);
        var dock = f.World.FindObjectOfType<HudCoverage>()!.Dock!.ScreenRect;
        var frame = RectOf(tip, "Frame");
        Assert.False(LayoutChecks.Overlap(frame, dock), $"the tip {frame} covers the list {dock} at {width}×{height}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_win_totals_keep_off_the_top_bar(int width, int height)
    {
        using var f = new LevelSceneFixture(width: width, height: height);
        var win = Open(f, DialogType.Win);
        // Names are kept beside the rectangles so that a failure can say which part was covered.
        var bar = f.World.FindObjectOfType<HudCoverage>()!.TopBar.Select(rt => (rt.GameObject.Name, rt.ScreenRect)).ToList();
        foreach (var total in new[] { "StarTotal", "CoinTotal" })
        {
            var rect = RectOf(win, total);
            foreach (var (name, part) in bar)
                Assert.False(LayoutChecks.Overlap(rect, part), $"{total} {rect} lies over {name} {part} at {width}×{height}");
        }
    }
}

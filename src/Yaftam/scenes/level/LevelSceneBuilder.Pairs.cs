using Yaftam.Level.Dock;
using Yaftam.Level.Modes;
using Yaftam.Level.Objects;
using Yaftam.Outcome.PowerUps;

namespace Yaftam.Scenes.Level;

public sealed partial class LevelSceneBuilder
{
    /// <summary>The pairs level: the names scene with the pairs detector, the pairs magnifier and the pairs mode.</summary>
    public void BuildPairs()
    {
        foreach (var (_, build) in PairsPieces()) build();
    }

    /// <summary>
    /// The pieces of a pairs level by name, in build order: those of a names level, with the touch, the power-up
    /// bar (the pairs magnifier and the darts) and the mode replaced under the same names, and the one-double
    /// after the bar.
    /// </summary>
    public List<(string Name, Action Build)> PairsPieces()
    {
        var pieces = Pieces<HO_SimpleMod>();
        void Replace(string name, Action build) => pieces[pieces.FindIndex(p => p.Name == name)] = (name, build);
        Replace(nameof(BuildTouch), BuildPairsTouch);
        Replace(nameof(BuildDock), () => BuildPairsDock());
        Replace(nameof(BuildPowerUps), () => BuildPowerUps(new HO_PowerUpDualMagnifier
        {
            PowerUpKey = "PowerUp1Unlocked", movingTime = MagnifierFlight, particleTemplate = MagnifierParticles(),
        }, new HO_PowerUpDarts()));
        pieces.Insert(pieces.FindIndex(p => p.Name == nameof(BuildPowerUps)) + 1, (nameof(BuildOneDouble), () => BuildOneDouble()));
        Replace(nameof(BuildMode), () => BuildDualMode());
        return pieces;
    }

    /// <summary>The dispatcher and, in place of the one-tap detector, the pairs detector.</summary>
    public void BuildPairsTouch()
    {
        new GameObject("ObjectManager").AddComponent<HO_ObjectManager>();
        var detector = new GameObject("DualObjectDetector").AddComponent<HO_DualObjectDetector>();
        if (PairSelectionPreview.Wanted) detector.GameObject.AddComponent<PairSelectionPreview>();
    }

    /// <summary>
    /// The dock with names in regular weight, so that the bold " x2" after each name stands out from it.
    /// </summary>
    public HO_DockSystem BuildPairsDock()
    {
        var dock = BuildDock();
        if (dock.TxtItem?.GetComponent<HO_DockTxtItem>()?.ItemNameTxt is { } text) text.Bold = false;
        return dock;
    }

    public HO_DualGameMod BuildDualMode() =>
        new GameObject(nameof(HO_DualGameMod)).AddComponent(new HO_DualGameMod { _GameManager = Manager, Dock = Dock });
}

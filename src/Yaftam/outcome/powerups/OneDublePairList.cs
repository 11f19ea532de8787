using Yaftam.Level.Controller;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// Lists the pair the one-double points at, once the pairs level is placed: the hardest open target and its
/// partner, the pair a player is likeliest to want shown. One pair per level.
/// </summary>
public sealed class OneDublePairList : Behaviour
{
    public HO_PowerUpOneDuble? OneDouble;
    bool listed;

    protected override void OnFrame()
    {
        if (listed || OneDouble is null || GameManager.Instance is not { completeSearchObjectProcess: true } manager) return;
        listed = true;
        var pair = manager.AvailableObject
            .Select(e => (Target: e.Object, Partner: HO_PowerUpDualMagnifier.FindPairFromTargetObject(e.Object)))
            .Where(p => p.Partner is not null)
            .OrderByDescending(p => p.Target.hardness)
            .FirstOrDefault();
        if (pair.Target is null)
        {
            Log.Warning("One-double: the level has no open pair to list; the button will show nothing.");
            return;
        }
        OneDouble._targetsPos.Clear();
        OneDouble._targetsPos.Add(pair.Target);
        OneDouble._targetsPos.Add(pair.Partner);
    }
}

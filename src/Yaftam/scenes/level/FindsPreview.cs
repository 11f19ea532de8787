using Yaftam.Level.Controller;
using Yaftam.Level.Objects;
using Yaftam.Outcome.Dialogs;

namespace Yaftam.Scenes.Level;

/// <summary>
/// A developer's look at a level in play: with <see cref="Variable"/> set to a number, that many open targets are
/// found one after another once the level is placed and the curtain is up, taking turns between the drawing layers
/// their pictures are on (so in the split view both halves lose a difference), for a screenshot of a level mid-play.
/// </summary>
public sealed class FindsPreview : Behaviour
{
    public const string Variable = "YAFTAM_PREVIEW_FINDS";
    public const float CurtainSeconds = 1.5f, Between = 0.5f;

    public int Finds;
    float waited;
    int found, lastLayer = -1;

    /// <summary>How many finds the variable asks for; 0 when it is unset or not a number.</summary>
    public static int Wanted() => int.TryParse(Environment.GetEnvironmentVariable(Variable), out int n) ? Math.Max(0, n) : 0;

    protected override void OnFrame()
    {
        if (found >= Finds || GameManager.Instance is not { completeSearchObjectProcess: true } manager || Yaftam.Outcome.Curtain.Curtain.InputBlocked) return;
        waited += World.Time.DeltaTime;
        if (waited < CurtainSeconds + found * Between) return;
        HO_TipHandler.Instance?.EndTip();
        var open = manager.AvailableObject.Select(e => e.Object).ToList();
        if (open.Count == 0) return;
        var next = open.FirstOrDefault(o => o.Picture?.Layer != lastLayer) ?? open[0];
        lastLayer = next.Picture?.Layer ?? -1;
        found++;
        Log.Info($"Preview: finding {next.Name}.");
        HO_ObjectManager.Instance?.ObjectTouchEvent.Invoke(next);
    }
}

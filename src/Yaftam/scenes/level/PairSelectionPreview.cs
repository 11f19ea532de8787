using Yaftam.Level.Controller;
using Yaftam.Level.Objects;
using Yaftam.Outcome.Curtain;

namespace Yaftam.Scenes.Level;

/// <summary>
/// A developer's look at a pairs level mid-choice: with <see cref="Variable"/> set to "select", the first open
/// target is selected (lit up) once the level is placed and the curtain is up, as the player's first tap does.
/// </summary>
public sealed class PairSelectionPreview : Behaviour
{
    public const string Variable = "YAFTAM_PREVIEW_PAIRS";

    /// <summary>Seconds after the curtain has started to open, so it is out of the picture.</summary>
    public const float CurtainSeconds = 1.5f;

    bool done;
    float waited;

    public static bool Wanted => string.Equals(Environment.GetEnvironmentVariable(Variable), "select", StringComparison.OrdinalIgnoreCase);

    protected override void OnFrame()
    {
        if (done || GameManager.Instance is not { completeSearchObjectProcess: true } manager || Curtain.InputBlocked) return;
        waited += World.Time.DeltaTime;
        if (waited < CurtainSeconds) return;
        done = true;
        if (manager.AvailableObject.FirstOrDefault()?.Object is not { } target || HO_DualObjectDetector.Instance is not { } detector) return;
        Outcome.Dialogs.HO_TipHandler.Instance?.EndTip();
        Log.Info($"Preview: selecting {target.Name}.");
        detector.ReservationObjectSelection(target);
    }
}

using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Outcome.Dialogs;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// A developer's look at a power-up at work: with <see cref="Variable"/> set to "magnifier", "compass" or "three",
/// that button is pressed once the level is placed and the curtain is up, so a screenshot can catch the magnifier
/// mid-flight, or the shop a button with no stock opens.
/// </summary>
public sealed class PowerUpPreview : Behaviour
{
    public const string Variable = "YAFTAM_PREVIEW_POWERUP";

    /// <summary>Seconds to wait after the curtain has started to open, so it is out of the picture.</summary>
    public const float CurtainSeconds = 1.5f;

    public HO_PowerUp? PowerUp;
    bool pressed;
    float waited;

    /// <summary>Whether the variable asks for a preview of this power-up's kind.</summary>
    public static bool Wanted(string kind) =>
        string.Equals(Environment.GetEnvironmentVariable(Variable), kind, StringComparison.OrdinalIgnoreCase);

    protected override void OnFrame()
    {
        if (pressed || PowerUp is null) return;
        if (GameManager.Instance is not { completeSearchObjectProcess: true } || Curtain.Curtain.InputBlocked) return;
        waited += World.Time.DeltaTime;
        if (waited < CurtainSeconds) return;
        pressed = true;
        HO_TipHandler.Instance?.EndTip();
        Log.Info($"Preview: pressing {PowerUp.GameObject.Name}.");
        PowerUp.OnButtonClick();
    }
}

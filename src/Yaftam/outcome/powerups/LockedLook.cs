namespace Yaftam.Outcome.PowerUps;

/// <summary>Greys a power-up's icon while the button shows its locked picture.</summary>
public sealed class LockedLook : Behaviour
{
    public static readonly Color Grey = new(0.45f, 0.45f, 0.48f, 0.85f);

    public HO_PowerUp? PowerUp;
    public Image? Icon;

    protected override void OnAfterFrame()
    {
        if (PowerUp?.PowerUpImage is not { } background || Icon is null) return;
        bool locked = PowerUp.Lock is not null && background.Sprite == PowerUp.Lock && PowerUp.Lock != PowerUp.Normal;
        Icon.Color = locked ? Grey : Color.White;
    }
}

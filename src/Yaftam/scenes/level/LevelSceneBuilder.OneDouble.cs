using System.Numerics;
using Yaftam.Outcome.PowerUps;

namespace Yaftam.Scenes.Level;

public sealed partial class LevelSceneBuilder
{
    /// <summary>Seconds of the one-double's flights, and its whole period (the marks stand five seconds after).</summary>
    public const float OneDoubleFlight = 1.2f, OneDoubleSeconds = 8;

    /// <summary>
    /// The one-double of the pairs levels: a fourth button, on the other side of the countdown (the right of the
    /// bar is full), that points at the level's hardest open pair. Build it after the power-up bar.
    /// </summary>
    public HO_PowerUpOneDuble BuildOneDouble()
    {
        var oneDouble = PowerUpButton(new HO_PowerUpOneDuble
        {
            PowerUpKey = "PowerUp1Unlocked", movingTime = OneDoubleFlight, counterTime = OneDoubleSeconds,
            particleTemplate = MagnifierParticles(),
        }, "powerup.one-double", 0);
        Pin(oneDouble.powerUpButton!.RectTransform, new Vector2(0.5f, 0), new Vector2(PowerUpButtonSize, PowerUpButtonSize),
            new Vector2(-(TimerWidth / 2 + PowerUpSpacing + PowerUpButtonSize / 2), 14));
        oneDouble.GameObject.AddComponent(new OneDublePairList { OneDouble = oneDouble });
        if (PowerUpPreview.Wanted("one-double")) oneDouble.GameObject.AddComponent(new PowerUpPreview { PowerUp = oneDouble });
        PowerUps = PowerUps.Append(oneDouble).ToArray();
        return oneDouble;
    }
}

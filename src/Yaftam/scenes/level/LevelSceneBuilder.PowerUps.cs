using System.Numerics;
using Yaftam.Level;
using Yaftam.Outcome.PowerUps;
using Yaftam.Services.Sound;
using Yaftam.Platform.UI;
using TextAlignment = Yaftam.Platform.Text.TextAlignment;
using Yaftam.Level.Data;
using Yaftam.Level.View;
using Yaftam.Platform.Rendering;

namespace Yaftam.Scenes.Level;

public sealed partial class LevelSceneBuilder
{
    /// <summary>
    /// Unlock levels and the free first grant of the level's power-ups: the magnifier from the first level so
    /// the tutorial can show it, the compass once the player knows the dock (5) and the three once the levels
    /// ask for several finds at a time (8). Each kind grants <see cref="PowerUpGrant"/> items once, when it unlocks.
    /// </summary>
    public const int MagnifierFrom = 1, CompassFrom = 5, ThreeFrom = 8, PowerUpGrant = 3;

    public const float PowerUpButtonSize = 104, PowerUpSpacing = 22;

    /// <summary>Seconds the compass guides, counted from the press (its entrance takes the first 1.4).</summary>
    public const float CompassSeconds = 15;

    /// <summary>Seconds a mark of the three stays before its object is collected, and the three's whole period.</summary>
    public const float ThreeMark = 1.1f, ThreeSeconds = 5;

    /// <summary>Seconds of the magnifier particle's flight.</summary>
    public const float MagnifierFlight = 1.2f;

    /// <summary>The level's power-ups, right to left as Persian reads; the magnifier sits next to the level number.</summary>
    public HO_PowerUp[] PowerUps { get; private set; } = Array.Empty<HO_PowerUp>();

    /// <summary>
    /// The power-up bar in the top bar, between the level number and the countdown: magnifier, compass, three.
    /// Each button has its stock badge, a countdown of its active period and a glow while active.
    /// </summary>
    public HO_PowerUp[] BuildPowerUps() =>
        BuildPowerUps(new HO_PowerUpMagnifier { PowerUpKey = "PowerUp1Unlocked", movingTime = MagnifierFlight, particleTemplate = MagnifierParticles() });

    /// <summary>
    /// The bar with the given magnifier in its first place and the given three in its third (the pairs levels
    /// bring their own: the pairs magnifier and the darts).
    /// </summary>
    public HO_PowerUp[] BuildPowerUps(MagnifierBase magnifier, CollectingBase? three = null)
    {
        if (HO_ResourceControl.Instance is { } table)
        {
            table.UnLockPowerUp1Level = MagnifierFrom;
            table.UnLockPowerUpCompassLevel = CompassFrom;
            table.UnLockPowerUp3Level = ThreeFrom;
            table.PowerUpsRewardsCount = PowerUpGrant;
        }
        var compass = new HO_PowerUpCompass { PowerUpKey = "PowerUpCompassUnlocked", counterTime = CompassSeconds, UsePoweUpSound = SoundKey.OpenCompassPowerup };
        three ??= new HO_PowerUpThree();
        three.PowerUpKey = "PowerUp3Unlocked";
        three.counterTime = ThreeSeconds;
        three.movingTime = ThreeMark;
        bool darts = three is HO_PowerUpDarts;
        three.particleTemplate = darts ? DartsParticles() : ThreeParticles();
        PowerUps = new HO_PowerUp[]
        {
            PowerUpButton(magnifier, "powerup.magnifier", 0),
            PowerUpButton(compass, "powerup.compass", 1),
            PowerUpButton(three, darts ? "powerup.darts" : "powerup.three", 2),
        };
        foreach (var (kind, powerUp) in new (string, HO_PowerUp)[] { ("magnifier", magnifier), ("compass", compass), (darts ? "darts" : "three", three) })
            if (PowerUpPreview.Wanted(kind)) powerUp.GameObject.AddComponent(new PowerUpPreview { PowerUp = powerUp });
        return PowerUps;
    }

    T PowerUpButton<T>(T powerUp, string icon, int slot) where T : HO_PowerUp
    {
        var button = UiBuilder.Button(HudRoot, $"PowerUp {powerUp.type}", new UiRect(0, 0, PowerUpButtonSize, PowerUpButtonSize), "",
            Color.White, Art.Skin("button.normal"));
        float fromRight = 300 + slot * (PowerUpButtonSize + PowerUpSpacing);
        Pin(button.RectTransform, new Vector2(1, 0), new Vector2(PowerUpButtonSize, PowerUpButtonSize), new Vector2(-fromRight, 14));
        Coverage.TopBar.Add(button.RectTransform);
        var background = button.GetComponent<Image>()!;

        var picture = UiBuilder.Image(button.Transform, "Icon", new UiRect(12, 10, PowerUpButtonSize - 24, PowerUpButtonSize - 24), Color.White, Art.Skin(icon));
        picture.RaycastTarget = false;
        // While active the icon dims under its countdown and a sparkle sits on the corner.
        var active = UiBuilder.Element(button.Transform, "Active", new UiRect(0, 0, PowerUpButtonSize, PowerUpButtonSize));
        var dim = UiBuilder.Image(active.Transform, "Dim", new UiRect(10, 10, PowerUpButtonSize - 20, PowerUpButtonSize - 20), new Color(0.1f, 0.06f, 0.04f, 0.55f));
        dim.RaycastTarget = false;
        var sparkle = UiBuilder.Image(active.Transform, "Sparkle", new UiRect(PowerUpButtonSize - 44, -18, 62, 62), Color.White, Art.Skin("particle.sparkle"));
        sparkle.RaycastTarget = false;
        active.GameObject.SetActive(false);
        var countdown = UiBuilder.Text(button.Transform, "Countdown", new UiRect(0, 0, PowerUpButtonSize, PowerUpButtonSize), "", 50, Cream);
        countdown.Alignment = TextAlignment.Center;
        countdown.Bold = true;
        countdown.RaycastTarget = false;

        var badge = UiBuilder.Image(button.Transform, "Stock", new UiRect(-14, PowerUpButtonSize - 40, 50, 50), Color.White, Art.Skin("dock.text-slot"));
        badge.Type = ImageType.Sliced;
        badge.RaycastTarget = false;
        var count = UiBuilder.Text(badge.Transform, "Count", new UiRect(0, 0, 50, 50), "", 30, Ink);
        count.Alignment = TextAlignment.Center;
        count.Bold = true;
        count.RaycastTarget = false;

        powerUp.powerUpButton = button;
        powerUp.powerUpIcon = picture;
        powerUp.counterText = countdown;
        powerUp.powerUpCountText = count;
        powerUp.inActivePowerUpButtonParticle = active.GameObject;
        powerUp.Counter = badge.GameObject;
        powerUp.PowerUpImage = background;
        powerUp.Normal = Art.Skin("button.normal");
        powerUp.Lock = Art.Skin("button.disabled");
        // Kept on the picture under the button so its particles start their flight there.
        var host = new GameObject(powerUp.GetType().Name);
        host.AddComponent(new ScreenAnchor { Target = button.RectTransform });
        host.AddComponent(powerUp);
        host.AddComponent(new LockedLook { PowerUp = powerUp, Icon = picture });
        return powerUp;
    }

    /// <summary>The magnifier flying with a trail of sparkles, then a burst that stays on the target.</summary>
    GameObject[] MagnifierParticles()
    {
        var flying = GameObject.CreateTemplate("Magnifier Flight");
        var trail = new GameObject("Sparkle", flying.Transform).AddComponent(new SpriteRenderer
        {
            Sprite = Art.Sprite("skin/particle.sparkle"), Blend = BlendMode.Additive, SortingLayerName = "Foreground", SortingOrder = 10,
        });
        trail.Transform.LocalScale = Vector3.One * 2.4f;
        var glass = new GameObject("Glass", flying.Transform).AddComponent(new SpriteRenderer
        {
            Sprite = Art.Sprite("skin/powerup.magnifier"), SortingLayerName = "Foreground", SortingOrder = 11,
        });
        glass.Transform.LocalScale = Vector3.One * 1.3f;

        var arrival = GameObject.CreateTemplate("Magnifier Mark");
        // The mark keeps its size on screen while the player zooms in towards what it marks.
        arrival.AddComponent(new ObjectSizeFitter { useObjectSize = true });
        var burst = new GameObject("Burst", arrival.Transform).AddComponent(new SpriteRenderer
        {
            Sprite = Art.Sprite("skin/particle.burst"), Color = new Color(1f, 0.9f, 0.5f, 0.6f), Blend = BlendMode.Additive,
            SortingLayerName = "Foreground", SortingOrder = 9,
        });
        burst.Transform.LocalScale = Vector3.One * 1.8f;
        return new[] { flying, arrival };
    }
}

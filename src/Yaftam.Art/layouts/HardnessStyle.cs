namespace Yaftam.Art.Layouts;

/// <summary>
/// How hardness shows in a placement's drawing: harder means smaller, more rotated, closer in colour
/// to what is around it, and partly hidden behind a cover piece.
/// </summary>
public static class HardnessStyle
{
    public const int Max = 10;

    /// <summary>The scale a placement of this hardness is drawn at (±<see cref="ScaleSpread"/>).</summary>
    public static float Scale(int hardness) => 1.0f - 0.055f * hardness;

    public const float ScaleSpread = 0.06f;

    /// <summary>Largest rotation either way, in degrees.</summary>
    public static float MaxRotation(int hardness) => hardness <= 1 ? 0 : hardness * 6f;

    /// <summary>How far (0–1) the tint moves toward the colour around the placement.</summary>
    public static float Blend(int hardness) => hardness * 0.06f;

    /// <summary>Share of the placement a cover piece should hide; none below hardness 5.</summary>
    public static float Cover(int hardness) => hardness < 5 ? 0 : 0.15f + (hardness - 5) * 0.07f;
}

using System.Numerics;

namespace Yaftam.Platform.Physics;

/// <summary>
/// A circle of <see cref="Radius"/> local units around <see cref="Collider2D.Offset"/>. Under an unequal scale
/// it stays a circle, sized by the larger of the two scales.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;

    /// <summary>Radius in local units; a negative radius is taken as its size with a warning.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    private protected override void Build(in Matrix4x4 m, WorldShape shape)
    {
        if (radius < 0) WarnOnce($"radius {radius} is negative; its absolute value is used.");
        float scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        shape.SetCircle(ToWorld(m, Offset), MathF.Abs(radius) * scale);
    }
}

using System.Numerics;

namespace Yaftam.Platform.Physics;

/// <summary>A rectangle of <see cref="Size"/> local units centred on <see cref="Collider2D.Offset"/>; it turns and scales with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;

    /// <summary>Width and height in local units; negative values are taken as their size with a warning.</summary>
    public Vector2 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    private protected override void Build(in Matrix4x4 m, WorldShape shape)
    {
        if (size.X < 0 || size.Y < 0) WarnOnce($"size {size} is negative; its absolute value is used.");
        var half = Vector2.Abs(size) * 0.5f;
        var ring = shape.AddRing(4);
        ring[0] = ToWorld(m, Offset + new Vector2(-half.X, -half.Y));
        ring[1] = ToWorld(m, Offset + new Vector2(half.X, -half.Y));
        ring[2] = ToWorld(m, Offset + new Vector2(half.X, half.Y));
        ring[3] = ToWorld(m, Offset + new Vector2(-half.X, half.Y));
        shape.FinishRings();
    }
}

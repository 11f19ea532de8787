using System.Numerics;

namespace Yaftam.Platform.Rendering;

/// <summary>
/// A picture cut from a texture: a region in texture pixels (origin top left, as the pixels are stored), a pivot
/// in fractions of the region (0,0 bottom left, 1,1 top right, so it follows the world's y-up axis) and how many
/// texture pixels make one world unit. Copies of an object share their sprites.
/// </summary>
public sealed class Sprite : ISharedAsset
{
    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>A sprite of a region of <paramref name="texture"/>; the region is clipped to the texture.</summary>
    /// <exception cref="ArgumentOutOfRangeException">When pixels per unit is not a positive number, the pivot is not
    /// finite, or nothing of the region lies on the texture.</exception>
    public Sprite(Texture texture, float x, float y, float width, float height, Vector2 pivot,
        float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null)
    {
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be a positive number.");
        if (!float.IsFinite(pivot.X) || !float.IsFinite(pivot.Y))
            throw new ArgumentOutOfRangeException(nameof(pivot), "The pivot must be finite.");
        float left = Math.Clamp(x, 0, texture.Width), top = Math.Clamp(y, 0, texture.Height);
        float right = Math.Clamp(x + width, 0, texture.Width), bottom = Math.Clamp(y + height, 0, texture.Height);
        if (!(right > left) || !(bottom > top))
            throw new ArgumentOutOfRangeException(nameof(width), $"The region of '{texture.Name}' is empty.");
        Texture = texture;
        RegionX = left;
        RegionY = top;
        RegionWidth = right - left;
        RegionHeight = bottom - top;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name ?? texture.Name;
    }

    /// <summary>The whole texture with the pivot in the centre unless given.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? pivot = null) =>
        new(texture, 0, 0, texture.Width, texture.Height, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string Name { get; }

    public Texture Texture { get; }

    public float RegionX { get; }
    public float RegionY { get; }
    public float RegionWidth { get; }
    public float RegionHeight { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Every pixel of the region is fully opaque (a background, a photo): drawn at full alpha it needs no blending.</summary>
    public bool Opaque { get; init; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size => new(RegionWidth / PixelsPerUnit, RegionHeight / PixelsPerUnit);

    /// <summary>The sprite's box relative to its pivot, in world units: left, bottom, right, top.</summary>
    public (float Left, float Bottom, float Right, float Top) LocalBox
    {
        get
        {
            var size = Size;
            float left = -Pivot.X * size.X, bottom = -Pivot.Y * size.Y;
            return (left, bottom, left + size.X, bottom + size.Y);
        }
    }

    public override string ToString() => Name;
}

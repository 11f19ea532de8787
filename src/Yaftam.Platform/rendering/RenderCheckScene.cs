using System.Numerics;

namespace Yaftam.Platform.Rendering;

/// <summary>
/// A fixed picture for checking a real GPU pixel by pixel: two split-screen cameras over the same place, each
/// drawing its own drawing layer; on the left a red square, a green square visible only inside a mask and a
/// yellow square hidden inside another; on the right a blue square where the left has its red one. Both masks
/// are opaque only in their middle half, so their transparent rim must not count. The right also holds a square
/// whose texture cannot be uploaded, which must show the placeholder.
/// </summary>
public static class RenderCheckScene
{
    public const int Index = 91;
    public const int LeftLayer = 8;
    public const int RightLayer = 9;

    public static readonly Vector3 SquareAt = new(-2, 2, 0);
    public static readonly Vector3 InsideMaskAt = new(2, -2, 0);
    public static readonly Vector3 OutsideMaskAt = new(-2, -2, 0);

    /// <summary>Where the right camera shows a one-unit square whose texture is too wide for any GPU to take.</summary>
    public static readonly Vector3 OversizeAt = new(2, -2, 0);

    /// <summary>Where the right camera shows a square whose texture turns from red to cyan on frame <see cref="RepaintFrame"/>.</summary>
    public static readonly Vector3 RepaintedAt = new(2, 2, 0);

    /// <summary>
    /// Where the right camera shows a 2×1-unit streamed texture, red, whose right half is patched to cyan on frame
    /// <see cref="RepaintFrame"/>: the host must update just that part of its copy.
    /// </summary>
    public static readonly Vector3 PatchedAt = new(0, 2, 0);

    /// <summary>Late enough that the red texture was drawn (and so uploaded) before it changes.</summary>
    public const int RepaintFrame = 4;

    /// <summary>Two half-red additive squares side by side; they overlap in a thin strip at this point.</summary>
    public static readonly Vector3 AdditiveOverlapAt = new(0, -2, 0);
    public const float AdditiveOffset = 0.4f;

    public static readonly Color Cyan = new(0, 1, 1);

    /// <summary>Wider than the largest texture GL devices accept, so uploading it must fail.</summary>
    public const int OversizeWidth = 40_000;

    /// <summary>Side of the masks' sprites in world units; only the middle half of it is opaque.</summary>
    public const float MaskSide = 1.2f;
    public const float MaskedSquareSide = 3f;

    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Yellow = new(1, 1, 0);

    public static void Build(World world)
    {
        Camera("Left", new ViewportRect(0, 0, 0.5f, 1), LeftLayer);
        Camera("Right", new ViewportRect(0.5f, 0, 0.5f, 1), RightLayer);
        Square("Red", Red, 2, SquareAt, LeftLayer, MaskInteraction.None);
        Square("Blue", Blue, 2, SquareAt, RightLayer, MaskInteraction.None);
        Square("Green", Green, MaskedSquareSide, InsideMaskAt, LeftLayer, MaskInteraction.VisibleInsideMask);
        Square("Yellow", Yellow, MaskedSquareSide, OutsideMaskAt, LeftLayer, MaskInteraction.VisibleOutsideMask);
        Oversize();
        Repainted();
        Patched();
        foreach (float dx in new[] { -AdditiveOffset, AdditiveOffset })
        {
            Square("Additive", new Color(0.5f, 0, 0), 1, AdditiveOverlapAt + new Vector3(dx, 0, 0), RightLayer, MaskInteraction.None);
        }
        var maskSprite = Sprite.Create(HollowRimTexture());
        Mask("Mask Green", maskSprite, InsideMaskAt);
        Mask("Mask Yellow", maskSprite, OutsideMaskAt);
    }

    static void Camera(string name, ViewportRect viewport, int layer)
    {
        var obj = new GameObject(name + " Camera");
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Rendering.Camera>();
        camera.Viewport = viewport;
        camera.CullingMask = Rendering.Camera.LayerMask(layer);
        camera.ClearColor = Color.Black;
    }

    static SpriteRenderer Square(string name, Color color, float side, Vector3 at, int layer, MaskInteraction interaction)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = at;
        obj.Transform.LocalScale = new Vector3(side, side, 1);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(Texture.Solid(name, Color.White), pixelsPerUnit: 1);
        renderer.Color = color;
        renderer.MaskInteraction = interaction;
        if (name == "Additive") renderer.Blend = BlendMode.Additive;
        return renderer;
    }

    static void Repainted()
    {
        var renderer = Square("Repainted", Color.White, 1, RepaintedAt, RightLayer, MaskInteraction.None);
        renderer.Sprite = Sprite.Create(Texture.Solid("repainted", Red), pixelsPerUnit: 1);
        renderer.GameObject.AddComponent<Repainter>();
    }

    /// <summary>Repaints its sprite's texture in place, as generated art does when it changes.</summary>
    sealed class Repainter : Behaviour
    {
        int frames;

        protected override void OnFrame()
        {
            if (++frames != RepaintFrame || GetComponent<SpriteRenderer>()?.Sprite?.Texture is not { } texture) return;
            for (int i = 0; i < texture.Pixels.Length; i += 4)
            {
                texture.Pixels[i] = 0; texture.Pixels[i + 1] = 255; texture.Pixels[i + 2] = 255; texture.Pixels[i + 3] = 255;
            }
            texture.MarkChanged();
        }
    }

    static void Patched()
    {
        var renderer = Square("Patched", Color.White, 1, PatchedAt, RightLayer, MaskInteraction.None);
        var patcher = renderer.GameObject.AddComponent<Patcher>();
        renderer.Sprite = Sprite.Create(patcher.Texture, pixelsPerUnit: 1);
    }

    /// <summary>Holds a streamed two-pixel texture and patches its right pixel, as shared text pages do.</summary>
    sealed class Patcher : Behaviour
    {
        readonly byte[] current = { 255, 0, 0, 255, 255, 0, 0, 255 };
        int frames;

        public Patcher() => Texture = new Texture("patched", 2, 1, () => (byte[])current.Clone());

        public Texture Texture { get; }

        protected override void OnFrame()
        {
            if (++frames != RepaintFrame) return;
            current[4] = 0; current[5] = 255; current[6] = 255;
            Texture.Patch(new PixelRect(1, 0, 1, 1), () => current[4..]);
        }
    }

    static void Oversize()
    {
        var obj = new GameObject("Oversize") { Layer = RightLayer };
        obj.Transform.Position = OversizeAt;
        obj.Transform.LocalScale = new Vector3(1f / OversizeWidth, 1, 1);
        obj.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(Texture.Solid("oversize", Color.White, OversizeWidth, 1), pixelsPerUnit: 1);
    }

    static void Mask(string name, Sprite sprite, Vector3 at)
    {
        var obj = new GameObject(name) { Layer = LeftLayer };
        obj.Transform.Position = at;
        obj.AddComponent<SpriteMask>().Sprite = sprite;
    }

    /// <summary>120×120 pixels (1.2 units): opaque in the middle 60×60, fully transparent around it.</summary>
    static Texture HollowRimTexture()
    {
        const int side = 120;
        var pixels = new byte[side * side * 4];
        for (int y = side / 4; y < side * 3 / 4; y++)
            for (int x = side / 4; x < side * 3 / 4; x++)
                pixels.AsSpan((y * side + x) * 4, 4).Fill(255);
        return new Texture("hollow-rim-mask", side, side, pixels);
    }
}

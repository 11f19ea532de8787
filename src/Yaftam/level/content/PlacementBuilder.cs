using System.Numerics;
using Yaftam.Art.Layouts;
using Yaftam.Art.Objects;
using Yaftam.Level.Data;
using Yaftam.Level.Gfx;
using Yaftam.Level.Objects;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Rendering;
using Yaftam.Services.Content;

namespace Yaftam.Level.Content;

/// <summary>
/// One placement of a scene template: the placement with its hardness, its picture (tint, turn, size and order
/// from the layout), the highlight under the picture and the touch shape traced from the picture's outline.
/// </summary>
static class PlacementBuilder
{
    public const string PictureName = "Picture";
    public const string GfxName = "Gfx";

    /// <summary>Orders a layout may use inside one atlas page (placements below 1000, covers from 1000).</summary>
    public const int OrdersPerPage = 2000;
    public const int CoverBase = 100_000;

    /// <summary>
    /// Pictures are sorted by atlas page first, so the renderer draws each page's pictures in one go. The level
    /// never shows two placements whose outlines meet, so their order among themselves is not visible; the
    /// layout's order still holds within a page, and every cover lies above every picture.
    /// </summary>
    public static int SortingOrderOf(ArtLibrary art, string region, int layoutOrder, bool cover) =>
        (cover ? CoverBase : 0) + (art.Region(region)?.Page ?? 0) * OrdersPerPage + layoutOrder;

    public static GameObject Build(ArtLibrary art, ObjectKind kind, Placement p, Transform group, Vector3 position)
    {
        var placement = new GameObject(p.Name, group);
        placement.Transform.LocalPosition = position;
        placement.AddComponent(new HO_Object { hardness = p.Hardness, EnabledObject = true });
        placement.AddComponent<HO_ObjectAnimation>();
        placement.SetActive(false);

        var sprite = art.Object(kind.Id);
        var pictureObj = new GameObject(PictureName, placement.Transform);
        // The layout turns clockwise on a y-down picture; the world's y is up, so the angle changes sign.
        pictureObj.Transform.LocalEulerAngles = new Vector3(0, 0, -p.Rotation);
        pictureObj.Transform.LocalScale = new Vector3(p.Scale, p.Scale, 1);
        var (r, g, b, a) = p.TintBytes();
        var picture = pictureObj.AddComponent(new SpriteRenderer
        {
            Sprite = sprite, Color = Color.FromBytes(r, g, b, a), SortingLayerName = SceneDataBuilder.PictureLayer,
            SortingOrder = SortingOrderOf(art, kind.PictureRegion, p.Order, cover: false),
        });
        AddGfx(art, picture);
        AddTouchShape(art, kind, sprite, pictureObj.Transform);
        return placement;
    }

    static void AddGfx(ArtLibrary art, SpriteRenderer picture)
    {
        var obj = new GameObject(GfxName, picture.Transform);
        var mask = obj.AddComponent(new SpriteMask { Sprite = picture.Sprite });
        var focus = new GameObject("Focus", obj.Transform).AddComponent(new SpriteRenderer
        {
            Sprite = art.Sprite("skin/shine"), Color = new Color(1f, 0.95f, 0.6f, 0.8f), Blend = BlendMode.Additive,
            MaskInteraction = MaskInteraction.VisibleInsideMask,
        });
        focus.Transform.LocalScale = Vector3.One * FitScale(art.Sprite("skin/shine"), picture.Sprite);
        var particle = new GameObject("Burst", obj.Transform).AddComponent(new SpriteRenderer
        {
            Sprite = art.Sprite("skin/particle.burst"), Blend = BlendMode.Additive, SortingLayerName = "HOGObject", SortingOrder = 1001,
        });
        particle.Enabled = false;
        obj.AddComponent(new HO_GFX { spriteRenderer = picture, focusSprite = focus, mask = mask, particle = particle });
    }

    // The glow is drawn large enough to cover the whole picture it lights.
    static float FitScale(Sprite glow, Sprite? over)
    {
        if (over is null) return 1f;
        float want = MathF.Max(over.Size.X, over.Size.Y) * 1.2f;
        return want / MathF.Max(0.01f, MathF.Min(glow.Size.X, glow.Size.Y));
    }

    static void AddTouchShape(ArtLibrary art, ObjectKind kind, Sprite sprite, Transform picture)
    {
        var obj = new GameObject(HO_ObjectOverlap.ColliderName, picture);
        var collider = obj.AddComponent<PolygonCollider2D>();
        collider.SetPath(0, Outline(art, kind, sprite));
        obj.AddComponent<HO_ObjectOverlap>();
    }

    /// <summary>The picture's traced outline in the sprite's own units (pivot at 0, y up); its box when there is none.</summary>
    public static IReadOnlyList<Vector2> Outline(ArtLibrary art, ObjectKind kind, Sprite sprite)
    {
        var region = art.Region(kind.PictureRegion);
        if (region is null || region.Outline.Count < 3)
        {
            var (l, b, r, t) = sprite.LocalBox;
            return new[] { new Vector2(l, b), new Vector2(r, b), new Vector2(r, t), new Vector2(l, t) };
        }
        float ppu = sprite.PixelsPerUnit;
        return region.Outline
            .Select(o => new Vector2((o.X - region.PivotX * region.Width) / ppu, (region.PivotY * region.Height - o.Y) / ppu))
            .ToArray();
    }

    /// <summary>A cover piece lying over a placement; it shows with the placement and stays when the object is found.</summary>
    public static void AddCover(ArtLibrary art, GameObject placement, CoverPlacement cover, Transform parent, Vector3 position)
    {
        var obj = new GameObject(placement.Name + "-cover", parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, -cover.Rotation);
        obj.Transform.LocalScale = new Vector3(cover.Scale, cover.Scale, 1);
        obj.AddComponent(new SpriteRenderer
        {
            Sprite = art.Sprite("cover/" + cover.Piece), SortingLayerName = SceneDataBuilder.PictureLayer,
            SortingOrder = SortingOrderOf(art, "cover/" + cover.Piece, cover.Order, cover: true),
        });
        obj.SetActive(false);
        placement.AddComponent(new PlacementCover { Cover = obj });
    }
}

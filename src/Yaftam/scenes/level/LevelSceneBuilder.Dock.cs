/*
 * Builds the dock along the bottom of the level's interface and the slot templates it is filled
 * from. BuildDock makes the strip and its row, then hands HO_DockSystem three templates and the
 * parent for the items; TextSlot and PictureSlot both start from SlotRoot and add their own
 * contents. It also stores the strip in Coverage.Dock, which BuildBoosters reads, so the dock has
 * to be built first.
 */
using Yaftam.Level;
using Yaftam.Platform.Animation;
using TextAlignment = Yaftam.Platform.Text.TextAlignment;
using Yaftam.Level.Dock;
using Yaftam.Level.Objects;

namespace Yaftam.Scenes.Level;

public sealed partial class LevelSceneBuilder
{
    /// <summary>
    /// Also used to place the booster bar and the new-feature card above the dock, so a change
    /// moves them too.
    /// </summary>
    public const float DockHeight = 160;
    /// <summary>
    /// The height of 124 is what the strip leaves between the row's paddings: 160 - 18 - 18. Change
    /// these together.
    /// </summary>
    public static readonly Vector2 TextSlotSize = new(330, 124), PictureSlotSize = new(150, 124);

    /// <summary>The strip along the bottom: slots in a row that starts at the right, as Persian reads.</summary>
    public HO_DockSystem BuildDock()
    {
        var strip = UiBuilder.Image(HudRoot, "Dock", new UiRect(0, 0, Reference.X, DockHeight), Color.White, Art.Skin("dock.strip"));
        strip.Type = ImageType.Sliced;
        // Along the whole bottom edge, however wide the window is.
        strip.RectTransform.AnchorMin = new Vector2(0, 1);
        strip.RectTransform.AnchorMax = new Vector2(1, 1);
        strip.RectTransform.Pivot = new Vector2(0.5f, 1);
        // With the anchors on the left and right edges, a width of 0 means exactly as wide as the
        // parent; this replaces the Reference.X given at creation.
        strip.RectTransform.SizeDelta = new Vector2(0, DockHeight);
        strip.RectTransform.AnchoredPosition = Vector2.Zero;
        var items = UiBuilder.Stretched(strip.Transform, "Items", new UiPadding(40, 40, 18, 18));
        var row = items.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ReverseArrangement = true;
        row.Spacing = 28;
        row.ChildAlignment = UiAlignment.MiddleCenter;
        // The row only positions the slots. It neither resizes nor stretches them, so each keeps
        // the size SlotRoot gave it.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        Dock = new GameObject("DockSystem").AddComponent(new HO_DockSystem
        {
            TxtItem = TextSlot("TxtItem", TextSlotSize, 40),
            ImgItem = PictureSlot(),
            TxtRemaningTime = TextSlot("TxtRemaningTime", new Vector2(900, 124), 44),
            ItemsParent = items.Transform,
        });
        Coverage.Dock = strip.RectTransform;
        return Dock;
    }

    /// <summary>
    /// The text is inset by 16 at the sides and 8 above and below, which gives 298 by 108 in a 330
    /// by 124 slot. Long names shrink from fontSize down to 20 at the smallest.
    /// </summary>
    GameObject TextSlot(string name, Vector2 size, float fontSize)
    {
        var slot = SlotRoot(name, size, "dock.text-slot");
        var text = UiBuilder.Text(slot.Transform, "Name", new UiRect(16, 8, size.X - 32, size.Y - 16), "", fontSize, Ink);
        text.Alignment = TextAlignment.Center;
        text.Bold = true;
        text.AutoSize = true;
        text.MaxFontSize = fontSize;
        text.MinFontSize = 20;
        text.RaycastTarget = false;
        slot.AddComponent(new HO_DockTxtItem { ItemNameTxt = text });
        return slot;
    }

    /// <summary>
    /// The pictures are squares of 124 - 20 = 104. The single one is centred at x = (150 - 104) / 2
    /// = 23; the pair's second picture starts at the slot's middle, 75, and is hidden at first.
    /// </summary>
    GameObject PictureSlot()
    {
        var slot = SlotRoot("ImgItem", PictureSlotSize, "dock.picture-slot");
        float side = PictureSlotSize.Y - 20;
        var picture = UiBuilder.Image(slot.Transform, "Picture", new UiRect((PictureSlotSize.X - side) / 2, 10, side, side), Color.White);
        picture.RaycastTarget = false;
        var pair = UiBuilder.Image(slot.Transform, "PairPicture", new UiRect(PictureSlotSize.X / 2, 10, side, side), Color.White);
        pair.RaycastTarget = false;
        pair.GameObject.SetActive(false);
        var animator = slot.AddComponent(new Animator { Controller = HO_ImagePlaceHolder.CreateController() });
        slot.AddComponent(new HO_ImagePlaceHolder { anim = animator, PlaceHolderImage = picture, PlaceHolderPairImage = pair });
        return slot;
    }

    /// <summary>
    /// The common base of every slot: a template object with its size, background and
    /// HO_ObjectUiPlaceHolder.
    /// </summary>
    GameObject SlotRoot(string name, Vector2 size, string skin)
    {
        var slot = GameObject.CreateTemplate(name);
        var rect = slot.AddComponent<RectTransform>();
        UiBuilder.Place(rect, new UiRect(0, 0, size.X, size.Y));
        var back = slot.AddComponent<Image>();
        back.Sprite = Art.Skin(skin);
        // Slicing needs a sprite with borders; a skin without them, or a missing one, is drawn as
        // a simple image.
        back.Type = back.Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        slot.AddComponent<HO_ObjectUiPlaceHolder>();
        return slot;
    }
}

/*
 * Builds a board of interface widgets in fixed, hand-placed sections for looking at by eye. Build
 * makes the canvas, backdrop and centred board, then pairs each section card with the method that
 * fills it. Section returns the body of a card, and the fill method works in that body's
 * coordinates, so a section can be moved by changing only its rect in Build. Buttons and toggles
 * go through Row, which lets a layout group place them, while sliders and input fields carry their
 * own positions.
 */
using System.Numerics;
using Yaftam.Platform;
using Yaftam.Platform.UI;

namespace Yaftam.Scenes.Gallery;

/// <summary>
/// A screen canvas with every interface widget in each of its states and a panel of Persian text samples, for
/// looking at the interface by eye (screenshots) and for checking a text renderer against hard cases.
/// </summary>
public static partial class WidgetGallery
{
    static readonly Color Ink = Color.FromHex("#2B2340");
    static readonly Color Accent = Color.FromHex("#F2A03D");
    static readonly Color Card = Color.FromHex("#FFF8EC");

    /// <summary>
    /// The entered scope lasts until the method returns, so it covers the whole construction below.
    /// </summary>
    public static void Build(World world)
    {
        using var scope = world.Enter();
        var canvas = UiBuilder.Canvas("Widget Gallery");
        canvas.ScaleMode = CanvasScaleMode.Expand;
        var background = UiBuilder.Stretched(canvas.Transform, "Background").GameObject.AddComponent<Image>();
        background.Color = Color.FromHex("#3B2F5C");
        background.RaycastTarget = false;

        // The reference-sized board stays whole and centred at any window shape; the backdrop fills the rest.
        var board = UiBuilder.Element(canvas.Transform, "Board", default);
        board.SetAnchor(new Vector2(0.5f, 0.5f));
        board.SizeDelta = canvas.ReferenceResolution;
        var root = board.Transform;

        var title = UiBuilder.Text(root, "Title", new UiRect(60, 20, 1800, 70), "نمایشگاه ابزارها", 48, Card);
        title.Bold = true;

        // One sprite is made here and shared by the section cards; Images also receives it to use
        // inside its own section.
        var panel = Panel9();
        // The sections form two columns 900 wide, at x 40 and x 980, with 20 between cards.
        // Heights must add up when one changes: on the right 110 + 190 + 20 = 320, 320 + 190 + 20
        // = 530 and 530 + 250 + 20 = 800, and both columns end at 1050.
        Buttons(Section(root, "Buttons", new UiRect(980, 110, 900, 190), "دکمه‌ها", panel));
        Toggles(Section(root, "Toggles", new UiRect(980, 320, 900, 190), "کلیدها", panel));
        Sliders(Section(root, "Sliders", new UiRect(980, 530, 900, 250), "لغزنده‌ها", panel));
        Fields(Section(root, "Fields", new UiRect(980, 800, 900, 250), "ورودی متن", panel));
        Images(Section(root, "Images", new UiRect(40, 110, 900, 300), "تصویرها", panel), panel);
        Layouts(Section(root, "Layouts", new UiRect(40, 430, 900, 270), "چیدمان و گروه", panel));
        TextSamples(Section(root, "Texts", new UiRect(40, 720, 900, 330), "نمونه‌های متن", panel));
    }

    /// <summary>A card with a heading at its top right; returns the area below the heading.</summary>
    static Transform Section(Transform parent, string name, UiRect rect, string heading, UiSprite panel)
    {
        var card = UiBuilder.Image(parent, name, rect, Card, panel);
        card.Type = ImageType.Sliced;
        card.RaycastTarget = false;
        // The heading spans 8 to 52 from the top, just above the body, which starts at 56. A
        // 900-wide card leaves 860 inside its side margins, the width Row and the hand-placed
        // widgets count on.
        UiBuilder.Text(card.Transform, "Heading", new UiRect(20, 8, rect.Width - 40, 44), heading, 30, Ink).Bold = true;
        return UiBuilder.Stretched(card.Transform, "Body", new UiPadding(20, 20, 56, 12)).Transform;
    }

    static void Buttons(Transform body)
    {
        var row = Row(body, "Row", 150);
        // Tint picks which colour of the default block a button displays; only the last entry also
        // turns interaction off.
        var states = new (string Label, Func<ColorBlock, Color> Tint, bool Interactable)[]
        {
            ("عادی", c => c.Normal, true),
            ("زیر نشانگر", c => c.Highlighted, true),
            ("فشرده", c => c.Pressed, true),
            ("غیرفعال", c => c.Disabled, false),
        };
        foreach (var (label, tint, interactable) in states)
        {
            // Four buttons of 190 with three gaps of 20 take 820 of the row's 860, so a fifth
            // would not fit.
            var button = UiBuilder.Button(row, label, new UiRect(0, 0, 190, 90), label, Accent);
            // Each one is frozen in the state it shows, so a screenshot shows all four at once.
            button.Colors = ColorBlock.Default with { Normal = tint(ColorBlock.Default) };
            button.Interactable = interactable;
        }
    }

    static void Toggles(Transform body)
    {
        var row = Row(body, "Row", 110);
        // Only the two toggles that are passed this group belong to it; Off and On stay
        // independent.
        var group = row.GameObject.AddComponent<ToggleGroup>();
        UiBuilder.Toggle(row, "Off", new UiRect(0, 0, 190, 44), "خاموش");
        UiBuilder.Toggle(row, "On", new UiRect(0, 0, 190, 44), "روشن", isOn: true);
        UiBuilder.Toggle(row, "Group A", new UiRect(0, 0, 190, 44), "گروه ۱", isOn: true, group: group);
        UiBuilder.Toggle(row, "Group B", new UiRect(0, 0, 190, 44), "گروه ۲", group: group);
        // Parented to the body rather than the row, so the layout group does not move it. It sits
        // at 70, below the 44-high toggles, and ends at 620 + 240 = 860, the right edge.
        var disabled = UiBuilder.Toggle(body, "Disabled", new UiRect(620, 70, 240, 44), "غیرفعال", isOn: true);
        disabled.Interactable = false;
    }

    static void Sliders(Transform body)
    {
        var rtl = UiBuilder.Slider(body, "Right to left", new UiRect(440, 20, 400, 22));
        rtl.Value = 0.3f;
        var ltr = UiBuilder.Slider(body, "Left to right", new UiRect(0, 20, 400, 22), SliderDirection.LeftToRight,
            Color.FromHex("#4FA3D9"));
        ltr.Value = 0.7f;
        var whole = UiBuilder.Slider(body, "Whole numbers", new UiRect(440, 100, 400, 22));
        // The range is widened before the value is assigned, so that 4 already lies within it.
        whole.MaxValue = 10;
        whole.WholeNumbers = true;
        whole.Value = 4;
        var disabled = UiBuilder.Slider(body, "Disabled", new UiRect(0, 100, 400, 22));
        disabled.Value = 0.5f;
        disabled.Interactable = false;
    }

    static void Fields(Transform body)
    {
        UiBuilder.InputField(body, "Empty", new UiRect(440, 10, 420, 64), "نام خود را بنویسید", characterLimit: 20);
        // The placeholder is empty here because the field shows real text, set after it is built.
        UiBuilder.InputField(body, "Filled", new UiRect(0, 10, 420, 64), "").Text = "مریم";
        var disabled = UiBuilder.InputField(body, "Disabled", new UiRect(440, 100, 420, 64), "غیرفعال");
        disabled.Interactable = false;
    }

    /// <summary>
    /// Children keep the size they were built with, since the group neither controls nor stretches
    /// them, but their x and y are overridden by the layout. That is why callers pass 0, 0. The
    /// first child added ends up rightmost.
    /// </summary>
    static Transform Row(Transform body, string name, float height)
    {
        var row = UiBuilder.Element(body, name, new UiRect(0, 0, 860, height));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 20;
        group.ReverseArrangement = true; // a Persian row starts at the right
        group.ChildAlignment = UiAlignment.UpperRight;
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        return row.Transform;
    }
}

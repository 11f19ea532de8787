using System.Numerics;
using Yaftam.Platform.UI;

namespace Yaftam.Scenes.Dev;

/// <summary>
/// A screen canvas with every interface widget in each of its states and a panel of Persian text samples, for
/// looking at the interface by eye (screenshots) and for checking a text renderer against hard cases.
/// </summary>
public static partial class WidgetGallery
{
    static readonly Color Ink = Color.FromHex("#2B2340");
    static readonly Color Accent = Color.FromHex("#F2A03D");
    static readonly Color Card = Color.FromHex("#FFF8EC");

    /// <summary>Size of the widget board in reference pixels: the two-thirds of a 1920×1080 canvas beside the cameras.</summary>
    public static readonly Vector2 BoardSize = new(1280, 1080);

    /// <summary>Share of the screen's width, from the left, that the widgets leave to the scene's cameras.</summary>
    public const float CameraShare = 1f / 3f;

    public static void Build(World world)
    {
        using var scope = world.Enter();
        var canvas = UiBuilder.Canvas("Widget Gallery");
        canvas.ScaleMode = CanvasScaleMode.Expand;
        // The widgets own the screen right of the cameras; their backdrop fills that part at any window shape.
        var area = UiBuilder.Stretched(canvas.Transform, "Widget Area");
        area.AnchorMin = new Vector2(CameraShare, 0);
        var background = area.GameObject.AddComponent<Image>();
        background.Color = Color.FromHex("#3B2F5C");
        background.RaycastTarget = false;

        // The board keeps its reference size, whole and centred in its part (Expand never gives it less room).
        var board = UiBuilder.Element(area.Transform, "Board", default);
        board.SetAnchor(new Vector2(0.5f, 0.5f));
        board.SizeDelta = BoardSize;
        var root = board.Transform;

        var title = UiBuilder.Text(root, "Title", new UiRect(20, 10, 1240, 64), "نمایشگاه ابزارها", 44, Card);
        title.Bold = true;

        const float right = 650, left = 15, width = 615;
        var panel = Panel9();
        Buttons(Section(root, "Buttons", new UiRect(right, 84, width, 200), "دکمه‌ها", panel));
        Toggles(Section(root, "Toggles", new UiRect(right, 296, width, 180), "کلیدها", panel));
        Sliders(Section(root, "Sliders", new UiRect(right, 488, width, 190), "لغزنده‌ها", panel));
        Fields(Section(root, "Fields", new UiRect(right, 690, width, 376), "ورودی متن", panel));
        Images(Section(root, "Images", new UiRect(left, 84, width, 200), "تصویرها", panel), panel);
        Layouts(Section(root, "Layouts", new UiRect(left, 296, width, 280), "چیدمان و گروه", panel));
        TextSamples(Section(root, "Texts", new UiRect(left, 588, width, 478), "نمونه‌های متن", panel));
    }

    /// <summary>A card with a heading at its top right; returns the area below the heading.</summary>
    static Transform Section(Transform parent, string name, UiRect rect, string heading, UiSprite panel)
    {
        var card = UiBuilder.Image(parent, name, rect, Card, panel);
        card.Type = ImageType.Sliced;
        card.RaycastTarget = false;
        UiBuilder.Text(card.Transform, "Heading", new UiRect(20, 8, rect.Width - 40, 44), heading, 30, Ink).Bold = true;
        return UiBuilder.Stretched(card.Transform, "Body", new UiPadding(20, 20, 56, 12)).Transform;
    }

    static void Buttons(Transform body)
    {
        var row = Row(body, "Row", 80, spacing: 13);
        var states = new (string Label, Func<ColorBlock, Color> Tint, bool Interactable)[]
        {
            ("عادی", c => c.Normal, true),
            ("زیر نشانگر", c => c.Highlighted, true),
            ("فشرده", c => c.Pressed, true),
            ("غیرفعال", c => c.Disabled, false),
        };
        foreach (var (label, tint, interactable) in states)
        {
            var button = UiBuilder.Button(row, label, new UiRect(0, 0, 134, 80), label, Accent);
            button.GetComponentInChildren<Text>()!.FontSize = 26;
            // Each one is frozen in the state it shows, so a screenshot shows all four at once.
            button.Colors = ColorBlock.Default with { Normal = tint(ColorBlock.Default) };
            button.Interactable = interactable;
        }
    }

    static void Toggles(Transform body)
    {
        var row = Row(body, "Row", 40, spacing: 13);
        var group = row.GameObject.AddComponent<ToggleGroup>();
        UiBuilder.Toggle(row, "Off", new UiRect(0, 0, 134, 40), "خاموش");
        UiBuilder.Toggle(row, "On", new UiRect(0, 0, 134, 40), "روشن", isOn: true);
        UiBuilder.Toggle(row, "Group A", new UiRect(0, 0, 134, 40), "گروه ۱", isOn: true, group: group);
        UiBuilder.Toggle(row, "Group B", new UiRect(0, 0, 134, 40), "گروه ۲", group: group);
        var disabled = UiBuilder.Toggle(body, "Disabled", new UiRect(395, 60, 180, 40), "غیرفعال", isOn: true);
        disabled.Interactable = false;
    }

    static void Sliders(Transform body)
    {
        var rtl = UiBuilder.Slider(body, "Right to left", new UiRect(300, 16, 275, 22));
        rtl.Value = 0.3f;
        var ltr = UiBuilder.Slider(body, "Left to right", new UiRect(0, 16, 275, 22), SliderDirection.LeftToRight,
            Color.FromHex("#4FA3D9"));
        ltr.Value = 0.7f;
        var whole = UiBuilder.Slider(body, "Whole numbers", new UiRect(300, 76, 275, 22));
        whole.MaxValue = 10;
        whole.WholeNumbers = true;
        whole.Value = 4;
        var disabled = UiBuilder.Slider(body, "Disabled", new UiRect(0, 76, 275, 22));
        disabled.Value = 0.5f;
        disabled.Interactable = false;
    }

    static void Fields(Transform body)
    {
        UiBuilder.InputField(body, "Empty", new UiRect(0, 0, 575, 64), "نامت را بنویس", characterLimit: 20);
        UiBuilder.InputField(body, "Filled", new UiRect(0, 80, 575, 64), "").Text = "مریم";
        var disabled = UiBuilder.InputField(body, "Disabled", new UiRect(0, 160, 575, 64), "غیرفعال");
        disabled.Interactable = false;
    }

    /// <summary>Body width of a section card: the card's 615 less 20 on each side.</summary>
    const float BodyWidth = 575;

    static Transform Row(Transform body, string name, float height, float spacing = 12)
    {
        var row = UiBuilder.Element(body, name, new UiRect(0, 0, BodyWidth, height));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        group.ReverseArrangement = true; // a Persian row starts at the right
        group.ChildAlignment = UiAlignment.UpperRight;
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        return row.Transform;
    }
}

/*
 * Builds interactive controls out of UiBuilder's Element, Stretched, Image, Text and Label
 * helpers. Each method creates the visible objects first, then adds the control component and
 * hands it references to them. Fills, check marks and texts do not catch the pointer, so it
 * reaches the graphic behind them. Nothing is kept between calls; the caller gets the finished
 * control, already parented.
 */
using System.Numerics;

namespace Yaftam.Platform.UI;

public static partial class UiBuilder
{
    public static Button Button(Transform parent, string name, UiRect rect, string label, Color? color = null,
        UiSprite? sprite = null)
    {
        var image = Image(parent, name, rect, color ?? Color.White, sprite);
        // Sliced drawing keeps the border at its own size, so corners are not distorted when the
        // button is larger than the sprite.
        if (sprite is { HasBorder: true }) image.Type = ImageType.Sliced;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // Text takes half the button's height, capped at 36: a height of 50 gives 25, a height of
        // 100 gives 36.
        if (!string.IsNullOrEmpty(label)) Label(image.Transform, label, MathF.Min(36, rect.Height * 0.5f));
        return button;
    }

    /// <summary>A bar with a background, a fill and a round handle, filling in <paramref name="direction"/>.</summary>
    public static Slider Slider(Transform parent, string name, UiRect rect, SliderDirection direction = SliderDirection.RightToLeft,
        Color? fill = null)
    {
        var background = Image(parent, name, rect, new Color(0.85f, 0.85f, 0.88f));
        var area = Stretched(background.Transform, "Fill Area");
        var fillImage = Stretched(area.Transform, "Fill").GameObject.AddComponent<Image>();
        fillImage.Color = fill ?? new Color(0.95f, 0.65f, 0.15f);
        fillImage.RaycastTarget = false;
        var handleArea = Stretched(background.Transform, "Handle Area");
        var handle = Element(handleArea.Transform, "Handle", new UiRect(0, 0, rect.Height * 1.4f, rect.Height * 1.4f));
        // Element anchored the handle to the top left; these lines move it to the middle of the
        // left edge, so a handle 1.4 times the bar's height overhangs equally above and below.
        handle.AnchorMin = new Vector2(0, 0.5f);
        handle.AnchorMax = new Vector2(0, 0.5f);
        handle.AnchoredPosition = Vector2.Zero;
        var knob = handle.GameObject.AddComponent<Image>();
        knob.Color = Color.White;
        var slider = background.GameObject.AddComponent<Slider>();
        slider.Direction = direction;
        slider.FillRect = fillImage.RectTransform;
        slider.HandleRect = handle;
        slider.TargetGraphic = knob;
        // Has to follow the direction and both rectangles, since it positions them from those.
        slider.Value = slider.Value; // places fill and handle
        return slider;
    }

    /// <summary>A box with a check mark; the label sits to the box's left, as a Persian line reads.</summary>
    public static Toggle Toggle(Transform parent, string name, UiRect rect, string label, bool isOn = false,
        ToggleGroup? group = null)
    {
        var root = Element(parent, name, rect);
        float box = rect.Height;
        // For a 200 by 40 rectangle the box starts at x 160 and the label is 148 wide, leaving a
        // gap of 12.
        var background = Image(root.Transform, "Box", new UiRect(rect.Width - box, 0, box, box), Color.White);
        var check = Image(background.Transform, "Check", new UiRect(box * 0.2f, box * 0.2f, box * 0.6f, box * 0.6f),
            new Color(0.2f, 0.6f, 0.3f));
        check.RaycastTarget = false;
        if (!string.IsNullOrEmpty(label))
        {
            var text = Text(root.Transform, "Label", new UiRect(0, 0, rect.Width - box * 1.3f, box), label, box * 0.6f);
            text.RaycastTarget = false;
        }
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Graphic = check;
        toggle.Group = group;
        // Sets the starting state after the check mark and group are assigned, without raising a
        // change notification.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    public static InputField InputField(Transform parent, string name, UiRect rect, string placeholder, int characterLimit = 0)
    {
        var background = Image(parent, name, rect, Color.White);
        float size = rect.Height * 0.55f;
        // Shared by hint and typed text, so both start at the same spot.
        var inset = new UiPadding(12, 12, 4, 4);
        var hint = Stretched(background.Transform, "Placeholder", inset).GameObject.AddComponent<Text>();
        hint.Value = placeholder;
        hint.FontSize = size;
        hint.Color = new Color(0.5f, 0.5f, 0.5f);
        hint.Wrap = false;
        hint.RaycastTarget = false;
        var shown = Stretched(background.Transform, "Text", inset).GameObject.AddComponent<Text>();
        shown.FontSize = size;
        shown.Color = Color.Black;
        shown.Wrap = false;
        shown.RaycastTarget = false;
        var field = background.GameObject.AddComponent<InputField>();
        field.TargetGraphic = background;
        field.TextComponent = shown;
        field.Placeholder = hint;
        field.CharacterLimit = characterLimit;
        // Comes last, once both texts are assigned, so the field starts out empty.
        field.Text = "";
        return field;
    }
}

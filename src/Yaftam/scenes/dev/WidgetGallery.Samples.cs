/*
 * Fills three of the gallery's cards: image drawing modes, layout groups and text samples, and
 * paints the rounded panel that the cards share. Build, in the other half of this class, makes the
 * panel first and passes each method the body of its card. Positions are in reference pixels
 * within a body 575 wide, so sizes here have to add up to that width.
 */
using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;

namespace Yaftam.Scenes.Dev;

public static partial class WidgetGallery
{
    static void Images(Transform body, UiSprite panel)
    {
        // Five images and four default gaps of 12 take 96 + 140 + 3 × 96 + 48 = 572 of the 575
        // available; a wider image would overrun the card.
        var row = Row(body, "Row", 96);
        UiBuilder.Image(row, "Simple", new UiRect(0, 0, 96, 96), Accent);
        var sliced = UiBuilder.Image(row, "Sliced", new UiRect(0, 0, 140, 96), Color.FromHex("#CFE8FF"), panel);
        sliced.Type = ImageType.Sliced;
        Filled(row, "Horizontal", FillMethod.Horizontal, FillOrigin.Right, 0.6f);
        Filled(row, "Vertical", FillMethod.Vertical, FillOrigin.Bottom, 0.4f);
        Filled(row, "Radial", FillMethod.Radial360, FillOrigin.Top, 0.7f);
    }

    /// <summary>
    /// The pale back image keeps the full 96 by 96 square visible, so the unfilled share shows
    /// beside the green child drawn over it.
    /// </summary>
    static void Filled(Transform row, string name, FillMethod method, FillOrigin origin, float amount)
    {
        var back = UiBuilder.Image(row, name, new UiRect(0, 0, 96, 96), Color.FromHex("#E4DCCB"));
        var fill = UiBuilder.Image(back.Transform, "Fill", new UiRect(0, 0, 96, 96), Color.FromHex("#58B368"));
        fill.Type = ImageType.Filled;
        fill.FillMethod = method;
        fill.FillOrigin = origin;
        fill.FillAmount = amount;
        fill.RaycastTarget = false;
    }

    static void Layouts(Transform body)
    {
        // Starts at 395 to leave 15 beside the 380-wide faded group. Three chips of 50 and two
        // gaps of 10 use 170 of its 190 height.
        var column = UiBuilder.Element(body, "Column", new UiRect(395, 0, 180, 190));
        var vertical = column.GameObject.AddComponent<VerticalLayoutGroup>();
        vertical.Spacing = 10;
        vertical.ChildForceExpandHeight = false;
        foreach (var label in new[] { "یک", "دو", "سه" })
        {
            var chip = UiBuilder.Image(column.Transform, label, new UiRect(0, 0, 180, 50), Color.FromHex("#F6D6A8"));
            chip.GameObject.AddComponent<LayoutElement>().PreferredHeight = 50;
            UiBuilder.Label(chip.Transform, label, 26, Ink);
        }

        var faded = UiBuilder.Element(body, "Faded group", new UiRect(0, 0, 380, 190));
        // Alpha and interactability reach the buttons through the group, so none of them is dimmed
        // or disabled by itself.
        var group = faded.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        group.Interactable = false;
        var row = faded.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Reversed so that the first label listed stands at the right, where a Persian row begins.
        row.ReverseArrangement = true;
        row.Spacing = 12;
        row.Padding = UiPadding.All(10);
        row.ChildForceExpandHeight = false;
        row.ChildAlignment = UiAlignment.MiddleRight;
        foreach (var label in new[] { "نیمه‌شفاف", "قفل", "گروه" })
        {
            var button = UiBuilder.Button(faded.Transform, label, new UiRect(0, 0, 110, 80), label, Accent);
            button.GetComponentInChildren<Text>()!.FontSize = 24;
            button.GameObject.AddComponent<LayoutElement>().PreferredHeight = 80;
        }
    }

    static void TextSamples(Transform body)
    {
        int found = 7;
        var samples = new[]
        {
            ("Mixed", "سلام دنیا ۱۲۳ x2 پیدا کن"),
            ("Rich", "ذره‌بین<b> x2</b>"),
            ("After number", ToPersianDigits(found) + " تا تفاوت را پیدا کن."),
            ("Two lines", "ساعت دیواری".Replace(' ', '\n')),
        };
        var column = UiBuilder.Stretched(body, "Samples");
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8;
        layout.ChildForceExpandHeight = false;
        foreach (var (name, value) in samples)
        {
            var text = UiBuilder.Text(column.Transform, name, new UiRect(0, 0, BodyWidth, 56), value, 34, Ink);
            // The samples show Latin and Persian digits side by side, as written.
            text.PersianNumerals = false;
            // The line break decides the height: 96 for the two-line sample, 56 for the others.
            text.GameObject.AddComponent<LayoutElement>().PreferredHeight = value.Contains('\n') ? 96 : 56;
        }
    }

    /// <summary>
    /// Shifts each ASCII digit by its distance from '0', so 7 becomes '۷'. Needs n to be zero or
    /// more, because a minus sign would be shifted too.
    /// </summary>
    static string ToPersianDigits(int n) =>
        string.Concat(n.ToString(System.Globalization.CultureInfo.InvariantCulture).Select(c => (char)('۰' + (c - '0'))));

    /// <summary>A 24-pixel rounded card with 10-pixel borders for 9-slicing, drawn here so the gallery needs no files.</summary>
    static UiSprite Panel9()
    {
        const int size = 24, radius = 9;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance from the pixel's centre to the inner square spanning 9 to 15, zero
                // inside it. At x = 0 or x = 23 it is 8.5.
                float dx = Math.Max(0, Math.Max(radius - x - 0.5f, x + 0.5f - (size - radius)));
                float dy = Math.Max(0, Math.Max(radius - y - 0.5f, y + 0.5f - (size - radius)));
                // Mid-edge pixels get 9 - 8.5 + 0.5 = 1, fully opaque; the corner pixel lies about
                // 12 away and clamps to 0. Between them the curve gets a soft rim.
                float coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                byte a = (byte)(coverage * 255);
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = a; // white, premultiplied
            }
        // Borders of 10 exceed the radius of 9, so the curves stay in the corner slices and only
        // flat parts stretch.
        return new UiSprite(new Texture("gallery-panel", size, size, pixels), UiPadding.All(10));
    }
}

using Yaftam.Platform.Text;

namespace Yaftam.Tests.UI;

/// <summary>Measures every character as half the font size wide and one font size high; renders blank boxes.</summary>
sealed class FakeTextRenderer : ITextRenderer
{
    public List<TextRequest> Requests { get; } = new();

    /// <summary>When set, images are cells of these shared pages, like the real renderer's.</summary>
    public TextAtlas? Atlas { get; set; }

    /// <summary>When set, images cover only this part of their box (left, top, width, height), like the real renderer's.</summary>
    public (int X, int Y, int Width, int Height)? CropTo { get; set; }

    public TextImage? Render(TextRequest request)
    {
        Requests.Add(request);
        if (string.IsNullOrEmpty(request.Text) || request.BoxWidth < 1 || request.BoxHeight < 1) return null;
        int w = (int)request.BoxWidth, h = (int)request.BoxHeight;
        var (tw, th) = Measure(request.Text, request.FontSize, request.BoxWidth);
        if (Atlas?.Place(w, h, () => new byte[w * h * 4]) is { } slot)
            return new TextImage(slot.Page, tw, th, request.FontSize) { Source = slot.Area, Slot = slot, BoxWidth = w, BoxHeight = h };
        if (CropTo is { } part)
            return new TextImage(new Texture("text", part.Width, part.Height, new byte[part.Width * part.Height * 4]), tw, th, request.FontSize)
            {
                OffsetX = part.X, OffsetY = part.Y, BoxWidth = w, BoxHeight = h,
            };
        return new TextImage(new Texture("text", w, h, new byte[w * h * 4]), tw, th, request.FontSize);
    }

    public (float Width, float Height) Measure(string text, float fontSize, float maxWidth, bool richText = true) =>
        (text.Length * fontSize / 2, fontSize);
}

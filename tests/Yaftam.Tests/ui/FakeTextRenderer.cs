using Yaftam.Platform;
using Yaftam.Platform.Text;

namespace Yaftam.Tests.UI;

/// <summary>Measures every character as half the font size wide and one font size high; renders blank boxes.</summary>
sealed class FakeTextRenderer : ITextRenderer
{
    public List<TextRequest> Requests { get; } = new();

    public TextImage? Render(TextRequest request)
    {
        Requests.Add(request);
        if (string.IsNullOrEmpty(request.Text) || request.BoxWidth < 1 || request.BoxHeight < 1) return null;
        int w = (int)request.BoxWidth, h = (int)request.BoxHeight;
        var texture = new Texture("text", w, h, new byte[w * h * 4]);
        var (tw, th) = Measure(request.Text, request.FontSize, request.BoxWidth);
        return new TextImage(texture, tw, th, request.FontSize);
    }

    public (float Width, float Height) Measure(string text, float fontSize, float maxWidth, bool richText = true) =>
        (text.Length * fontSize / 2, fontSize);
}

using System.Numerics;

namespace Yaftam.Platform.UI;

/// <summary>
/// Short ways to put interface elements together in code (scene builders, the gallery, tests). Positions are
/// top-left corners in the parent's units, y down, unless a helper says otherwise.
/// </summary>
public static partial class UiBuilder
{
    public static Canvas Canvas(string name, int sortingOrder = 0, float match = 0.5f, Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>An empty element whose top-left corner sits at <paramref name="rect"/>'s corner in the parent.</summary>
    public static RectTransform Element(Transform parent, string name, UiRect rect)
    {
        var obj = new GameObject(name, parent);
        var rt = obj.AddComponent<RectTransform>();
        Place(rt, rect);
        return rt;
    }

    /// <summary>An element filling its parent (inset by <paramref name="inset"/>).</summary>
    public static RectTransform Stretched(Transform parent, string name, UiPadding inset = default)
    {
        var obj = new GameObject(name, parent);
        var rt = obj.AddComponent<RectTransform>();
        rt.Stretch(inset);
        return rt;
    }

    /// <summary>Anchors at the parent's top-left corner, pivot in the middle, covering <paramref name="rect"/>.</summary>
    public static void Place(RectTransform rt, UiRect rect)
    {
        rt.SetAnchor(Vector2.Zero);
        rt.SizeDelta = rect.Size;
        rt.AnchoredPosition = rect.Min + rt.Pivot * rect.Size;
    }

    public static Image Image(Transform parent, string name, UiRect rect, Color color, UiSprite? sprite = null)
    {
        var image = Element(parent, name, rect).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Text Text(Transform parent, string name, UiRect rect, string value, float fontSize = 36,
        Color? color = null)
    {
        var text = Element(parent, name, rect).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.Black;
        return text;
    }

    /// <summary>A text filling its parent, not catching the pointer (labels of controls).</summary>
    public static Text Label(Transform parent, string value, float fontSize = 36, Color? color = null)
    {
        var text = Stretched(parent, "Label").GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.Black;
        text.Alignment = Platform.Text.TextAlignment.Center;
        text.RaycastTarget = false;
        return text;
    }
}

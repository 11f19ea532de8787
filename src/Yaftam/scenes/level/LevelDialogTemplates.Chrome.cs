using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Presentation;
using Yaftam.Platform.Text;
using Yaftam.Services.Content;

namespace Yaftam.Scenes.Level;

public static partial class LevelDialogTemplates
{
    /// <summary>Dialogs draw over the level's own interface (dock, timer, power-ups).</summary>
    public const int SortingOrder = 500;

    static readonly Color Ink = new(0.32f, 0.18f, 0.1f);
    static readonly Color Dim = new(0.05f, 0.03f, 0.08f, 0.62f);

    /// <summary>A dialog's template root: a canvas over everything and the dimmed backdrop. A tip's backdrop
    /// is light and lets touches through to the scene.</summary>
    /// <summary>
    /// The backdrop of the dialogs that stop the clock while the level could go on (pause, settings, leaving,
    /// the shops): opaque, so a stopped clock is never a free look at the picture.
    /// </summary>
    public static readonly Color Cover = new(0.12f, 0.07f, 0.05f, 1f);

    static GameObject Root(string name, bool letTouchesThrough = false, bool coverPicture = false)
    {
        var root = GameObject.CreateTemplate(name);
        // The whole window, so the backdrop dims (or covers) all of it rather than a small square in the middle.
        root.AddComponent<RectTransform>().Stretch(default);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.MatchWidthOrHeight = 0.5f;
        var backdrop = UiBuilder.Stretched(root.Transform, "Backdrop").GameObject.AddComponent<Image>();
        backdrop.Color = coverPicture ? Cover : letTouchesThrough ? Dim.WithAlpha(0.18f) : Dim;
        backdrop.RaycastTarget = !letTouchesThrough;
        return root;
    }

    /// <summary>The dialog frame, centred (offset in canvas units, y down), growing in when shown.</summary>
    static RectTransform Frame(ArtLibrary art, GameObject root, float width, float height, float x = 0, float y = 0)
    {
        var frame = Centered(root.Transform, "Frame", width, height, x, y);
        var image = frame.GameObject.AddComponent<Image>();
        image.Sprite = art.Skin("dialog");
        image.Type = image.Sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        root.AddComponent(new DialogPopIn { Panel = frame });
        return frame;
    }

    static RectTransform Centered(Transform parent, string name, float width, float height, float x = 0, float y = 0)
    {
        var rt = UiBuilder.Element(parent, name, new UiRect(0, 0, width, height));
        rt.SetAnchor(new Vector2(0.5f, 0.5f));
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    static Text Title(RectTransform frame, string value, float size = 60) =>
        Label(frame, "Title", value, size, 0, -frame.SizeDelta.Y / 2 + 95, frame.SizeDelta.X - 140, 100, bold: true);

    static Text Label(RectTransform parent, string name, string value, float size, float x, float y, float width, float height,
        bool bold = false, Color? color = null)
    {
        var text = Centered(parent.Transform, name, width, height, x, y).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color ?? Ink;
        text.Bold = bold;
        text.Alignment = TextAlignment.Center;
        text.RaycastTarget = false;
        return text;
    }

    static Image Icon(ArtLibrary art, RectTransform parent, string name, string skin, float size, float x, float y)
    {
        var image = Centered(parent.Transform, name, size, size, x, y).GameObject.AddComponent<Image>();
        image.Sprite = art.Skin(skin);
        image.RaycastTarget = false;
        return image;
    }

    static Button SkinButton(ArtLibrary art, RectTransform parent, string name, string label, float x, float y,
        float width = 360, float height = 110)
    {
        var rt = Centered(parent.Transform, name, width, height, x, y);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = art.Skin("button.normal");
        image.Type = image.Sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (label.Length > 0)
        {
            var text = UiBuilder.Label(rt.Transform, label, height * 0.42f, Color.White);
            text.Bold = true;
        }
        return button;
    }

    /// <summary>A button that opens another dialog, or with no dialog closes the current one.</summary>
    static Button DialogButton(ArtLibrary art, RectTransform parent, string name, string label, float x, float y,
        DialogType? opens = null, float width = 360)
    {
        var button = SkinButton(art, parent, name, label, x, y, width);
        button.GameObject.AddComponent(new HO_OpenDialog { DialogType = opens ?? DialogType.Popup, ClosePanels = opens is null });
        return button;
    }
}

/*
 * Turns a dialog described as data into a tree of canvas, images, texts and buttons, and returns
 * it with an index of its parts by path. Build makes the root, then has one Builder add the parts
 * in drawing order: behind the frame, on it, over it. Builder calls itself for the parts inside
 * buttons and groups, so a path grows by one name per level, as in "Frame/Revive/Price". The parts
 * share one Found dictionary, which BuiltDialog later searches.
 */
using System.Numerics;
using Yaftam.Outcome.Presentation;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Services.Content;

namespace Yaftam.Scenes.Level.Dialogs;

/// <summary>
/// Builds a dialog template from its <see cref="DialogLayout"/>: a canvas over the level with its backdrop, the
/// parts behind the frame, the skin's frame with its title and parts, then the parts over it.
/// </summary>
public static class DialogBuilder
{
    /// <summary>Dialogs draw over the level's own interface (dock, timer, power-ups).</summary>
    public const int SortingOrder = 500;

    public static readonly Color Ink = new(0.32f, 0.18f, 0.1f);
    /// <summary>
    /// The light backdrop keeps this colour and only swaps the alpha of 0.62 for 0.18.
    /// </summary>
    static readonly Color Dim = new(0.05f, 0.03f, 0.08f, 0.62f);

    /// <summary>The colour of a <see cref="Backdrop.Cover"/> backdrop.</summary>
    public static readonly Color Cover = new(0.12f, 0.07f, 0.05f, 1f);

    public static BuiltDialog Build(ArtLibrary art, DialogLayout layout)
    {
        var root = Root(layout);
        var built = new Builder(art);
        var rootRect = root.GetComponent<RectTransform>()!;
        built.AddAll(rootRect, "", layout.Behind);
        if (layout.FrameSize is { } size)
        {
            var frame = Frame(art, root, layout, size);
            // Entered by hand because the frame is not a DialogPart; BuiltDialog.Frame looks it up
            // under this name.
            built.Found["Frame"] = frame.GameObject;
            if (layout.Title is { } title)
            {
                // Y runs down from the frame's centre, so a frame 700 high puts the title at -350
                // + 95 = -255, 95 units below the top edge. The label is 140 narrower than the
                // frame, which leaves 70 on each side.
                var at = layout.TitleAt ?? new Vector2(0, -size.Y / 2 + 95);
                built.Add(frame, "Frame/", new LabelPart("Title", title)
                {
                    FontSize = layout.TitleSize, At = at, Size = new(size.X - 140, 100), Bold = true,
                });
            }
            // A title has already taken the path "Frame/Title", so a part named "Title" here would
            // make Add throw.
            built.AddAll(frame, "Frame/", layout.Parts);
        }
        built.AddAll(rootRect, "", layout.Over);
        return new BuiltDialog(root, built.Found);
    }

    static GameObject Root(DialogLayout layout)
    {
        var root = GameObject.CreateTemplate(layout.Name);
        // The whole window, so the backdrop dims (or covers) all of it rather than a small square in the middle.
        root.AddComponent<RectTransform>().Stretch(default);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.MatchWidthOrHeight = 0.5f;
        var backdrop = UiBuilder.Stretched(root.Transform, "Backdrop").GameObject.AddComponent<Image>();
        backdrop.Color = layout.Backdrop switch { Backdrop.Cover => Cover, Backdrop.Light => Dim.WithAlpha(0.18f), _ => Dim };
        backdrop.RaycastTarget = layout.Backdrop != Backdrop.Light;
        return root;
    }

    static RectTransform Frame(ArtLibrary art, GameObject root, DialogLayout layout, Vector2 size)
    {
        var frame = Centered(root.Transform, "Frame", size, layout.FrameAt);
        SkinPanel(art, frame, "dialog", raycast: true);
        // The behaviour sits on the root but is handed the frame as its panel, not the backdrop or
        // the parts around it.
        if (layout.PopsIn) root.AddComponent(new DialogPopIn { Panel = frame });
        return frame;
    }

    public static RectTransform Centered(Transform parent, string name, Vector2 size, Vector2 at)
    {
        // The zero corner is only a starting value; the centre anchor, size and position set next
        // decide the place.
        var rt = UiBuilder.Element(parent, name, new UiRect(0, 0, size.X, size.Y));
        rt.SetAnchor(new Vector2(0.5f, 0.5f));
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return rt;
    }

    static Image SkinPanel(ArtLibrary art, RectTransform rect, string skin, bool raycast)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = art.Skin(skin);
        // A sprite with a border is sliced, so its corners keep their shape at any size; one
        // without is drawn whole.
        image.Type = image.Sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>
    /// Holds the art and the path index for one dialog. Use a new one for each build, or paths from
    /// two dialogs would clash.
    /// </summary>
    sealed class Builder(ArtLibrary art)
    {
        public readonly Dictionary<string, GameObject> Found = new();

        public void AddAll(RectTransform parent, string prefix, IEnumerable<DialogPart> parts)
        {
            foreach (var part in parts) Add(parent, prefix, part);
        }

        public void Add(RectTransform parent, string prefix, DialogPart part)
        {
            var path = prefix + part.Name;
            var made = part switch
            {
                IconPart icon => Icon(parent, icon),
                LabelPart label => Label(parent, label),
                ButtonPart button => Button(parent, path, button),
                GroupPart group => Group(parent, path, group),
                _ => throw new ArgumentOutOfRangeException(nameof(part), part.GetType().Name, "not a dialog part"),
            };
            // Nested parts were recorded while this one was being made, so children enter before
            // their parent. Equal names are fine under different parents, since the whole path is
            // compared.
            if (!Found.TryAdd(path, made)) throw new ArgumentException($"Two dialog parts share the path {path}.", nameof(part));
            // Comes after the part is recorded, so a hidden part can still be found by path and
            // switched on.
            if (part.Hidden) made.SetActive(false);
        }

        GameObject Icon(RectTransform parent, IconPart icon)
        {
            var image = Centered(parent.Transform, icon.Name, new Vector2(icon.Size), icon.At).GameObject.AddComponent<Image>();
            image.Sprite = art.Skin(icon.Skin);
            image.RaycastTarget = false;
            return image.GameObject;
        }

        static GameObject Label(RectTransform parent, LabelPart label)
        {
            var text = Centered(parent.Transform, label.Name, label.Size, label.At).GameObject.AddComponent<Text>();
            text.Value = label.Text;
            text.FontSize = label.FontSize;
            text.Color = label.Color ?? Ink;
            text.Bold = label.Bold;
            text.Alignment = TextAlignment.Center;
            text.RaycastTarget = false;
            return text.GameObject;
        }

        GameObject Button(RectTransform parent, string path, ButtonPart part)
        {
            var rect = Centered(parent.Transform, part.Name, part.Size, part.At);
            var image = SkinPanel(art, rect, "button.normal", raycast: true);
            var button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            // Caption size follows the button's height: the default 110 gives 110 * 0.42 = 46.2.
            if (part.Caption.Length > 0) UiBuilder.Label(rect.Transform, part.Caption, part.Size.Y * 0.42f, Color.White).Bold = true;
            // Runs before the button's own parts are added, so the action can use the button and
            // its graphic but finds no child parts yet.
            part.Does?.Invoke(button);
            AddAll(rect, path + "/", part.Parts);
            return rect.GameObject;
        }

        GameObject Group(RectTransform parent, string path, GroupPart part)
        {
            var rect = Centered(parent.Transform, part.Name, part.Size, part.At);
            // Without a skin the group is a bare box; with one, the panel lets touches pass.
            if (part.Skin is { } skin) SkinPanel(art, rect, skin, raycast: false);
            AddAll(rect, path + "/", part.Parts);
            return rect.GameObject;
        }
    }
}

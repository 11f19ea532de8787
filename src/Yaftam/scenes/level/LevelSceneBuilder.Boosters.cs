/*
 * Adds the boosters to a level's interface: a bar that follows the found objects, three markers on
 * it, and the effects that boosters set off. BuildBoosters makes the bar, then HO_BoosterManager
 * with the effect objects and HO_BoosterHandler with the sliders, and joins them by subscribing
 * the manager's methods to the handler's events. Each find raises the handler's CounterWord and
 * also reaches the combo streak. The dock and the object manager must exist before the call,
 * because both are read once while building. Markers and effects are all created inactive.
 */
using System.Numerics;
using Yaftam.Level.Objects;
using Yaftam.Outcome.Boosters;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;
using TextAlignment = Yaftam.Platform.Text.TextAlignment;

namespace Yaftam.Scenes.Level;

public sealed partial class LevelSceneBuilder
{
    /// <summary>
    /// The bar's row is as tall as a marker, not as the track, so the icons fit inside it. The
    /// track is centred in the row with (64 - 24) / 2 = 20 above and below.
    /// </summary>
    public const float BoosterBarWidth = 900, BoosterBarHeight = 24, BoosterMarkerSize = 64;

    /// <summary>The extra seconds written over the countdown while the time booster adds them.</summary>
    public const string TimeBoosterLabel = "+۴۰";

    /// <summary>
    /// Null until BuildBoosters has run; a further call replaces it.
    /// </summary>
    public HO_BoosterHandler? Boosters { get; private set; }

    /// <summary>
    /// The bar of found objects just above the dock, filling from the right as Persian reads, with a marker for
    /// each booster chosen before the level; and the effects they fire. The bar only shows with a booster chosen.
    /// Nothing on it takes a tap, so the picture under it stays playable.
    /// </summary>
    public HO_BoosterHandler BuildBoosters()
    {
        var bar = UiBuilder.Element(HudRoot, "Booster Bar", new UiRect(0, 0, BoosterBarWidth, BoosterMarkerSize));
        // Measured up from the bottom edge: -160 - 4 = -164 leaves a gap of 4 over the dock. The
        // bar follows if DockHeight changes.
        Pin(bar, new Vector2(0.5f, 1), new Vector2(BoosterBarWidth, BoosterMarkerSize), new Vector2(0, -DockHeight - 4));
        var track = UiBuilder.Image(bar.Transform, "Track", new UiRect(0, (BoosterMarkerSize - BoosterBarHeight) / 2, BoosterBarWidth, BoosterBarHeight),
            Color.White, Art.Skin("progress.back"));
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        var fillArea = UiBuilder.Stretched(track.Transform, "Fill Area", new UiPadding(4, 4, 4, 4));
        var fill = UiBuilder.Image(fillArea.Transform, "Fill", new UiRect(0, 0, 10, 10), Color.White, Art.Skin("progress.fill"));
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        // The 10 by 10 rectangle above is only a starting size. With the offsets at zero the
        // fill's extent comes from its anchors alone.
        Stretch(fill.RectTransform);
        // Not interactable, so the player can't drag the progress. Its range stays at the slider's
        // default here, while the markers set theirs to 100.
        var slider = track.GameObject.AddComponent(new Slider { FillRect = fill.RectTransform, Direction = SliderDirection.RightToLeft, Interactable = false });

        var camera = Marker(bar, "Camera Marker", "booster.camera");
        var paint = Marker(bar, "Paint Marker", "booster.paint");
        var time = Marker(bar, "Time Marker", "booster.time");

        // Coverage.Dock is set by BuildDock; without a dock PlaceHolderPanel is null.
        var effects = new GameObject("BoosterManager").AddComponent(new HO_BoosterManager
        {
            UiEffectTimerAddObject = TimeEffect(),
            CameraObjectBase = CameraDim(),
            CameraObject = CameraPicture(),
            CameraFlashObject = CameraFlash(),
            PlaceHolderPanel = Coverage.Dock?.GameObject,
            PaintingCanvasHandler = PaintEffect(),
        });
        // Each marker is passed twice, as the game object that Marker left inactive and as the
        // slider that places it.
        Boosters = new GameObject("BoosterHandler").AddComponent(new HO_BoosterHandler
        {
            WordSlider = slider, ColorSliderImage = fill.GameObject,
            CameraBoostSlider = camera.GameObject, CameraBoostS = camera,
            PaintingCanvasBoostSlider = paint.GameObject, PaintingCanvasBoostS = paint,
            TimeBoostSlider = time.GameObject, TimeBoostS = time, Bar = bar.GameObject,
        });
        // The preview component is added only when Wanted returns a value, and the choice is made
        // before it is added.
        if (BoosterPreview.Wanted() is { } preview)
        {
            BoosterPreview.Choose(preview);
            Boosters.GameObject.AddComponent<BoosterPreview>();
        }
        Boosters.TimerEvent.Add(effects.TimerBoosterHandler);
        Boosters.CameraEvent.Add(effects.CameraBoosterHandler);
        Boosters.PaintingCanvasEvent.Add(effects.PaintingCanvas);
        // The streak hears of finds through OnFind from the start, but Activate is called only
        // when the handler raises ComboEvent.
        var combo = effects.GameObject.AddComponent(new ComboStreak { Label = StreakLabel() });
        Boosters.ComboEvent.Add(combo.Activate);
        // The instance is looked up once, here. If there is no object manager yet, neither the
        // counter nor the streak is subscribed and finds won't move the bar.
        if (HO_ObjectManager.Instance is { } objects)
        {
            // Reads the Boosters property at each find, not a copy taken now, so the count goes to
            // the current handler.
            objects.Collected.Add(_ => Boosters.CounterWord++);
            objects.Collected.Add(_ => combo.OnFind());
        }
        return Boosters;
    }

    /// <summary>
    /// Makes an existing element fill its parent: the anchors go to opposite corners, and zero size
    /// and position offsets leave no margin.
    /// </summary>
    static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A marker is a slider of its own across the bar, its handle the booster's icon at its percent.</summary>
    Slider Marker(RectTransform bar, string name, string icon)
    {
        var area = UiBuilder.Stretched(bar.Transform, name, new UiPadding(0, 0, 0, 0));
        var handleArea = UiBuilder.Stretched(area.Transform, "Handle Area", new UiPadding(0, 0, 0, 0));
        var handle = UiBuilder.Image(handleArea.Transform, "Icon", new UiRect(0, 0, BoosterMarkerSize, BoosterMarkerSize), Color.White, Art.Skin(icon));
        handle.RaycastTarget = false;
        // As tall as the bar's row; the slider moves it along by its anchors.
        handle.RectTransform.AnchorMin = Vector2.Zero;
        // Both anchors have x = 0, so the width comes only from SizeDelta's 64; in height they
        // span the parent, so SizeDelta adds 0 there.
        handle.RectTransform.AnchorMax = new Vector2(0, 1);
        handle.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        handle.RectTransform.SizeDelta = new Vector2(BoosterMarkerSize, 0);
        handle.RectTransform.AnchoredPosition = Vector2.Zero;
        // With a maximum of 100 the value is a percentage counted from the right. On the 900-wide
        // bar a value of 25 puts the icon's centre 225 from the right end.
        var slider = area.GameObject.AddComponent(new Slider
        {
            HandleRect = handle.RectTransform, Direction = SliderDirection.RightToLeft, Interactable = false, MaxValue = 100,
        });
        // Starts hidden, so only markers that are switched on later appear on the bar.
        area.GameObject.SetActive(false);
        return slider;
    }

    /// <summary>
    /// Made with no text, hidden, 20 below the top bar; ComboStreak gets it as its Label.
    /// </summary>
    Text StreakLabel()
    {
        var label = UiBuilder.Text(HudRoot, "Combo Streak", new UiRect(0, 0, 700, 100), "", 60, new Color(1f, 0.85f, 0.35f));
        Pin(label.RectTransform, new Vector2(0.5f, 0), new Vector2(700, 100), new Vector2(0, TopBarHeight + 20));
        label.Alignment = TextAlignment.Center;
        label.Bold = true;
        label.RaycastTarget = false;
        label.GameObject.SetActive(false);
        return label;
    }

    /// <summary>
    /// Sits near the top, shifted 260 to the right of the middle. It ignores taps, as it lies over
    /// the playable picture.
    /// </summary>
    GameObject TimeEffect()
    {
        var label = UiBuilder.Text(HudRoot, "Time Booster Effect", new UiRect(0, 0, 260, 90), TimeBoosterLabel, 64, new Color(0.55f, 0.95f, 0.45f));
        Pin(label.RectTransform, new Vector2(0.5f, 0), new Vector2(260, 90), new Vector2(260, 20));
        label.Alignment = TextAlignment.Center;
        label.Bold = true;
        label.RaycastTarget = false;
        label.GameObject.SetActive(false);
        return label.GameObject;
    }

    /// <summary>Dims the picture under the targets the flash raises above it.</summary>
    static GameObject CameraDim()
    {
        // Created outside HudRoot, unlike the other effects: it has to darken the picture in the
        // level, not the interface over it.
        var dim = new GameObject("Camera Booster Dim");
        dim.AddComponent<PictureDim>();
        dim.SetActive(false);
        return dim;
    }

    GameObject CameraPicture()
    {
        var picture = UiBuilder.Image(HudRoot, "Camera Booster Picture", new UiRect(0, 0, 300, 300), Color.White, Art.Skin("booster.camera"));
        Pin(picture.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(300, 300), Vector2.Zero);
        picture.RaycastTarget = false;
        picture.GameObject.SetActive(false);
        return picture.GameObject;
    }

    /// <summary>
    /// A pale sheet at 35 percent opacity over the whole interface. It must not be a raycast
    /// target, or it would swallow taps meant for the picture while it shows.
    /// </summary>
    GameObject CameraFlash()
    {
        var flash = UiBuilder.Stretched(HudRoot, "Camera Booster Flash", new UiPadding(0, 0, 0, 0));
        var image = flash.GameObject.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 0.95f, 0.35f);
        image.RaycastTarget = false;
        flash.GameObject.SetActive(false);
        return flash.GameObject;
    }

    /// <summary>The paint stroke laid across the dock: our pen, burst and band.</summary>
    PaintingPowerUp PaintEffect()
    {
        // All pieces hang under one root that carries the PaintingPowerUp component, so switching
        // the root on or off shows or hides the whole effect.
        var root = UiBuilder.Stretched(HudRoot, "Painting Effect", new UiPadding(0, 0, 0, 0));
        // Makes one piece in the middle of the reference area. Anchored to the top left corner,
        // its position counts from there, so half of Reference in each direction is the centre.
        RectTransform Part(string name, string skin, Vector2 size, Color color)
        {
            var image = UiBuilder.Image(root.Transform, name, new UiRect(0, 0, size.X, size.Y), color, Art.Skin(skin));
            image.RaycastTarget = false;
            image.RectTransform.SetAnchor(Vector2.Zero);
            image.RectTransform.AnchoredPosition = new Vector2(Reference.X / 2, Reference.Y / 2);
            return image.RectTransform;
        }
        var band = Part("Paint", "booster.paint-band", new Vector2(600, 50), Color.White);
        var burst = Part("Boom", "particle.burst", new Vector2(220, 220), new Color(1f, 0.85f, 0.4f, 0.9f));
        var pen = Part("Pen", "booster.pen", new Vector2(120, 120), Color.White);
        var rest = UiBuilder.Element(root.Transform, "Rest", new UiRect(0, 0, 10, 10));
        rest.SetAnchor(Vector2.Zero);
        // y grows downward from the top edge, so -200 lies above the view, centred across the
        // reference width.
        rest.AnchoredPosition = new Vector2(Reference.X / 2, -200);
        var effect = root.GameObject.AddComponent(new PaintingPowerUp { boom = burst, paint = band, pen = pen, parent = rest });
        root.GameObject.SetActive(false);
        return effect;
    }
}

/*
 * Builds the splash scene in code and wires its pieces to one HO_SplashManager. The camera,
 * backdrop, sound, settings and curtain come first, then the canvas with a dusk tint, title card,
 * sparkles, loading bar and enter button. The sparkles and the intro sound are created disabled
 * and handed to the manager together with the card, the bar and the button. The manager is created
 * before the button, because the button's click is bound to its OpenLevel.
 */
using System.Numerics;
using Yaftam.Outcome.Sound;
using Yaftam.Outcome.Splash;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Placeholders;
using Yaftam.Scenes.UI;
using Yaftam.Services.Content;
using Yaftam.Services.Sound;

namespace Yaftam.Scenes.Splash;

/// <summary>
/// The first scene: the courtyard at dusk behind a loading bar; once the home scene is loaded the title
/// "یافتم" blooms in with sparkles, and after the intro the button that lets the player in appears.
/// </summary>
public static class SplashScene
{
    // What the player reads here.
    public const string Title = "یافتم";
    public const string Tagline = "پیدا کن، جمع کن، خانه را نو کن";
    public const string LoadingText = "در حال آماده شدن…";
    public const string Enter = "ورود به بازی";

    public static void Build(World world)
    {
        var art = ArtLibrary.Of(world);
        SceneShell.Camera(new Color(0.08f, 0.05f, 0.1f));
        SceneShell.Backdrop(world, "courtyard", new Color(0.42f, 0.36f, 0.5f));
        SceneShell.Sound(world);
        // Follows the sound player, because the stored volumes are applied to the scene's
        // channels.
        SceneSettings.Build();
        SceneShell.Curtain(world);

        var canvas = SceneShell.Canvas("Splash Canvas");
        var c = canvas.Transform;
        // Added first on the canvas, so it tints the backdrop while the card, bar and button are
        // drawn over it.
        UiBuilder.Stretched(c, "Dusk").GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.04f, 0.12f, 0.35f);

        var card = UiBuilder.Element(c, "Title Card", new UiRect(0, 0, 1200, 620));
        card.SetAnchor(new Vector2(0.5f, 0.5f));
        card.AnchoredPosition = new Vector2(0, -60);
        // Centred on the 1200-wide card: 250 + 700 + 250. It comes before the title so that it
        // lies behind the letters.
        var glow = UiBuilder.Image(card.Transform, "Glow", new UiRect(250, 0, 700, 560), new Color(1f, 0.85f, 0.5f, 0.8f), art.Skin("shine"));
        glow.RaycastTarget = false;
        var titleBox = UiBuilder.Element(card.Transform, "Title", new UiRect(100, 120, 1000, 300));
        var title = SceneShell.Label(titleBox.Transform, "Text", new UiRect(0, 0, 1000, 300), Title, 230, SceneShell.Gold, bold: true);
        SceneShell.Label(card.Transform, "Tagline", new UiRect(100, 440, 1000, 80), Tagline, 48, SceneShell.Cream);
        var titleCard = card.GameObject.AddComponent<SplashTitleCard>();
        // Only the title's box is handed over, so the glow and tagline stay outside the transform
        // the card works on.
        titleCard.title = titleBox.Transform;

        var sparkles = UiBuilder.Element(c, "Sparkles", new UiRect(0, 0, 1300, 700));
        sparkles.SetAnchor(new Vector2(0.5f, 0.5f));
        sparkles.AnchoredPosition = new Vector2(0, -80);
        // Switched off before it is attached, so neither sparkles nor the sound start before the intro does.
        var emitter = sparkles.GameObject.AddComponent(new SparkleEmitter { sparkle = art.Skin("particle.sparkle"), Enabled = false });

        var bar = LoadingBar(world, c);
        var sound = new GameObject("Intro Sound", c).AddComponent(new PlaySoundOnEnabled { MainSound = true, Sound = SoundKey.ComingSound, Enabled = false });

        var manager = new GameObject("Splash Manager").AddComponent<HO_SplashManager>();
        var enter = SceneShell.Button(world, c, "Enter Button", new UiRect(0, 0, 460, 130), Enter, manager.OpenLevel);
        // The button's box spans 120 to 250 units above the bottom edge and the bar's 150 to 198,
        // so the two share one place on the screen.
        PinBottom(enter.GetComponent<RectTransform>()!, new Vector2(460, 130), 120);
        manager.TimeLine = titleCard;
        manager.SliderSplash = bar;
        manager.TimeLineAnimator = emitter;
        manager.Sound = sound;
        manager.BeActivedObjects.Add(enter.GameObject);
    }

    static Slider LoadingBar(World world, Transform canvas)
    {
        var art = ArtLibrary.Of(world);
        // Fills from the right, the direction the Persian text reads.
        var slider = UiBuilder.Slider(canvas, "Loading Bar", new UiRect(0, 0, 900, 48), SliderDirection.RightToLeft);
        var rt = slider.GetComponent<RectTransform>()!;
        PinBottom(rt, new Vector2(900, 48), 150);
        var back = slider.GetComponent<Image>()!;
        back.Sprite = art.Skin("progress.back");
        back.Type = ImageType.Sliced;
        back.Color = Color.White;
        // A slider without a fill image is left as it is, and so is a missing handle below.
        if (slider.FillRect?.GetComponent<Image>() is { } fill)
        {
            fill.Sprite = art.Skin("progress.fill");
            fill.Type = ImageType.Sliced;
            fill.Color = Color.White;
        }
        slider.HandleRect?.GameObject.SetActive(false);
        // The bar only shows progress; the player can't drag it.
        slider.Interactable = false;
        // The negative y puts the text above the bar: from -70, a height of 60 ends 10 units over
        // its top edge.
        var label = SceneShell.Label(rt.Transform, "Loading Text", new UiRect(0, -70, 900, 60), LoadingText, 36, SceneShell.Cream);
        label.RaycastTarget = false;
        return slider;
    }

    static void PinBottom(RectTransform rt, Vector2 size, float fromBottom)
    {
        // Y runs down, so an anchor and pivot of 1 mean the bottom edge, and the negative offset
        // lifts the element: 150 leaves 150 units free below it.
        rt.SetAnchor(new Vector2(0.5f, 1));
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = size;
        rt.AnchoredPosition = new Vector2(0, -fromBottom);
    }
}

/*
 * Builds a simple notice scene for a scene index, with a title and picture looked up in one table.
 * For wraps the index in a builder, and nothing is made until that builder runs with a world.
 * Build then sets up camera, backdrop, sound, settings and curtain, and lays the notice panel over
 * them. The one button runs the scene's loader, which is pointed at the main scene.
 */
using System.Numerics;
using Yaftam.Outcome.Curtain;
using Yaftam.Platform.UI;
using Yaftam.Services.Loading;

namespace Yaftam.Scenes.Placeholders;

using Scenes = Yaftam.Services.Loading.Scenes;

/// <summary>
/// Stands in for a scene that is not built yet: one of our pictures, a clear "coming soon" notice and a button
/// back home. It opens the curtain it was entered behind.
/// </summary>
public static class PlaceholderScene
{
    public const string ComingSoon = "به‌زودی";
    public const string NotReady = "این بخش از بازی هنوز در حال ساخت است.";
    public const string BackHome = "بازگشت به خانه";

    static readonly Dictionary<int, (string Title, string Picture)> scenes = new()
    {
        [(int)Scenes.Puzzle] = ("پازل", "library"),
        [(int)Scenes.HiddenObject] = ("نام‌های وارونه", "kitchen"),
        [(int)Scenes.Differences] = ("تفاوت‌ها", "bedroom"),
        [(int)Scenes.Pairs] = ("جفت‌ها", "bazaar"),
        [(int)Scenes.ModelSix] = ("مرحلهٔ تازه", "workshop"),
        [(int)Scenes.Simple] = ("نام‌ها", "living-room"),
        [(int)Scenes.ModelFive] = ("مرحلهٔ تازه", "attic"),
        [(int)Scenes.ModelSeven] = ("مرحلهٔ تازه", "courtyard"),
        [(int)Scenes.ModelEight] = ("مرحلهٔ تازه", "library"),
    };

    /// <summary>Every scene index a placeholder can stand in for.</summary>
    public static IEnumerable<int> Indexes => scenes.Keys;

    /// <summary>
    /// An index outside the table gets the "coming soon" text as its title instead of an error.
    /// </summary>
    public static string TitleOf(int index) => scenes.TryGetValue(index, out var s) ? s.Title : ComingSoon;

    public static SceneBuilder For(int index) => world => Build(world, index);

    static void Build(World world, int index)
    {
        // The same fallback as TitleOf, with the attic picture added, so an index missing from the
        // table still gives a full scene.
        var (title, picture) = scenes.TryGetValue(index, out var s) ? s : (ComingSoon, "attic");
        SceneShell.Camera(new Color(0.1f, 0.07f, 0.05f));
        SceneShell.Backdrop(world, picture, new Color(0.55f, 0.5f, 0.48f));
        SceneShell.Sound(world);
        Yaftam.Scenes.UI.SceneSettings.Build();
        SceneShell.Curtain(world);
        var loader = SceneShell.Loader();
        // The target has to be set before the button below can start the loader.
        loader.levelLoad = (int)Scenes.Main;
        new GameObject("Curtain Opener").AddComponent<MainCurtainSet>();

        var canvas = SceneShell.Canvas("Placeholder Canvas");
        var panel = SceneShell.Panel(world, canvas.Transform, "Notice", new UiRect(0, 0, 900, 560));
        panel.RectTransform.SetAnchor(new Vector2(0.5f, 0.5f));
        panel.RectTransform.AnchoredPosition = Vector2.Zero;
        // Rects on the panel count from its top left: the 780-wide labels leave 60 on each side of
        // 900, and the button leaves 250.
        var body = panel.Transform;
        SceneShell.Label(body, "Title", new UiRect(60, 50, 780, 80), title, 54, SceneShell.Ink, bold: true);
        SceneShell.Label(body, "Coming Soon", new UiRect(60, 150, 780, 110), ComingSoon, 84, new Color(0.75f, 0.35f, 0.12f), bold: true);
        SceneShell.Label(body, "Not Ready", new UiRect(60, 275, 780, 70), NotReady, 34, SceneShell.Ink);
        SceneShell.Button(world, body, "Back Home", new UiRect(250, 390, 400, 110), BackHome, loader.Loading);
        world.Log.Info($"Scene {index} is not built yet; its placeholder is shown.");
    }
}

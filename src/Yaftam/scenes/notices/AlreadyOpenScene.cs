using System.Collections;
using System.Numerics;
using Yaftam.Platform.App;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Placeholders;

namespace Yaftam.Scenes.Notices;

/// <summary>
/// What a second copy of the game shows when the first already has the save open: one friendly line, a button
/// to close, and it closes by itself after a few seconds. It never opens the save.
/// </summary>
public static class AlreadyOpenScene
{
    public const string Title = "یافتم همین حالا باز است.";
    public const string Hint = "به پنجرهٔ بازِ بازی برگرد؛ این پنجره چند لحظهٔ دیگر بسته می‌شود.";
    public const string Close = "باشه";

    /// <summary>Real seconds before the window closes by itself.</summary>
    public const float ClosesAfter = 6f;

    public static void Build(World world)
    {
        SceneShell.Camera(new Color(0.1f, 0.07f, 0.05f));
        SceneShell.Backdrop(world, "courtyard", new Color(0.55f, 0.5f, 0.48f));
        var canvas = SceneShell.Canvas("Already Open Canvas");
        var panel = SceneShell.Panel(world, canvas.Transform, "Notice", new UiRect(0, 0, 1000, 460));
        panel.RectTransform.SetAnchor(new Vector2(0.5f, 0.5f));
        panel.RectTransform.AnchoredPosition = Vector2.Zero;
        var body = panel.Transform;
        SceneShell.Label(body, "Title", new UiRect(60, 60, 880, 100), Title, 60, SceneShell.Ink, bold: true);
        SceneShell.Label(body, "Hint", new UiRect(60, 170, 880, 90), Hint, 32, SceneShell.Ink);
        var quit = () => AppLifecycle.Of(world).RequestQuit();
        SceneShell.Button(world, body, "Close", new UiRect(330, 300, 340, 110), Close, quit);
        new GameObject("Closer").AddComponent<CloseLater>();
    }

    sealed class CloseLater : Behaviour
    {
        protected override void OnFirstFrame() => StartRoutine(Close());

        IEnumerator Close()
        {
            yield return Wait.RealSeconds(ClosesAfter);
            AppLifecycle.Of(World).RequestQuit();
        }
    }
}

using Yaftam.Services.Content;

namespace Yaftam.Outcome.Curtain;

/// <summary>
/// Makes the curtain: a canvas above every other one with two skin panels that meet in the middle, a
/// full-screen blocker and the curtain's own camera. Every scene builder calls it; only the first curtain of a
/// run stays, so calling it again is harmless.
/// </summary>
public static class CurtainBuilder
{
    /// <summary>Above every game canvas (dialogs and tips stay well below).</summary>
    public const int SortingOrder = 30000;

    const float Width = 1920, Height = 1080;
    const float OffScreen = Width * 1.5f;

    /// <param name="covered">Start covering the screen (scenes that are entered behind a closed curtain).</param>
    public static Curtain Build(World world, bool covered = false)
    {
        var art = ArtLibrary.Of(world);
        var canvas = UiBuilder.Canvas("Curtain", SortingOrder, match: 1f);
        canvas.ReferenceResolution = new Vector2(Width, Height);
        var root = canvas.GameObject;

        var blocker = UiBuilder.Stretched(root.Transform, "Input Blocker").GameObject;
        blocker.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        blocker.SetActive(covered);

        var curtain = root.AddComponent<Curtain>();
        curtain.Blocker = blocker;
        curtain.curtainParts.Add(Panel(root.Transform, art.Skin("curtain.right"), right: true, covered));
        curtain.curtainParts.Add(Panel(root.Transform, art.Skin("curtain.left"), right: false, covered));

        var cameraObj = new GameObject("Curtain Camera", root.Transform);
        var camera = cameraObj.AddComponent<Camera>();
        camera.CullingMask = 0;   // the canvas draws the panels; this camera only keeps its place in the run
        camera.ClearColor = null;
        camera.Depth = 100;
        cameraObj.SetActive(false);
        curtain.CurtainCamera = cameraObj;
        if (covered && curtain.IsAlive) curtain.StartCovered();
        return curtain;
    }

    // Each panel covers exactly its half of the screen at any window shape, so the trims meet in the middle.
    static CurtainAnimation Panel(Transform parent, UiSprite sprite, bool right, bool covered)
    {
        var obj = new GameObject(right ? "Curtain Right" : "Curtain Left", parent);
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(right ? 0.5f : 0, 0);
        rt.AnchorMax = new Vector2(right ? 1 : 0.5f, 1);
        rt.Pivot = new Vector2(right ? 1 : 0, 0.5f);
        rt.SizeDelta = Vector2.Zero;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        if (sprite.HasBorder) image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        var part = obj.AddComponent<CurtainAnimation>();
        // Far enough out that no edge peeks in even on very wide windows.
        part.sidePoint = new Vector2(right ? OffScreen : -OffScreen, 0);
        part.middlePoint = Vector2.Zero;
        part.playOnEndScene = covered;
        rt.AnchoredPosition = covered ? part.middlePoint : part.sidePoint;
        return part;
    }
}

using Yaftam.Services.Content;

namespace Yaftam.Scenes.Home;

/// <summary>The world and the canvas the home screen's parts are built into.</summary>
public sealed record HomeUi(World World, Transform Canvas)
{
    public ArtLibrary Art => ArtLibrary.Of(World);
}

/// <summary>Placing helpers for screens that keep their corners at any window shape.</summary>
public static class HomeLayout
{
    /// <summary>Pins an element by its own corner <paramref name="anchor"/> to the same corner of its parent
    /// (0,0 top left; 1,0 top right), moved by <paramref name="offset"/>, at <paramref name="size"/>.</summary>
    public static T Pin<T>(T behaviour, System.Numerics.Vector2 anchor, System.Numerics.Vector2 offset, System.Numerics.Vector2 size)
        where T : Behaviour
    {
        var rt = behaviour.GetComponent<Platform.UI.RectTransform>()!;
        rt.SetAnchor(anchor);
        rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
        return behaviour;
    }
}

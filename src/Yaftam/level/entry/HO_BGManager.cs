using System.Numerics;
using Yaftam.Platform.Rendering;

namespace Yaftam.Level.Entry;

/// <summary>Stretches a background sprite so it fills the main camera's view exactly.</summary>
/// <remarks>The window can change shape at any time, so it fits the picture again whenever the screen does.</remarks>
public sealed class HO_BGManager : Behaviour
{
    (int Width, int Height) fittedTo;

    protected override void OnCreated() => Resize();

    protected override void OnFrame()
    {
        if ((World.Screen.Width, World.Screen.Height) != fittedTo) Resize();
    }

    public void Resize()
    {
        fittedTo = (World.Screen.Width, World.Screen.Height);
        if (GetComponent<SpriteRenderer>()?.Sprite is not { } sprite || Camera.Main(World) is not { } camera) return;
        Transform.LocalScale = Vector3.One;
        var size = sprite.Size;
        if (size.X <= 0 || size.Y <= 0)
        {
            Log.Warning($"HO_BGManager: the background '{sprite.Name}' has no size; it is left as it is.");
            return;
        }
        float o = camera.OrthographicSize;
        var screen = World.Screen;
        Transform.LocalScale = new Vector3(2 * o * screen.Width / screen.Height / size.X, 2 * o / size.Y, 1);
    }
}

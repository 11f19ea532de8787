using System.Numerics;
using Yaftam.Platform.Rendering;

namespace Yaftam.Level.Entry;

/// <summary>Stretches the level's background sprite so it fills the main camera's view exactly.</summary>
public sealed class HO_BGManager : Behaviour
{
    protected override void OnCreated() => Resize();

    public void Resize()
    {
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

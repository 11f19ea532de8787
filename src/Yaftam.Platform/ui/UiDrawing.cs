using Yaftam.Platform.Rendering;

namespace Yaftam.Platform.UI;

/// <summary>
/// Draws the interface into a frame's draw list when no draw-list builder collects the canvases: every enabled
/// root canvas adds its pass, lowest sorting order first, after whatever the list already holds.
/// </summary>
public static class UiDrawing
{
    public static void Collect(World world, DrawList list)
    {
        list.ScreenWidth = world.Screen.Width;
        list.ScreenHeight = world.Screen.Height;
        foreach (var canvas in UiRoot.Of(world).Canvases.ToArray()) canvas.Contribute(list);
    }

    /// <summary>A fresh list with only the interface in it.</summary>
    public static DrawList Build(World world)
    {
        var list = new DrawList();
        Collect(world, list);
        return list;
    }
}

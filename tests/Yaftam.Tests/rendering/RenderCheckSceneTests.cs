/*
 * Builds the render check scene in a headless 1280x720 world, steps it once and prints every pass
 * and quad of its draw list to the console. It asserts nothing, so it fails only when loading,
 * stepping or building throws.
 */
using Yaftam.Platform;
using Yaftam.Platform.Rendering;

namespace Yaftam.Tests.Rendering;

public class RenderCheckSceneTests
{
    [Fact]
    public void Dump()
    {
        using var headless = new HeadlessWorld();
        var world = headless.World;
        world.Screen.Resize(1280, 720);
        world.Scenes.Register(91, "x", RenderCheckScene.Build);
        world.Scenes.Load(91);
        headless.Step();
        var list = DrawListBuilder.Of(world).Build();
        foreach (var p in list.Passes)
        {
            Console.WriteLine($"{p.Name} {p.ViewportX},{p.ViewportY} {p.ViewportWidth}x{p.ViewportHeight}");
            foreach (var q in p.Quads) Console.WriteLine($"  {q.Texture.Name} {q.TopLeft} {q.BottomRight} {q.Stencil} {q.StencilRef}");
        }
    }
}

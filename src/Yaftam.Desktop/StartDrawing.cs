using Yaftam.Platform.Core;
using Yaftam.Services.Content;

namespace Yaftam.Desktop;

/// <summary>
/// What the host starts before its window: the art (opened from the cache, or on a first start drawn in the
/// background, the first screen's sheets first) and the sounds (drawn after the art on a first start, so the two
/// drawings never hold their working memory at once). The first screen waits for none of the rest. At the end it
/// lets the drawing finish, so a first start closed early still leaves complete caches.
/// </summary>
public static class StartDrawing
{
    /// <summary>Call once the world has its store and text, before the first scene is loaded.</summary>
    public static void Begin(World world)
    {
        var art = ArtLibrary.Of(world);
        SynthesisedClips.For(world).Preload(after: art.Drawn);
    }

    /// <summary>Call after the window closed.</summary>
    public static void Finish(World world)
    {
        ArtLibrary.FinishDrawing(TimeSpan.FromSeconds(20), world.Log);
        SynthesisedClips.For(world).FinishDrawing(TimeSpan.FromSeconds(30));
    }
}

using Yaftam.Level.Controller;
using Yaftam.Outcome.Curtain;
using Yaftam.Platform.Core;

namespace Yaftam.Desktop;

/// <summary>
/// Whether the screen shows what the start scene is about: a level with its things placed, and no curtain over it
/// or still sliding away. A screenshot counts its frames from here, so a level start never pictures the curtain.
/// </summary>
static class SceneSettled
{
    /// <summary>Real time a scene gets to settle before the picture is taken anyway (with a warning).</summary>
    public const float MaxWaitSeconds = 30f;

    public static bool Now(World world)
    {
        using var scope = world.Enter();
        if (GameManager.Instance is { completeSearchObjectProcess: false }) return false;
        if (Curtain.Instance is not { } curtain) return true;
        return !curtain.IsCovering && !curtain.BlocksInput
            && curtain.curtainParts.All(part => !part.IsAlive || part.Position == part.sidePoint);
    }
}

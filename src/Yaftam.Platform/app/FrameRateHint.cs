namespace Yaftam.Platform.App;

/// <summary>
/// The frame rate the game asks the host for. Game code writes it into <c>world.Services</c>; the host reads it
/// each frame and paces itself (0 = the host's own choice).
/// </summary>
public sealed class FrameRateHint
{
    public int TargetFrameRate { get; private set; }

    /// <summary>Asks for a rate; values outside 1–1000 are ignored.</summary>
    public bool Request(int framesPerSecond)
    {
        if (framesPerSecond is < 1 or > 1000) return false;
        TargetFrameRate = framesPerSecond;
        return true;
    }

    public static void Request(World world, int framesPerSecond)
    {
        if (!world.Services.GetOrAdd(() => new FrameRateHint()).Request(framesPerSecond))
            world.Log.Warning($"A frame rate of {framesPerSecond} is not usable; the host keeps its own.");
    }
}

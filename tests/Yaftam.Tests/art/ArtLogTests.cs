/*
 * Wires an ArtLog to the world's log methods and provokes a refused scene id, to prove that the
 * message arrives there as an error.
 */
using Yaftam.Art;
using Yaftam.Art.Layouts;

namespace Yaftam.Tests.Art;

public class ArtLogTests
{
    [Fact]
    public void Art_problems_reach_the_world_log_at_their_level()
    {
        using var headless = new HeadlessWorld();
        var log = headless.World.Log;
        var art = new ArtLog(log.Info, log.Warning, log.Error);

        Assert.Null(SceneLayouts.Load(Path.GetTempPath(), "../secrets", art));

        Assert.True(headless.LogLines.Contains(LogLevel.Error, "'../secrets' is not a scene id"));
    }
}

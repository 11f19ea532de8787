using Yaftam.Platform.Bridges;
using Yaftam.Platform.Store;
using Yaftam.Platform.Web;

namespace Yaftam.Services.Online;

/// <summary>The game's ties to the outside: the web client, the market page, the analytics outbox and the uploader that empties it.</summary>
public static class OnlineServices
{
    /// <summary>
    /// Attaches the services to the world. A throwaway store (":memory:") keeps its events in memory and sends
    /// none, so screenshots and development starts never report play that did not happen.
    /// </summary>
    public static void AttachTo(World world, string? storePath)
    {
        var options = WebClientOptions.FromSettings(world.Log);
        var web = new HttpWebClient(options, world.Log).AttachTo(world);
        world.Services.Set<IMarketBridge>(new DesktopMarketBridge(
            storePath == ":memory:" ? new DesktopMarketOptions() : DesktopMarketOptions.FromSettings(), world.Log));
        Rating.RatingResend.AttachTo(world);
        if (storePath == ":memory:")
        {
            var memory = new RecordingAnalyticsClient();
            world.Services.Set<IAnalyticsClient>(memory);
            world.Services.Set<IAttributionClient>(memory);
            return;
        }
        string folder = storePath is null ? StorePaths.DataDirectory() : Path.GetDirectoryName(Path.GetFullPath(storePath))!;
        var analytics = OutboxAnalyticsClient.Open(folder, world.Clock, world.Log).AttachTo(world);
        world.Services.Set(analytics);
        // With no server the events wait in the outbox for a build that has one.
        if (options.BaseAddress is not null) new OutboxUploader(analytics.Outbox, web, world.Log).AttachTo(world);
    }
}

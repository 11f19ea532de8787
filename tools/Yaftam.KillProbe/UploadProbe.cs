using Yaftam.Platform.Bridges;
using Yaftam.Platform.Core;
using Yaftam.Platform.Web;

namespace Yaftam.KillProbe;

/// <summary>
/// The game's uploader alone, as the game runs it between frames: sends the outbox in a data folder to a server,
/// printing "delivered N" after each confirmed batch and "all sent" once the outbox is empty, until it is killed.
/// </summary>
static class UploadProbe
{
    public static int Run(string dataFolder, string server)
    {
        var log = new Log(null, new ConsoleLogSink());
        using var outbox = new EventOutbox(Path.Combine(dataFolder, EventOutbox.FileName), log);
        using var web = new HttpWebClient(new WebClientOptions { BaseAddress = WebAddress.TryParseServer(server) }, log);
        var uploader = new OutboxUploader(outbox, web, log);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int reported = -1;
        bool done = false;
        while (true)
        {
            uploader.Tick(clock.Elapsed.TotalSeconds);
            if (uploader.Busy) web.WaitForCompletion(TimeSpan.FromMilliseconds(100));
            web.DeliverCompleted();
            if (uploader.Delivered != reported)
            {
                reported = uploader.Delivered;
                Console.WriteLine($"delivered {reported}");
            }
            if (!done && !uploader.Busy && outbox.Length == 0)
            {
                done = true;
                Console.WriteLine("all sent");
            }
            Thread.Sleep(2);
        }
    }
}

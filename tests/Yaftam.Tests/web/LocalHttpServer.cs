/*
 * Serves the web client tests with plain sockets, one request per connection. The constructor
 * starts listening and runs AcceptLoop in the background, which hands each connection to its own
 * Serve task. Serve reads the request, records it, asks Reply for an answer and writes it. The
 * received list is shared between those tasks and the test thread, so it is touched only under its
 * lock. Dispose cancels the stop token, which ends the accept loop and any held connection.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Yaftam.Tests.Web;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 with a free port: records what arrives and answers with
/// <see cref="Reply"/>; a null reply holds the connection open without answering.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    public sealed record Request(string Method, string Target, string ContentType, string Body);

    /// <summary>
    /// Port 0 lets the system pick a free port, which can be read only after Start.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<Request> received = new();
    readonly Task loop;

    public LocalHttpServer(Func<Request, (int Status, string Body)?> reply)
    {
        Reply = reply;
        listener.Start();
        loop = Task.Run(AcceptLoop);
    }

    /// <summary>
    /// Called from Serve tasks, possibly several at once, so it must not rely on running on the
    /// test's thread.
    /// </summary>
    public Func<Request, (int Status, string Body)?> Reply { get; }

    /// <summary>
    /// The closing slash keeps game as a folder, so date.php resolves to /game/date.php.
    /// </summary>
    public Uri BaseAddress => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/game/");

    /// <summary>
    /// Returns a copy, so a test can go through it while requests still arrive.
    /// </summary>
    public IReadOnlyList<Request> Received { get { lock (received) return received.ToArray(); } }

    /// <summary>A port that nothing listens on (bound, then released).</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            // Not awaited: a connection held by a null reply must not keep the next one from being
            // accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequest(stream);
                // Recorded before replying, so a client that has its answer will find its request
                // in Received, and a held request is listed too.
                lock (received) received.Add(request);
                if (Reply(request) is not { } answer)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                // Content-Length counts bytes, not characters: the date "۱۴۰۵-۰۱-۰۱" has 10
                // characters but takes 18 bytes.
                byte[] body = Encoding.UTF8.GetBytes(answer.Body);
                string head = $"HTTP/1.1 {answer.Status} Test\r\nContent-Type: text/plain; charset=utf-8\r\n" +
                              $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(body, stop.Token);
            }
            catch (Exception) { /* the client went away or the server is stopping */ }
        }
    }

    async Task<Request> ReadRequest(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var buffer = new byte[4096];
        int headEnd = -1;
        while (headEnd < 0)
        {
            int n = await stream.ReadAsync(buffer, stop.Token);
            if (n == 0) throw new IOException("closed before the head ended");
            bytes.AddRange(buffer.AsSpan(0, n).ToArray());
            // Searches everything read so far, because the blank line may be split between two
            // reads.
            headEnd = IndexOf(bytes, "\r\n\r\n"u8.ToArray());
        }
        string[] lines = Encoding.ASCII.GetString(bytes.GetRange(0, headEnd).ToArray()).Split("\r\n");
        string[] first = lines[0].Split(' ');
        // Gives "" for a missing header. Splitting into at most two parts keeps colons inside the
        // value.
        string Header(string name) => lines.Skip(1).Select(l => l.Split(':', 2))
            .FirstOrDefault(p => p[0].Trim().Equals(name, StringComparison.OrdinalIgnoreCase))?[1].Trim() ?? "";
        int length = int.TryParse(Header("Content-Length"), out int l) ? l : 0;
        // Skips the four bytes of the blank line; what is left is the part of the body that came
        // with the head.
        var body = bytes.Skip(headEnd + 4).ToList();
        while (body.Count < length)
        {
            int n = await stream.ReadAsync(buffer, stop.Token);
            // If the client closes early, the request is kept with the shorter body.
            if (n == 0) break;
            body.AddRange(buffer.AsSpan(0, n).ToArray());
        }
        return new Request(first[0], first[1], Header("Content-Type"), Encoding.UTF8.GetString(body.ToArray()));
    }

    static int IndexOf(List<byte> data, byte[] pattern)
    {
        for (int i = 0; i + pattern.Length <= data.Count; i++)
            if (data.Skip(i).Take(pattern.Length).SequenceEqual(pattern)) return i;
        return -1;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        // Waits for the accept loop only, and for at most five seconds; Serve tasks are not waited
        // for.
        try { loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
    }
}

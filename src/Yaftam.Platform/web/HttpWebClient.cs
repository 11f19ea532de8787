using System.Collections.Concurrent;

namespace Yaftam.Platform.Web;

/// <summary>
/// <see cref="IWebClient"/> over <see cref="HttpClient"/>. Requests run on the thread pool; their completions are
/// queued and handed to the callers by <see cref="DeliverCompleted"/>, which <see cref="AttachTo"/> runs at the
/// start of every frame.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    readonly HttpClient http;
    readonly WebClientOptions options;
    readonly Log log;
    readonly ConcurrentQueue<(Action<WebResult> Done, WebResult Result, string What)> completed = new();
    readonly SemaphoreSlim completions = new(0);
    readonly CancellationTokenSource closing = new();
    int inFlight;

    public HttpWebClient(WebClientOptions options, Log log, HttpMessageHandler? handler = null)
    {
        this.options = options;
        this.log = log;
        // The per-request limit below covers the body too and tells a time-out apart from a shutdown.
        http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Requests started and not yet delivered.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>Delivers completions at the start of each frame and registers as the world's <see cref="IWebClient"/>.</summary>
    public HttpWebClient AttachTo(World world)
    {
        world.AddSystem(FramePhase.FrameStart, () => DeliverCompleted());
        world.Services.Set<IWebClient>(this);
        world.Services.Set(this);
        return this;
    }

    public void Get(string url, Action<WebResult> done) => Start(HttpMethod.Get, url, null, done);

    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<WebResult> done) =>
        Start(HttpMethod.Post, url, FormBody.Encode(fields), done);

    public void PostJson(string url, string json, Action<WebResult> done) =>
        Start(HttpMethod.Post, url, new StringContent(json, System.Text.Encoding.UTF8, "application/json"), done);

    /// <summary>Runs the callbacks of finished requests on the calling thread; returns how many ran.</summary>
    public int DeliverCompleted()
    {
        int count = 0;
        while (completed.TryDequeue(out var item))
        {
            count++;
            Interlocked.Decrement(ref inFlight);
            // Logged here rather than where it failed, so the log too is only written from the world's thread.
            if (item.Result.IsNetworkError) log.Warning($"Web {item.What} failed: {item.Result.Error}");
            try { item.Done(item.Result); }
            catch (Exception e) { log.Error($"A web request's completion threw: {e}"); }
        }
        return count;
    }

    /// <summary>Blocks until one more request has finished (each finish is counted once) or <paramref name="limit"/> passes. For tools and tests.</summary>
    public bool WaitForCompletion(TimeSpan limit) => completions.Wait(limit);

    void Start(HttpMethod method, string url, HttpContent? body, Action<WebResult> done)
    {
        Interlocked.Increment(ref inFlight);
        var target = WebAddress.Resolve(options.BaseAddress, url, out string? problem);
        if (target is null)
        {
            Complete(done, WebResult.NetworkFailure(problem!), $"{method} '{url}'");
            return;
        }
        _ = Send(new HttpRequestMessage(method, target) { Content = body }, done, $"{method} '{target}'");
    }

    async Task Send(HttpRequestMessage request, Action<WebResult> done, string what)
    {
        WebResult result;
        using (request)
        using (var limit = CancellationTokenSource.CreateLinkedTokenSource(closing.Token))
        {
            limit.CancelAfter(options.Timeout);
            try
            {
                using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
                string text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
                result = WebResult.Reply((int)response.StatusCode, text);
            }
            catch (OperationCanceledException) when (closing.IsCancellationRequested)
            {
                return; // the client is closing: nobody is left to tell
            }
            catch (OperationCanceledException)
            {
                result = WebResult.NetworkFailure($"timed out after {options.Timeout.TotalSeconds:0.###} s");
            }
            catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
            {
                result = WebResult.NetworkFailure(e.Message);
            }
        }
        Complete(done, result, what);
    }

    void Complete(Action<WebResult> done, WebResult result, string what)
    {
        completed.Enqueue((done, result, what));
        completions.Release();
    }

    public void Dispose()
    {
        if (closing.IsCancellationRequested) return;
        closing.Cancel();
        http.Dispose();
    }
}

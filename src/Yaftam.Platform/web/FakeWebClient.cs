namespace Yaftam.Platform.Web;

/// <summary>
/// A scripted <see cref="IWebClient"/> for tests: records every request and answers from a queue of results, then
/// from <see cref="Responder"/>. Like the real client, answers reach callers only through
/// <see cref="DeliverCompleted"/> (each frame once attached), never inside the request call.
/// </summary>
public sealed class FakeWebClient : IWebClient
{
    readonly Queue<WebResult> scripted = new();
    readonly List<(Action<WebResult> Done, WebResult Result)> waiting = new();

    public List<WebRequestRecord> Requests { get; } = new();

    /// <summary>The answer when no scripted result is queued; an empty 200 reply unless set.</summary>
    public Func<WebRequestRecord, WebResult> Responder { get; set; } = _ => WebResult.Reply(200, "");

    /// <summary>While true, answers wait even through <see cref="DeliverCompleted"/> (a slow server).</summary>
    public bool Hold { get; set; }

    public int Pending => waiting.Count;

    public FakeWebClient AttachTo(World world)
    {
        world.AddSystem(FramePhase.FrameStart, () => DeliverCompleted());
        world.Services.Set<IWebClient>(this);
        return this;
    }

    /// <summary>Queues the answer to the next request not yet answered.</summary>
    public FakeWebClient Enqueue(WebResult result)
    {
        scripted.Enqueue(result);
        return this;
    }

    public void Get(string url, Action<WebResult> done) =>
        Record(new WebRequestRecord("GET", url, Array.Empty<KeyValuePair<string, string>>()), done);

    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<WebResult> done) =>
        Record(new WebRequestRecord("POST", url, fields.ToArray()), done);

    public void PostJson(string url, string json, Action<WebResult> done) =>
        Record(new WebRequestRecord("POST", url, Array.Empty<KeyValuePair<string, string>>(), json), done);

    public int DeliverCompleted()
    {
        if (Hold || waiting.Count == 0) return 0;
        var due = waiting.ToArray();
        waiting.Clear();
        foreach (var (done, result) in due) done(result);
        return due.Length;
    }

    void Record(WebRequestRecord request, Action<WebResult> done)
    {
        Requests.Add(request);
        waiting.Add((done, scripted.Count > 0 ? scripted.Dequeue() : Responder(request)));
    }
}

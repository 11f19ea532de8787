using System.Text;
using Yaftam.Platform.Web;

namespace Yaftam.Platform.Bridges;

/// <summary>
/// Sends the outbox's events to the server's "events" endpoint in batches, in the background of the frame loop:
/// one request at a time, the next batch as soon as one is confirmed, and a growing wait while the server cannot
/// be reached or answers with an error.
/// </summary>
/// <remarks>
/// The cursor moves only after the server confirmed a batch, so a kill before that sends the batch again and the
/// server, which keeps events by id, stores it once. A batch the server refuses as bad is sent again one event at a
/// time; an event refused on its own is moved to the refused file beside the outbox (kept, never sent again), so one
/// bad line cannot hold the rest back. Everything is sent once the outbox is fully confirmed, the file is emptied.
/// </remarks>
public sealed class OutboxUploader
{
    public const string EventsPath = "events";
    public const string RefusedSuffix = ".refused";
    public const int DefaultBatchSize = 100;

    /// <summary>How often an idle uploader looks for new events.</summary>
    public static readonly TimeSpan IdlePoll = TimeSpan.FromSeconds(5);

    readonly EventOutbox outbox;
    readonly IWebClient web;
    readonly Log log;
    readonly OutboxCursor cursor;
    readonly RetryDelay retry;
    double nextAttempt;
    double now;
    long singlesUntil;
    bool busy;

    public OutboxUploader(EventOutbox outbox, IWebClient web, Log log, int batchSize = DefaultBatchSize, RetryDelay? retry = null)
    {
        this.outbox = outbox;
        this.web = web;
        this.log = log;
        this.retry = retry ?? new RetryDelay();
        BatchSize = Math.Max(1, batchSize);
        cursor = new OutboxCursor(outbox.Path, log);
        cursor.Load(outbox.Path);
    }

    public int BatchSize { get; }

    /// <summary>Events the server confirmed during this run.</summary>
    public int Delivered { get; private set; }

    /// <summary>True while a batch is on its way.</summary>
    public bool Busy => busy;

    /// <summary>The byte offset up to which the server has confirmed.</summary>
    public long ConfirmedOffset => cursor.Offset;

    /// <summary>The moment (in the caller's seconds) of the next attempt.</summary>
    public double NextAttempt => nextAttempt;

    /// <summary>Runs <see cref="Tick"/> at the start of every frame on the world's real time.</summary>
    public OutboxUploader AttachTo(World world)
    {
        world.AddSystem(FramePhase.FrameStart, () => Tick(world.Time.RealTime));
        world.Services.Set(this);
        return this;
    }

    /// <summary>Starts the next request when none is on its way and its time has come.</summary>
    public void Tick(double seconds)
    {
        now = seconds;
        if (busy || seconds < nextAttempt) return;
        if (outbox.Length <= cursor.Offset)
        {
            nextAttempt = seconds + IdlePoll.TotalSeconds;
            return;
        }
        var batch = NextBatch();
        if (batch.Count == 0)
        {
            nextAttempt = seconds + IdlePoll.TotalSeconds; // only a line still being written
            return;
        }
        busy = true;
        string body = "[" + string.Join(",", batch.Select(l => l.Json)) + "]";
        web.PostJson(EventsPath, body, result => Answered(batch, result));
    }

    // Sets aside damaged lines at the head of the outbox, then takes up to a batch of good ones (one while isolating).
    List<OutboxLine> NextBatch()
    {
        int size = cursor.Offset < singlesUntil ? 1 : BatchSize;
        var batch = new List<OutboxLine>();
        foreach (var (line, raw, end) in OutboxLines.Read(outbox.Path, cursor.Offset, size))
        {
            if (line is null)
            {
                if (batch.Count > 0) break;
                if (raw.Length > 0)
                {
                    log.Warning($"Event outbox: a damaged line ({raw.Length} characters) is set aside.");
                    SetAside(raw);
                }
                cursor.Save(end, "");
                continue;
            }
            batch.Add(line);
        }
        return batch;
    }

    void Answered(List<OutboxLine> batch, WebResult result)
    {
        busy = false;
        if (result.IsSuccess)
        {
            Confirm(batch[^1]);
            Delivered += batch.Count;
            return;
        }
        if (!result.IsNetworkError && IsRefusal(result.Status))
        {
            if (batch.Count > 1)
            {
                log.Warning($"Event outbox: the server refused a batch of {batch.Count} ({result.Body.Trim()}); sending it one by one.");
                singlesUntil = batch[^1].End;
                return;
            }
            log.Warning($"Event outbox: the server refused event {batch[0].Id} ({result.Body.Trim()}); it is set aside.");
            SetAside(batch[0].Json);
            Confirm(batch[0]);
            return;
        }
        var wait = retry.Failed();
        nextAttempt = now + wait.TotalSeconds;
        string why = result.IsNetworkError ? result.Error ?? "no answer" : $"status {result.Status}";
        log.Info($"Event outbox: sending failed ({why}); next try in {wait.TotalSeconds:0} s.");
    }

    void Confirm(OutboxLine last)
    {
        retry.Succeeded();
        nextAttempt = now;
        cursor.Save(last.End, last.Id);
        if (outbox.TryCompact(cursor.Offset)) cursor.Save(0, "");
    }

    // Too many requests and time-outs are the server's load, not the batch's fault.
    static bool IsRefusal(int status) => status is >= 400 and < 500 and not 408 and not 429;

    void SetAside(string raw)
    {
        try { File.AppendAllText(outbox.Path + RefusedSuffix, raw.ReplaceLineEndings(" ") + "\n", Encoding.UTF8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Event outbox: a set-aside event could not be kept ({e.Message}).");
        }
    }
}

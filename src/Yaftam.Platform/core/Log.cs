namespace Yaftam.Platform.Core;

/// <summary>Debug lines are for developers: consoles hide them unless asked.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, long Frame);

public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>Writes log lines to standard error so they never mix with a tool's own output.</summary>
/// <remarks>A closed or full standard error (the game started from a launcher that went away) drops lines, never the game.</remarks>
public sealed class ConsoleLogSink : ILogSink
{
    readonly Func<TextWriter> output;

    /// <param name="output">Where lines go; standard error unless a test passes its own.</param>
    public ConsoleLogSink(Func<TextWriter>? output = null) => this.output = output ?? (() => Console.Error);

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        string tag = entry.Level switch { LogLevel.Debug => "debug", LogLevel.Warning => "warn", LogLevel.Error => "error", _ => "info" };
        try { output().WriteLine($"[{tag}] {entry.Message}"); }
        catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException or UnauthorizedAccessException)
        {
            // Nowhere left to say it; the game goes on.
        }
    }
}

/// <summary>Keeps every line in memory, for tests and for an in-game log view.</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly List<LogEntry> entries = new();

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Write(in LogEntry entry)
    {
        lock (entries) entries.Add(entry);
    }

    public bool Contains(LogLevel level, string fragment) =>
        entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public IEnumerable<LogEntry> Errors => entries.Where(e => e.Level == LogLevel.Error);

    public void Clear() => entries.Clear();
}

/// <summary>The world's log, at four levels, fanned out to any number of sinks.</summary>
public sealed class Log
{
    readonly List<ILogSink> sinks = new();
    readonly Func<long> frame;

    public Log(Func<long>? frame = null, params ILogSink[] sinks)
    {
        this.frame = frame ?? (() => 0);
        this.sinks.AddRange(sinks);
    }

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>How many lines a sink failed to take (it threw); the others still got them.</summary>
    public long FailedWrites => Interlocked.Read(ref failedWrites);

    long failedWrites;

    /// <summary>Hands the line to every sink. Never throws: a sink that fails loses that line, nothing more.</summary>
    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, frame());
        foreach (var sink in sinks)
        {
            try { sink.Write(entry); }
            catch (Exception)
            {
                // Logging reports trouble; it must never become the trouble that stops the game.
                Interlocked.Increment(ref failedWrites);
            }
        }
    }
}

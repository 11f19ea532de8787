/*
 * Checks that a failing log sink does not disturb the code that logs: Log goes on to its other
 * sinks and counts the lost write, and ConsoleLogSink swallows the failure of its writer. Two
 * small fakes supply the failures by throwing the exception they are given.
 */
using Yaftam.Platform;

namespace Yaftam.Tests.Core;

public class LogTests
{
    public static TheoryData<Exception> Failures => new()
    {
        new IOException("Broken pipe"),
        new ObjectDisposedException("stderr"),
        new InvalidOperationException("a sink with a fault of its own"),
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_sink_that_throws_loses_its_line_and_nothing_else(Exception failure)
    {
        var kept = new MemoryLogSink();
        // The failing sink stands before the memory sink, so the kept lines show that writing goes
        // on past it.
        var log = new Log(null, new ThrowingSink(failure), kept);
        log.Error("first");
        log.Info("second");
        Assert.Equal(new[] { "first", "second" }, kept.Entries.Select(e => e.Message));
        Assert.Equal(2, log.FailedWrites);
    }

    [Theory]
    [InlineData(typeof(IOException))]
    [InlineData(typeof(ObjectDisposedException))]
    public void Standard_error_that_cannot_be_written_drops_the_line_quietly(Type failure)
    {
        // Both types have a constructor taking one string; for ObjectDisposedException it is the
        // object's name, not the message.
        var exception = (Exception)Activator.CreateInstance(failure, "stderr")!;
        var sink = new ConsoleLogSink(() => new ThrowingWriter(exception));
        Assert.Null(Record.Exception(() => sink.Write(new LogEntry(LogLevel.Warning, "nobody reads this", 0))));
    }

    sealed class ThrowingSink(Exception failure) : ILogSink
    {
        public void Write(in LogEntry entry) => throw failure;
    }

    sealed class ThrowingWriter(Exception failure) : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        public override void Write(char value) => throw failure;
        public override void WriteLine(string? value) => throw failure;
    }
}

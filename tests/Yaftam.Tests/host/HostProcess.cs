using Yaftam.Desktop;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Host;

/// <summary>Runs the real host offscreen in a child process with the environment a case needs.</summary>
static class HostProcess
{
    public sealed record Result(int ExitCode, string Log)
    {
        public bool NoGraphics => ExitCode == HostRunner.ExitNoGraphics;
    }

    public static Result Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = ChildProcess.OffscreenHost(args);
        foreach (var (name, value) in environment)
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        var (exitCode, log) = ChildProcess.RunToEnd(start);
        return new Result(exitCode, log);
    }

    /// <summary>True when the case should stop because this machine has no GL (never when CI says it has).</summary>
    public static bool NoGraphics(Result result, Xunit.Abstractions.ITestOutputHelper output) =>
        ChildProcess.SkipForNoGraphics(result.ExitCode, result.Log, output);
}

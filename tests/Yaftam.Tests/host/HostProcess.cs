using System.Diagnostics;
using Yaftam.Desktop;

namespace Yaftam.Tests.Host;

/// <summary>Runs the real host offscreen in a child process with the environment a case needs.</summary>
static class HostProcess
{
    const int MaxSeconds = 120; // a bound for a hung child, not a measurement

    public sealed record Result(int ExitCode, string Log)
    {
        public bool NoGraphics => ExitCode == HostRunner.ExitNoGraphics;
    }

    public static Result Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } dotnet && File.Exists(dotnet) ? dotnet : "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Yaftam.Desktop.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (name, value) in environment)
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The host did not start.");
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(MaxSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The host did not finish within {MaxSeconds} s.");
        }
        return new Result(process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>True when the case should stop because this machine has no GL (never when CI says it has).</summary>
    public static bool NoGraphics(Result result, Xunit.Abstractions.ITestOutputHelper output)
    {
        if (!result.NoGraphics) return false;
        Assert.True(Environment.GetEnvironmentVariable("YAFTAM_REQUIRE_GPU") != "1", $"YAFTAM_REQUIRE_GPU=1 but the host found no graphics device:\n{result.Log}");
        output.WriteLine($"Skipped: no GL on this machine.\n{result.Log}");
        return true;
    }
}

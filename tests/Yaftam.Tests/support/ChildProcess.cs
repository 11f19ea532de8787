using System.Diagnostics;
using System.Text;
using Xunit.Abstractions;
using Yaftam.Desktop;

namespace Yaftam.Tests.Support;

/// <summary>
/// The programs copied beside the test binaries (the desktop host and the probes), run as child processes by the
/// same dotnet that runs the tests. A child keeps SDL, GL and crashes out of the test process.
/// </summary>
static class ChildProcess
{
    const int MaxSeconds = 120; // a bound for a hung child, not a measurement

    /// <summary>How to start <paramref name="program"/> (an assembly name) with its output redirected.</summary>
    public static ProcessStartInfo Start(string program, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetPath())
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program + ".dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>The desktop host with no display, so SDL draws offscreen on a real GL device.</summary>
    public static ProcessStartInfo OffscreenHost(params string[] args)
    {
        var start = Start("Yaftam.Desktop", args);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return start;
    }

    /// <summary>Runs a child to its end and returns its exit code and everything it wrote.</summary>
    public static (int ExitCode, string Log) RunToEnd(ProcessStartInfo start)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.ArgumentList[0]} did not start.");
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(MaxSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(start.ArgumentList[0])} did not finish within {MaxSeconds} s.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// True (after logging why) when a host run should stop because this machine has no GL; never when
    /// YAFTAM_REQUIRE_GPU=1 says GL must be there, so a broken device cannot hide on CI.
    /// </summary>
    public static bool SkipForNoGraphics(int exitCode, string log, ITestOutputHelper output)
    {
        if (exitCode != HostRunner.ExitNoGraphics) return false;
        Assert.True(Environment.GetEnvironmentVariable("YAFTAM_REQUIRE_GPU") != "1",
            $"YAFTAM_REQUIRE_GPU=1 but the host found no graphics device:\n{log}");
        output.WriteLine($"Skipped: no GL on this machine (host exit code {exitCode}).\n{log}");
        return true;
    }

    /// <summary>Starts a probe whose standard output the test reads line by line; disposing it kills it.</summary>
    public static Probe StartProbe(string program, params string[] args) => new(Process.Start(Start(program, args))!);

    /// <summary>A running probe. Its errors are collected for the failure message.</summary>
    public sealed class Probe : IDisposable
    {
        readonly Process process;
        readonly StringBuilder errors = new();

        internal Probe(Process process)
        {
            this.process = process;
            process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
            process.BeginErrorReadLine();
        }

        public string Errors { get { lock (errors) return errors.ToString(); } }

        /// <summary>The next line the probe printed, or null once it has ended.</summary>
        public string? ReadLine() => process.StandardOutput.ReadLine();

        /// <summary>SIGKILL: the probe gets no quit notice, no flush, no dispose, no checkpoint.</summary>
        public void Kill()
        {
            process.Kill();
            process.WaitForExit();
        }

        public void Dispose()
        {
            if (!process.HasExited) Kill();
            process.Dispose();
        }
    }

    internal static string DotnetPath()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}

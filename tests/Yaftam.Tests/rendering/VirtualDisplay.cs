using System.Diagnostics;

namespace Yaftam.Tests.Rendering;

/// <summary>
/// A virtual X display (Xvfb) for running the real host in a real window, with xdotool to move and click the
/// mouse in it. Both are system tools; <see cref="Missing"/> says which of them this machine lacks.
/// </summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>The tools not found on the PATH, or none.</summary>
    public static IReadOnlyList<string> Missing() =>
        new[] { "Xvfb", "xdotool" }.Where(tool => !OnPath(tool)).ToList();

    public static VirtualDisplay Start(int width, int height)
    {
        // -displayfd: the server picks a free display and writes its number, so parallel runs never collide.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out int number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not say which display it opened.");
        }
        return new VirtualDisplay(server, ":" + number);
    }

    /// <summary>Runs xdotool on this display; its output. One that waits too long (a window that never shows) is stopped.</summary>
    public string Tool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = tool.StandardOutput.ReadToEndAsync();
        tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(20_000))
        {
            tool.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish within 20 s.");
        }
        return output.Result.Trim();
    }

    public void Dispose()
    {
        try { if (!server.HasExited) server.Kill(); } catch (InvalidOperationException) { }
        server.Dispose();
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, tool)));
}

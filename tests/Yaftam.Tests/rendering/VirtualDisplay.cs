using System.Diagnostics;

namespace Yaftam.Tests.Rendering;

/// <summary>
/// A virtual X display (Xvfb) for running the real host in a real window, with xdotool to move and click the
/// mouse in it. Both are system tools; <see cref="Missing"/> says which of them this machine lacks.
/// </summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    readonly string? screenFolder;

    VirtualDisplay(Process server, string name, string? screenFolder)
    {
        this.server = server;
        Name = name;
        this.screenFolder = screenFolder;
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>The tools not found on the PATH, or none.</summary>
    public static IReadOnlyList<string> Missing() =>
        new[] { "Xvfb", "xdotool" }.Where(tool => !OnPath(tool)).ToList();

    /// <param name="readable">Keeps the screen in a file (Xvfb's -fbdir), so <see cref="ReadScreen"/> can look at it.</param>
    public static VirtualDisplay Start(int width, int height, bool readable = false)
    {
        string? folder = readable ? Directory.CreateTempSubdirectory("yaftam-screen-").FullName : null;
        // -displayfd: the server picks a free display and writes its number, so parallel runs never collide.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        if (folder is not null) { start.ArgumentList.Add("-fbdir"); start.ArgumentList.Add(folder); }
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out int number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not say which display it opened.");
        }
        return new VirtualDisplay(server, ":" + number, folder);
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

    /// <summary>
    /// The screen now as grey levels, row by row (0–765, the sum of the three channels), from the file Xvfb keeps
    /// it in (XWD: a big-endian header, a colour map, then 32-bit pixels).
    /// </summary>
    public (int Width, int Height, int[] Grey) ReadScreen()
    {
        string file = Path.Combine(screenFolder ?? throw new InvalidOperationException("Start the display readable."), "Xvfb_screen0");
        var bytes = File.ReadAllBytes(file);
        uint Field(int index) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(index * 4));
        int header = (int)Field(0), width = (int)Field(4), height = (int)Field(5), bitsPerPixel = (int)Field(11);
        int bytesPerLine = (int)Field(12), colours = (int)Field(19);
        bool littleEndian = Field(7) == 0;
        uint[] masks = { Field(14), Field(15), Field(16) };
        if (bitsPerPixel != 32) throw new InvalidOperationException($"The screen has {bitsPerPixel} bits a pixel, not 32.");
        int at = header + colours * 12;
        var grey = new int[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var pixel = bytes.AsSpan(at + y * bytesPerLine + x * 4, 4);
                uint value = littleEndian ? System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(pixel)
                    : System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(pixel);
                foreach (uint mask in masks) grey[y * width + x] += (int)((value & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask));
            }
        return (width, height, grey);
    }

    public void Dispose()
    {
        try { if (!server.HasExited) server.Kill(); } catch (InvalidOperationException) { }
        server.Dispose();
        if (screenFolder is not null && Directory.Exists(screenFolder)) Directory.Delete(screenFolder, recursive: true);
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, tool)));
}

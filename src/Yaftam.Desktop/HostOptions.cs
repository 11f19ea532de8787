using System.Globalization;

namespace Yaftam.Desktop;

/// <summary>
/// What the command line asked for. Everything is checked here, before a window opens:
/// <c>--screenshot out.png --frames N [--scene I | --level L] [--size WxH]</c>, or <c>--scene I</c>, <c>--level L</c>
/// (<c>--set-level L</c> to keep it in the saves) and <c>--size WxH</c> alone.
/// </summary>
public sealed record HostOptions
{
    public const int MaxFrames = 100_000;
    public const int MaxSide = 8192;

    public string? ScreenshotPath { get; init; }
    public int Frames { get; init; } = 1;
    public int? Scene { get; init; }

    /// <summary>A development start straight into this level (1–249), in the scene of its game model.</summary>
    public int? Level { get; init; }

    /// <summary>
    /// Given as <c>--set-level L</c>: the start at <see cref="Level"/> plays on the player's saves and makes it the
    /// saved level. A plain <c>--level L</c> plays on a throwaway store and leaves the saves as they were.
    /// </summary>
    public bool SetLevel { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    public bool IsScreenshot => ScreenshotPath is not null;

    /// <summary>Screenshots and development starts at a level play on a store that is thrown away at the end.</summary>
    public bool UsesThrowawayStore => IsScreenshot || Level is not null && !SetLevel;

    /// <summary>Reads the arguments; on a mistake returns none and says what was wrong.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var options = new HostOptions();
        bool framesGiven = false;
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is not ("--screenshot" or "--frames" or "--scene" or "--size" or "--level" or "--set-level"))
            {
                error = $"Unknown argument '{name}'.";
                return null;
            }
            if (i + 1 >= args.Count) { error = $"{name} needs a value."; return null; }
            string value = args[++i];
            switch (name)
            {
                case "--screenshot":
                    if (!TryPngPath(value, out var path, out error)) return null;
                    options = options with { ScreenshotPath = path };
                    break;
                case "--frames":
                    if (!TryInt(value, 1, MaxFrames, out int frames)) { error = $"--frames must be a whole number from 1 to {MaxFrames}, not '{value}'."; return null; }
                    options = options with { Frames = frames };
                    framesGiven = true;
                    break;
                case "--scene":
                    if (!TryInt(value, 0, 9999, out int scene)) { error = $"--scene must be a scene number from 0 to 9999, not '{value}'."; return null; }
                    options = options with { Scene = scene };
                    break;
                case "--level" or "--set-level":
                    if (!TryInt(value, 1, 249, out int level)) { error = $"{name} must be a level number from 1 to 249, not '{value}'."; return null; }
                    options = options with { Level = level, SetLevel = name == "--set-level" };
                    break;
                case "--size":
                    if (!TrySize(value, out int w, out int h)) { error = $"--size must look like 1280x720 with each side from 1 to {MaxSide}, not '{value}'."; return null; }
                    options = options with { Width = w, Height = h };
                    break;
            }
        }
        if (framesGiven && !options.IsScreenshot) { error = "--frames only makes sense with --screenshot."; return null; }
        return options;
    }

    static bool TryInt(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    static bool TrySize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2 && TryInt(parts[0], 1, MaxSide, out width) && TryInt(parts[1], 1, MaxSide, out height);
    }

    /// <summary>A .png file in a folder that exists; never a folder, a device or a name with control characters.</summary>
    static bool TryPngPath(string text, out string path, out string error)
    {
        path = "";
        error = "";
        if (string.IsNullOrWhiteSpace(text) || text.Any(char.IsControl) || text.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            error = "--screenshot needs a file name.";
            return false;
        }
        string full;
        try { full = Path.GetFullPath(text); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"--screenshot '{text}' is not a usable path.";
            return false;
        }
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Directory.Exists(full))
        {
            error = $"--screenshot must name a .png file, not '{text}'.";
            return false;
        }
        var folder = Path.GetDirectoryName(full);
        if (folder is null || !Directory.Exists(folder))
        {
            error = $"The folder for '{text}' does not exist.";
            return false;
        }
        path = full;
        return true;
    }
}

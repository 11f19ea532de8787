using System.Diagnostics;

namespace Yaftam.Platform.Text;

/// <summary>Finds font files on this machine that can show Persian: fontconfig first, then well-known paths.</summary>
public static class SystemFontLocator
{
    /// <summary>Where common Persian-capable fonts live on Linux, Windows and macOS.</summary>
    public static readonly IReadOnlyList<string> KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSansArabic-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        @"C:\Windows\Fonts\tahoma.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    static readonly string[] fontExtensions = [".ttf", ".otf", ".ttc"];

    /// <summary>
    /// Candidate files, best first: what fontconfig picks for Persian, then every known path that exists.
    /// </summary>
    public static IEnumerable<string> Candidates(Func<string?>? fontconfig = null)
    {
        string? fromFontconfig = (fontconfig ?? AskFontconfig)();
        if (IsUsableFontPath(fromFontconfig)) yield return fromFontconfig!;
        foreach (var path in KnownPaths)
            if (path != fromFontconfig && File.Exists(path)) yield return path;
    }

    /// <summary>An absolute path to an existing file with a font extension; anything else is ignored.</summary>
    public static bool IsUsableFontPath(string? path) =>
        !string.IsNullOrWhiteSpace(path)
        && path.IndexOfAny(Path.GetInvalidPathChars()) < 0
        && Path.IsPathRooted(path)
        && fontExtensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase)
        && File.Exists(path);

    /// <summary>The file fontconfig would use for Persian sans text, or none when fontconfig is missing.</summary>
    public static string? AskFontconfig()
    {
        try
        {
            // Arguments go in a list, never through a shell.
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans:lang=fa");
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}

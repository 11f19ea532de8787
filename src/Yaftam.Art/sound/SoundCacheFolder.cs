namespace Yaftam.Art.Sound;

/// <summary>Where drawn sounds are kept between runs.</summary>
public static class SoundCacheFolder
{
    public const string OverrideVariable = "YAFTAM_CACHE_DIR";

    /// <summary>
    /// <c>$YAFTAM_CACHE_DIR/sound</c> when that is set, else <c>$XDG_CACHE_HOME/yaftam/sound</c>, else
    /// <c>~/.cache/yaftam/sound</c>. Relative paths in the variables are ignored (the override with a log line):
    /// they would depend on whichever folder the game happened to be started from.
    /// </summary>
    /// <param name="variable">Reads an environment variable; tests pass their own.</param>
    public static string Resolve(Func<string, string?>? variable = null, string? home = null, Action<string>? log = null)
    {
        variable ??= Environment.GetEnvironmentVariable;
        string? chosen = variable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(chosen))
        {
            if (IsUsable(chosen)) return Path.Combine(chosen, "sound");
            log?.Invoke($"{OverrideVariable} must be an absolute folder; ignoring '{Printable(chosen)}'.");
        }
        string? xdg = variable("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && IsUsable(xdg)) return Path.Combine(xdg, "yaftam", "sound");
        home ??= Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".cache", "yaftam", "sound");
    }

    static bool IsUsable(string path) => Path.IsPathFullyQualified(path) && path.IndexOfAny(Path.GetInvalidPathChars()) < 0;

    internal static string Printable(string text)
    {
        var clean = new string(text.Take(200).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return text.Length > 200 ? clean + "…" : clean;
    }
}

namespace Yaftam.Art.Sound;

/// <summary>Where drawn sounds are kept between runs.</summary>
public static class SoundCacheFolder
{
    public const string OverrideVariable = CacheOverride.Variable;

    /// <summary>
    /// <c>$YAFTAM_CACHE_DIR/sound</c> when that is set, else <c>$XDG_CACHE_HOME/yaftam/sound</c>, else
    /// <c>~/.cache/yaftam/sound</c>. A relative override is taken against the start folder, as for the art
    /// (<see cref="CacheOverride"/>); a relative <c>XDG_CACHE_HOME</c> is ignored, as the XDG rules say.
    /// </summary>
    /// <param name="variable">Reads an environment variable; tests pass their own.</param>
    public static string Resolve(Func<string, string?>? variable = null, string? home = null, Action<string>? log = null)
    {
        variable ??= Environment.GetEnvironmentVariable;
        if (CacheOverride.Folder(variable, log) is { } chosen) return Path.Combine(chosen, "sound");
        string? xdg = variable("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && IsUsable(xdg)) return Path.Combine(xdg, "yaftam", "sound");
        home ??= Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".cache", "yaftam", "sound");
    }

    static bool IsUsable(string path) => Path.IsPathFullyQualified(path) && path.IndexOfAny(Path.GetInvalidPathChars()) < 0;

    internal static string Printable(string text) => CacheOverride.Printable(text);
}

namespace Yaftam.Art;

/// <summary>
/// The cache folder a player or a tool asked for with <c>YAFTAM_CACHE_DIR</c>, read the same way for the art and
/// the sounds. A relative folder is taken against the folder the game started in, once per run, with a log line;
/// a later change of the current folder cannot split the caches.
/// </summary>
public static class CacheOverride
{
    public const string Variable = "YAFTAM_CACHE_DIR";

    static (string Asked, string Full)? resolved;
    static readonly object gate = new();

    /// <summary>The full folder asked for, or null when none (or an unusable one, logged) was asked for.</summary>
    public static string? Folder(Func<string, string?> env, Action<string>? log)
    {
        string? asked = env(Variable);
        if (string.IsNullOrWhiteSpace(asked)) return null;
        if (Path.IsPathFullyQualified(asked) && IsClean(asked)) return Path.GetFullPath(asked);
        lock (gate)
        {
            if (resolved is { } known && known.Asked == asked) return known.Full;
            if (!IsClean(asked))
            {
                log?.Invoke($"{Variable} is not a usable folder; ignoring '{Printable(asked)}'.");
                return null;
            }
            string full = Path.GetFullPath(asked);
            resolved = (asked, full);
            log?.Invoke($"{Variable} '{Printable(asked)}' is relative; the caches go to '{full}'.");
            return full;
        }
    }

    static bool IsClean(string path) => path.IndexOfAny(Path.GetInvalidPathChars()) < 0 && !path.Any(char.IsControl);

    internal static string Printable(string text)
    {
        var clean = new string(text.Take(200).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return text.Length > 200 ? clean + "…" : clean;
    }
}

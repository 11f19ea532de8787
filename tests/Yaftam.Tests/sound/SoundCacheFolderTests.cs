/*
 * Checks which folder SoundCacheFolder.Resolve picks for cached sounds: the override, then the XDG
 * folder, then .cache under home. Variables are looked up in a dictionary through a delegate, so
 * the test process's own environment plays no part, and log lines land in a list to be counted.
 */
using Yaftam.Art.Sound;

namespace Yaftam.Tests.Sound;

public class SoundCacheFolderTests
{
    // "~" in the table stands for an absolute folder of this machine, so the cases hold on every system.
    static readonly string root = Path.GetFullPath(Path.GetTempPath());

    /// <summary>
    /// Null, empty and relative values pass through unchanged. The slash after "~" is trimmed
    /// because Path.Combine drops root when its second part is rooted.
    /// </summary>
    static string? Abs(string? path) => path is null ? null : path.StartsWith('~') ? Path.Combine(root, path[1..].TrimStart('/')) : path;

    [Theory]
    [InlineData("~games", "~xdg", "~games/sound", false)]
    [InlineData(null, "~xdg", "~xdg/yaftam/sound", false)]
    [InlineData(null, null, "~home/.cache/yaftam/sound", false)]
    [InlineData("", "", "~home/.cache/yaftam/sound", false)]
    [InlineData("relative/dir", "~xdg", "relative/dir/sound", true)]  // taken against the start folder, and said
    [InlineData(null, "relative", "~home/.cache/yaftam/sound", false)]
    public void The_folder_comes_from_the_override_then_xdg_then_home(string? over, string? xdg, string expected, bool logs)
    {
        var env = new Dictionary<string, string?> { ["YAFTAM_CACHE_DIR"] = Abs(over), ["XDG_CACHE_HOME"] = Abs(xdg) };
        var lines = new List<string>();
        string folder = SoundCacheFolder.Resolve(n => env.GetValueOrDefault(n), Abs("~home"), lines.Add);
        // Both sides are made absolute, so "relative/dir/sound" is compared as a path under the
        // current folder.
        Assert.Equal(Path.GetFullPath(Abs(expected)!), Path.GetFullPath(folder));
        Assert.Equal(logs, lines.Count == 1);
    }

    [Fact]
    public void A_relative_override_puts_the_art_and_the_sounds_in_one_folder_with_one_log_line()
    {
        var env = new Dictionary<string, string?> { ["YAFTAM_CACHE_DIR"] = "yaftam-relative-cache" };
        var lines = new List<string>();
        string sounds = SoundCacheFolder.Resolve(n => env.GetValueOrDefault(n), Abs("~home"), lines.Add);
        string art = Yaftam.Art.Atlas.ArtCache.DefaultFolder(n => env.GetValueOrDefault(n), Abs("~home")!);
        // The art folder comes back absolute although the override is relative.
        Assert.Equal(Path.GetFullPath("yaftam-relative-cache"), art);
        Assert.Equal(Path.Combine(art, "sound"), sounds);
        Assert.Single(lines);
    }
}

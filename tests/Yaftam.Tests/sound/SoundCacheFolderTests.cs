using Yaftam.Art.Sound;

namespace Yaftam.Tests.Sound;

public class SoundCacheFolderTests
{
    [Theory]
    [InlineData("/games/cache", "/xdg", "/games/cache/sound", false)]
    [InlineData(null, "/xdg", "/xdg/yaftam/sound", false)]
    [InlineData(null, null, "/home/p/.cache/yaftam/sound", false)]
    [InlineData("", "", "/home/p/.cache/yaftam/sound", false)]
    [InlineData("relative/dir", "/xdg", "/xdg/yaftam/sound", true)]  // would depend on the start folder
    [InlineData(null, "relative", "/home/p/.cache/yaftam/sound", false)]
    public void The_folder_comes_from_the_override_then_xdg_then_home(string? over, string? xdg, string expected, bool logs)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return; // the table is written with Unix paths
        var env = new Dictionary<string, string?> { ["YAFTAM_CACHE_DIR"] = over, ["XDG_CACHE_HOME"] = xdg };
        var lines = new List<string>();
        string folder = SoundCacheFolder.Resolve(n => env.GetValueOrDefault(n), "/home/p", lines.Add);
        Assert.Equal(expected, folder);
        Assert.Equal(logs, lines.Count == 1);
    }
}

/*
 * Checks how the data folder is chosen, with the environment, system and base folders passed in so
 * that each platform's rule runs on any machine.
 */
using Yaftam.Platform.Store;
using Os = Yaftam.Platform.Store.StorePaths.HostOs;

namespace Yaftam.Tests.Store;

public sealed class StorePathsTests
{
    /// <summary>
    /// An override wins on each system tested and is used as it stands, with no "yaftam" appended.
    /// A relative XDG path is ignored in favour of the home folder.
    /// </summary>
    [Theory]
    [InlineData(Os.Unix, null, null, "/home/p/.local/share/yaftam")]
    [InlineData(Os.Unix, null, "/data/xdg", "/data/xdg/yaftam")]
    [InlineData(Os.Unix, null, "relative/xdg", "/home/p/.local/share/yaftam")]
    [InlineData(Os.MacOs, null, null, "/home/p/Library/Application Support/yaftam")]
    [InlineData(Os.Windows, null, null, "/roaming/yaftam")]
    [InlineData(Os.Windows, "/custom/place", "/data/xdg", "/custom/place")]
    [InlineData(Os.Unix, "/custom/place", "/data/xdg", "/custom/place")]
    public void The_data_folder_follows_the_platform_unless_overridden(Os os, string? overridden, string? xdg, string expected)
    {
        string? Env(string name) => name switch
        {
            StorePaths.DataDirVariable => overridden,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        };
        Assert.Equal(expected, StorePaths.DataDirectory(Env, os, "/home/p", "/roaming"));
    }
}

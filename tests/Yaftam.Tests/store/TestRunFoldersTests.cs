/*
 * Asks each default-path function for its folder and checks that the result lies below
 * TestRunFolders.Root.
 */
using Yaftam.Art.Atlas;
using Yaftam.Art.Sound;
using Yaftam.Platform.Store;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Store;

/// <summary>Every default place of the game's files lies inside this run's temporary folder, never the player's.</summary>
public class TestRunFoldersTests
{
    /// <summary>
    /// Functions rather than strings, so each path is worked out inside the test and not while the
    /// data is built.
    /// </summary>
    public static TheoryData<string, Func<string>> Defaults => new()
    {
        { "the store", StorePaths.DefaultStoreFile },
        { "the art cache", ArtCache.DefaultFolder },
        { "the sound cache", () => SoundCacheFolder.Resolve() },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void The_default_folder_is_the_test_runs_own(string what, Func<string> folder)
    {
        // The closing separator keeps a sibling from matching: "/tmp/run1/" is no prefix of
        // "/tmp/run10/store".
        string root = Path.GetFullPath(TestRunFolders.Root) + Path.DirectorySeparatorChar;
        Assert.True(TestRunFolders.Root.Length > 0, "the test run's folders were never set");
        Assert.True(Path.GetFullPath(folder()).StartsWith(root, StringComparison.Ordinal), $"{what} would be kept in {folder()}");
    }
}

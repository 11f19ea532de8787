/*
 * Checks the search for a folder that holds both ICU libraries, libicuuc and libicui18n, in the
 * same supported version. The files created are empty, so the choice can rest only on their names.
 */
using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

public sealed class IcuLibraryFolderTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("yaftam-icu-folders-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("a:libicuuc.so.72,libicui18n.so.72,libicuuc.so.72.1", "a", 72)]
    [InlineData("a:libicuuc.so.74,libicui18n.so.72|b:libicuuc.so.70,libicui18n.so.70", "b", 70)] // one of a pair is not a pair
    [InlineData("a:libicuuc.so.76,libicui18n.so.76,libicuuc.so.74,libicui18n.so.74", "a", 76)]
    [InlineData("a:libicuuc.so.99,libicui18n.so.99|b:libicuuc.so.72,libicui18n.so.72", "b", 72)] // newer than the wrapper knows
    [InlineData("a:libicuuc.so,libicuio.so.72|b:", null, 0)]
    public void The_first_folder_with_a_whole_supported_icu_is_chosen_with_its_newest_version(string layout, string? folder, int version)
    {
        // A folder that does not exist comes first in every case, so the search must pass over it
        // without failing.
        var folders = new List<string> { Path.Combine(root, "missing") };
        foreach (var part in layout.Split('|'))
        {
            // "a:x,y|b:" makes folder a with files x and y and an empty folder b.
            var (name, files) = (part.Split(':')[0], part.Split(':')[1]);
            string dir = Directory.CreateDirectory(Path.Combine(root, name)).FullName;
            foreach (var file in files.Split(',', StringSplitOptions.RemoveEmptyEntries)) File.WriteAllText(Path.Combine(dir, file), "");
            folders.Add(dir);
        }

        // The upper bound of 90 rules out the pair numbered 99, so that case falls through to
        // folder b and 72.
        var found = IcuLibraryFolder.Find(folders, minVersion: 59, maxVersion: 90);

        Assert.Equal(folder is null ? null : (Path.Combine(root, folder), version), found);
    }
}

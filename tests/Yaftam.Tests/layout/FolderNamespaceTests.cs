/*
 * Finds the projects on disk, one test row each, and compares the namespace declared in each
 * source file with the one its path spells. Mismatches are gathered first, so one run reports them
 * all for a project.
 */
using System.Text.RegularExpressions;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Layout;

/// <summary>
/// A file's namespace is its project followed by its folders, each folder's name being the namespace word in
/// lower case: src/Yaftam.Platform/core/World.cs is Yaftam.Platform.Core, src/Yaftam/outcome/powerups is
/// Yaftam.Outcome.PowerUps.
/// </summary>
public partial class FolderNamespaceTests
{
    static readonly string[] projectParents = ["src", "tests", "bench", "tools"];

    /// <summary>
    /// Matches the file-scoped form, which ends in a semicolon; a file without such a line is
    /// skipped by the test.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    public static TheoryData<string> Projects()
    {
        var data = new TheoryData<string>();
        foreach (var parent in projectParents)
            foreach (var project in Directory.GetDirectories(RepositoryFolder.Path(parent)))
                if (Directory.GetFiles(project, "*.csproj").Length > 0)
                    data.Add(Path.Combine(parent, Path.GetFileName(project)));
        return data;
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void Every_file_is_in_the_namespace_its_folder_names(string project)
    {
        var projectFolder = RepositoryFolder.Path(project);
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(projectFolder, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(projectFolder, file);
            var folders = Path.GetDirectoryName(relative)!.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
            // Build folders at the project root hold generated sources that follow no folder rule.
            if (folders.Length > 0 && folders[0] is "bin" or "obj") continue;
            var declared = FileNamespace().Match(File.ReadAllText(file));
            if (!declared.Success) continue; // top-level statements
            // core/World.cs in Yaftam.Platform gives Yaftam.Platform.core, which matches
            // Yaftam.Platform.Core because case is ignored.
            var expected = string.Join('.', [Path.GetFileName(project), .. folders]);
            if (!string.Equals(declared.Groups[1].Value, expected, StringComparison.OrdinalIgnoreCase))
                wrong.Add($"{relative}: {declared.Groups[1].Value}, folder says {expected}");
        }
        Assert.Empty(wrong);
    }
}

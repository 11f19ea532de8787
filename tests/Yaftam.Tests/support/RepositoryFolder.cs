namespace Yaftam.Tests.Support;

/// <summary>The checked-out repository the tests run from, found by walking up from the test binaries.</summary>
static class RepositoryFolder
{
    static readonly Lazy<string> root = new(() =>
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(System.IO.Path.Combine(dir.FullName, "Yaftam.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("No Yaftam.slnx above the test binaries.");
    });

    public static string Root => root.Value;

    /// <summary>A path inside the repository, given folder by folder.</summary>
    public static string Path(params string[] parts) => System.IO.Path.Combine([Root, .. parts]);
}

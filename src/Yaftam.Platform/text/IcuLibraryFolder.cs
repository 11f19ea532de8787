using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Icu;

namespace Yaftam.Platform.Text;

/// <summary>
/// Finds the system's ICU on Linux and points the ICU wrapper straight at it. Left to itself the wrapper reads the
/// application's dependency file and then tries every version it knows, newest first, in each library folder: on a
/// machine with an older ICU that is well over a hundred failed library opens before the one that works.
/// </summary>
public static partial class IcuLibraryFolder
{
    /// <summary>Where Linux distributions keep shared libraries, most specific first.</summary>
    public static IReadOnlyList<string> LinuxFolders()
    {
        string triplet = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.Arm64 => "aarch64-linux-gnu",
            Architecture.Arm => "arm-linux-gnueabihf",
            _ => "x86_64-linux-gnu",
        };
        return [$"/usr/lib/{triplet}", $"/lib/{triplet}", "/usr/lib64", "/lib64", "/usr/lib", "/lib", "/usr/local/lib"];
    }

    /// <summary>
    /// The first folder holding both ICU libraries of one version the wrapper supports, with the newest such version;
    /// null when none does (the wrapper then searches as it always did).
    /// </summary>
    public static (string Folder, int Version)? Find(IEnumerable<string> folders, int minVersion, int maxVersion)
    {
        foreach (string folder in folders)
        {
            int[] common;
            try
            {
                if (!Directory.Exists(folder)) continue;
                var uc = Versions(folder, "libicuuc");
                common = Versions(folder, "libicui18n").Where(uc.Contains).Where(v => v >= minVersion && v <= maxVersion).ToArray();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            if (common.Length > 0) return (folder, common.Max());
        }
        return null;
    }

    static readonly object gate = new();
    static bool preferred;

    /// <summary>
    /// On Linux, confines the wrapper to the system's ICU when it can be found; elsewhere does nothing. Only the
    /// first call of the process acts: confining again would unload the libraries under resolvers already using them.
    /// </summary>
    public static void Prefer()
    {
        lock (gate)
        {
            if (preferred) return;
            preferred = true;
            if (!OperatingSystem.IsLinux()) return;
            if (Find(LinuxFolders(), Wrapper.MinSupportedIcuVersion, Wrapper.MaxSupportedIcuVersion) is not { } found) return;
            Wrapper.ConfineIcuVersions(found.Version, found.Version);
            Wrapper.SetPreferredIcu4cDirectory(found.Folder);
        }
    }

    static HashSet<int> Versions(string folder, string library) =>
        Directory.EnumerateFiles(folder, library + ".so.*")
            .Select(path => SoName().Match(Path.GetFileName(path)))
            .Where(m => m.Success && m.Groups["library"].Value == library)
            .Select(m => int.Parse(m.Groups["version"].Value, System.Globalization.CultureInfo.InvariantCulture))
            .ToHashSet();

    [GeneratedRegex(@"^(?<library>libicu[a-z0-9]+)\.so\.(?<version>[0-9]{2,3})$")]
    private static partial Regex SoName();
}

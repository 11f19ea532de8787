namespace Yaftam.Platform.Store;

/// <summary>Where the game keeps its files: the per-user data folder of the platform, or <c>YAFTAM_DATA_DIR</c>.</summary>
public static class StorePaths
{
    public const string DataDirVariable = "YAFTAM_DATA_DIR";
    public const string StoreFileName = "yaftam.db";

    /// <summary>The data folder for this user on this machine (not created here).</summary>
    public static string DataDirectory() => DataDirectory(
        Environment.GetEnvironmentVariable,
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOs : HostOs.Unix,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>The store file inside <see cref="DataDirectory()"/>.</summary>
    public static string DefaultStoreFile() => Path.Combine(DataDirectory(), StoreFileName);

    public enum HostOs { Unix, MacOs, Windows }

    /// <summary>The rule itself, with the machine's answers passed in so it can be checked anywhere.</summary>
    public static string DataDirectory(Func<string, string?> env, HostOs os, string home, string appData)
    {
        if (env(DataDirVariable) is { Length: > 0 } overridden) return Path.GetFullPath(overridden);
        switch (os)
        {
            case HostOs.Windows:
                return Path.Combine(appData, "yaftam");
            case HostOs.MacOs:
                return Path.Combine(home, "Library", "Application Support", "yaftam");
            default:
                // The base-directory rules ignore a relative XDG_DATA_HOME.
                string? xdg = env("XDG_DATA_HOME");
                string root = xdg is { Length: > 0 } && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
                return Path.Combine(root, "yaftam");
        }
    }
}

using System.Diagnostics;
using System.Globalization;

namespace Yaftam.Art;

/// <summary>
/// Removes what an interrupted write left in a cache folder: the temporary files the caches write aside before
/// moving them into place (a killed first start leaves a 60–80 MB atlas behind). Only files of our own pattern,
/// and only stale ones: the writer's process is gone, or the file has not been written to for a long while.
/// A copy of the game writing its cache right now keeps its file.
/// </summary>
/// <remarks>Temporary names carry the writer's process id as <c>&lt;name&gt;.&lt;pid&gt;.tmp</c> or
/// <c>&lt;name&gt;.&lt;pid&gt;-&lt;unique&gt;.tmp</c>; a name without one is judged by its age alone.</remarks>
public static class StaleTempFiles
{
    /// <summary>A file nobody wrote to for this long is left over, even if a process of its writer's id runs.</summary>
    public static readonly TimeSpan MaxQuietTime = TimeSpan.FromMinutes(30);

    /// <summary>The temporary name for <paramref name="path"/> written by this process.</summary>
    public static string NameFor(string path, bool unique = false) =>
        unique ? $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp" : $"{path}.{Environment.ProcessId}.tmp";

    /// <summary>Removes the stale temporary files of <paramref name="stem"/> (e.g. <c>*.atlas</c>) in the folder;
    /// says how many went and how much space came back. Never throws.</summary>
    public static int Sweep(string folder, string stem, Action<string>? log, DateTime? now = null)
    {
        int removed = 0;
        long bytes = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (var file in Directory.EnumerateFiles(folder, stem + ".*.tmp"))
            {
                var info = new FileInfo(file);
                if (!IsStale(info, now ?? DateTime.UtcNow)) continue;
                long size = info.Length;
                try
                {
                    info.Delete();
                    removed++;
                    bytes += size;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log?.Invoke($"A left-over cache file '{file}' could not be removed ({e.Message}).");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"The cache folder '{folder}' could not be checked for left-over files ({e.Message}).");
        }
        if (removed > 0) log?.Invoke($"Removed {removed} left-over cache file(s) of an interrupted start in '{folder}' ({bytes / (1024 * 1024)} MB).");
        return removed;
    }

    static bool IsStale(FileInfo file, DateTime now)
    {
        if (now - file.LastWriteTimeUtc > MaxQuietTime) return true;
        if (WriterOf(file.Name) is not int pid) return false;
        // This process has written nothing yet when the caches are swept: a file with its id is from an earlier run.
        return pid == Environment.ProcessId || !IsRunning(pid);
    }

    internal static int? WriterOf(string name)
    {
        // <name>.<pid>.tmp or <name>.<pid>-<unique>.tmp
        string withoutTmp = name[..^".tmp".Length];
        string last = withoutTmp[(withoutTmp.LastIndexOf('.') + 1)..];
        int dash = last.IndexOf('-');
        if (dash >= 0) last = last[..dash];
        return int.TryParse(last, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) && pid > 0 ? pid : null;
    }

    static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}

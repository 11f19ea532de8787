namespace Yaftam.Platform.Store;

public sealed partial class SettingsStore
{
    bool reportedInUse;

    /// <summary>
    /// While the store lives in memory, tries the file again (the frame commit does so every
    /// <see cref="StoreRetry.ReachEvery"/>). A file that holds progress this run never read is never written over:
    /// its values take over and the run's unsaved changes are dropped. A file that was read, or that is empty,
    /// receives the run's changes. True once the store is on its file.
    /// </summary>
    public bool TryReachFile()
    {
        if (!Unreachable || intendedPath is null) return !Unreachable;
        nextTry = Environment.TickCount64 + (long)retry.ReachEvery.TotalMilliseconds;
        if (fileLock is null)
        {
            try
            {
                fileLock = StoreLock.Acquire(intendedPath, out _);
            }
            catch (StoreInUseException)
            {
                if (!reportedInUse) log.Warning($"Settings store '{intendedPath}' is now open in another copy of the game; this run stays unsaved.");
                reportedInUse = true;
                return false;
            }
        }
        if (StoreFileRescue.TryOpen(intendedPath, log, DateTime.UtcNow, out _) is not { } opened) return false;
        bool adopt = !ReadFromFile && opened.Values.Count > 0;
        backing.Dispose();
        backing = opened.Backing;
        Unreachable = false;
        if (adopt)
        {
            values.Clear();
            foreach (var (key, value) in opened.Values) values[key] = value;
            pending.Clear();
            clearPending = false;
            log.Warning($"Settings store '{intendedPath}' can be reached again and holds saved progress this run could not read: that progress is used, this run's unsaved changes are dropped.");
        }
        else
        {
            if (!ReadFromFile)
            {
                // A new or empty file: everything this run made goes in.
                clearPending = false;
                pending.Clear();
                foreach (var (key, value) in values) pending[key] = value;
            }
            log.Info($"Settings store '{intendedPath}' can be reached again; this run's progress is saved from now on.");
        }
        ReadFromFile = false;
        CheckCommitCount(backing);
        return true;
    }

    /// <summary>
    /// The lock file records each commit; a store that opens with fewer lost the end of its journal (SQLite drops
    /// WAL frames it cannot trust without a word), and that loss is worth a line in the log.
    /// </summary>
    void CheckCommitCount(SqliteBacking opened)
    {
        if (fileLock is null) return;
        if (Repair is null && fileLock.RecordedCommits() is { } recorded && recorded > opened.StoredCommits)
        {
            if (opened.CountsCommits)
                log.Error($"Settings store '{intendedPath}': the last {recorded - opened.StoredCommits} saves of the previous run are missing (its journal lost them); the store holds the state of save {opened.StoredCommits} of {recorded}.");
            else
                log.Warning($"Settings store '{intendedPath}' holds no count of its saves while the previous run made {recorded}; the file was replaced or removed.");
        }
        fileLock.Record(opened.StoredCommits);
    }
}

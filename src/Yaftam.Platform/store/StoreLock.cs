using System.Buffers.Binary;

namespace Yaftam.Platform.Store;

/// <summary>
/// The lock file beside the store ("yaftam.db.lock"), held with an operating-system lock for as long as the
/// store is open, so one data folder has one writer. It also records how many commits the store should hold,
/// written after each commit: a store that comes back with fewer lost some of its journal.
/// </summary>
/// <remarks>The lock goes with the process, so a killed game never leaves a stale one behind.</remarks>
sealed class StoreLock : IDisposable
{
    public const string Suffix = ".lock";

    readonly FileStream file;
    readonly byte[] counter = new byte[8];

    StoreLock(FileStream file) => this.file = file;

    /// <summary>
    /// Takes the lock of the store at <paramref name="storePath"/>. Throws <see cref="StoreInUseException"/> when
    /// another process holds it; returns none (with the reason) when the lock file cannot be made at all.
    /// </summary>
    public static StoreLock? Acquire(string storePath, out string? failure)
    {
        failure = null;
        try
        {
            var file = new FileStream(storePath + Suffix, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            return new StoreLock(file);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new StoreInUseException(storePath, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    // A plain IOException with a would-block (Unix) or sharing/lock violation (Windows) code; its subclasses
    // (missing folder, path too long) are other troubles.
    static bool IsHeldElsewhere(IOException e) =>
        e.GetType() == typeof(IOException) && e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    /// <summary>The commit count recorded by the last run, or none for a new lock file.</summary>
    public long? RecordedCommits()
    {
        try
        {
            if (file.Length < counter.Length) return null;
            var bytes = new byte[counter.Length];
            if (RandomAccess.Read(file.SafeFileHandle, bytes, 0) < bytes.Length) return null;
            return BinaryPrimitives.ReadInt64LittleEndian(bytes);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Records the commit count; false when the disk refused (the store's own commit already succeeded).</summary>
    public bool Record(long commits)
    {
        BinaryPrimitives.WriteInt64LittleEndian(counter, commits);
        try
        {
            RandomAccess.Write(file.SafeFileHandle, counter, 0);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    public void Dispose() => file.Dispose();
}

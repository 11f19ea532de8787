/*
 * Checks what the settings store does while its database file cannot be opened or written: it runs
 * in memory, reports that through IsSaving and Unreachable, and takes the file up again once it
 * can. The tests put a real obstacle in the way, a folder at the path or a second SQLite
 * connection holding a lock, then remove it and retry through TryReachFile or Flush. RowsOnDisk
 * then tells what reached the file apart from what the store holds in memory.
 */
using Microsoft.Data.Sqlite;
using Yaftam.Platform;
using Yaftam.Platform.Store;

namespace Yaftam.Tests.Store;

/// <summary>A store the game cannot open or write is never a silent new player and never written over.</summary>
public sealed class UnreachableStoreTests : IDisposable
{
    static readonly StoreRetry Quick = new(2, TimeSpan.FromMilliseconds(10), TimeSpan.FromHours(1));

    readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    SettingsStore Open() => SettingsStore.Open(folder.DbPath, folder.Log, Quick);

    /// <summary>
    /// The store is disposed on return, so level 6 is in the file and its connection is closed
    /// before a test sets up a lock.
    /// </summary>
    void SaveProgress()
    {
        using var store = Open();
        store.SetInt("CurrentLevelHOG", 6);
        store.SetString("PlayerKey", "ABC");
    }

    [Fact]
    public void A_folder_where_the_file_should_be_runs_unsaved_and_the_store_is_written_once_it_is_gone()
    {
        // SQLite cannot open a directory as a database, and the file inside it shows that the
        // store clears nothing away to make room.
        Directory.CreateDirectory(folder.DbPath);
        File.WriteAllText(Path.Combine(folder.DbPath, "inside"), "kept");
        using var store = Open();
        Assert.False(store.IsSaving);
        Assert.True(store.Unreachable);
        Assert.True(folder.Lines.Contains(LogLevel.Error, "in memory only"));
        store.SetInt("CurrentLevelHOG", 2);
        store.Save();
        Assert.False(store.TryReachFile());
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder.DbPath, "inside")));

        Directory.Delete(folder.DbPath, recursive: true);
        Assert.True(store.TryReachFile());
        Assert.True(store.IsSaving);
        store.Save();
        Assert.Equal(2L, folder.RowsOnDisk()["CurrentLevelHOG"]);
    }

    [Fact]
    public void A_file_locked_by_another_program_is_not_shown_as_a_new_player_nor_written_over()
    {
        SaveProgress();
        using (var holder = new SqliteConnection($"Data Source={folder.DbPath};Pooling=False"))
        {
            holder.Open();
            using (var exclusive = holder.CreateCommand())
            {
                // The exclusive locking mode keeps readers out too, so the store cannot even load
                // the saved 6.
                exclusive.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE";
                exclusive.ExecuteNonQuery();
            }
            using var store = Open();
            Assert.True(store.Unreachable);
            Assert.False(store.IsSaving);
            Assert.False(store.HasKey("CurrentLevelHOG"));
            // Played while the file was out of reach: a new player's first win.
            store.SetInt("CurrentLevelHOG", 1);
            store.Save();
            // Closing ends the open transaction and frees the lock; with pooling off, the file
            // handle goes as well. TryReachFile would fail before this.
            holder.Close();

            Assert.True(store.TryReachFile());
            Assert.Equal(6, store.GetInt("CurrentLevelHOG"));
            Assert.Equal("ABC", store.GetString("PlayerKey"));
            Assert.True(folder.Lines.Contains(LogLevel.Warning, "unsaved changes are dropped"));
        }
        // Read after the store is disposed, so a late write of the in-memory 1 would show here.
        Assert.Equal(6L, folder.RowsOnDisk()["CurrentLevelHOG"]);
    }

    [Fact]
    public void A_file_whose_writes_are_refused_shows_the_saved_progress_and_saves_once_it_can()
    {
        SaveProgress();
        using var store = Open();
        using (var holder = new SqliteConnection($"Data Source={folder.DbPath};Pooling=False"))
        {
            holder.Open();
            using (var writer = holder.CreateCommand())
            {
                // An immediate transaction takes only the write lock, so reads still work while
                // the flush of 7 is refused.
                writer.CommandText = "BEGIN IMMEDIATE";
                writer.ExecuteNonQuery();
            }
            Assert.Equal(6, store.GetInt("CurrentLevelHOG"));
            store.SetInt("CurrentLevelHOG", 7);
            store.Flush();
            Assert.False(store.IsSaving);
            Assert.True(folder.Lines.Contains(LogLevel.Error, "saving failed"));
        }
        // The holder is gone, and the refused 7 must still be pending, since nothing sets it
        // again.
        store.Flush();
        Assert.True(store.IsSaving);
        Assert.Equal(7L, folder.RowsOnDisk()["CurrentLevelHOG"]);
    }
}

/*
 * Checks that a settings store opens and stays usable when its file is damaged, holds bad rows or
 * cannot be created. The tests build a file through the store or with raw SQL, open it again, and
 * compare the values, the Repair result and the log lines. Each store is closed before its file is
 * read, rewritten or reopened.
 */
namespace Yaftam.Tests.Store;

public sealed class DamagedStoreTests : IDisposable
{
    readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    // kept: how many of the 2000 values the repaired store still has (a range where the page layout decides).
    [Theory]
    [InlineData("garbage", 0, 0)]
    [InlineData("truncated", 0, 2000)]
    [InlineData("bad header", 2000, 2000)]
    [InlineData("broken page", 1900, 1999)]
    [InlineData("foreign table", 0, 0)]
    public void A_damaged_file_keeps_every_readable_value_is_kept_aside_and_is_logged(string damage, int keptAtLeast, int keptAtMost)
    {
        using (var store = folder.Open())
        {
            // Over 200,000 characters in total, so the file reaches well past the block that the
            // "broken page" case overwrites.
            for (int i = 0; i < 2000; i++) store.SetString($"key{i}", new string('x', 100));
        }
        byte[] original = File.ReadAllBytes(folder.DbPath);
        // "broken page" fills bytes 81920 to 86015, block 20 of 4096 bytes. The last arm spoils
        // only the first 16 bytes and leaves the rows alone, so all 2000 values are expected back.
        byte[] damaged = damage switch
        {
            "garbage" => System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("not a database at all ", 500))),
            "truncated" => original[..(original.Length / 2)],
            "broken page" => original.Select((b, i) => i / 4096 == 20 ? (byte)0x5A : b).ToArray(),
            _ => original.Select((b, i) => i < 16 ? (byte)'?' : b).ToArray(),
        };
        File.WriteAllBytes(folder.DbPath, damaged);
        if (damage == "foreign table")
        {
            // The old file has to go before a new one with other columns can be made. Its bytes
            // are read again because the copy set aside is compared with them later.
            File.Delete(folder.DbPath);
            folder.Execute("CREATE TABLE settings (a, b); INSERT INTO settings VALUES ('key0', 1)");
            damaged = File.ReadAllBytes(folder.DbPath);
        }

        int kept;
        using (var store = folder.Open())
        {
            // Only an exact match counts, so a garbled value is not taken as kept.
            kept = Enumerable.Range(0, 2000).Count(i => store.GetString($"key{i}") == new string('x', 100));
            Assert.InRange(kept, keptAtLeast, keptAtMost);
            Assert.NotNull(store.Repair);
            Assert.Equal(kept, store.Repair!.Kept);
            // With 1950 values kept, Lost must be 50.
            if (damage is "bad header" or "broken page") Assert.Equal(2000 - kept, store.Repair.Lost);
            Assert.True(folder.Lines.Contains(LogLevel.Error, $"damaged"));
            Assert.True(folder.Lines.Contains(LogLevel.Error, $"{kept} values were kept"));
            store.SetInt("fresh", 1);
        }

        string aside = Assert.Single(Directory.GetFiles(folder.Dir, "yaftam.db.bad-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        using var reopened = folder.Open();
        // A value written after the repair survives reopening, so the new file is a working store
        // and not just a view in memory.
        Assert.Equal(1, reopened.GetInt("fresh"));
        Assert.Equal(kept, Enumerable.Range(0, 2000).Count(i => reopened.HasKey($"key{i}")));
        // Null shows that the repaired file opens without a second repair.
        Assert.Null(reopened.Repair);
    }

    [Fact]
    public void A_row_with_an_unknown_kind_is_skipped_and_logged_while_the_rest_loads()
    {
        using (var store = folder.Open()) store.SetInt("good", 1);
        // 'bool' is not a kind the store accepts, and 9999999999 exceeds the int limit of
        // 2147483647.
        folder.Execute("INSERT INTO settings(key, type, value) VALUES ('odd', 'bool', 1), ('big', 'int', 9999999999)");
        using var reopened = folder.Open();
        Assert.Equal(1, reopened.GetInt("good"));
        Assert.False(reopened.HasKey("odd"));
        Assert.False(reopened.HasKey("big"));
        Assert.True(folder.Lines.Contains(LogLevel.Error, "'odd'"));
        Assert.True(folder.Lines.Contains(LogLevel.Error, "'big'"));
    }

    [Fact]
    public void A_row_without_a_key_is_skipped_and_logged_while_the_rest_loads()
    {
        // The table is made by hand, with no constraint on key, so that a NULL key can be
        // inserted.
        folder.Execute("CREATE TABLE settings (key TEXT, type TEXT, value); INSERT INTO settings VALUES ('good', 'int', 1), (NULL, 'int', 2)");
        using var store = folder.Open();
        Assert.Equal(1, store.GetInt("good"));
        Assert.True(folder.Lines.Contains(LogLevel.Error, "without a key"));
    }

    [Fact]
    public void A_store_that_cannot_be_created_runs_in_memory_with_an_error()
    {
        // A path below a plain file can never be created, which forces the fallback to memory.
        string notADir = Path.Combine(folder.Dir, "plain-file");
        File.WriteAllText(notADir, "x");
        using var store = Yaftam.Platform.Store.SettingsStore.Open(Path.Combine(notADir, "yaftam.db"), folder.Log);
        // A null FilePath marks a store without a file; Save must then pass without throwing.
        Assert.Null(store.FilePath);
        store.SetInt("still", 1);
        store.Save();
        Assert.Equal(1, store.GetInt("still"));
        Assert.True(folder.Lines.Contains(LogLevel.Error, "in memory only"));
        Assert.Equal("x", File.ReadAllText(notADir));
    }
}
